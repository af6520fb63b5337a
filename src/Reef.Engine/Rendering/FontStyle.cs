/*
 * Names the weight and slant of overlay text, Normal by default.
 */
namespace Reef.Engine.Rendering;

public enum FontStyle
{
    Normal,
    Bold,
    Italic,
    BoldAndItalic,
}
