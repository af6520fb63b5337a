/*
 * Draws the four item pictures and lists them under the names by which they are fetched. Entries
 * pairs each name with a size and a drawing method; Level1Art joins that list with the boss and
 * sea bed entries, and its HalfItem and DoubleItem look pictures up through the same HalfName and
 * DoubleName. Each drawing method paints from back to front: the body inside a shadow scope, then
 * highlights or eyes, and the sign last so that nothing covers it.
 */
using SkiaSharp;

using Reef.Game.Content.Art;
namespace Level1.Art;

/// <summary>
/// The Level 1 board items, 240 px: three "half" looks in cool blues with a big ÷2, one "double" look in
/// gold with ×2. The symbol carries the meaning, colour only repeats it.
/// </summary>
internal static class BoardItemArt
{
    /// <summary>
    /// The shapes below use fixed coordinates meant for this canvas, so changing the size alone
    /// does not scale them.
    /// </summary>
    public const int Size = 240;
    /// <summary>
    /// Bounds HalfName only: another look also needs its own line in Entries and a new range in the
    /// exception text.
    /// </summary>
    public const int HalfCount = 3;
    public const string DoubleName = "grid.double";

    /// <summary>
    /// Look 1 gives "grid.half.1"; -1 or 3 throws here, before a name that was never listed can
    /// reach the art kit.
    /// </summary>
    public static string HalfName(int look) =>
        look is >= 0 and < HalfCount ? $"grid.half.{look}" : throw new ArgumentOutOfRangeException(nameof(look), look, "Half looks are 0 to 2.");

    internal static IEnumerable<ArtEntry> Entries()
    {
        yield return new ArtEntry(HalfName(0), Size, Size, Orb);
        yield return new ArtEntry(HalfName(1), Size, Size, Clam);
        yield return new ArtEntry(HalfName(2), Size, Size, Crab);
        yield return new ArtEntry(DoubleName, Size, Size, Star);
    }

    /// <summary>
    /// Shared by Orb and Star; Clam and Crab call p.Text themselves because their signs differ in
    /// size, colour or last argument.
    /// </summary>
    private static void Symbol(Painter p, string text, float cx, float cy, float size) =>
        p.Text(text, cx, cy, size, SKColors.White, 6f);

