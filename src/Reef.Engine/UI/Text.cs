using Reef.Engine.Rendering;

namespace Reef.Engine.UI;

/// <summary>
/// A label. The window lays it out with its font: size in canvas pixels (times <see cref="Graphic.drawScale"/>
/// on the screen), lines broken or not by the wrap modes, the block placed in the rectangle by
/// <see cref="alignment"/>. An <see cref="Outline"/> or <see cref="Shadow"/> on the same object draws behind it.
/// </summary>
public sealed class Text : Graphic
{
    string value = "";

    public string text
    {
        get => value;
        set => this.value = value ?? "";
    }

    /// <summary>Height of a line in canvas pixels.</summary>
    public int fontSize { get; set; } = 40;

    public FontStyle fontStyle { get; set; } = FontStyle.Normal;

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Distance between lines as a multiple of the font size.</summary>
    public float lineSpacing { get; set; } = 1f;

    public HorizontalWrapMode horizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    public VerticalWrapMode verticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    /// <summary>The window picks the largest size between the two limits at which the text fits its rectangle.</summary>
    public bool resizeTextForBestFit { get; set; }

    public int resizeTextMinSize { get; set; } = 10;

    public int resizeTextMaxSize { get; set; } = 40;

    /// <summary>Free for the window backend to keep its laid-out or encoded copy of the text.</summary>
    public object? BackendHandle { get; set; }
}
