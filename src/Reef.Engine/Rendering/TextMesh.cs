using Reef.Engine.Core;
using System.Numerics;
using Reef.Engine.Animation;

namespace Reef.Engine.Rendering;

/// <summary>
/// Text placed in the world (numbers on fish and the like). One font pixel is
/// <see cref="characterSize"/> × <see cref="WorldUnitsPerFontPixel"/> world units before the transform's
/// scale, so at the usual camera (100 pixels per unit) a text of character size 1 shows at its font size.
/// The window measures and draws it; without a window its size is an estimate.
/// </summary>
public sealed class TextMesh : Renderer, IColorTarget
{
    /// <summary>What a font size of 0 means (the body size of the game's type).</summary>
    public const int DefaultFontSize = 40;

    public const float WorldUnitsPerFontPixel = 0.01f;

    /// <summary>The estimate's advance of one character, in font sizes.</summary>
    const float EstimatedAdvance = 0.55f;

    const float EstimatedBoldAdvance = 0.6f;

    public string text { get; set; } = "";

    /// <summary>In font pixels; 0 means <see cref="DefaultFontSize"/>.</summary>
    public int fontSize { get; set; }

    public float characterSize { get; set; } = 1f;

    /// <summary>Distance between baselines, in font sizes.</summary>
    public float lineSpacing { get; set; } = 1f;

    public Color color { get; set; } = Color.white;

    /// <summary>Which point of the text block sits at the object's position.</summary>
    public TextAnchor anchor { get; set; } = TextAnchor.UpperLeft;

    /// <summary>How lines of a multi-line text line up inside the block.</summary>
    public TextAlignment alignment { get; set; } = TextAlignment.Left;

    public FontStyle fontStyle { get; set; }

    /// <summary>Outline thickness in font pixels around every glyph; 0 draws none.</summary>
    public float outlineWidth { get; set; }

    public Color outlineColor { get; set; } = Color.black;

    public int EffectiveFontSize => fontSize > 0 ? fontSize : DefaultFontSize;

    /// <summary>World units per font pixel before the transform's scale.</summary>
    public float UnitsPerFontPixel => characterSize * WorldUnitsPerFontPixel;

    /// <summary>
    /// The world corners of a text block measured as <paramref name="sizeInFontPixels"/> (width, height),
    /// placed by <see cref="anchor"/>: bottom-left, bottom-right, top-right, top-left.
    /// </summary>
    public void GetWorldCorners(Vector2 sizeInFontPixels, Span<Vector3> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        var k = UnitsPerFontPixel;
        var w = sizeInFontPixels.X * k;
        var h = sizeInFontPixels.Y * k;
        var left = -anchor.HorizontalFraction() * w;
        var top = anchor.VerticalFractionFromTop() * h;
        var m = transform.localToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(left, top - h, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(left + w, top - h, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(left + w, top, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(left, top, 0f), m);
    }

    /// <summary>A rough size of the text in font pixels: fixed advance per character, one line height per line.</summary>
    public Vector2 EstimateSize()
    {
        var lines = 1;
        var longest = 0;
        var run = 0;
        foreach (var ch in text)
        {
            if (ch == '\n')
            {
                lines++;
                run = 0;
                continue;
            }
            longest = Math.Max(longest, ++run);
        }
        var em = EffectiveFontSize;
        var advance = fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic ? EstimatedBoldAdvance : EstimatedAdvance;
        return new Vector2(longest * advance * em, (1 + (lines - 1) * lineSpacing) * em);
    }

    public override Bounds bounds
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            GetWorldCorners(EstimateSize(), corners);
            return Bounds.Enclosing(corners);
        }
    }
}
