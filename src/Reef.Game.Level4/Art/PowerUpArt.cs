using Reef.Game.Content.Art;
using SkiaSharp;

namespace Level4.Art;

/// <summary>
/// What each power-up shows in the water while it works: the magnet's field of coral-pink loops reaching out
/// to both sides of the character, the ray's column of gold light the character stands in, and the cool
/// sky-blue frost along the view's edges while time runs slow.
/// </summary>
internal static class PowerUpArt
{
    public const int FieldWidth = 640;
    public const int FieldHeight = 300;
    public const int BeamWidth = 240;
    public const int BeamHeight = 900;

    /// <summary>The frost is drawn small and stretched along each edge: a gradient needs no detail.</summary>
    public const int FrostWidth = 16;
    public const int FrostDepth = 64;

    internal static IEnumerable<ArtEntry> Entries()
    {
        yield return new ArtEntry("level4.effect.field", FieldWidth, FieldHeight, Field);
        yield return new ArtEntry("level4.effect.beam", BeamWidth, BeamHeight, Beam);
        yield return new ArtEntry("level4.effect.frost", FrostWidth, FrostDepth, Frost);
    }

    /// <summary>A soft pink glow with the loops of a magnet's field, nested, on both sides of the middle.</summary>
    static void Field(Painter p)
    {
        using (var glow = Shapes.Oval(p.CX, p.CY, p.CX - 4, p.CY - 4))
        {
            using var shader = SKShader.CreateRadialGradient(new SKPoint(p.CX, p.CY), p.CX,
                [Palette.WithAlpha(Palette.CoralPink, 0.28f), Palette.WithAlpha(Palette.CoralPink, 0.12f), Palette.CoralPink.WithAlpha(0)],
                [0f, 0.6f, 1f], SKShaderTileMode.Clamp, SKMatrix.CreateScale(1f, (float)FieldHeight / FieldWidth, p.CX, p.CY));
            p.Fill(glow, shader);
        }
        for (var i = 0; i < 3; i++)
        {
            var rx = 110f + i * 95f;
            var ry = 40f + i * 36f;
            var alpha = 0.75f - i * 0.2f;
            foreach (var side in new[] { -1f, 1f })
            {
                using var loop = Shapes.Oval(p.CX + side * rx, p.CY, rx, ry);
                p.Stroke(loop, 7f - i * 1.5f, Palette.WithAlpha(Palette.Lighten(Palette.CoralPink, 0.35f), alpha));
            }
        }
    }

    /// <summary>A column of gold light, brightest down its middle and fading out at both ends, with a few sparks.</summary>
    static void Beam(Painter p)
    {
        using (var column = Shapes.RoundRect(new SKRect(0, 0, BeamWidth, BeamHeight), BeamWidth / 2f))
        {
            using var across = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(BeamWidth, 0),
                [Palette.Gold.WithAlpha(0), Palette.WithAlpha(Palette.GoldLight, 0.4f), Palette.WithAlpha(SKColors.White, 0.55f), Palette.WithAlpha(Palette.GoldLight, 0.4f), Palette.Gold.WithAlpha(0)],
                [0f, 0.3f, 0.5f, 0.7f, 1f], SKShaderTileMode.Clamp);
            using var along = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, BeamHeight),
                [SKColors.White.WithAlpha(0), SKColors.White, SKColors.White, SKColors.White.WithAlpha(0)],
                [0f, 0.25f, 0.75f, 1f], SKShaderTileMode.Clamp);
            using var both = SKShader.CreateCompose(across, along, SKBlendMode.DstIn);
            p.Fill(column, both);
        }
        for (var i = 0; i < 9; i++)
            p.Glow(p.CX + p.Range(-60, 60), p.Range(140, BeamHeight - 140), p.Range(8, 16), Palette.GoldLight, 0.8f);
    }

    /// <summary>Sky blue at the edge, fading to nothing inwards (the edge at the top of the picture).</summary>
    static void Frost(Painter p)
    {
        using var strip = Shapes.RoundRect(new SKRect(0, 0, FrostWidth, FrostDepth), 0);
        p.Vertical(strip, Palette.WithAlpha(Palette.Lighten(Palette.Sky, 0.3f), 0.8f), Palette.Sky.WithAlpha(0));
    }
}
