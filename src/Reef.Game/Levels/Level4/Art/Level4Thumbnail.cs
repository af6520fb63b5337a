/*
 * Paints four mossy ledges with a character, an urchin and a column of rings among them. Positions
 * are fractions of the window, while sizes are fixed, so a different window spreads the pieces
 * without scaling them. The ledges go down first and the rest is painted over them.
 */
using Reef.Game.Content.Art;
using SkiaSharp;

namespace Level4.Art;

/// <summary>Level 4 in a nutshell, drawn into the water window of its menu button.</summary>
internal static class Level4Thumbnail
{
    /// <summary>Ledges going down, the character on one, an urchin and rings below.</summary>
    public static void Draw(Painter p, SKRect w)
    {
        var slabs = new[] { (0.15f, 0.2f), (0.55f, 0.42f), (0.1f, 0.66f), (0.5f, 0.9f) };
        foreach (var (fx, fy) in slabs)
        {
            var rect = new SKRect(w.Left + w.Width * fx, w.Top + w.Height * fy, w.Left + w.Width * fx + 130, w.Top + w.Height * fy + 28);
            using var slab = Shapes.RoundRect(rect, 14);
            p.Piece(slab, Palette.Mix(Palette.Sand, Palette.SandShade, 0.3f), Painter.ThinOutline);
            // Painted after the slab, the moss covers its upper edge, from 4 above to 10 below.
            using var moss = Shapes.RoundRect(new SKRect(rect.Left + 4, rect.Top - 4, rect.Right - 4, rect.Top + 10), 7);
            p.Flat(moss, Palette.Weed, 3f);
        }
        // Stands over the second ledge, which starts at 0.55 across and 0.42 down; move both
        // together.
        LevelThumbnailArt.Character(p, "Ninja", w.Left + w.Width * 0.62f, w.Top + w.Height * 0.3f, 0.3f);
        using (var urchin = Shapes.Soften(Shapes.Star(w.Left + w.Width * 0.32f, w.Top + w.Height * 0.58f, 28, 16, 12), 2))
            p.Piece(urchin, Palette.Violet, Painter.ThinOutline);
        CreatureBody.Eye(p, new SKPoint(w.Left + w.Width * 0.32f - 7, w.Top + w.Height * 0.58f), 7, 0f, 0f);
        CreatureBody.Eye(p, new SKPoint(w.Left + w.Width * 0.32f + 7, w.Top + w.Height * 0.58f), 7, 0f, 0f);
        foreach (var fy in new[] { 0.52f, 0.6f, 0.68f })
            RingArt.Ring(p, w.Left + w.Width * 0.8f, w.Top + w.Height * fy, 11, 3f, sparkle: false);
    }
}
