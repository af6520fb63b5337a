using Reef.Game.Content.Art;
using SkiaSharp;

namespace Level3.Art;

/// <summary>Level 3 in a nutshell, drawn into the water window of its menu button.</summary>
internal static class Level3Thumbnail
{
    /// <summary>The turning arm on its shell whirl with a character at each end, mines and bubbled rings drifting in its orbit.</summary>
    public static void Draw(Painter p, SKRect w)
    {
        float cx = w.MidX, cy = w.MidY + 6;
        const float reach = 110f;
        var orbit = reach / (ArmArt.OrbitSize / 2f - 14f);
        using (p.Centred(cx, cy, ArmArt.OrbitSize, ArmArt.OrbitSize, orbit))
            ArmArt.Orbit(p);
        using (var arrow = new SKPath())
        {
            arrow.AddArc(new SKRect(cx - 128, cy - 128, cx + 128, cy + 128), -80, 50);
            p.Stroke(arrow, 6f, Palette.WithAlpha(SKColors.White, 0.7f));
            var tip = Shapes.OnCircle(cx, cy, 128, -30);
            using var head = Shapes.Polygon(new(tip.X - 12, tip.Y - 10), new(tip.X + 14, tip.Y - 4), new(tip.X - 2, tip.Y + 16));
            p.Fill(head, Palette.WithAlpha(SKColors.White, 0.7f));
        }
        const float mine = 0.42f;
        foreach (var (a, r) in new[] { (20f, 60f), (150f, 70f), (250f, 84f) })
        {
            var at = Shapes.OnCircle(cx, cy, r, a);
            using (p.Centred(at.X, at.Y, FieldArt.Size, FieldArt.Size, mine))
                FieldArt.Bomb(p);
        }
        const float ring = 0.3f;
        foreach (var (a, r) in new[] { (80f, 64f), (200f, 40f), (320f, 70f) })
        {
            var at = Shapes.OnCircle(cx, cy, r, a);
            using (p.Centred(at.X, at.Y, FieldArt.Size, FieldArt.Size, ring))
                FieldArt.BubbleRing(p);
        }
        // The arm's picture stands upright: turned a quarter more than the arm's own slope.
        var arm = 2f * reach / ArmArt.ArmLength;
        using (p.Turned(cx, cy, 62f))
        using (p.Centred(cx, cy, ArmArt.ArmWidth, ArmArt.ArmLength, arm))
            ArmArt.Arm(p);
        const float whirl = 0.3f;
        using (p.Centred(cx, cy, ArmArt.WhirlSize, ArmArt.WhirlSize, whirl))
            ArmArt.Whirl(p);
        var end = Shapes.OnCircle(cx, cy, reach, -28);
        LevelThumbnailArt.Character(p, "Dino", end.X, end.Y, 0.28f);
        var other = Shapes.OnCircle(cx, cy, reach, 152);
        LevelThumbnailArt.Character(p, "Monkey", other.X, other.Y, 0.28f);
    }
}
