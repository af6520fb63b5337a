/*
 * Offers three pictures as entries that pair a name and a pixel size with a drawing method.
 * Level3Art gathers the entries and fetches the sprites by the same names, while Level3Thumbnail
 * calls the drawing methods directly on a scaled painter. Each method therefore draws in its own
 * picture's pixels and keeps nothing between calls.
 */
using SkiaSharp;
using Reef.Game.Content.Art;

namespace Level3.Art;

/// <summary>
/// The turning arm: a coral stalk with gold bands from one character to the other, the shell whirl that
/// turns at its middle, and the faint dotted track the characters ride on.
/// </summary>
internal static class ArmArt
{
    public const string ArmName = "level3.arm";
    public const string WhirlName = "level3.whirl";
    public const string OrbitName = "level3.orbit";

    public const int ArmWidth = 64;
    public const int ArmLength = 960;
    public const int WhirlSize = 240;
    public const int OrbitSize = 960;

    internal static IEnumerable<ArtEntry> Entries()
    {
        yield return new ArtEntry(ArmName, ArmWidth, ArmLength, Arm);
        yield return new ArtEntry(WhirlName, WhirlSize, WhirlSize, Whirl);
        yield return new ArtEntry(OrbitName, OrbitSize, OrbitSize, Orbit);
    }

    internal static void Arm(Painter p)
    {
        var stalk = Palette.Mix(Palette.CoralPink, Palette.Violet, 0.35f);
        using (p.Shadow())
        {
            // The stalk is 36 px wide and its corner radius 18, so both ends are half circles.
            using var rod = Shapes.RoundRect(new SKRect(14, 8, ArmWidth - 14, ArmLength - 8), 18);
            using var shade = SKShader.CreateLinearGradient(new SKPoint(14, 0), new SKPoint(ArmWidth - 14, 0),
                [Palette.Lighten(stalk, 0.35f), stalk, Palette.Darken(stalk, 0.25f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            p.Fill(rod, shade);
            p.Stroke(rod, Painter.ThinOutline);
        }
        // Bands start at 80, 180 and so on up to 880, nine in all, each reaching 4 px past the
        // stalk on both sides.
        for (var y = 80f; y < ArmLength - 60; y += 100f)
        {
            using var band = Shapes.RoundRect(new SKRect(10, y, ArmWidth - 10, y + 16), 8);
            p.Piece(band, Palette.Gold, 3f);
        }
        p.Line(24, 30, 24, ArmLength - 30, 4f, Palette.WithAlpha(SKColors.White, 0.35f));
    }

    internal static void Whirl(Painter p)
    {
        const float c = WhirlSize / 2f;
        p.Glow(c, c, c, Palette.Lilac, 0.45f);
        using (p.Shadow())
        {
            using var shell = Shapes.Circle(c, c, 70);
            p.Piece(shell, Palette.Lighten(Palette.Lilac, 0.2f));
        }
        using var spiral = new SKPath();
        for (var i = 0; i <= 80; i++)
        {
            var t = i / 80f;
            // Two full turns in 80 steps of 9 degrees, while the radius grows from 6 to 64 and so
            // stays inside the shell's 70.
            var pt = Shapes.OnCircle(c, c, 6 + t * 58, t * 720f);
            if (i == 0) spiral.MoveTo(pt); else spiral.LineTo(pt);
        }
        p.Stroke(spiral, 7f, Palette.Violet);
        p.Stroke(spiral, 3f, Palette.WithAlpha(SKColors.White, 0.5f));
        p.Gloss(c - 26, c - 30, 20, 10, 0.6f);
        p.Dot(c, c, 9, Palette.Gold);
    }

    internal static void Orbit(Painter p)
    {
        // Level3Thumbnail repeats the 14 px inset to fit this track to its arm's reach, so both
        // must change together.
        const float c = OrbitSize / 2f, r = OrbitSize / 2f - 14f;
        using (var track = Shapes.Circle(c, c, r))
            p.Stroke(track, 12f, Palette.WithAlpha(SKColors.White, 0.3f));
        // 72 dots at 5 degrees close the circle, and the even count keeps large and small
        // alternating across the seam.
        for (var i = 0; i < 72; i++)
        {
            var pt = Shapes.OnCircle(c, c, r, i * 5f);
            p.Dot(pt.X, pt.Y, i % 2 == 0 ? 5f : 3f, Palette.WithAlpha(SKColors.White, i % 2 == 0 ? 0.45f : 0.25f));
        }
    }
}
