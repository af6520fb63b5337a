using Reef.Game.Content.Art;
using SkiaSharp;

namespace Level4.Art;

/// <summary>Level 4 in a nutshell, drawn into the water window of its menu button.</summary>
internal static class Level4Thumbnail
{
    /// <summary>Ledges going down under the spikes, one of them sliding, the character on one, an urchin and rings below.</summary>
    public static void Draw(Painter p, SKRect w)
    {
        const float ledge = 130f / PieceArt.PlatformWidth;
        var slabs = new[] { (0.15f, 0.2f, false), (0.55f, 0.42f, false), (0.1f, 0.66f, true), (0.5f, 0.9f, false) };
        foreach (var (fx, fy, sliding) in slabs)
        {
            // The ledge's weed rim, where a character stands, lies 16 px down its picture.
            using (p.Moved(w.Left + w.Width * fx - 8 * ledge, w.Top + w.Height * fy - 16 * ledge, ledge))
                PieceArt.Platform(p, sliding);
        }
        var spikes = w.Width / 1080f;
        using (p.Moved(w.Left, w.Top - 40 * spikes, spikes))
            PieceArt.Spikes(p);
        LevelThumbnailArt.Character(p, "Ninja", w.Left + w.Width * 0.62f, w.Top + w.Height * 0.3f, 0.3f);
        using (var urchin = Shapes.Soften(Shapes.Star(w.Left + w.Width * 0.32f, w.Top + w.Height * 0.58f, 28, 16, 12), 2))
            p.Piece(urchin, Palette.Violet, Painter.ThinOutline);
        CreatureBody.Eye(p, new SKPoint(w.Left + w.Width * 0.32f - 7, w.Top + w.Height * 0.58f), 7, 0f, 0f);
        CreatureBody.Eye(p, new SKPoint(w.Left + w.Width * 0.32f + 7, w.Top + w.Height * 0.58f), 7, 0f, 0f);
        foreach (var fy in new[] { 0.52f, 0.6f, 0.68f })
            RingArt.Ring(p, w.Left + w.Width * 0.8f, w.Top + w.Height * fy, 11, 3f, sparkle: false);
    }
}
