using SkiaSharp;

namespace Reef.Game.Content.Art;

/// <summary>
/// What the pictures on the menu's level buttons are drawn with, 360 px: the card and its water window in the
/// level's tint, and the shop's characters placed in it. Each level draws itself into the window; the menu puts
/// the pictures together.
/// </summary>
internal static class LevelThumbnailArt
{
    public const int Size = 360;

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

    /// <summary>A character of the shop drawn centred on (<paramref name="cx"/>, <paramref name="cy"/>) at <paramref name="scale"/>.</summary>
    public static void Character(Painter p, string name, float cx, float cy, float scale)
    {
        // The character's body sits at (138, 140) of its picture, a little off the picture's middle.
        using (p.Centred(cx, cy, 2 * 138f, 2 * 140f, scale))
            CharacterArt.Draw(p, name);
    }
}
