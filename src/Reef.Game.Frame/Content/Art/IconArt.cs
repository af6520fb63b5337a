/*
 * Defines the icon set as named entries, each with a callback that paints it on a 96 px square.
 * One-colour icons build a single path and pass it to Glyph, which outlines, fills and then
 * disposes it. Icons with several colours take the painter and layer their pieces back to front,
 * some using Glyph for one of the layers. Gift takes a centre and size, so it can also be drawn at
 * other scales.
 */
using SkiaSharp;

namespace Reef.Game.Content.Art;

/// <summary>
/// The 96 px icons: white glyphs with a navy outline and a soft shadow, so they read on any button colour and
/// on water. Star, lock and gift carry their own colours.
/// </summary>
internal static class IconArt
{
    public const int Size = 96;

    /// <summary>
    /// Each callback builds its path anew when it runs. Sharing one path between runs would fail,
    /// because Glyph disposes what it is given.
    /// </summary>
    public static IEnumerable<ArtEntry> Entries()
    {
        yield return Icon("pause", p => Glyph(p, Pause()));
        yield return Icon("play", p => Glyph(p, Play()));
        yield return Icon("sound.on", SoundOn);
        yield return Icon("sound.off", SoundOff);
        yield return Icon("home", p => Glyph(p, Home()));
        yield return Icon("retry", p => Glyph(p, Retry()));
        yield return Icon("close", p => Glyph(p, Cross(48, 48, 28, 16)));
        yield return Icon("arrow", p => Glyph(p, Arrow()));
        yield return Icon("star", p => Glyph(p, Shapes.Soften(Shapes.Star(48, 52, 42, 19, 5), 4), Palette.Gold));
        yield return Icon("lock", Lock);
        yield return Icon("gift", p => Gift(p, 48, 50, 36));
        yield return Icon("share", Share);
        yield return Icon("rate", Rate);
        yield return Icon("privacy", Privacy);
        yield return Icon("exit", Exit);
        yield return Icon("settings", p => Glyph(p, Gear()));
    }

    private static ArtEntry Icon(string name, Action<Painter> paint) => new("icon." + name, Size, Size, paint);

    /// <summary>Draws a glyph shape: shadow, navy outline, fill, and a touch of gloss.</summary>
    public static void Glyph(Painter p, SKPath shape, SKColor? fill = null, float outline = Painter.ThinOutline)
    {
        // A null fill selects the white-to-pale-blue gradient below; a given colour is shaded with
        // Lit instead.
        var colour = fill ?? SKColors.White;
        using (p.Shadow(new SKRect(0, 0, Size, Size), 4f, 3f))
        {
            // A stroke is centred on the edge, so half of it falls inside and is hidden by the
            // fill. Doubling the width leaves the full outline visible outside the shape, and the
            // glyph itself loses no area.
            p.Stroke(shape, outline * 2);
            if (fill is null)
                p.Vertical(shape, SKColors.White, new SKColor(0xDC, 0xEA, 0xF5));
            else
                p.Lit(shape, colour);
        }
        // Glyph takes ownership of the path: callers must not use or dispose it afterwards, and
        // have to pass a copy if they still need theirs.
        shape.Dispose();
    }

    /// <summary>
    /// half is measured along each axis from the centre to the end of a bar's middle line:
    /// Cross(48, 48, 28, 16) runs from 20 to 76 both ways. The caller owns the result.
    /// </summary>
    public static SKPath Cross(float cx, float cy, float half, float width)
    {
        var line = new SKPath();
        line.MoveTo(cx - half, cy - half);
        line.LineTo(cx + half, cy + half);
        line.MoveTo(cx + half, cy - half);
        line.LineTo(cx - half, cy + half);
        return Shapes.Thick(line, width);
    }

    /// <summary>
    /// Two 20 px bars set evenly about x 48, with a 12 px gap.
    /// </summary>
    private static SKPath Pause() => Shapes.Union(
        Shapes.RoundRect(new SKRect(22, 16, 42, 80), 7),
        Shapes.RoundRect(new SKRect(54, 16, 74, 80), 7));

    private static SKPath Play() => Shapes.Soften(Shapes.Polygon(new(28, 14), new(80, 48), new(28, 82)), 9);

    /// <summary>
    /// Ends at x 46, leaving the right half of the icon for the sound waves or the cross.
    /// </summary>
    private static SKPath Speaker() => Shapes.Soften(Shapes.Polygon(
        new(10, 36), new(26, 36), new(46, 16), new(46, 80), new(26, 60), new(10, 60)), 5);

    private static void SoundOn(Painter p)
    {
        var waves = new SKPath();
        // Starting at -50 and sweeping 100 degrees centres the wave on the rightward direction;
        // the outer wave does the same with -55 and 110.
        waves.AddArc(new SKRect(36, 30, 66, 66), -50, 100);
        var outer = new SKPath();
        outer.AddArc(new SKRect(30, 16, 86, 80), -55, 110);
        Glyph(p, Shapes.Union(Speaker(), Shapes.Thick(waves, 9), Shapes.Thick(outer, 9)));
    }

