using System.Numerics;
using System.Text;

namespace Reef.Engine.Raylib;

/// <summary>
/// One text on screen, laid out into glyph quads and kept until its text, size, box or alignment
/// changes, so a steady label costs no decoding, no measuring and no allocation per frame.
/// </summary>
sealed unsafe class TextLabel
{
    readonly List<GlyphQuad> glyphs = new();
    readonly List<(float Pen, GlyphQuad Quad, bool Visible)> placed = new();
    readonly List<(int Start, int End, float Width)> lines = new();
    string? text;
    float fontSize;
    float lineSpacing;
    bool wrap;
    Vector2 box;
    Vector2 align;
    int generation = -1;

    public IReadOnlyList<GlyphQuad> Glyphs => glyphs;

    /// <summary>Width of the widest line and height of all lines, in the label's units.</summary>
    public Vector2 Extent { get; private set; }

    /// <summary>
    /// Lays the text out in a box of <paramref name="boxSize"/> (y down from its top left): lines broken at
    /// newlines and, with <paramref name="wrapLines"/>, at spaces before the box's width; each line placed by
    /// <paramref name="alignment"/> (x: 0 left … 1 right, y: 0 top … 1 bottom). Does nothing if nothing changed.
    /// </summary>
    public void Update(FontAtlas atlas, string value, float size, float spacing, bool wrapLines, Vector2 boxSize, Vector2 alignment)
    {
        if (generation == atlas.Generation && string.Equals(value, text, StringComparison.Ordinal) && size == fontSize &&
            spacing == lineSpacing && wrapLines == wrap && boxSize == box && alignment == align)
            return;
        text = value;
        fontSize = size;
        lineSpacing = spacing;
        wrap = wrapLines;
        box = boxSize;
        align = alignment;
        Layout(atlas);
        // Reading glyphs may have noted missing code points: the atlas is rebuilt and this runs again then.
        generation = atlas.Generation;
    }

    void Layout(FontAtlas atlas)
    {
        glyphs.Clear();
        placed.Clear();
        lines.Clear();
        var font = atlas.Font;
        var metrics = atlas.Metrics;
        var scale = fontSize * metrics.HeightPerEm / font.BaseSize;
        var lineHeight = fontSize * metrics.LineHeightPerEm;
        var advanceY = lineHeight * lineSpacing;
        var padding = font.GlyphPadding;
        var texel = new Vector2(1f / font.Texture.Width, 1f / font.Texture.Height);

        // First pass: every glyph at its pen position on its line, lines broken where they must be.
        var x = 0f;
        var lineStart = 0;
        var lastSpace = -1;
        foreach (var rune in text!.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                lines.Add((lineStart, placed.Count, x));
                lineStart = placed.Count;
                x = 0f;
                continue;
            }
            var g = atlas.Glyph(rune.Value);
            var info = font.Glyphs[g];
            var rec = font.Recs[g];
            var advance = (info.AdvanceX == 0 ? rec.Width : info.AdvanceX) * scale;
            var space = Rune.IsWhiteSpace(rune);
            if (wrap && !space && x + advance > box.X && lastSpace >= lineStart)
            {
                // Break at the last space: the words after it start the next line.
                lines.Add((lineStart, lastSpace, placed[lastSpace].Pen));
                var shift = lastSpace + 1 < placed.Count ? placed[lastSpace + 1].Pen : x;
                for (var i = lastSpace + 1; i < placed.Count; i++)
                    placed[i] = placed[i] with { Pen = placed[i].Pen - shift };
                x -= shift;
                lineStart = lastSpace + 1;
            }
            if (space)
                lastSpace = placed.Count;
            var quad = new GlyphQuad(
                new Vector2(info.OffsetX - padding, info.OffsetY - padding) * scale,
                new Vector2(rec.Width + 2 * padding, rec.Height + 2 * padding) * scale,
                new Vector2(rec.X - padding, rec.Y - padding) * texel,
                new Vector2(rec.X + rec.Width + padding, rec.Y + rec.Height + padding) * texel);
            placed.Add((x, quad, !space));
            x += advance;
        }
        lines.Add((lineStart, placed.Count, x));

        // Second pass: each line moved to its place in the box; blanks need no quad.
        var height = (lines.Count - 1) * advanceY + lineHeight;
        var top = (box.Y - height) * align.Y + (lineHeight - fontSize * metrics.HeightPerEm) / 2f;
        var widest = 0f;
        for (var l = 0; l < lines.Count; l++)
        {
            var (first, end, width) = lines[l];
            widest = MathF.Max(widest, width);
            var origin = new Vector2((box.X - width) * align.X, top + l * advanceY);
            for (var i = first; i < end; i++)
            {
                var (pen, quad, visible) = placed[i];
                if (visible)
                    glyphs.Add(quad with { TopLeft = quad.TopLeft + origin + new Vector2(pen, 0f) });
            }
        }
        Extent = new Vector2(widest, height);
    }
}
