using System.Numerics;

namespace Reef.Engine.Raylib;

/// <summary>Draws laid-out labels: an optional outline (the label copied around itself), then the text.</summary>
static class TextPainter
{
    /// <summary>Eight directions, so an outline reads as a rim rather than four offset shadows.</summary>
    static readonly Vector2[] Around =
    {
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    /// <summary>
    /// Draws <paramref name="label"/> with its box's top left at the origin of <paramref name="toScreen"/>
    /// (label units, y down, into virtual pixels); <paramref name="outlineWidth"/> is in label units.
    /// </summary>
    public static void Draw(FontAtlas atlas, TextLabel label, in Matrix3x2 toScreen, Raylib_cs.Color color, Raylib_cs.Color outline, float outlineWidth)
    {
        var texture = atlas.Font.Texture.Id;
        var glyphs = label.Glyphs;
        if (outlineWidth > 0f && outline.A > 0)
        {
            foreach (var direction in Around)
            {
                var shift = direction * outlineWidth;
                for (var i = 0; i < glyphs.Count; i++)
                    Quads.Draw(texture, toScreen, glyphs[i].TopLeft + shift, glyphs[i].Size, glyphs[i].UvMin, glyphs[i].UvMax, outline);
            }
        }
        if (color.A == 0)
            return;
        for (var i = 0; i < glyphs.Count; i++)
            Quads.Draw(texture, toScreen, glyphs[i].TopLeft, glyphs[i].Size, glyphs[i].UvMin, glyphs[i].UvMax, color);
    }
}
