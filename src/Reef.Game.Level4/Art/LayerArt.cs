using Reef.Game.Content.Art;
using SkiaSharp;

namespace Level4.Art;

/// <summary>
/// The scenery of the deep-blue shaft, one tile per layer, each repeating seamlessly from top to bottom: the base
/// of the shaft, its deep water and far rock walls (BG_0, the one opaque layer, so the view needs no water behind
/// it); and, as strips along the left side that the scene mirrors to the right, the middle walls with weed
/// (BG_2), the nearer kelp (BG_1) and the fronds in front (FG), so the middle stays clear for play and the
/// window fills no more than it shows; and a tile of bubbles that scrolls in front.
/// </summary>
internal static class LayerArt
{
    public const int TileWidth = 1080;
    public const int TileHeight = 800;
    /// <summary>
    /// Each strip is as wide as what it paints reaches in from the wall, no wider: every column of a strip costs
    /// the window its whole height on both sides, every frame.
    /// </summary>
    public const int MiddleWidth = 156;
    public const int NearWidth = 172;
    public const int FrontWidth = 104;
    const int BubbleTile = 540;

    internal static IEnumerable<ArtEntry> Entries()
    {
        yield return new ArtEntry("level4.layer.far", TileWidth, TileHeight, Far);
        yield return new ArtEntry("level4.layer.middle", MiddleWidth, TileHeight, Middle);
        yield return new ArtEntry("level4.layer.near", NearWidth, TileHeight, Near);
        yield return new ArtEntry("level4.layer.front", FrontWidth, TileHeight, Front);
        yield return new ArtEntry("level4.bubbles", BubbleTile, BubbleTile, Bubbles);
    }

    /// <summary>A wall along one side whose edge waves a whole number of times per tile, so tiles meet without a seam.</summary>
    static SKPath Wall(bool left, float depth, float wave, int waves, float phase)
    {
        var path = new SKPath();
        var edge = left ? 0f : TileWidth;
        path.MoveTo(edge, -2);
        for (var y = -2f; y <= TileHeight + 2; y += 8f)
        {
            var t = y / TileHeight * MathF.Tau;
            var d = depth + wave * MathF.Sin(waves * t + phase) + wave * 0.4f * MathF.Sin(2 * waves * t + phase * 1.7f);
            path.LineTo(left ? d : TileWidth - d, y);
        }
        path.LineTo(edge, TileHeight + 2);
        path.Close();
        return path;
    }

    /// <summary>Draws at <paramref name="y"/> and one tile above and below, so what crosses an edge continues on the next tile.</summary>
    static void Wrapped(Painter p, float y, Action<float> draw)
    {
        draw(y);
        draw(y - TileHeight);
        draw(y + TileHeight);
    }

    static void Far(Painter p)
    {
        // Deep blue, a little lighter down the middle of the shaft; flat from top to bottom, so tiles meet unseen.
        using (var water = new SKPath())
        {
            water.AddRect(new SKRect(0, 0, TileWidth, TileHeight));
            var deep = Palette.Mix(Palette.WaterBottom, Palette.Navy, 0.25f);
            var middle = Palette.Mix(Palette.WaterBottom, Palette.WaterTop, 0.22f);
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(TileWidth, 0),
                [deep, middle, deep], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            p.Fill(water, shader);
        }
        var rock = Palette.Mix(Palette.WaterBottom, Palette.Navy, 0.6f);
        foreach (var left in new[] { true, false })
        {
            using var wall = Wall(left, 150, 50, 2, left ? 0.3f : 2.1f);
            p.Vertical(wall, rock, Palette.Darken(rock, 0.15f));
        }
        for (var i = 0; i < 12; i++)
        {
            var x = p.Range(200, 880);
            var y = p.Range(0, TileHeight);
            var r = p.Range(3, 7);
            Wrapped(p, y, yy => p.Dot(x, yy, r, Palette.WithAlpha(SKColors.White, 0.12f)));
        }
    }

    static void Middle(Painter p)
    {
        var rock = Palette.Mix(Palette.WaterBottom, Palette.Violet, 0.25f);
        using (var wall = Wall(true, 95, 38, 3, 1.2f))
        {
            p.Fill(wall, Palette.WithAlpha(rock, 0.85f));
            p.Stroke(wall, Painter.ThinOutline, Palette.WithAlpha(Palette.Navy, 0.5f));
        }
        for (var i = 0; i < 3; i++)
        {
            var x = p.Range(30, 90);
            var y = p.Range(0, TileHeight);
            var size = p.Range(26, 40);
            Wrapped(p, y, yy =>
            {
                using var shell = Shapes.Circle(x, yy, size);
                p.Fill(shell, Palette.WithAlpha(Palette.CoralPink, 0.45f));
            });
        }
    }

    static void Near(Painter p)
    {
        for (var s = 0; s < 2; s++)
        {
            // A kelp strand running the whole tile, swaying a whole number of times.
            using var strand = new SKPath();
            var baseX = 40f + s * 55f;
            strand.MoveTo(baseX, -10);
            for (var y = -10f; y <= TileHeight + 10; y += 10f)
                strand.LineTo(baseX + 18f * MathF.Sin(y / TileHeight * MathF.Tau * 2 + s), y);
            p.Stroke(strand, 16f, Palette.WithAlpha(Palette.WeedShade, 0.8f));
            for (var y = 30f + s * 50f; y < TileHeight; y += 100f)
            {
                var x = baseX + 18f * MathF.Sin(y / TileHeight * MathF.Tau * 2 + s);
                var dir = (y / 100f % 2 < 1) ? 1f : -1f;
                using var leaf = Shapes.Oval(x + dir * 26f, y, 30, 11);
                p.Fill(leaf, Palette.WithAlpha(Palette.Weed, 0.8f));
            }
        }
    }

    static void Front(Painter p)
    {
        for (var i = 0; i < 3; i++)
        {
            var y = i * TileHeight / 3f + p.Range(0, 80);
            Wrapped(p, y, yy =>
            {
                const float x = -20f;
                const float dir = 1f;
                using var frond = new SKPath();
                frond.MoveTo(x, yy - 70);
                frond.CubicTo(x + dir * 120, yy - 90, x + dir * 150, yy + 20, x + dir * 60, yy + 80);
                frond.CubicTo(x + dir * 70, yy + 20, x + dir * 40, yy - 30, x, yy - 20);
                frond.Close();
                p.Fill(frond, Palette.WithAlpha(Palette.Darken(Palette.Weed, 0.45f), 0.85f));
                p.Stroke(frond, Painter.ThinOutline, Palette.WithAlpha(Palette.Navy, 0.6f));
            });
        }
    }

    static void Bubbles(Painter p)
    {
        for (var i = 0; i < 20; i++)
        {
            var x = p.Range(0, BubbleTile);
            var y = p.Range(0, BubbleTile);
            var r = p.Range(6, 18);
            foreach (var dx in new[] { -BubbleTile, 0, BubbleTile })
                foreach (var dy in new[] { -BubbleTile, 0, BubbleTile })
                {
                    using var bubble = Shapes.Circle(x + dx, y + dy, r);
                    p.Fill(bubble, Palette.WithAlpha(SKColors.White, 0.14f));
                    p.Stroke(bubble, 3f, Palette.WithAlpha(SKColors.White, 0.45f));
                }
        }
    }
}
