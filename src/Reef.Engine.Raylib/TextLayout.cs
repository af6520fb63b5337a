using System.Numerics;
using Reef.Engine.Rendering;
using Reef.Engine.UI;

namespace Reef.Engine.Raylib;

/// <summary>
/// How a label is laid out, all but its text: lines broken at newlines and, with <paramref name="Wrap"/>, at
/// spaces before the width of <paramref name="Box"/> (y down from its top left); the block placed in the box
/// by <paramref name="Align"/> (x: 0 left … 1 right, y: 0 top … 1 bottom). Sizes in the label's units.
/// </summary>
readonly record struct TextLayout(float FontSize, float LineSpacing, bool Wrap, Vector2 Box, Vector2 Align)
{
    /// <summary>Lines that end below the box are left out; the first line always shows.</summary>
    public bool Truncate { get; init; }

    /// <summary>When above 0: the largest whole size from <see cref="BestFitMin"/> up to this at which the text fits the box, instead of <see cref="FontSize"/>.</summary>
    public int BestFitMax { get; init; }

    public int BestFitMin { get; init; }

    /// <summary>The one typeface is bold already; italic styles slant it.</summary>
    public FontStyle Style { get; init; }

    public bool Italic => Style is FontStyle.Italic or FontStyle.BoldAndItalic;

    /// <summary>The layout of an interface label: its size, wrap and best fit in its rectangle.</summary>
    public static TextLayout Of(Text text)
    {
        var anchor = text.alignment;
        var bestFit = text.resizeTextForBestFit;
        return new TextLayout(
            text.fontSize,
            text.lineSpacing,
            text.horizontalOverflow == HorizontalWrapMode.Wrap,
            text.rectTransform.rect.size,
            new Vector2(anchor.HorizontalFraction(), anchor.VerticalFractionFromTop()))
        {
            Truncate = text.verticalOverflow == VerticalWrapMode.Truncate,
            BestFitMin = bestFit ? text.resizeTextMinSize : 0,
            BestFitMax = bestFit ? text.resizeTextMaxSize : 0,
            Style = text.fontStyle,
        };
    }
}
