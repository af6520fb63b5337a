using System.Globalization;
using Frame;
using Reef.Game.Content.Art;
using SkiaSharp;

namespace MainMenu.Scene;

/// <summary>
/// The faces of the level buttons, one set per mini-game of the catalogue: its picture (drawn by the level
/// itself) with its number in a gold badge as a cue that does not rely on the picture, the veiled face of a
/// level not in the build yet, and for a level with a price its locked face with the price in rings.
/// </summary>
internal static class LevelButtonArt
{
    const int Size = LevelThumbnailArt.Size;

    public static string Name(int level) => "menu.level." + Digits(level);

    public static string SoonName(int level) => "menu.level.soon." + Digits(level);

    public static string PriceName(int level) => "menu.price.level." + Digits(level);

    public static IEnumerable<ArtEntry> Entries(IEnumerable<LevelEntry> levels)
    {
        foreach (var level in levels)
        {
            yield return new ArtEntry(Name(level.Number), Size, Size, p => LevelThumbnailArt.Frame(p, level.Number, window =>
            {
                Scene(p, level, window);
                Number(p, level.Number);
            }));
            yield return new ArtEntry(SoonName(level.Number), Size, Size, p => ComingSoon(p, level));
            if (level.Price > 0)
                yield return new ArtEntry(PriceName(level.Number), Size, Size, p => Price(p, level));
        }
    }

    static string Digits(int level) => level.ToString(CultureInfo.InvariantCulture);

    static void Scene(Painter p, LevelEntry level, SKRect window) => level.Thumbnail?.Invoke(p, window);

    static void Number(Painter p, int level)
    {
        using var badge = Shapes.Circle(54, 52, 26);
        using (p.Shadow(4f, 3f))
            p.Piece(badge, Palette.Gold, Painter.ThinOutline);
        p.Text(Digits(level), 54, 53, 32, Palette.Navy);
    }

    /// <summary>The face of a level that is not in the game yet: its picture veiled and a "SOON" tag where a price would be.</summary>
    static void ComingSoon(Painter p, LevelEntry level)
    {
        LevelThumbnailArt.Frame(p, level.Number, window =>
        {
            Scene(p, level, window);
            using var veil = Shapes.RoundRect(window, 0);
            p.Fill(veil, Palette.WithAlpha(Palette.Navy, 0.6f));
            var rect = new SKRect(window.Left + 40, window.MidY - 44, window.Right - 40, window.MidY + 44);
            using var tag = Shapes.RoundRect(rect, rect.Height / 2);
            using (p.Shadow())
                p.Vertical(tag, Palette.Lighten(Palette.Teal, 0.2f), Palette.Darken(Palette.Teal, 0.1f));
            p.Stroke(tag, Painter.ThinOutline);
            p.Text("SOON", rect.MidX, rect.MidY + 2, rect.Height * 0.56f, SKColors.White, 5f, maxWidth: rect.Width - 40);
        });
    }

    /// <summary>The locked face of a level with a price: its picture veiled, a lock and the price in rings.</summary>
    static void Price(Painter p, LevelEntry level)
    {
        LevelThumbnailArt.Frame(p, level.Number, window =>
        {
            Scene(p, level, window);
            using var veil = Shapes.RoundRect(window, 0);
            p.Fill(veil, Palette.WithAlpha(Palette.Navy, 0.5f));
            using (p.Moved(window.MidX - 72, window.MidY - 120, 1.5f))
                IconArt.Lock(p);
            MenuArt.PriceTag(p, new SKRect(window.Left + 30, window.Bottom - 104, window.Right - 30, window.Bottom - 24), Digits(level.Price));
        });
    }
}