    private static void SoundOff(Painter p)
    {
        // The cross's middle lines run from x 57 to 83, clear of the speaker. Joining both into
        // one path gives them one outline style and one shadow.
        Glyph(p, Shapes.Union(Speaker(), Cross(70, 48, 13, 10)));
    }

    private static SKPath Home()
    {
        var roof = Shapes.Soften(Shapes.Polygon(new(48, 10), new(88, 46), new(76, 46), new(76, 84), new(20, 84), new(20, 46), new(8, 46)), 5);
        using var door = Shapes.RoundRect(new SKRect(40, 58, 56, 84), 5);
        // Cuts the door out as a real hole, so the background shows through. Op returns a new
        // path, which is why the roof can be disposed here.
        var house = roof.Op(door, SKPathOp.Difference);
        roof.Dispose();
        return house;
    }

    private static SKPath Retry()
    {
        var arc = new SKPath();
        // The sweep of 290 degrees leaves a 70 degree gap. The arrowhead is placed at the arc's
        // start, so the -60 here and in the next statement must stay equal.
        arc.AddArc(new SKRect(18, 18, 78, 78), -60, 290);
        var end = Shapes.OnCircle(48, 48, 30, -60);
        var head = Shapes.Soften(Shapes.Polygon(new(end.X - 14, end.Y - 14), new(end.X + 18, end.Y - 8), new(end.X + 2, end.Y + 20)), 3);
        return Shapes.Union(Shapes.Thick(arc, 12, SKStrokeCap.Butt), head);
    }

    private static SKPath Arrow() => Shapes.Soften(Shapes.Polygon(
        new(12, 38), new(50, 38), new(50, 18), new(86, 48), new(50, 78), new(50, 58), new(12, 58)), 5);

    public static void Lock(Painter p)
    {
        var shackle = new SKPath();
        // The upper half of an oval, with a straight leg added at each end. The legs stop at y 46,
        // just below the top of the body at 42, so the body painted later hides their ends.
        shackle.AddArc(new SKRect(28, 12, 68, 52), 180, 180);
        shackle.MoveTo(28, 32);
        shackle.LineTo(28, 46);
        shackle.MoveTo(68, 32);
        shackle.LineTo(68, 46);
        using (var ring = Shapes.Thick(shackle, 10))
        using (p.Shadow(4f, 3f))
        {
            // Twice the width for the same reason as in Glyph: the fill covers the inner half.
            p.Stroke(ring, Painter.ThinOutline * 2);
            p.Fill(ring, Palette.Grey);
        }
        using var body = Shapes.RoundRect(new SKRect(16, 42, 80, 86), 12);
        using (p.Shadow(4f, 3f))
            p.Piece(body, Palette.Gold, Painter.ThinOutline);
        using var hole = Shapes.Circle(48, 60, 7);
        p.Fill(hole, Palette.Navy);
        p.Line(48, 62, 48, 74, 6);
        p.Gloss(32, 52, 10, 4, 0.6f, 0);
    }

    /// <summary>A wrapped gift: red box, gold ribbon and bow. Shared with the menu's big gift.</summary>
    public static void Gift(Painter p, float cx, float cy, float half)
    {
        // Large gifts get the heavier outline and a deeper shadow; the icon's half of 36 gets the
        // thin one.
        var outline = half > 60 ? Painter.Outline : Painter.ThinOutline;
        var lidH = half * 0.45f;
        var top = cy - half * 0.55f;
        // The box starts at 80% of the lid's height, so the two overlap without a gap. With cy 50
        // and half 36 the lid spans y 30.2 to 46.4 and the box starts at about 43.2.
        var box = new SKRect(cx - half * 0.86f, top + lidH * 0.8f, cx + half * 0.86f, cy + half);
        var lid = new SKRect(cx - half, top, cx + half, top + lidH);
        var ribbon = half * 0.28f;
        using (p.Shadow(half > 60 ? 6f : 4f, half > 60 ? 5f : 3f))
        {
            // The bow's loops mirror each other by sign and come first, so the lid and knot cover
            // their inner ends.
            foreach (var side in new[] { -1f, 1f })
            {
                using (p.Turned(cx + side * half * 0.3f, top - half * 0.14f, side * -28f))
                using (var loop = Shapes.Oval(cx + side * half * 0.3f, top - half * 0.14f, half * 0.36f, half * 0.2f))
                    p.Piece(loop, Palette.Gold, outline);
            }
            // Box before lid, so the lid's lower edge lies on top.
            foreach (var part in new[] { box, lid })
            {
                using var shape = Shapes.RoundRect(part, half * 0.12f);
                p.Piece(shape, part == lid ? Palette.Lighten(Palette.Red, 0.1f) : Palette.Red, outline);
                using (p.Clip(shape))
                using (var band = Shapes.RoundRect(new SKRect(cx - ribbon / 2, part.Top - 4, cx + ribbon / 2, part.Bottom + 4), 0))
                    p.Lit(band, Palette.Gold);
                // The ribbon has just covered the inner half of the outline at the top and bottom
                // edges, so it is stroked again.
                p.Stroke(shape, outline);
            }
            using var knot = Shapes.Circle(cx, top + 2, ribbon * 0.6f);
            p.Piece(knot, Palette.GoldShade, outline);
        }
        p.Gloss(lid.Left + half * 0.4f, lid.Top + lidH * 0.3f, half * 0.25f, lidH * 0.14f, 0.7f, 0);
    }

