using Reef.Game.Content.Art;
using SkiaSharp;

namespace Level5.Art;

/// <summary>
/// The six tunnel rides: a glass bubble drawn over the chosen character, each with its own trim colour and
/// its own emblem, so they tell apart by shape as well as by colour. The glass is see-through.
/// </summary>
internal static class RideArt
{
    public const int Count = 6;
    public const int Size = 128;

    static readonly SKColor[] Trims = [Palette.Sky, Palette.CoralPink, Palette.Teal, Palette.Gold, Palette.Violet, Palette.Orange];

    public static string Name(int ride) =>
        ride is >= 0 and < Count ? $"tunnel.ride.{ride}" : throw new ArgumentOutOfRangeException(nameof(ride), ride, "Rides are 0 to 5.");

    public static IEnumerable<ArtEntry> Entries()
    {
        for (var i = 0; i < Count; i++)
        {
            var ride = i;
            yield return new ArtEntry(Name(ride), Size, Size, p => Draw(p, ride));
        }
    }

    /// <summary>Ride <paramref name="ride"/>'s bubble in its <see cref="Size"/> square.</summary>
    internal static void Draw(Painter p, int ride)
    {
        const float c = Size / 2f, r = Size / 2f - 8f;
        var trim = Trims[ride];
        using (var glass = Shapes.Circle(c, c, r))
        {
            using var shine = SKShader.CreateRadialGradient(new SKPoint(c, c), r,
                [SKColors.White.WithAlpha(0), Palette.WithAlpha(Palette.Lighten(trim, 0.5f), 0.18f), Palette.WithAlpha(trim, 0.5f)],
                [0f, 0.7f, 1f], SKShaderTileMode.Clamp);
            p.Fill(glass, shine);
            p.Stroke(glass, 7f, trim);
            p.Stroke(glass, 3f, Palette.Navy);
        }
        p.Gloss(c - 24f, c - 26f, 18f, 9f, 0.75f, -35f);
        p.Dot(c + 28f, c + 22f, 4f, Palette.WithAlpha(SKColors.White, 0.6f));
        using var badge = Shapes.Circle(c, c + r - 4f, 15f);
        p.Flat(badge, Palette.Cream, 3f);
        using var emblem = Emblem(ride, c, c + r - 4f);
        p.Flat(emblem, trim, 2.5f);
    }

    static SKPath Emblem(int ride, float cx, float cy) => ride switch
    {
        0 => Shapes.Circle(cx, cy, 8f),
        1 => Shapes.Star(cx, cy, 11f, 5f, 5),
        2 => Shapes.Regular(cx, cy, 10f, 4, 0f),
        3 => Shapes.Regular(cx, cy + 1f, 11f, 3, -90f),
        4 => Shapes.Regular(cx, cy, 10f, 6, 0f),
        _ => Shapes.Star(cx, cy, 11f, 6f, 8),
    };
}
