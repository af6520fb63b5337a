/*
 * Supplies two pictures as entries of name, size and drawing method, which Level3Art collects;
 * Level3Thumbnail also calls both methods itself at a reduced scale. Coordinates are plain pixels
 * of the 160 px square, so the centres written as 80 do not follow a change of Size.
 */
using SkiaSharp;
using Reef.Game.Content.Art;

namespace Level3.Art;

/// <summary>
/// What drifts out of the whirl, 160 px: a spiked sea mine with a red lamp, and a gold ring held in a
/// bubble. Spikes against a round bubble tell them apart as much as their colours do.
/// </summary>
internal static class FieldArt
{
    public const string BombName = "level3.bomb";
    public const string RingName = "level3.ring";
    public const int Size = 160;

    static readonly SKColor Shell = new(0x3A, 0x33, 0x5C);
    static readonly SKColor Lamp = new(0xE8, 0x48, 0x55);

    internal static IEnumerable<ArtEntry> Entries()
    {
        yield return new ArtEntry(BombName, Size, Size, Bomb);
        yield return new ArtEntry(RingName, Size, Size, BubbleRing);
    }

    internal static void Bomb(Painter p)
    {
        const float cx = 80, cy = 84, r = 46;
        using (p.Shadow())
        {
            // Spikes come before the body so that it covers their bases, which sit at radius 42, 4
            // px inside its edge.
            for (var i = 0; i < 8; i++)
            {
                // The first spike points straight up at -90 degrees, the third (i = 2) to the
                // right at 0.
                var a = i * 45f - 90f;
                var tip = Shapes.OnCircle(cx, cy, r + 26, a);
                var left = Shapes.OnCircle(cx, cy, r - 4, a - 13);
                var right = Shapes.OnCircle(cx, cy, r - 4, a + 13);
                using var spike = Shapes.Soften(Shapes.Polygon(left, tip, right), 4);
                p.Piece(spike, Palette.Lighten(Shell, 0.15f), Painter.ThinOutline);
                p.Dot(tip.X, tip.Y, 6, Palette.Gold);
            }
            using var body = Shapes.Circle(cx, cy, r);
            p.Piece(body, Shell);
        }
        using (var band = new SKPath())
        {
            // Sweeping 180 degrees from 0 draws only the lower half of a flat ellipse, so the seam
            // bows downwards.
            band.AddArc(new SKRect(cx - r, cy - r * 0.35f, cx + r, cy + r * 0.35f), 0, 180);
            p.Stroke(band, 5f, Palette.WithAlpha(Palette.Navy, 0.6f));
        }
        p.Gloss(cx - 16, cy - 20, 16, 9, 0.5f);
        p.Glow(cx, cy - 6, 22, Lamp, 0.7f);
        using var lamp = Shapes.Circle(cx, cy - 6, 11);
        p.Piece(lamp, Lamp, Painter.ThinOutline);
        p.Dot(cx - 4, cy - 10, 3.5f, Palette.WithAlpha(SKColors.White, 0.85f));
    }

    internal static void BubbleRing(Painter p)
    {
        const float cx = 80, cy = 80;
        // The bubble goes down first, so the ring stays unveiled on top of it.
        ParticleArt.Bubble(p, cx, cy, 74);
        RingArt.Ring(p, cx, cy + 2, 46, Painter.ThinOutline, sparkle: true);
    }
}