    private static void Share(Painter p)
    {
        // The two bars and three discs are merged into one path, so the outline runs around the
        // whole sign and not across the joints.
        var lines = new SKPath();
        lines.MoveTo(68, 22);
        lines.LineTo(26, 48);
        lines.LineTo(68, 74);
        Glyph(p, Shapes.Union(Shapes.Thick(lines, 9), Shapes.Circle(68, 22, 14), Shapes.Circle(26, 48, 14), Shapes.Circle(68, 74, 14)));
    }

    private static void Rate(Painter p)
    {
        // The using block still owns the bubble, so Glyph is given a copy to dispose.
        using (var bubble = Shapes.Union(Shapes.RoundRect(new SKRect(8, 10, 88, 70), 22),
                   Shapes.Soften(Shapes.Polygon(new(24, 60), new(46, 66), new(18, 88)), 3)))
            Glyph(p, new SKPath(bubble));
        using var star = Shapes.Soften(Shapes.Star(48, 41, 24, 11, 5), 3);
        p.Flat(star, Palette.Gold, 3f);
    }

    private static void Privacy(Painter p)
    {
        // The sides mirror about x 48: 84 pairs with 12, 70 with 26.
        var shield = new SKPath();
        shield.MoveTo(48, 8);
        shield.CubicTo(62, 16, 76, 18, 84, 18);
        shield.CubicTo(84, 54, 70, 76, 48, 90);
        shield.CubicTo(26, 76, 12, 54, 12, 18);
        shield.CubicTo(20, 18, 34, 16, 48, 8);
        shield.Close();
        Glyph(p, shield);
        // Painted after the shield, since Glyph's fill would cover it.
        var tick = new SKPath();
        tick.MoveTo(32, 48);
        tick.LineTo(44, 60);
        tick.LineTo(66, 36);
        using var mark = Shapes.Thick(tick, 10);
        p.Fill(mark, Palette.Teal);
        p.Stroke(mark, 3f);
    }

    /// <summary>Eight rounded teeth round a wheel with a hole: the settings everyone knows.</summary>
    private static SKPath Gear()
    {
        var gear = Shapes.Circle(48, 48, 29);
        for (var i = 0; i < 8; i++)
        {
            // The unrotated tooth reaches from 42 to 18 px from the centre. It overlaps the wheel
            // of radius 29 by 11 px, so the union has no gap, and it stays clear of the hole of
            // radius 12.
            using var tooth = Shapes.RoundRect(new SKRect(39, 6, 57, 30), 5);
            tooth.Transform(SKMatrix.CreateRotationDegrees(i * 45f, 48, 48));
            // Op returns a new path, so the previous one is disposed before being replaced;
            // otherwise each of the eight turns would leave a native path behind.
            var joined = gear.Op(tooth, SKPathOp.Union)!;
            gear.Dispose();
            gear = joined;
        }
        using var hole = Shapes.Circle(48, 48, 12);
        var wheel = gear.Op(hole, SKPathOp.Difference)!;
        gear.Dispose();
        return wheel;
    }

    private static void Exit(Painter p)
    {
        using (var frame = Shapes.RoundRect(new SKRect(12, 10, 56, 88), 8))
        using (p.Shadow(4f, 3f))
            p.Piece(frame, Palette.CoralOrange, Painter.ThinOutline);
        // The door's right edge sits lower than its left, which makes it look swung open inside
        // the frame.
        using var door = Shapes.Polygon(new(18, 16), new(40, 22), new(40, 86), new(18, 82));
        p.Flat(door, Palette.Darken(Palette.CoralOrange, 0.35f), 3f);
        p.Dot(34, 52, 3.5f, Palette.Gold);
        // Comes last so that the arrow, starting at x 44, crosses the frame's right edge at 56 and
        // appears to lead out.
        Glyph(p, Shapes.Soften(Shapes.Polygon(new(44, 42), new(64, 42), new(64, 28), new(88, 49), new(64, 70), new(64, 56), new(44, 56)), 4));
    }
}
