using Reef.Engine.Rendering;

namespace Reef.Engine.UI;

/// <summary>The tints a control gives its target graphic at rest, while pressed and when not interactable.</summary>
public readonly record struct ColorBlock(Color normalColor, Color pressedColor, Color disabledColor)
{
    public static readonly ColorBlock defaultColorBlock = new(
        Color.white,
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));
}