    /// <summary>A glass bubble holding the sign.</summary>
    private static void Orb(Painter p)
    {
        using (p.Shadow())
        {
            using var orb = Shapes.Circle(120, 124, 92);
            // The gradient starts up and left of the ball's centre. The ball's far edge lies about
            // 129 px from that start (37 + 92), beyond the radius of 120, so Clamp holds the last
            // colour over the remaining sliver.
            using var glass = SKShader.CreateRadialGradient(new SKPoint(96, 96), 120,
                [Palette.Lighten(Palette.Sky, 0.5f), Palette.Sky, Palette.Mix(Palette.Sky, Palette.Violet, 0.5f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            p.Fill(orb, glass);
            p.Stroke(orb);
        }
        using (var inner = Shapes.Circle(120, 124, 74))
            p.Stroke(inner, 4f, Palette.WithAlpha(SKColors.White, 0.5f));
        p.Gloss(86, 78, 30, 14, 0.8f, -35);
        p.Dot(170, 176, 7, Palette.WithAlpha(SKColors.White, 0.6f));
        Symbol(p, "÷2", 120, 128, 84);
    }

    /// <summary>An open clam whose pearl bears the sign.</summary>
    private static void Clam(Painter p)
    {
        var shell = Palette.Mix(Palette.Sky, Palette.Lilac, 0.45f);
        using (p.Shadow())
        {
            // The two shell halves leave a gap: along the middle the upper one ends at y 120 and
            // the lower one starts at y 140. The pearl, spanning y 70 to 178, is drawn after both
            // and bridges it.
            using var top = new SKPath();
            top.MoveTo(26, 130);
            top.CubicTo(30, 30, 210, 30, 214, 130);
            top.QuadTo(120, 110, 26, 130);
            top.Close();
            p.Piece(top, shell);
            using var bottom = new SKPath();
            bottom.MoveTo(22, 150);
            bottom.QuadTo(120, 130, 218, 150);
            bottom.CubicTo(210, 230, 30, 230, 22, 150);
            bottom.Close();
            p.Piece(bottom, Palette.Darken(shell, 0.1f));
            // The ridges fan out from one point, spread by a fifth: x 60 ends at 48, 120 stays,
            // 180 ends at 192. One path stroked once keeps the translucent lines from darkening
            // where they meet.
            using var ridges = new SKPath();
            foreach (var x in new[] { 60f, 90f, 120f, 150f, 180f })
            {
                ridges.MoveTo(120, 206);
                ridges.LineTo(x + (x - 120) * 0.2f, 168);
            }
            p.Stroke(ridges, 3f, Palette.WithAlpha(Palette.Navy, 0.3f));
            using var pearl = Shapes.Circle(120, 124, 54);
            p.Piece(pearl, Palette.Lighten(Palette.Lilac, 0.4f));
        }
        p.Gloss(102, 100, 18, 9, 0.9f);
        p.Text("÷2", 120, 126, 54, Palette.Navy);
    }

    /// <summary>A little crab whose claws cut things in two.</summary>
    private static void Crab(Painter p)
    {
        var shell = Palette.Mix(Palette.Teal, Palette.Sky, 0.4f);
        using (p.Shadow())
        {
            // Both passes use the same right-hand coordinates; the mirrored one flips them about x
            // 120, so 170 lands on 70. The scope in side ends with each pass, which keeps the flip
            // away from the body.
            foreach (var mirrored in new[] { false, true })
            {
                using var side = mirrored ? p.Mirrored(120) : p.Save();
                for (var i = 0; i < 3; i++)
                {
                    using var leg = new SKPath();
                    leg.MoveTo(170, 160 + i * 14);
                    leg.QuadTo(210, 156 + i * 16, 216 + i * 4, 196 + i * 10);
                    using var thick = Shapes.Thick(leg, 10);
                    p.Piece(thick, Palette.Darken(shell, 0.15f), Painter.ThinOutline);
                }
                using var arm = new SKPath();
                arm.MoveTo(176, 130);
                arm.QuadTo(212, 110, 208, 78);
                using (var thick = Shapes.Thick(arm, 14))
                    p.Piece(thick, shell, Painter.ThinOutline);
                using var claw = new SKPath();
                // The point (208, 58) is the notch between the two pincer tips at (224, 34) and
                // (232, 54).
                claw.MoveTo(182, 80);
                claw.CubicTo(176, 40, 210, 20, 224, 34);
                claw.LineTo(208, 58);
                claw.LineTo(232, 54);
                claw.CubicTo(234, 84, 200, 96, 182, 80);
                claw.Close();
                p.Piece(claw, shell);
            }
            // Drawn after the limbs because their starting points lie inside this oval, which
            // hides the joints.
            using var body = Shapes.Oval(120, 150, 74, 54);
            p.Piece(body, shell);
        }
        CreatureBody.Eye(p, new SKPoint(96, 98), 16, 0f, -0.1f);
        CreatureBody.Eye(p, new SKPoint(144, 98), 16, 0f, -0.1f);
        p.Text("÷2", 120, 156, 58, SKColors.White, 5f);
    }

    /// <summary>A golden star that doubles.</summary>
    private static void Star(Painter p)
    {
        // The glow comes before the shadow scope, so it stays behind the star.
        p.Glow(120, 124, 118, Palette.GoldLight, 0.7f);
        using (p.Shadow())
        {
            using var star = Shapes.Soften(Shapes.Star(120, 128, 108, 58, 5), 16);
            p.Lit(star, Palette.Gold, 0.5f, 0.25f);
            p.Stroke(star);
        }
        p.Gloss(92, 82, 22, 10, 0.8f, -30);
        RingArt.Sparkle(p, 200, 40, 20);
        RingArt.Sparkle(p, 34, 190, 14);
        Symbol(p, "×2", 120, 134, 76);
    }
}
