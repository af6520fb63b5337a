using SkiaSharp;

namespace Reef.Game.Content.Art;

/// <summary>
/// A seamless tile of drifting sea life for backgrounds that scroll under a swim: faint light patches,
/// plankton specks and small bubbles on a clear ground, each drawn again across the edges it crosses so the
/// tile repeats without a seam in both directions. Laid over a level's water gradient.
/// </summary>
internal static class BackdropArt
{
    public const string Name = "backdrop.drift";
    public const int Size = 360;

    public static IEnumerable<ArtEntry> Entries()
    {
        yield return new ArtEntry(Name, Size, Size, Drift);
    }

    private static void Drift(Painter p)
    {
        for (var i = 0; i < 5; i++)
        {
            var (x, y, r) = (p.Range(0, Size), p.Range(0, Size), p.Range(50, 90));
            Wrapped(x, y, r, (cx, cy) => p.Glow(cx, cy, r, SKColors.White, 0.07f));
        }
        for (var i = 0; i < 44; i++)
        {
            var (x, y, r) = (p.Range(0, Size), p.Range(0, Size), p.Range(1.5f, 3.5f));
            var alpha = p.Range(0.26f, 0.45f);
            Wrapped(x, y, r, (cx, cy) => p.Dot(cx, cy, r, Palette.WithAlpha(Palette.Lighten(Palette.Sky, 0.4f), alpha)));
        }
        for (var i = 0; i < 9; i++)
        {
            var (x, y, r) = (p.Range(0, Size), p.Range(0, Size), p.Range(5f, 11f));
            Wrapped(x, y, r, (cx, cy) => Bubble(p, cx, cy, r));
        }
    }

    private static void Bubble(Painter p, float cx, float cy, float r)
    {
        using var ring = Shapes.Circle(cx, cy, r);
        p.Fill(ring, Palette.WithAlpha(SKColors.White, 0.08f));
        p.Stroke(ring, 2f, Palette.WithAlpha(SKColors.White, 0.4f));
        p.Dot(cx - r * 0.35f, cy - r * 0.35f, r * 0.22f, Palette.WithAlpha(SKColors.White, 0.45f));
    }

    private static void Wrapped(float x, float y, float r, Action<float, float> draw) => Seamless.Wrapped(Size, x, y, r, draw);
}
