using System.Numerics;

namespace Reef.Engine.Raylib;

/// <summary>Draws laid-out labels: outlines (from the font's distance field) and shifted copies behind, then the text.</summary>
static class TextPainter
{
    /// <summary>Eight directions, so an outline of copies reads as a rim rather than four offset shadows.</summary>
    static readonly Vector2[] Around =
    {
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    /// <summary>Texels of the distance field's range an outline leaves for its antialiased rim.</summary>
    const float RimTexels = 2f;

    /// <summary>The directions an outline of copies shifts its graphic along, each scaled by the outline's width.</summary>
    public static ReadOnlySpan<Vector2> OutlineDirections => Around;

    /// <summary>
    /// Draws <paramref name="label"/> with its box's top left at the origin of <paramref name="toScreen"/>
    /// (label units, y down, into virtual pixels); <paramref name="outlineWidth"/> is in label units.
    /// </summary>
    public static void Draw(FontAtlas atlas, TextLabel label, in Matrix3x2 toScreen, Raylib_cs.Color color, Raylib_cs.Color outline, float outlineWidth)
    {
        Outline(atlas, label, toScreen, outlineWidth, outline);
        Glyphs(atlas, label, toScreen, Vector2.Zero, color);
    }

    /// <summary>
    /// The label's outline, <paramref name="width"/> label units wide, in one colour: one pass through the
    /// distance field (as wide as its range allows), or eight shifted copies with the built-in font.
    /// </summary>
    public static void Outline(FontAtlas atlas, TextLabel label, in Matrix3x2 toScreen, float width, Raylib_cs.Color color)
    {
        if (width <= 0f || color.A == 0)
            return;
        if (atlas.OutlineShader is null)
        {
            foreach (var direction in Around)
                Glyphs(atlas, label, toScreen, direction * width, color);
            return;
        }
        var texels = MathF.Min(width / label.UnitsPerTexel, DistanceField.Spread - RimTexels);
        OutlineShader.Begin(0.5f - texels / (2f * DistanceField.Spread));
        var field = atlas.OutlineField;
        var margin = Math.Min(atlas.Font.GlyphPadding, (int)MathF.Ceiling(texels) + atlas.FillMargin);
        Emit(field, new Vector2(1f / field.Width, 1f / field.Height), margin, label, toScreen, Vector2.Zero, color);
        OutlineShader.End();
    }

    /// <summary>One copy of the label's glyphs, moved by <paramref name="shift"/> (label units), in one colour.</summary>
    public static void Glyphs(FontAtlas atlas, TextLabel label, in Matrix3x2 toScreen, Vector2 shift, Raylib_cs.Color color)
    {
        if (color.A == 0)
            return;
        var texture = atlas.Font.Texture;
        Emit(texture, new Vector2(1f / texture.Width, 1f / texture.Height), atlas.FillMargin, label, toScreen, shift, color);
    }

    /// <summary>Each glyph as a quad of <paramref name="texture"/>: its rectangle grown by <paramref name="margin"/> texels.</summary>
    static void Emit(in Raylib_cs.Texture2D texture, Vector2 texel, int margin, TextLabel label, in Matrix3x2 toScreen, Vector2 shift, Raylib_cs.Color color)
    {
        var glyphs = label.Glyphs;
        var slant = label.Slant;
        var grow = margin * label.UnitsPerTexel;
        var uvGrow = margin * texel;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            var top = g.TopLeft.Y - grow;
            var bottom = g.TopLeft.Y + g.Size.Y + grow;
            // Italic glyphs lean about their line's middle, so the lines of a block stay in line.
            var leanTop = slant * (g.Middle - top);
            var leanBottom = slant * (g.Middle - bottom);
            var left = g.TopLeft.X - grow + shift.X;
            var right = g.TopLeft.X + g.Size.X + grow + shift.X;
            Quads.Draw(texture,
                Vector2.Transform(new Vector2(left + leanTop, top + shift.Y), toScreen),
                Vector2.Transform(new Vector2(left + leanBottom, bottom + shift.Y), toScreen),
                Vector2.Transform(new Vector2(right + leanBottom, bottom + shift.Y), toScreen),
                Vector2.Transform(new Vector2(right + leanTop, top + shift.Y), toScreen),
                g.UvMin - uvGrow, g.UvMax + uvGrow, color);
        }
    }
}
