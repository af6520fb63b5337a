using Reef.Game.Content.Art;
using SkiaSharp;

namespace Level1.Art;

/// <summary>Level 1 in a nutshell, drawn into the water window of its menu button.</summary>
internal static class Level1Thumbnail
{
    /// <summary>The fish grid: numbered fish around the player, the boss among them.</summary>
    public static void Draw(Painter p, SKRect w)
    {
        string[] numbers = ["16", "2", "8", "1", "4", "32", "64", "9", "3"];
        for (var i = 0; i < 9; i++)
        {
            var x = w.Left + 118 + i % 3 * 70;
            var y = w.Top + 66 + i / 3 * 86;
            var look = GridFishArt.Looks[(i * 5 + 2) % GridFishArt.LookCount];
            const float s = 0.34f;
            using (p.Centred(x, y, GridFishArt.Size, GridFishArt.Size, s))
            {
                FishPainter.Draw(p, look);
                GridFishArt.Badge(p, 50, 50, GridFishArt.BadgeRadius);
                p.Text(numbers[i], 50, 51, 48, Palette.Navy, maxWidth: 76);
            }
        }
        LevelThumbnailArt.Character(p, "Monkey", w.Left + 50, w.Top + 190, 0.36f);
    }
}
