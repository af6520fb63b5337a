using System.Numerics;
using SkiaSharp;

namespace Reef.Game.Content.Art;

/// <summary>
/// The 23 fish looks of the Level 1 board, 240 px, facing left towards the player. Each carries a round white
/// badge at the top left where the board's number label sits (the label is placed 0.7 units left of and
/// 0.7 units above the fish), so the number reads on every look.
/// </summary>
public static class GridFishArt
{
    public const int Size = 240;
    public const int LookCount = 23;

    /// <summary>The badge centre relative to the picture's centre, in pixels with y up.</summary>
    public static readonly Vector2 BadgeOffset = new(-70f, 70f);
    public const float BadgeRadius = 44f;

    private static readonly SKColor Ink = Palette.Lighten(Palette.Navy, 0.2f);

    internal static readonly FishLook[] Looks =
    [
        new(FishBody.Round, FishTail.Fork, FishPattern.Stripes, Palette.CoralOrange, Palette.White),
        new(FishBody.Long, FishTail.Lyre, FishPattern.TwoTone, Palette.Sky, Palette.Cream),
        new(FishBody.Tall, FishTail.Fan, FishPattern.Stripes, Palette.Gold, Ink),
        new(FishBody.Puffer, FishTail.Fan, FishPattern.Spots, Palette.Lime, Palette.Gold),
        new(FishBody.Teardrop, FishTail.Fork, FishPattern.Scales, Palette.Teal, Palette.GoldLight),
        new(FishBody.Box, FishTail.Fan, FishPattern.Spots, Palette.Gold, Ink),
        new(FishBody.Round, FishTail.Lyre, FishPattern.TwoTone, Palette.Violet, Palette.Lilac),
        new(FishBody.Long, FishTail.Fork, FishPattern.Stripes, Palette.Red, Palette.Cream),
        new(FishBody.Tall, FishTail.Lyre, FishPattern.TwoTone, Palette.CoralPink, Palette.Cream),
        new(FishBody.Puffer, FishTail.Fork, FishPattern.Plain, Palette.Sky, Palette.Cream),
        new(FishBody.Teardrop, FishTail.Fan, FishPattern.Spots, Palette.CoralPink, Palette.Gold),
        new(FishBody.Box, FishTail.Lyre, FishPattern.TwoTone, Palette.Teal, Palette.Lime),
        new(FishBody.Round, FishTail.Fan, FishPattern.Scales, Palette.Gold, Palette.CoralOrange),
        new(FishBody.Long, FishTail.Fan, FishPattern.Spots, Palette.Weed, Palette.Lime),
        new(FishBody.Tall, FishTail.Fork, FishPattern.Scales, Palette.Violet, Palette.CoralPink),
        new(FishBody.Puffer, FishTail.Lyre, FishPattern.Stripes, Palette.CoralOrange, Palette.Cream),
        new(FishBody.Teardrop, FishTail.Lyre, FishPattern.TwoTone, Palette.Red, Palette.Gold),
        new(FishBody.Box, FishTail.Fork, FishPattern.Stripes, Palette.Sky, Palette.White),
        new(FishBody.Round, FishTail.Fork, FishPattern.Spots, Palette.Teal, Palette.Cream),
        new(FishBody.Long, FishTail.Lyre, FishPattern.Scales, Palette.Lilac, Palette.Sky),
        new(FishBody.Tall, FishTail.Fan, FishPattern.Plain, Palette.Lime, Palette.Teal),
        new(FishBody.Teardrop, FishTail.Fork, FishPattern.Stripes, Palette.Orange, Ink),
        new(FishBody.Round, FishTail.Lyre, FishPattern.Plain, Palette.CoralPink, Palette.Lilac),
    ];

    public static string Name(int look) =>
        look is >= 0 and < LookCount ? $"grid.fish.{look}" : throw new ArgumentOutOfRangeException(nameof(look), look, "Board fish looks are 0 to 22.");

    internal static IEnumerable<ArtEntry> Entries()
    {
        for (var i = 0; i < LookCount; i++)
        {
            var look = Looks[i];
            yield return new ArtEntry(Name(i), Size, Size, p =>
            {
                FishPainter.Draw(p, look);
                Badge(p, Size / 2f + BadgeOffset.X, Size / 2f - BadgeOffset.Y, BadgeRadius);
            });
        }
    }

    /// <summary>The white number badge: a soft shadow, a pale inner ring and the navy outline.</summary>
    internal static void Badge(Painter p, float cx, float cy, float r)
    {
        using var disc = Shapes.Circle(cx, cy, r);
        using (p.Shadow(new SKRect(cx - r - 8, cy - r - 8, cx + r + 8, cy + r + 12), 4f, 3f, 0.3f))
            p.Vertical(disc, SKColors.White, new SKColor(0xE4, 0xF0, 0xFA));
        using var rim = Shapes.Circle(cx, cy, r - 7);
        p.Stroke(rim, 2.5f, Palette.WithAlpha(Palette.Sky, 0.55f));
        p.Stroke(disc, Painter.ThinOutline);
    }
}
