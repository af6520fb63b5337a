/*
 * Paints the enemies' pictures as vector shapes in pixel coordinates, with y growing downwards.
 * Entries pairs each name and canvas size with the method that paints it, and the art kit's
 * painter is handed to that method. Later shapes cover earlier ones, so parts that tuck under a
 * body come first. The main pieces are painted inside a shadow scope; eyes, teeth and gloss follow
 * once it has closed, so they cast no shadow of their own.
 */
using System.Numerics;
using Reef.Game.Content.Art;
using SkiaSharp;

namespace Level4.Art;

/// <summary>
/// The five kinds of enemy, each with its own outline so they tell apart without colour: the spiky urchin that
/// falls, the puffer that weaves, the crab claw that snaps in from a side, the little crab that paces a ledge
/// and the barracuda that crosses. Each looks left; the rules mirror them.
/// </summary>
internal static class EnemyArt
{
    /// <summary>
    /// The two numbers are the canvas width and height, which the coordinates below are laid out
    /// for: the puffer's tail ends at x 186 of 190. Only the crab sets its own pivot; 0.68 of its
    /// 110 pixels is about 75, the 0.75 units of its feet at 100 pixels per unit.
    /// </summary>
    internal static IEnumerable<ArtEntry> Entries()
    {
        yield return new ArtEntry("level4.urchin", 150, 150, Urchin);
        yield return new ArtEntry("level4.puffer", 190, 160, Puffer);
        yield return new ArtEntry("level4.claw", 220, 150, Claw);
        // The walker stands 1.1 above its ledge's middle: its feet, 0.75 below that point, meet the ledge's top.
        yield return new ArtEntry("level4.crab", 160, 110, new Vector2(0.5f, 0.68f), Crab);
        yield return new ArtEntry("level4.barracuda", 280, 120, Barracuda);
    }

    /// <summary>
    /// Everything but the brow's width of 5 scales with the radius. For the barracuda's eye at (58,
    /// 54) with r 10, the pupil has radius 5 at (55.5, 55), and the brow runs from (47, 42) to (68,
    /// 48). The pupil's shift to the left gives the direction of the look.
    /// </summary>
    static void AngryEye(Painter p, float cx, float cy, float r)
    {
        p.Dot(cx, cy, r, SKColors.White);
        p.Dot(cx - r * 0.25f, cy + r * 0.1f, r * 0.5f, Palette.Navy);
        p.Line(cx - r * 1.1f, cy - r * 1.2f, cx + r * 1.0f, cy - r * 0.6f, 5f, Palette.Navy);
    }

    static void Urchin(Painter p)
    {
        using (p.Shadow())
        {
            using var spikes = Shapes.Star(75, 75, 72, 44, 14);
            p.Piece(spikes, Palette.Darken(Palette.Violet, 0.2f), Painter.ThinOutline);
            // The ball's radius equals the star's 44, so it hides the core and leaves only the
            // spikes showing around it.
            using var ball = Shapes.Circle(75, 75, 44);
            p.Piece(ball, Palette.Violet);
        }
        AngryEye(p, 60, 74, 11);
        AngryEye(p, 90, 74, 11);
        p.Gloss(58, 52, 16, 8, 0.6f);
    }

    static void Puffer(Painter p)
    {
        using (p.Shadow())
        {
            // The tail's tip at x 140 lies under the body, which reaches x 150 and is painted over
            // it, so no gap shows at the joint.
            using var tail = Shapes.Polygon(new SKPoint(140, 80), new SKPoint(186, 46), new SKPoint(186, 114));
            p.Piece(tail, Palette.CoralOrange);
            using var body = Shapes.Circle(84, 80, 66);
            p.Piece(body, Palette.Gold);
        }
        // Nine spines, 40 degrees apart; 360 is left out because it would repeat the first. Each
        // starts 6 pixels inside the body's radius of 66 and ends 10 outside it.
        for (var a = 0; a < 360; a += 40)
        {
            var o = Shapes.OnCircle(84, 80, 60, a);
            var t = Shapes.OnCircle(84, 80, 76, a);
            p.Line(o.X, o.Y, t.X, t.Y, 5f, Palette.Navy);
        }
        using (var belly = Shapes.Oval(84, 108, 44, 26))
            p.Fill(belly, Palette.WithAlpha(Palette.GoldLight, 0.8f));
        AngryEye(p, 56, 66, 14);
        p.Line(36, 100, 54, 96, 6f, Palette.Navy);
        p.Gloss(66, 40, 22, 10, 0.6f);
    }

