/*
 * Paints the boss as a single picture, which Level1Art lists through Entries and fetches by Name.
 * Draw layers it from back to front: tail, crest and lower fin, then the body with its clipped
 * markings, then the face and side fin, and finally the number badge. The order matters, since
 * later pieces hide the roots of earlier ones. Tail and body follow the centre and radii set in
 * Draw, whereas Face and SideFin use fixed canvas coordinates and must be moved by hand along with
 * them.
 */
using System.Numerics;
using SkiaSharp;

using Reef.Game.Content.Art;
namespace Level1.Art;

/// <summary>
/// The Level 1 boss: a big round grouper facing left, frowning, with fangs and a spiked crest, still soft and
/// round like everything else. Its number badge sits where the board puts the boss's label (1 unit left of
/// and 2 units above its centre).
/// </summary>
public static class BossArt
{
    public const string Name = "grid.boss";
    public const int Width = 460;
    public const int Height = 520;

    /// <summary>
    /// Measured from the picture's centre with y pointing up, at 100 px for each board unit named
    /// in the summary.
    /// </summary>
    public static readonly Vector2 BadgeOffset = new(-100f, 200f);
    public const float BadgeRadius = 52f;

    /// <summary>
    /// Tail, fins, eyelids and spots are darkened from this colour, so changing it recolours them
    /// together.
    /// </summary>
    private static readonly SKColor Skin = new(0x7A, 0x3E, 0x9E);
    private static readonly SKColor Belly = new(0xE9, 0xB8, 0xE8);
    private static readonly SKColor Crest = Palette.Red;

    internal static IEnumerable<ArtEntry> Entries()
    {
        yield return new ArtEntry(Name, Width, Height, Draw);
    }

    private static void Draw(Painter p)
    {
        // The body therefore spans x 58 to 390 and y 144 to 464.
        const float cx = 224, cy = 304, rx = 166, ry = 160;
        using (p.Shadow(8f, 6f))
        {
            // The root is set at x 374, 16 px inside the body's right edge, so the body covers the
            // joint.
            Tail(p, cx + rx - 16, cy);
            for (var i = 0; i < 6; i++)
            {
                // Angles run from 212 to 332 degrees in steps of 24, which is the upper half
                // because canvas y grows downwards. Roots sit at 92% of the radii so that the body
                // hides their bases, and the two middle spikes are longer.
                var a = 212f + i * 24f;
                var root = new SKPoint(cx + rx * 0.92f * MathF.Cos(a * MathF.PI / 180), cy + ry * 0.92f * MathF.Sin(a * MathF.PI / 180));
                var tip = Shapes.OnCircle(root.X, root.Y, i is 2 or 3 ? 96 : 74, a - 6);
                // The base corners lie at right angles to the spike's leaning direction: a - 6
                // minus 90 and plus 90.
                using var spike = Shapes.Soften(Shapes.Polygon(
                    Shapes.OnCircle(root.X, root.Y, 30, a - 96), tip, Shapes.OnCircle(root.X, root.Y, 30, a + 84)), 8);
                p.Piece(spike, Crest);
            }
            using (var fin = new SKPath())
            {
                fin.MoveTo(250, cy + ry - 20);
                fin.CubicTo(270, cy + ry + 40, 330, cy + ry + 40, 350, cy + ry - 10);
                fin.Close();
                p.Piece(fin, Palette.Darken(Skin, 0.1f));
            }
            using var body = Shapes.Oval(cx, cy, rx, ry);
            p.Lit(body, Skin, 0.35f, 0.3f);
            // The clip trims what crosses the outline: the belly oval reaches y 524, below both
            // the body and the canvas, and spots may fall past the upper right edge.
            using (p.Clip(body))
            {
                using var belly = Shapes.Oval(cx - 30, cy + ry - 20, rx * 0.85f, ry * 0.5f);
                p.Vertical(belly, Palette.Lighten(Belly, 0.2f), Belly);
                for (var i = 0; i < 7; i++)
                    p.Dot(p.Range(cx - 20, cx + rx - 20), p.Range(cy - ry + 40, cy), p.Range(8, 16), Palette.WithAlpha(Palette.Darken(Skin, 0.35f), 0.5f));
                using var scar = new SKPath();
                scar.MoveTo(cx + 70, cy - 110);
                scar.LineTo(cx + 120, cy - 40);
                p.Stroke(scar, 5f, Palette.WithAlpha(Palette.Navy, 0.6f));
                // The stitches are centred on the scar by repeating its start and its run of 50 by
                // 70: t 0.25 gives (306.5, 211.5). Moving the scar means changing both.
                foreach (var t in new[] { 0.25f, 0.55f, 0.85f })
                {
                    var mx = cx + 70 + 50 * t;
                    var my = cy - 110 + 70 * t;
                    p.Line(mx - 12, my + 8, mx + 12, my - 8, 4f, Palette.WithAlpha(Palette.Navy, 0.6f));
                }
            }
            p.Gloss(cx - 70, cy - ry + 44, 70, 22, 0.45f, -14);
            // Stroked after the clip has ended, otherwise the outer half of the line would be cut
            // off.
            p.Stroke(body);
            Face(p);
            SideFin(p);
        }
        // Y is subtracted to turn the upward offset into canvas coordinates: the badge lands at
        // (130, 60). It is drawn outside the shadow scope.
        GridFishArt.Badge(p, Width / 2f + BadgeOffset.X, Height / 2f - BadgeOffset.Y, BadgeRadius);
    }

