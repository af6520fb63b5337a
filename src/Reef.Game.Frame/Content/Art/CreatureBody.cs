/*
 * Draws the parts of a sea creature as separate calls that share one fixed coordinate space. Later
 * calls paint over earlier ones and nothing enforces the order, so the caller has to run them back
 * to front: Tail, then Body, then the fin, eyes, mouth and blush. Eye, Blush and the mouths take
 * their position as an argument, and FishPainter uses Eye and Blush on its own bodies that way.
 */
using SkiaSharp;

namespace Reef.Game.Content.Art;

/// <summary>
/// The one round sea-creature body the six characters share, facing right on a 256 px square: a plump body,
/// a two-lobed tail fin, a lighter belly, a side fin and two big friendly eyes. Each character adds its own
/// features behind and in front of it.
/// </summary>
internal static class CreatureBody
{
    /// <summary>
    /// Centre and radii of the body oval, which spans x 52 to 224 and y 60 to 220. The tail and
    /// side fin use fixed points placed to match, so they don't follow a change here.
    /// </summary>
    public const float CX = 138f;
    public const float CY = 140f;
    public const float RX = 86f;
    public const float RY = 80f;

    /// <summary>
    /// The far eye is smaller and its right side reaches x 231, past the body's edge, which turns
    /// the face slightly towards the viewer. The two eyes just touch: their centres are about 48.4
    /// px apart and their radii add up to 49.
    /// </summary>
    public static readonly SKPoint NearEye = new(162, 120);
    public const float NearEyeRadius = 28f;
    public static readonly SKPoint FarEye = new(210, 114);
    public const float FarEyeRadius = 21f;
    public static readonly SKPoint Mouth = new(204, 160);

    /// <summary>
    /// Returns a new path on each call; the caller disposes it.
    /// </summary>
    public static SKPath Outline() => Shapes.Oval(CX, CY, RX, RY);

    /// <summary>
    /// The root at x 72 lies inside the body oval, so the tail has to be painted before Body, which
    /// then hides the join.
    /// </summary>
    public static void Tail(Painter p, SKColor colour)
    {
        // The lobes mirror each other about y 140, the body's centre line: 118 pairs with 162, 76
        // with 204. Move points in pairs to keep the tail even.
        using var tail = new SKPath();
        tail.MoveTo(72, 118);
        tail.CubicTo(52, 96, 30, 72, 16, 76);
        tail.CubicTo(8, 100, 22, 126, 36, 140);
        tail.CubicTo(22, 154, 8, 180, 16, 204);
        tail.CubicTo(30, 208, 52, 184, 72, 162);
        tail.Close();
        p.Piece(tail, colour);
        using var ribs = new SKPath();
        ribs.MoveTo(56, 126);
        ribs.QuadTo(38, 108, 26, 94);
        ribs.MoveTo(56, 154);
        ribs.QuadTo(38, 172, 26, 186);
        p.Stroke(ribs, 3.5f, Palette.WithAlpha(Palette.Navy, 0.35f));
    }

    /// <summary>The body with its belly; the outline is drawn last so features inside it stay crisp.</summary>
    public static void Body(Painter p, SKColor colour, SKColor belly)
    {
        using var body = Outline();
        p.Lit(body, colour, 0.35f, 0.25f);
        using (p.Clip(body))
        {
            // The belly oval reaches y 242, below the body's bottom at 220; the clip cuts it to
            // the body's curve.
            using var tummy = Shapes.Oval(CX + 14, CY + 62, 70, 40);
            p.Vertical(tummy, Palette.Lighten(belly, 0.2f), belly);
        }
        p.Gloss(CX - 38, CY - 50, 30, 15, 0.5f);
        p.Stroke(body);
    }

    /// <summary>
    /// Most of the fin lies within the body oval, so it would be covered if it were drawn before
    /// Body.
    /// </summary>
    public static void SideFin(Painter p, SKColor colour)
    {
        using var fin = new SKPath();
        fin.MoveTo(112, 170);
        fin.CubicTo(96, 176, 86, 196, 92, 210);
        fin.CubicTo(108, 210, 128, 196, 134, 178);
        fin.Close();
        p.Piece(fin, colour, Painter.ThinOutline);
    }