    static void Claw(Painter p)
    {
        using (p.Shadow())
        {
            using var arm = Shapes.RoundRect(new SKRect(150, 58, 216, 92), 16);
            p.Piece(arm, Palette.Red);
            // Each jaw runs from the hinge near x 160 along its outer curve to the tip, then back
            // along the inner curve. The tips, at y 50 and y 104, leave the claw open to the left.
            using var upper = new SKPath();
            upper.MoveTo(160, 70);
            upper.CubicTo(120, 10, 40, 4, 8, 50);
            upper.CubicTo(50, 46, 100, 52, 150, 80);
            upper.Close();
            p.Piece(upper, Palette.CoralPink);
            using var lower = new SKPath();
            lower.MoveTo(160, 80);
            lower.CubicTo(120, 140, 50, 140, 20, 104);
            lower.CubicTo(60, 100, 110, 96, 150, 74);
            lower.Close();
            p.Piece(lower, Palette.CoralPink);
        }
        // Five teeth, at x 40, 62, 84, 106 and 128.
        for (var x = 40f; x < 130f; x += 22f)
            p.Dot(x, 58, 4, SKColors.White);
        p.Gloss(90, 26, 26, 8, 0.6f, -10);
    }

    static void Crab(Painter p)
    {
        // Three pairs of legs, mirrored about the body's middle at x 80 and stepping 8 pixels
        // outwards. They are painted first so that the body covers their upper ends.
        for (var i = 0; i < 3; i++)
        {
            p.Line(40 - i * 8, 70, 14 - i * 8, 100, 7f, Palette.Navy);
            p.Line(120 + i * 8, 70, 146 + i * 8, 100, 7f, Palette.Navy);
        }
        using (p.Shadow())
        {
            using var body = Shapes.Oval(80, 66, 58, 34);
            p.Piece(body, Palette.CoralOrange);
            using var pincer = Shapes.Circle(22, 36, 18);
            p.Piece(pincer, Palette.CoralOrange, Painter.ThinOutline);
            using var pincer2 = Shapes.Circle(138, 36, 18);
            p.Piece(pincer2, Palette.CoralOrange, Painter.ThinOutline);
        }
        p.Line(64, 40, 62, 20, 5f, Palette.Navy);
        p.Line(96, 40, 98, 20, 5f, Palette.Navy);
        p.Dot(62, 18, 10, SKColors.White);
        p.Dot(98, 18, 10, SKColors.White);
        // The pupils sit 2 pixels left of the whites' centres; the outline is symmetrical, so they
        // are what makes the crab look left.
        p.Dot(60, 19, 5, Palette.Navy);
        p.Dot(96, 19, 5, Palette.Navy);
        p.Gloss(60, 50, 18, 7, 0.6f);
    }

    static void Barracuda(Painter p)
    {
        using (p.Shadow())
        {
            // Tail and fin come before the body, which covers the tail's root at x 228 and the
            // fin's base near y 40.
            using var tail = Shapes.Polygon(new SKPoint(228, 60), new SKPoint(276, 18), new SKPoint(262, 60), new SKPoint(276, 102));
            p.Piece(tail, Palette.Grey);
            using var fin = Shapes.Polygon(new SKPoint(120, 40), new SKPoint(160, 10), new SKPoint(170, 42));
            p.Piece(fin, Palette.Grey, Painter.ThinOutline);
            using var body = new SKPath();
            // Starts and ends at the snout on the left, going over the back to the tail's root at
            // (236, 58) and returning along the belly.
            body.MoveTo(6, 64);
            body.CubicTo(40, 26, 180, 28, 236, 58);
            body.CubicTo(180, 92, 40, 96, 6, 64);
            body.Close();
            p.Piece(body, Palette.Lighten(Palette.Grey, 0.25f));
        }
        for (var x = 30f; x < 60f; x += 8f)
            p.Line(x, 66, x + 4, 74, 3f, SKColors.White);
        AngryEye(p, 58, 54, 10);
        // Five faint stripes, from x 90 to 194, each leaning 8 pixels to the left at its foot.
        // They begin behind the eye and stop short of the tail.
        for (var x = 90f; x < 210f; x += 26f)
            p.Line(x, 48, x - 8, 76, 4f, Palette.WithAlpha(Palette.Navy, 0.35f));
        p.Gloss(110, 42, 40, 6, 0.5f, 0);
    }
}
