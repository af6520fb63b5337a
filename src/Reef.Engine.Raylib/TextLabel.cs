using System.Numerics;
using System.Text;

namespace Reef.Engine.Raylib;

/// <summary>
/// One text on screen, laid out into glyph quads and kept until its text or layout changes, so a steady
/// label costs no decoding, no measuring and no allocation per frame.
/// </summary>
sealed unsafe class TextLabel
{
    /// <summary>How far italic glyphs lean: about 12° from upright.</summary>
    const float ItalicSlant = 0.21f;

    /// <summary>Slack when comparing laid-out sizes with the box, so rounding does not drop a line that fits.</summary>
    const float Slack = 1e-3f;

    readonly List<GlyphQuad> glyphs = new();
    readonly List<(float Pen, GlyphQuad Quad, bool Visible)> placed = new();
    readonly List<(int Start, int End, float Width, bool Wrapped)> lines = new();
    string? text;
    TextLayout layout;
    int generation = -1;

    /// <summary>Each glyph's own rectangle in the atlas and in the box; painters draw a margin of atlas texels around it.</summary>
    public IReadOnlyList<GlyphQuad> Glyphs => glyphs;

    /// <summary>Label units one atlas texel covers at the size laid out.</summary>
    public float UnitsPerTexel { get; private set; }

    /// <summary>Width of the widest line and height of all lines shown, in the label's units.</summary>
    public Vector2 Extent { get; private set; }

    /// <summary>The size laid out: the font size, or the best fit's choice.</summary>
    public float Size { get; private set; }

    /// <summary>Lines the text broke into; with truncation, those below the box are not shown.</summary>
    public int LineCount => lines.Count;

    public int ShownLines { get; private set; }

    /// <summary>Whether line <paramref name="line"/> began where a wrap broke the text (not at a newline).</summary>
    public bool Wrapped(int line) => lines[line].Wrapped;

    /// <summary>The words on line <paramref name="line"/>: runs of glyphs between blanks.</summary>
    public int WordsOn(int line)
    {
        var (first, end, _, _) = lines[line];
        var words = 0;
        for (var i = first; i < end; i++)
        {
            if (placed[i].Visible && (i == first || !placed[i - 1].Visible))
                words++;
        }
        return words;
    }

    /// <summary>Sideways shift of a glyph's corner per unit of height above its line's middle (0: upright).</summary>
    public float Slant => layout.Italic ? ItalicSlant : 0f;

    /// <summary>Lays <paramref name="value"/> out as <paramref name="wanted"/> says; does nothing if neither changed.</summary>
    public void Update(FontAtlas atlas, string value, in TextLayout wanted)
    {
        if (generation == atlas.Generation && string.Equals(value, text, StringComparison.Ordinal) && wanted == layout)
            return;
        text = value;
        layout = wanted;
        var size = layout.BestFitMax > 0 ? BestFit(atlas) : layout.FontSize;
        Size = size;
        Break(atlas, size);
        Place(atlas, size);
        // Reading glyphs may have noted missing code points: the atlas is rebuilt and this runs again then.
        generation = atlas.Generation;
    }

    /// <summary>The largest whole size in the best-fit range whose lines all fit the box (the smallest when none does).</summary>
    float BestFit(FontAtlas atlas)
    {
        var low = Math.Max(1, Math.Min(layout.BestFitMin, layout.BestFitMax));
        var high = layout.BestFitMax;
        while (low < high)
        {
            var size = (low + high + 1) / 2;
            Break(atlas, size);
            var lineHeight = size * atlas.Metrics.LineHeightPerEm;
            var height = (lines.Count - 1) * lineHeight * layout.LineSpacing + lineHeight;
            var widest = 0f;
            foreach (var line in lines)
                widest = MathF.Max(widest, line.Width);
            if (widest <= layout.Box.X + Slack && height <= layout.Box.Y + Slack)
                low = size;
            else
                high = size - 1;
        }
        return low;
    }

    /// <summary>Every glyph at its pen position on its line, lines broken where they must be.</summary>
    void Break(FontAtlas atlas, float size)
    {
        placed.Clear();
        lines.Clear();
        var font = atlas.Font;
        var scale = size * atlas.Metrics.HeightPerEm / font.BaseSize;
        UnitsPerTexel = scale;
        var texel = new Vector2(1f / font.Texture.Width, 1f / font.Texture.Height);
        var x = 0f;
        var lineStart = 0;
        var lastSpace = -1;
        var wrapped = false;
        foreach (var rune in text!.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                lines.Add((lineStart, placed.Count, x, wrapped));
                lineStart = placed.Count;
                x = 0f;
                wrapped = false;
                continue;
            }
            var g = atlas.Glyph(rune.Value);
            var info = font.Glyphs[g];
            var rec = font.Recs[g];
            var advance = (info.AdvanceX == 0 ? rec.Width : info.AdvanceX) * scale;
            var space = Rune.IsWhiteSpace(rune);
            if (layout.Wrap && !space && x + advance > layout.Box.X && lastSpace >= lineStart)
            {
                // Break at the last space: the words after it start the next line.
                lines.Add((lineStart, lastSpace, placed[lastSpace].Pen, wrapped));
                wrapped = true;
                var shift = lastSpace + 1 < placed.Count ? placed[lastSpace + 1].Pen : x;
                for (var i = lastSpace + 1; i < placed.Count; i++)
                    placed[i] = placed[i] with { Pen = placed[i].Pen - shift };
                x -= shift;
                lineStart = lastSpace + 1;
            }
            if (space)
                lastSpace = placed.Count;
            var quad = new GlyphQuad(
                new Vector2(info.OffsetX, info.OffsetY) * scale,
                new Vector2(rec.Width, rec.Height) * scale,
                new Vector2(rec.X, rec.Y) * texel,
                new Vector2(rec.X + rec.Width, rec.Y + rec.Height) * texel,
                0f);
            placed.Add((x, quad, !space));
            x += advance;
        }
        lines.Add((lineStart, placed.Count, x, wrapped));
    }

    /// <summary>Each line shown moved to its place in the box; blanks need no quad.</summary>
    void Place(FontAtlas atlas, float size)
    {
        glyphs.Clear();
        var metrics = atlas.Metrics;
        var em = size * metrics.HeightPerEm;
        var lineHeight = size * metrics.LineHeightPerEm;
        var advanceY = lineHeight * layout.LineSpacing;
        var shown = lines.Count;
        if (layout.Truncate && advanceY > 0f)
            shown = Math.Clamp((int)MathF.Floor((layout.Box.Y - lineHeight + Slack) / advanceY) + 1, 1, lines.Count);
        ShownLines = shown;
        var height = (shown - 1) * advanceY + lineHeight;
        var top = (layout.Box.Y - height) * layout.Align.Y + (lineHeight - em) / 2f;
        var widest = 0f;
        for (var l = 0; l < shown; l++)
        {
            var (first, end, width, _) = lines[l];
            widest = MathF.Max(widest, width);
            var origin = new Vector2((layout.Box.X - width) * layout.Align.X, top + l * advanceY);
            for (var i = first; i < end; i++)
            {
                var (pen, quad, visible) = placed[i];
                if (visible)
                    glyphs.Add(quad with { TopLeft = quad.TopLeft + origin + new Vector2(pen, 0f), Middle = origin.Y + em / 2f });
            }
        }
        Extent = new Vector2(widest, height);
    }
}
