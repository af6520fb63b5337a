using Reef.Game.Content.Art;
using SkiaSharp;

namespace Level5.Art;

/// <summary>
/// The two tiles the tunnel is drawn with, both seamless so the mesh and the background can repeat them
/// without a seam: the reef rock of the walls (dark teal stone with lighter pebbles and coral tufts) and the
/// bright turquoise water of the corridor behind them, with light patches, specks and bubbles.
/// </summary>
internal static class TunnelArt
{
    public const string WallName = "tunnel.wall";
    public const string WaterName = "tunnel.water";

    /// <summary>Pixels per tile; a tile spans four world units, a little over the screen's own pixels.</summary>
    public const int Size = 400;

    internal static readonly SKColor Rock = Palette.Mix(Palette.Teal, Palette.Navy, 0.62f);
    internal static readonly SKColor Water = Palette.Mix(Palette.WaterTop, Palette.Teal, 0.55f);
    internal static readonly SKColor[] Corals = [Palette.CoralPink, Palette.CoralOrange, Palette.Weed];

    public static IEnumerable<ArtEntry> Entries()
    {
        yield return new ArtEntry(WallName, Size, Size, Wall);
        yield return new ArtEntry(WaterName, Size, Size, Water_);
    }

    static void Wrapped(float x, float y, float r, Action<float, float> draw) => Seamless.Wrapped(Size, x, y, r, draw);

    static void Wall(Painter p)
    {
        p.Canvas.Clear(Rock);
        for (var i = 0; i < 40; i++)
        {
            var (x, y, r) = (p.Range(0, Size), p.Range(0, Size), p.Range(4f, 12f));
            Wrapped(x, y, r, (cx, cy) => p.Dot(cx, cy, r, Palette.WithAlpha(Palette.Darken(Rock, 0.35f), 0.6f)));
        }
        for (var i = 0; i < 22; i++)
        {
            var (x, y, r) = (p.Range(0, Size), p.Range(0, Size), p.Range(12f, 30f));
            var tone = Palette.Mix(Rock, Palette.Teal, p.Range(0.12f, 0.3f));
            Wrapped(x, y, r + 4f, (cx, cy) => Stone(p, cx, cy, r, tone));
        }
        for (var i = 0; i < 5; i++)
        {
            var (x, y) = (p.Range(0, Size), p.Range(0, Size));
            var colour = Corals[i % Corals.Length];
            Wrapped(x, y, 26f, (cx, cy) => Tuft(p, cx, cy, colour));
        }
        for (var i = 0; i < 50; i++)
        {
            var (x, y, r) = (p.Range(0, Size), p.Range(0, Size), p.Range(1.5f, 3f));
            Wrapped(x, y, r, (cx, cy) => p.Dot(cx, cy, r, Palette.WithAlpha(Palette.Sand, 0.55f)));
        }
    }

    /// <summary>A rounded stone of the wall, lit from above.</summary>
    internal static void Stone(Painter p, float cx, float cy, float r, SKColor tone)
    {
        using var stone = Shapes.Oval(cx, cy, r, r * 0.8f);
        p.Lit(stone, tone, 0.25f, 0.2f);
        p.Stroke(stone, 3f, Palette.WithAlpha(Palette.Navy, 0.4f));
    }

    /// <summary>A five-lobed coral tuft with a pale heart.</summary>
    internal static void Tuft(Painter p, float cx, float cy, SKColor colour)
    {
        for (var k = 0; k < 5; k++)
        {
            var (dx, dy) = (MathF.Cos(k * 1.26f) * 11f, MathF.Sin(k * 1.26f) * 11f);
            using var tuft = Shapes.Circle(cx + dx, cy + dy, 8f);
            p.Flat(tuft, colour, 2.5f);
        }
        p.Dot(cx, cy, 6f, Palette.Lighten(colour, 0.45f));
    }

    static void Water_(Painter p)
    {
        p.Canvas.Clear(Water);
        for (var i = 0; i < 6; i++)
        {
            var (x, y, r) = (p.Range(0, Size), p.Range(0, Size), p.Range(70f, 120f));
            Wrapped(x, y, r, (cx, cy) => p.Glow(cx, cy, r, SKColors.White, 0.09f));
        }
        for (var i = 0; i < 40; i++)
        {
            var (x, y, r) = (p.Range(0, Size), p.Range(0, Size), p.Range(1.5f, 3.5f));
            var alpha = p.Range(0.3f, 0.5f);
            Wrapped(x, y, r, (cx, cy) => p.Dot(cx, cy, r, Palette.WithAlpha(SKColors.White, alpha)));
        }
        for (var i = 0; i < 10; i++)
        {
            var (x, y, r) = (p.Range(0, Size), p.Range(0, Size), p.Range(5f, 12f));
            Wrapped(x, y, r + 2f, (cx, cy) =>
            {
                using var ring = Shapes.Circle(cx, cy, r);
                p.Fill(ring, Palette.WithAlpha(SKColors.White, 0.1f));
                p.Stroke(ring, 2f, Palette.WithAlpha(SKColors.White, 0.45f));
                p.Dot(cx - r * 0.35f, cy - r * 0.35f, r * 0.22f, Palette.WithAlpha(SKColors.White, 0.5f));
            });
        }
    }
}