    /// <summary>A big glossy eye looking forward; <paramref name="lid"/> closes the top by that fraction.</summary>
    public static void Eye(Painter p, SKPoint at, float r, float lookX = 0.18f, float lookY = 0.04f, float lid = 0f, SKColor? lidColour = null, float pupil = 0.6f)
    {
        using var white = Shapes.Circle(at.X, at.Y, r);
        using (var shade = SKShader.CreateRadialGradient(new SKPoint(at.X - r * 0.3f, at.Y - r * 0.3f), r * 1.3f,
                   [SKColors.White, new SKColor(0xDD, 0xE8, 0xF2)], SKShaderTileMode.Clamp))
            p.Fill(white, shade);
        // Offsets are fractions of the radius, so a look suits either eye size: at r 28 the
        // default lookX moves the iris 5 px right, and a negative value turns it left. A lid also
        // pushes the iris down, so that more of it shows beneath.
        var px = at.X + r * lookX;
        var py = at.Y + r * lookY + lid * r * 0.35f;
        var pr = r * pupil;
        using (p.Clip(white))
        {
            using var iris = Shapes.Circle(px, py, pr);
            using var ink = SKShader.CreateRadialGradient(new SKPoint(px, py + pr * 0.4f), pr,
                [new SKColor(0x2B, 0x5C, 0x8C), Palette.Navy, new SKColor(0x0A, 0x1A, 0x30)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            p.Fill(iris, ink);
            p.Dot(px - pr * 0.38f, py - pr * 0.4f, pr * 0.36f, SKColors.White);
            p.Dot(px + pr * 0.4f, py + pr * 0.38f, pr * 0.15f, SKColors.White);
            if (lid > 0)
            {
                using var cover = new SKPath();
                // Height of the lid's edge before its curve is added: lid 0 is the top of the eye,
                // 0.5 its centre and 1 its bottom.
                var edge = at.Y - r + lid * 2 * r;
                cover.MoveTo(at.X - r - 2, at.Y - r - 2);
                cover.LineTo(at.X + r + 2, at.Y - r - 2);
                cover.LineTo(at.X + r + 2, edge - r * 0.18f);
                cover.QuadTo(at.X, edge + r * 0.22f, at.X - r - 2, edge + r * 0.1f);
                cover.Close();
                p.Lit(cover, lidColour ?? Palette.Grey);
                // Repeats the lower edge of the cover so that only this edge gets a line; change
                // both curves together.
                using var rim = new SKPath();
                rim.MoveTo(at.X + r + 2, edge - r * 0.18f);
                rim.QuadTo(at.X, edge + r * 0.22f, at.X - r - 2, edge + r * 0.1f);
                p.Stroke(rim, Painter.ThinOutline);
            }
        }
        // Stroked after the clip ends, so the outline keeps its full width and covers the edges of
        // the iris and lid.
        p.Stroke(white, Painter.ThinOutline);
    }

    public static void Eyes(Painter p, float lookX = 0.18f)
    {
        Eye(p, NearEye, NearEyeRadius, lookX);
        Eye(p, FarEye, FarEyeRadius, lookX);
    }

    /// <summary>
    /// The curve bends towards its control point without reaching it: at width 22 that point is 11
    /// px below the anchor, but the middle of the smile is only 3 px below.
    /// </summary>
    public static void Smile(Painter p, SKPoint at, float width = 22f)
    {
        using var smile = new SKPath();
        smile.MoveTo(at.X - width / 2, at.Y - 4);
        smile.QuadTo(at.X - 2, at.Y + width * 0.5f, at.X + width / 2, at.Y - 6);
        p.Stroke(smile, 4.5f);
    }

    /// <summary>An open happy mouth with a tongue.</summary>
    public static void OpenSmile(Painter p, SKPoint at, float width = 26f)
    {
        // The first curve is the upper lip; the next two form the lower lip and return to the left
        // corner.
        using var mouth = new SKPath();
        mouth.MoveTo(at.X - width / 2, at.Y - 6);
        mouth.QuadTo(at.X, at.Y - 2, at.X + width / 2, at.Y - 8);
        mouth.QuadTo(at.X + width * 0.35f, at.Y + width * 0.55f, at.X - 2, at.Y + width * 0.42f);
        mouth.QuadTo(at.X - width * 0.45f, at.Y + width * 0.3f, at.X - width / 2, at.Y - 6);
        mouth.Close();
        p.Fill(mouth, new SKColor(0x8C, 0x23, 0x3A));
        // The tongue is a circle centred near the bottom of the mouth, so the clip leaves roughly
        // its upper half showing.
        using (p.Clip(mouth))
            p.Dot(at.X, at.Y + width * 0.42f, width * 0.3f, Palette.CoralPink);
        p.Stroke(mouth, Painter.ThinOutline);
    }

    /// <summary>
    /// The colour is translucent and takes its tone from what is beneath, so paint the cheek after
    /// the body.
    /// </summary>
    public static void Blush(Painter p, float cx, float cy, float r = 11f)
    {
        using var cheek = Shapes.Oval(cx, cy, r, r * 0.6f);
        p.Fill(cheek, Palette.WithAlpha(Palette.Blush, 0.7f));
    }
}
