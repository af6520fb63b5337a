/*
 * Describes the small particle pictures as entries: a name, a size in pixels and a callback that
 * paints into a box of that size. Nothing is painted while Entries is enumerated; Rasteriser calls
 * the callback when a texture's pixels are wanted. The spark borrows RingArt.Sparkle, and Bubble
 * also draws the larger bubble in SceneryArt, so a change to either shape shows in both places.
 */
using SkiaSharp;

namespace Reef.Game.Content.Art;

/// <summary>Particles: white where the effect tints them (spark, dot, confetti), coloured where it does not.</summary>
internal static class ParticleArt
{
    public static IEnumerable<ArtEntry> Entries()
    {
        yield return new ArtEntry("particle.spark", 64, 64, p => RingArt.Sparkle(p, 32, 32, 30));
        yield return new ArtEntry("particle.star", 64, 64, Star);
        yield return new ArtEntry("particle.bubble", 48, 48, p => Bubble(p, 24, 24, 21));
        yield return new ArtEntry("particle.dot", 32, 32, p => p.Glow(16, 16, 16, SKColors.White));
        yield return new ArtEntry("particle.confetti", 24, 16, Confetti);
    }

    /// <summary>A see-through bubble: faint body, brighter rim, a shine at the top left.</summary>
    public static void Bubble(Painter p, float cx, float cy, float r)
    {
        using var body = Shapes.Circle(cx, cy, r);
        using (var fill = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
                   [Palette.WithAlpha(SKColors.White, 0.08f), Palette.WithAlpha(SKColors.White, 0.18f), Palette.WithAlpha(SKColors.White, 0.42f)],
                   [0f, 0.75f, 1f], SKShaderTileMode.Clamp))
            p.Fill(body, fill);
        // The rim scales with the radius but keeps at least 1.5 pixels: r = 21 gives 1.68, while a
        // radius under 18.75 gets the floor. Half the stroke falls outside the circle, so callers
        // leave a margin around r.
        p.Stroke(body, MathF.Max(1.5f, r * 0.08f), Palette.WithAlpha(SKColors.White, 0.7f));
        p.Gloss(cx - r * 0.38f, cy - r * 0.4f, r * 0.3f, r * 0.17f, 0.9f, -40);
        p.Dot(cx + r * 0.45f, cy + r * 0.38f, r * 0.08f, Palette.WithAlpha(SKColors.White, 0.6f));
    }

    private static void Star(Painter p)
    {
        p.Glow(32, 32, 32, Palette.GoldLight, 0.55f);
        using var star = Shapes.Soften(Shapes.Star(32, 33, 24, 11, 5), 2);
        p.Lit(star, Palette.Gold);
        p.Stroke(star, 2.5f, Palette.GoldShade);
    }

    private static void Confetti(Painter p)
    {
        using var piece = Shapes.RoundRect(new SKRect(2, 3, p.Width - 2, p.Height - 3), 3);
        p.Vertical(piece, SKColors.White, new SKColor(0xD8, 0xD8, 0xE0));
    }
}