    private static void SideFin(Painter p)
    {
        using var fin = new SKPath();
        fin.MoveTo(246, 340);
        fin.LineTo(320, 300);
        fin.QuadTo(352, 346, 322, 396);
        fin.Close();
        using var soft = Shapes.Soften(fin, 10);
        p.Piece(soft, Palette.Darken(Skin, 0.08f));
        using var ribs = new SKPath();
        foreach (var end in new[] { new SKPoint(318, 318), new SKPoint(330, 348), new SKPoint(318, 378) })
        {
            ribs.MoveTo(262, 342);
            ribs.LineTo(end);
        }
        p.Stroke(ribs, 3.5f, Palette.WithAlpha(Palette.Navy, 0.35f));
    }

    /// <summary>
    /// Only the root follows x; the outer points are fixed, reaching x 452 on a canvas 460 wide,
    /// with the fork's notch at 418.
    /// </summary>
    private static void Tail(Painter p, float x, float cy)
    {
        using var tail = new SKPath();
        tail.MoveTo(x - 10, cy - 10);
        tail.CubicTo(x + 10, cy - 70, 410, cy - 150, 452, cy - 156);
        tail.CubicTo(446, cy - 80, 436, cy - 30, 418, cy);
        tail.CubicTo(436, cy + 30, 446, cy + 80, 452, cy + 156);
        tail.CubicTo(410, cy + 150, x + 10, cy + 70, x - 10, cy + 10);
        tail.Close();
        p.Piece(tail, Palette.Darken(Skin, 0.1f));
    }

    private static void Face(Painter p)
    {
        AngryEye(p, new SKPoint(160, 256), 40, innerLeft: true);
        AngryEye(p, new SKPoint(94, 252), 30, innerLeft: false);
        using var mouth = new SKPath();
        mouth.MoveTo(64, 330);
        mouth.CubicTo(100, 348, 160, 348, 212, 318);
        mouth.CubicTo(196, 384, 92, 396, 64, 330);
        mouth.Close();
        p.Fill(mouth, new SKColor(0x5A, 0x14, 0x2E));
        // Tongue and teeth are drawn larger than the opening and cut to it; the mouth's outline
        // follows afterwards to cover the cut edges.
        using (p.Clip(mouth))
        {
            p.Dot(136, 388, 36, Palette.CoralPink);
            using var teeth = new SKPath();
            teeth.MoveTo(56, 320);
            // Eight teeth, 20 px apart, along a sagging line: the first dips to (74, 350) and
            // returns to (84, 332). The sine adds up to 12 px in the middle, and the small slope
            // lifts the right end.
            for (var x = 64f; x < 216f; x += 20f)
            {
                var y = 332 + (x - 64) * -0.06f + MathF.Sin((x - 64) / 150f * MathF.PI) * 12;
                teeth.LineTo(x + 10, y + 18);
                teeth.LineTo(x + 20, y);
            }
            teeth.LineTo(220, 300);
            teeth.Close();
            p.Fill(teeth, SKColors.White);
            p.Stroke(teeth, 2.5f);
        }
        p.Stroke(mouth, Painter.Outline);
        // These come after the mouth's outline so that they overlap the lower lip, with their tips
        // pointing up.
        foreach (var (x, y) in new[] { (98f, 370f), (164f, 362f) })
        {
            using var fang = Shapes.Soften(Shapes.Polygon(new(x - 12, y), new(x + 12, y - 2), new(x + 2, y - 32)), 3);
            p.Flat(fang, SKColors.White, 3.5f);
        }
        CreatureBody.Blush(p, 210, 300, 16);
    }

    /// <summary>An eye under a lid slanting down towards the other eye, with a heavy brow above it: a scowl.</summary>
    private static void AngryEye(Painter p, SKPoint at, float r, bool innerLeft)
    {
        CreatureBody.Eye(p, at, r, -0.3f, 0.2f, pupil: 0.5f);
        // The lid's edge drops on the side facing the other eye. For the eye at (160, 256) with
        // radius 40 it runs from (116, 252) up to (204, 226); both ends lie 4 px outside the eye,
        // so the clip leaves no gap.
        var inner = innerLeft ? -1f : 1f;
        var low = new SKPoint(at.X + inner * (r + 4), at.Y - r * 0.1f);
        var high = new SKPoint(at.X - inner * (r + 4), at.Y - r * 0.75f);
        using var eye = Shapes.Circle(at.X, at.Y, r);
        using (p.Clip(eye))
        {
            using var lid = Shapes.Polygon(low, high, new SKPoint(high.X, at.Y - r - 4), new SKPoint(low.X, at.Y - r - 4));
            p.Lit(lid, Palette.Darken(Skin, 0.15f));
            p.Line(low.X, low.Y, high.X, high.Y, Painter.ThinOutline);
        }
        // Drawn after the lid, so the eye's ring stays whole on top of it.
        p.Stroke(eye, Painter.ThinOutline);
        // The brow runs almost parallel to the lid, 14 px above its low end and 16 above its high
        // end, and its thickness grows with the eye: 15.2 for radius 40.
        using var brow = Shapes.Thick(Line(low.X, low.Y - 14, high.X, high.Y - 16), r * 0.38f);
        p.Fill(brow, Palette.Navy);
    }

    private static SKPath Line(float x1, float y1, float x2, float y2)
    {
        var line = new SKPath();
        line.MoveTo(x1, y1);
        line.LineTo(x2, y2);
        return line;
    }
}
