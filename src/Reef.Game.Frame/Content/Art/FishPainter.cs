/*
 * Paints a whole fish from a FishLook, back to front, with one body path guiding the rest. Draw
 * builds that path, then paints the tail and back fins behind it, the pattern clipped inside it,
 * and the outline, side fin and face on top. The back fins, pattern and gloss are placed from the
 * path's bounds, while the tail, side fin, eye and mouth use fixed points chosen to suit the body
 * shapes. The eye and cheek come from CreatureBody.
 */
using SkiaSharp;

namespace Reef.Game.Content.Art;

/// <summary>
/// Paints a fish facing left in a 240 px square (head at the left, tail at the right), without any badge.
/// The board fish, the ambient fish and the menu pictures all swim with it.
/// </summary>
internal static class FishPainter
{
    public const float Box = 240f;

    /// <summary>
    /// Centre of the Round and Puffer bodies, and CY is also the tail's axis. The other bodies are
    /// written as fixed points, so changing these values would pull them apart from their tails.
    /// </summary>
    private const float CX = 128f;
    private const float CY = 134f;

    /// <summary>
    /// The order matters: each step covers the joins and rough edges of the one before. One shadow
    /// scope encloses the parts, so they don't each open their own.
    /// </summary>
    public static void Draw(Painter p, FishLook look)
    {
        using var body = BodyPath(look.Body);
        var fin = Palette.Mix(look.Main, look.Second, 0.5f);
        using (p.Shadow(new SKRect(0, 0, Box, Box)))
        {
            Tail(p, look, fin);
            // Bounds takes in the curves' control points as well as the visible edge. For Long its
            // top is 90 although the back peaks near y 102, so offsets from it are tuned to these
            // particular curves.
            BackFins(p, look, fin, body.Bounds);
            p.Lit(body, look.Main, 0.4f, 0.25f);
            using (p.Clip(body))
                Pattern(p, look, body.Bounds);
            p.Gloss(body.Bounds.Left + body.Bounds.Width * 0.35f, body.Bounds.Top + 20, body.Bounds.Width * 0.2f, 10, 0.5f, -12);
            // Comes after the pattern, which would otherwise cover the inner half of the outline.
            p.Stroke(body);
            SideFin(p, look.Second);
            var eyeRadius = look.Body == FishBody.Puffer ? 23f : 20f;
            // The Long body's back is at about y 106 above the eye, so the usual centre at y 120
            // with radius 20 would stick out over it; y 126 just fits.
            var eye = new SKPoint(look.Body == FishBody.Long ? 76 : 80, look.Body == FishBody.Long ? 126 : 120);
            // The negative lookX turns the iris left, the way the fish faces.
            CreatureBody.Eye(p, eye, eyeRadius, -0.2f, 0.06f);
            CreatureBody.Blush(p, eye.X + 12, eye.Y + 30, 9);
            Mouth(p, look.Body);
        }
    }

    /// <summary>
    /// Returns a new path that the caller disposes.
    /// </summary>
    private static SKPath BodyPath(FishBody body)
    {
        switch (body)
        {
            case FishBody.Round:
                return Shapes.Oval(CX, CY, 80, 68);
            case FishBody.Puffer:
                // BackFins sets the spikes around this same centre with radii chosen for 70, so
                // change them together.
                return Shapes.Circle(CX - 4, CY, 70);
            case FishBody.Box:
                return Shapes.RoundRect(new SKRect(52, 80, 204, 190), 42);
            case FishBody.Long:
            {
                var path = new SKPath();
                path.MoveTo(36, 140);
                path.CubicTo(48, 92, 150, 90, 214, 128);
                path.CubicTo(218, 134, 218, 144, 214, 150);
                path.CubicTo(150, 184, 48, 184, 36, 140);
                path.Close();
                return path;
            }
            case FishBody.Tall:
            {
                var path = new SKPath();
                path.MoveTo(44, 136);
                path.CubicTo(56, 88, 104, 62, 138, 64);
                path.CubicTo(180, 68, 206, 110, 210, 136);
                path.CubicTo(206, 162, 180, 204, 138, 206);
                path.CubicTo(104, 208, 56, 184, 44, 136);
                path.Close();
                return path;
            }
            // Draws Teardrop, and would also catch a body value added to the enum without a case
            // of its own.
            default:
            {
                var path = new SKPath();
                path.MoveTo(40, 128);
                path.CubicTo(40, 70, 124, 62, 172, 100);
                path.QuadTo(202, 122, 214, 136);
                path.QuadTo(202, 150, 172, 172);
                path.CubicTo(124, 208, 40, 190, 40, 128);
                path.Close();
                return path;
            }
        }
    }

