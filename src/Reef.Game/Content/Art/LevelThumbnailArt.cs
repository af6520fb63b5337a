using Reef.Game.Levels;
using SkiaSharp;

namespace Reef.Game.Content.Art;

/// <summary>
/// The pictures on the six level buttons of the menu, 360 px: each mini-game in a nutshell (drawn by the
/// level itself), in its own water tint, with the level's number in a gold badge as a cue that does not
/// rely on the picture.
/// </summary>
internal static class LevelThumbnailArt
{
    public const int Size = 360;
    public const int LevelCount = 6;

    public static string Name(int level) =>
        level is >= 1 and <= LevelCount ? $"menu.level.{level}" : throw new ArgumentOutOfRangeException(nameof(level), level, "Levels are 1 to 6.");

    public static IEnumerable<ArtEntry> Entries()
    {
        for (var level = 1; level <= LevelCount; level++)
        {
            var l = level;
            yield return new ArtEntry(Name(level), Size, Size, p => Frame(p, l, window =>
            {
                Scene(p, l, window);
                Number(p, l);
            }));
        }
    }

    /// <summary>The button frame: cream card, a water window in the level's tint, and what goes in it.</summary>
    public static void Frame(Painter p, int level, Action<SKRect> content)
    {
        var rect = new SKRect(8, 6, p.Width - 8, p.Height - 14);
        PanelArt.Card(p, rect, Palette.Cream, PanelArt.PanelCorner, Painter.Outline);
        var window = new SKRect(rect.Left + 18, rect.Top + 18, rect.Right - 18, rect.Bottom - 18);
        using var pane = Shapes.RoundRect(window, 24);
        var (top, bottom) = SceneryArt.Water(level);
        p.Vertical(pane, Palette.Lighten(top, 0.1f), bottom);
        using (p.Clip(pane))
        {
            using var ray = Shapes.Polygon(new(window.Left + 60, window.Top), new(window.Left + 120, window.Top),
                new(window.Left + 60, window.Bottom), new(window.Left - 30, window.Bottom));
            p.Fill(ray, Palette.WithAlpha(SKColors.White, 0.1f));
            content(window);
        }
        p.Stroke(pane, Painter.ThinOutline);
    }

    /// <summary>The level's own picture of itself (its catalogue entry's), in the window <paramref name="w"/>.</summary>
    public static void Scene(Painter p, int level, SKRect w) => LevelCatalog.ForNumber(level).Thumbnail?.Invoke(p, w);

    private static void Number(Painter p, int level)
    {
        using var badge = Shapes.Circle(54, 52, 26);
        using (p.Shadow(4f, 3f))
            p.Piece(badge, Palette.Gold, Painter.ThinOutline);
        p.Text(level.ToString(System.Globalization.CultureInfo.InvariantCulture), 54, 53, 32, Palette.Navy);
    }

    /// <summary>A character of the shop drawn centred on (<paramref name="cx"/>, <paramref name="cy"/>) at <paramref name="scale"/>.</summary>
    public static void Character(Painter p, string name, float cx, float cy, float scale)
    {
        // The character's body sits at (138, 140) of its picture, a little off the picture's middle.
        using (p.Centred(cx, cy, 2 * 138f, 2 * 140f, scale))
            CharacterArt.Draw(p, name);
    }
}
