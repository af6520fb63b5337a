/*
 * Picks how a texture samples coordinates outside [0, 1]; Clamp is the zero value.
 */
namespace Reef.Engine.Rendering;

public enum TextureWrapMode
{
    Clamp,
    Repeat,
}