    private static void Tail(Painter p, FishLook look, SKColor colour)
    {
        // Each root starts at x - 4, inside the body's right edge (182 against 194 for Puffer, 192
        // against 204 for Box), so the body painted later hides the join.
        var x = look.Body switch { FishBody.Puffer => 186f, FishBody.Box => 196f, _ => 202f };
        using var tail = new SKPath();
        switch (look.Tail)
        {
            // Each tail mirrors about CY. This one and the fan start from a narrow root, and the
            // tips here are 56 px above and below the axis.
            case FishTail.Fork:
                tail.MoveTo(x - 4, CY);
                tail.CubicTo(x + 10, CY - 22, x + 22, CY - 42, 236, CY - 56);
                tail.CubicTo(232, CY - 30, 224, CY - 10, 222, CY);
                tail.CubicTo(224, CY + 10, 232, CY + 30, 236, CY + 56);
                tail.CubicTo(x + 22, CY + 42, x + 10, CY + 22, x - 4, CY);
                break;
            case FishTail.Fan:
                tail.MoveTo(x - 4, CY - 8);
                tail.CubicTo(x + 16, CY - 50, 240, CY - 46, 236, CY);
                tail.CubicTo(240, CY + 46, x + 16, CY + 50, x - 4, CY + 8);
                break;
            // Draws Lyre, whose tips reach 74 px from the axis, the widest of the three.
            default:
                tail.MoveTo(x - 4, CY - 4);
                tail.CubicTo(x + 14, CY - 30, x + 24, CY - 62, 238, CY - 74);
                tail.CubicTo(228, CY - 40, 226, CY - 14, 218, CY);
                tail.CubicTo(226, CY + 14, 228, CY + 40, 238, CY + 74);
                tail.CubicTo(x + 24, CY + 62, x + 14, CY + 30, x - 4, CY + 4);
                break;
        }
        tail.Close();
        p.Piece(tail, colour);
        using var ribs = new SKPath();
        ribs.MoveTo(x + 6, CY - 6);
        ribs.LineTo(x + 22, CY - 22);
        ribs.MoveTo(x + 6, CY + 6);
        ribs.LineTo(x + 22, CY + 22);
        p.Stroke(ribs, 3f, Palette.WithAlpha(Palette.Navy, 0.3f));
    }

    /// <summary>The fins on the back and belly, tucked behind the body.</summary>
    private static void BackFins(Painter p, FishLook look, SKColor colour, SKRect body)
    {
        if (look.Body == FishBody.Puffer)
        {
            // Steps of 30 degrees give twelve angles and the test below drops only 180, leaving
            // eleven spikes. They take the place of the back and belly fins, hence the early
            // return.
            for (var a = 0f; a < 360f; a += 30f)
            {
                if (a is > 150f and < 210f) continue;
                // The tip stands 16 px outside the body's radius of 70, and the base corners at 64
                // sit 6 px inside it, where the body covers them.
                var tip = Shapes.OnCircle(CX - 4, CY, 86, a);
                var left = Shapes.OnCircle(CX - 4, CY, 64, a - 9);
                var right = Shapes.OnCircle(CX - 4, CY, 64, a + 9);
                using var spike = Shapes.Soften(Shapes.Polygon(left, tip, right), 3);
                p.Piece(spike, Palette.Lighten(look.Second, 0.1f), Painter.ThinOutline);
            }
            return;
        }
        var tall = look.Body == FishBody.Tall;
        // The fin's rear end drops to 30 px below the top of the bounds, beneath the body that is
        // painted next, so only the upper part shows. Tall bodies get a higher, longer fin.
        using var dorsal = new SKPath();
        dorsal.MoveTo(96, body.Top + 14);
        dorsal.CubicTo(110, body.Top - (tall ? 56 : 26), tall ? 170 : 150, body.Top - (tall ? 62 : 34), tall ? 184 : 170, body.Top + (tall ? -44 : -6));
        dorsal.CubicTo(170, body.Top + 8, 160, body.Top + 20, 150, body.Top + 30);
        dorsal.Close();
        p.Piece(dorsal, colour);
        using var belly = new SKPath();
        belly.MoveTo(124, body.Bottom - 12);
        belly.CubicTo(140, body.Bottom + (tall ? 40 : 16), tall ? 170 : 160, body.Bottom + (tall ? 44 : 22), tall ? 180 : 176, body.Bottom + (tall ? 30 : 6));
        belly.CubicTo(170, body.Bottom - 6, 160, body.Bottom - 14, 150, body.Bottom - 20);
        belly.Close();
        p.Piece(belly, colour, Painter.ThinOutline);
    }

