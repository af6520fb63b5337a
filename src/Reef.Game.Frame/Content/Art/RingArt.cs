/*
 * Paints the ring at several sizes, and a heap of them, from one routine whose shape is set in
 * fractions of the radius. Entries gives each picture its centre, radius and outline; Pile calls
 * Ring for each spot and then adds Sparkle on top. Sparkle is also the particle spark in
 * ParticleArt.
 */
using SkiaSharp;

namespace Reef.Game.Content.Art;

/// <summary>The golden ring, the game's currency: a fat torus so it still reads at 32 px.</summary>
internal static class RingArt
{
    public static IEnumerable<ArtEntry> Entries()
    {
        yield return new ArtEntry("ring.small", 32, 32, p => Ring(p, 16, 15.5f, 14, 2.5f, sparkle: false));
        yield return new ArtEntry("ring", 64, 64, p => Ring(p, 32, 30, 28, Painter.ThinOutline, sparkle: false));
        yield return new ArtEntry("ring.big", 200, 200, p => Ring(p, 100, 94, 84, Painter.Outline, sparkle: true));
        yield return new ArtEntry("ring.pile", 360, 240, Pile);
    }

    public static void Ring(Painter p, float cx, float cy, float r, float outline, bool sparkle)
    {
        var hole = r * 0.46f;
        // Even-odd filling makes the inner circle a hole, so this one path keeps both the gradient
        // and the clipped highlights out of the middle.
        using var torus = new SKPath { FillType = SKPathFillType.EvenOdd };
        torus.AddCircle(cx, cy, r);
        torus.AddCircle(cx, cy, hole);
        using (p.Shadow(new SKRect(cx - r - 12, cy - r - 12, cx + r + 12, cy + r + 16), r > 40 ? 6f : r / 8f, r > 40 ? 5f : r / 14f))
        {
            // The centre is shifted up and left, so the lower right rim lies farther away than r,
            // where Clamp holds GoldShade.
            using var body = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.12f, cy - r * 0.12f), r,
                [Palette.GoldShade, Palette.Gold, Palette.GoldLight, Palette.Gold, Palette.GoldShade],
                [0.42f, 0.55f, 0.7f, 0.85f, 1f], SKShaderTileMode.Clamp);
            p.Fill(torus, body);
        }
        using (p.Clip(torus))
        {
            using var shine = new SKPath();
            // Radius 0.74 r follows the middle of the band, (0.46 + 1) / 2 = 0.73. Angles run
            // clockwise from the right, so 190 to 260 degrees is the upper left.
            shine.AddArc(new SKRect(cx - r * 0.74f, cy - r * 0.74f, cx + r * 0.74f, cy + r * 0.74f), 190, 70);
            p.Stroke(shine, r * 0.16f, Palette.WithAlpha(SKColors.White, 0.85f));
            using var glint = new SKPath();
            glint.AddArc(new SKRect(cx - r * 0.74f, cy - r * 0.74f, cx + r * 0.74f, cy + r * 0.74f), 20, 40);
            p.Stroke(glint, r * 0.1f, Palette.WithAlpha(SKColors.White, 0.45f));
        }
        // Stroked outside the clip, which would cut away the half of the line beyond each edge.
        p.Stroke(torus, outline);
        if (sparkle)
            Sparkle(p, cx + r * 0.62f, cy - r * 0.62f, r * 0.3f);
    }

    /// <summary>A four-point twinkle.</summary>
    public static void Sparkle(Painter p, float cx, float cy, float r)
    {
        using var star = Shapes.Star(cx, cy, r, r * 0.22f, 4);
        p.Glow(cx, cy, r * 0.9f, SKColors.White, 0.6f);
        p.Fill(star, SKColors.White);
    }

    /// <summary>The heap of rings the reward panel shows at its reveal.</summary>
    private static void Pile(Painter p)
    {
        // Later spots paint over earlier ones, so the top ring, at y = 86, ends up in front.
        var spots = new (float x, float y, float r)[]
        {
            (70, 170, 44), (290, 172, 44), (128, 130, 48), (236, 128, 48), (180, 172, 52), (180, 86, 54),
        };
        foreach (var (x, y, r) in spots)
            Ring(p, x + p.Range(-6, 6), y + p.Range(-4, 4), r, Painter.Outline, sparkle: false);
        Sparkle(p, 282, 52, 24);
        Sparkle(p, 70, 88, 16);
    }
}
