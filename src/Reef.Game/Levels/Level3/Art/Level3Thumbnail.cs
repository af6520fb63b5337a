/*
 * Paints a tilted bar with a character at each end, circling a hub among bombs and rings. Draw
 * measures everything from one centre, set 6 below the window's middle, and places most pieces by
 * angle and radius. The orbit, arrow and drifting pieces go down first, so the bar, hub and
 * characters cover them where they meet. Bomb builds one bomb in proportion to its radius.
 */
using Reef.Game.Content.Art;
using SkiaSharp;

namespace Level3.Art;

/// <summary>Level 3 in a nutshell, drawn into the water window of its menu button.</summary>
internal static class Level3Thumbnail
{
    /// <summary>The turning arm with a character at each end, bombs and rings drifting in its orbit.</summary>
    public static void Draw(Painter p, SKRect w)
    {
        float cx = w.MidX, cy = w.MidY + 6;
        using (var orbit = Shapes.Circle(cx, cy, 110))
            p.Stroke(orbit, 4f, Palette.WithAlpha(SKColors.White, 0.35f));
        using (var arrow = new SKPath())
        {
            arrow.AddArc(new SKRect(cx - 128, cy - 128, cx + 128, cy + 128), -80, 50);
            p.Stroke(arrow, 6f, Palette.WithAlpha(SKColors.White, 0.7f));
            // The arc starts at -80 and sweeps 50, so it ends at -30; the head sits there on the
            // same 128 radius and must move with it.
            var tip = Shapes.OnCircle(cx, cy, 128, -30);
            using var head = Shapes.Polygon(new(tip.X - 12, tip.Y - 10), new(tip.X + 14, tip.Y - 4), new(tip.X - 2, tip.Y + 16));
            p.Fill(head, Palette.WithAlpha(SKColors.White, 0.7f));
        }
        foreach (var (a, r) in new[] { (20f, 60f), (150f, 70f), (250f, 84f) })
        {
            var at = Shapes.OnCircle(cx, cy, r, a);
            Bomb(p, at.X, at.Y, 20);
        }
        foreach (var (a, r) in new[] { (80f, 64f), (200f, 40f), (320f, 70f) })
        {
            var at = Shapes.OnCircle(cx, cy, r, a);
            RingArt.Ring(p, at.X, at.Y, 14, 3f, sparkle: false);
        }
        using (p.Turned(cx, cy, -28))
        using (var bar = Shapes.RoundRect(new SKRect(cx - 110, cy - 9, cx + 110, cy + 9), 9))
            p.Piece(bar, Palette.Sand, Painter.ThinOutline);
        using (var hub = Shapes.Circle(cx, cy, 18))
            p.Piece(hub, Palette.Gold, Painter.ThinOutline);
        // The turn has ended with the bar, so its ends are worked out instead: half its length,
        // 110, at -28 and at the opposite angle, -28 + 180 = 152. The characters thus stay
        // upright.
        var end = Shapes.OnCircle(cx, cy, 110, -28);
        LevelThumbnailArt.Character(p, "Dino", end.X, end.Y, 0.28f);
        var other = Shapes.OnCircle(cx, cy, 110, 152);
        LevelThumbnailArt.Character(p, "Monkey", other.X, other.Y, 0.28f);
    }

    static void Bomb(Painter p, float cx, float cy, float r)
    {
        using var fuse = new SKPath();
        // The fuse starts about 0.86 r from the centre, inside the ball, which is painted
        // afterwards and hides its foot. Its far end is where the glow and sparkle go.
        fuse.MoveTo(cx + r * 0.5f, cy - r * 0.7f);
        fuse.QuadTo(cx + r * 0.9f, cy - r * 1.4f, cx + r * 1.2f, cy - r * 1.1f);
        p.Stroke(fuse, 4f, Palette.SandShade);
        using var ball = Shapes.Circle(cx, cy, r);
        p.Piece(ball, new SKColor(0x33, 0x3A, 0x4D), Painter.ThinOutline);
        p.Gloss(cx - r * 0.35f, cy - r * 0.35f, r * 0.3f, r * 0.18f, 0.6f);
        p.Glow(cx + r * 1.2f, cy - r * 1.1f, r * 0.6f, Palette.Gold);
        RingArt.Sparkle(p, cx + r * 1.2f, cy - r * 1.1f, r * 0.45f);
    }
}