    /// <summary>
    /// Needs the caller's clip to the body, because the shapes run past its bounds on purpose.
    /// Plain has no case and gets only the belly at the end.
    /// </summary>
    private static void Pattern(Painter p, FishLook look, SKRect body)
    {
        var second = look.Second;
        switch (look.Pattern)
        {
            case FishPattern.Stripes:
                // A Round body (left 48, width 160) gets bands at x 105.6 and 160, both behind the
                // face.
                foreach (var x in new[] { body.Left + body.Width * 0.36f, body.Left + body.Width * 0.7f })
                {
                    // Both sides have the same bend, 22 px apart, so the band keeps its width from
                    // top to bottom.
                    using var band = new SKPath();
                    band.MoveTo(x - 8, body.Top - 4);
                    band.QuadTo(x + 10, body.MidY, x - 8, body.Bottom + 4);
                    band.LineTo(x + 14, body.Bottom + 4);
                    band.QuadTo(x + 32, body.MidY, x + 14, body.Top - 4);
                    band.Close();
                    p.Lit(band, second, 0.3f, 0.1f);
                    p.Stroke(band, Painter.ThinOutline);
                }
                break;
            case FishPattern.Spots:
                // Spots start 30% along the body to keep most of the face clear, and they may
                // overlap. Position and size are drawn from the painter in turn, so reordering
                // these calls changes the picture for a given seed.
                for (var i = 0; i < 9; i++)
                {
                    var x = p.Range(body.Left + body.Width * 0.3f, body.Right - 10);
                    var y = p.Range(body.Top + 12, body.Bottom - 10);
                    p.Dot(x, y, p.Range(5, 11), Palette.WithAlpha(second, 0.85f));
                }
                break;
            case FishPattern.TwoTone:
            {
                // A wavy edge near mid-height with everything below it filled; the 4 px overshoot
                // makes sure no main colour is left along the rim.
                using var lower = new SKPath();
                lower.MoveTo(body.Left - 4, body.MidY + 8);
                lower.CubicTo(body.Left + body.Width * 0.3f, body.MidY - 6, body.Left + body.Width * 0.6f, body.MidY + 22, body.Right + 4, body.MidY);
                lower.LineTo(body.Right + 4, body.Bottom + 4);
                lower.LineTo(body.Left - 4, body.Bottom + 4);
                lower.Close();
                p.Lit(lower, second, 0.3f, 0.12f);
                break;
            }
            case FishPattern.Scales:
                for (var row = 0; row < 6; row++)
                {
                    for (var col = 0; col < 8; col++)
                    {
                        // Odd rows shift by 9 px, half the 18 px spacing, so the scales interlock.
                        // On a Round body the last column starts near x 235, beyond the edge, and
                        // is clipped away.
                        var x = body.Left + body.Width * 0.38f + col * 18 + (row % 2) * 9;
                        var y = body.Top + 16 + row * 18;
                        using var scale = new SKPath();
                        // Skia measures clockwise from the right, so 100 to 260 degrees is the
                        // left side of the circle and each scale opens towards the tail.
                        scale.AddArc(new SKRect(x - 10, y - 10, x + 10, y + 10), 100, 160);
                        p.Stroke(scale, 2.5f, Palette.WithAlpha(Palette.Darken(look.Main, 0.4f), 0.45f));
                    }
                }
                break;
        }
        // Stripes and TwoTone are left out because this pale oval is painted last and would lie
        // over their second colour.
        if (look.Pattern is FishPattern.Plain or FishPattern.Spots or FishPattern.Scales)
        {
            using var belly = Shapes.Oval(body.MidX - 6, body.Bottom - 6, body.Width * 0.4f, body.Height * 0.26f);
            p.Fill(belly, Palette.WithAlpha(Palette.Lighten(second, 0.4f), 0.75f));
        }
    }

    /// <summary>
    /// Painted after the body's outline, in the second colour unmixed, so it stands out from the
    /// blended back fins.
    /// </summary>
    private static void SideFin(Painter p, SKColor colour)
    {
        using var fin = new SKPath();
        fin.MoveTo(122, 150);
        fin.CubicTo(138, 140, 160, 146, 164, 160);
        fin.CubicTo(150, 172, 130, 168, 122, 150);
        fin.Close();
        p.Piece(fin, colour, Painter.ThinOutline);
    }

    private static void Mouth(Painter p, FishBody body)
    {
        // The front of each body lies at a different x, so the mouth is placed by hand for each;
        // Round and Tall share the last point.
        var at = body switch
        {
            FishBody.Long => new SKPoint(48, 146),
            FishBody.Box => new SKPoint(62, 150),
            FishBody.Puffer => new SKPoint(62, 152),
            FishBody.Teardrop => new SKPoint(50, 150),
            _ => new SKPoint(56, 152),
        };
        using var smile = new SKPath();
        smile.MoveTo(at.X - 2, at.Y - 6);
        smile.QuadTo(at.X + 4, at.Y + 6, at.X + 16, at.Y + 2);
        p.Stroke(smile, 4f);
    }
}
