/*
 * Paints the menu picture in layers from back to front, so the order of the steps decides what
 * stays visible. Rock, stones and tufts come first, the corridor is stroked over them, and
 * bubbles, drops and the ride go on top. Drops and ride are placed between the corridor's bend
 * points, so moving a bend moves them too.
 */
using Reef.Game.Content.Art;
using SkiaSharp;

namespace Level5.Art;

/// <summary>Level 5 in a nutshell, drawn into the water window of its menu button.</summary>
internal static class Level5Thumbnail
{
    /// <summary>The zig-zag tunnel as Level 5 shows it: turquoise water cut through the reef rock, gold drops along it, a ride at a bend.</summary>
    public static void Draw(Painter p, SKRect w)
    {
        using (var rock = new SKPath())
        {
            rock.AddRect(w);
            p.Fill(rock, TunnelArt.Rock);
        }
        for (var i = 0; i < 16; i++)
            TunnelArt.Stone(p, w.Left + p.Range(0, w.Width), w.Top + p.Range(0, w.Height), p.Range(12f, 22f),
                Palette.Mix(TunnelArt.Rock, Palette.Teal, p.Range(0.12f, 0.3f)));
        for (var i = 0; i < 6; i++)
            TunnelArt.Tuft(p, w.Left + p.Range(0, w.Width), w.Top + p.Range(0, w.Height), TunnelArt.Corals[i % TunnelArt.Corals.Length]);

        // The first point lies 40 below the window and the last 30 above it, so the corridor runs
        // off both edges.
        var bends = new[]
        {
            new SKPoint(w.Left + 70, w.Bottom + 40), new SKPoint(w.Left + 230, w.Bottom - 120),
            new SKPoint(w.Left + 90, w.Top + 110), new SKPoint(w.Left + 230, w.Top - 30),
        };
        using var corridor = new SKPath();
        corridor.AddPoly(bends, close: false);
        // One path is stroked twice, 104 wide in darkened rock and then 96 in water, which leaves
        // a rim 4 wide on each side.
        using var water = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Miter, StrokeWidth = 104, Color = Palette.Darken(TunnelArt.Rock, 0.3f) };
        p.Canvas.DrawPath(corridor, water);
        water.StrokeWidth = 96;
        water.Color = TunnelArt.Water;
        p.Canvas.DrawPath(corridor, water);
        foreach (var (x, y, r) in new[] { (0.62f, 0.5f, 6f), (0.35f, 0.3f, 4f), (0.7f, 0.12f, 5f), (0.3f, 0.72f, 4f) })
        {
            using var bubble = Shapes.Circle(w.Left + w.Width * x, w.Top + w.Height * y, r);
            p.Stroke(bubble, 2f, Palette.WithAlpha(SKColors.White, 0.6f));
        }

        static SKPoint Along(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
        foreach (var at in new[] { Along(bends[1], bends[2], 0.35f), Along(bends[1], bends[2], 0.75f), Along(bends[2], bends[3], 0.6f) })
        {
            const float drop = 0.42f;
            using (p.Centred(at.X, at.Y, DropArt.Size, DropArt.Size, drop))
                DropArt.Draw(p);
        }
        // At 0.55 of the first stretch, 70 + 160 * 0.55 puts the ride 158 from the left edge and
        // 48 above the bottom.
        var ride = Along(bends[0], bends[1], 0.55f);
        LevelThumbnailArt.Character(p, "Santa", ride.X, ride.Y, 0.2f);
        const float bubbleScale = 0.5f;
        using (p.Centred(ride.X, ride.Y, RideArt.Size, RideArt.Size, bubbleScale))
            RideArt.Draw(p, 0);
    }
}
