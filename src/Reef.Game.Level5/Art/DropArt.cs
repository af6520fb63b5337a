using Reef.Game.Content.Art;
using SkiaSharp;

namespace Level5.Art;

/// <summary>The drop to pick in the tunnel: a gold teardrop with a wet shine, bright on the turquoise water.</summary>
internal static class DropArt
{
    public const string Name = "tunnel.drop";
    public const int Size = 80;

    public static IEnumerable<ArtEntry> Entries()
    {
        yield return new ArtEntry(Name, Size, Size, Draw);
    }

    /// <summary>The drop in its <see cref="Size"/> square.</summary>
    internal static void Draw(Painter p)
    {
        p.Glow(40, 46, 38, Palette.GoldLight, 0.5f);
        using (p.Shadow(dy: 3f, blur: 3f))
        {
            using var drop = new SKPath();
            drop.MoveTo(40, 8);
            drop.CubicTo(48, 24, 64, 36, 64, 50);
            drop.CubicTo(64, 64, 53, 74, 40, 74);
            drop.CubicTo(27, 74, 16, 64, 16, 50);
            drop.CubicTo(16, 36, 32, 24, 40, 8);
            drop.Close();
            p.Piece(drop, Palette.Gold, Painter.ThinOutline);
        }
        p.Gloss(32, 46, 7, 12, 0.8f, 20f);
        p.Dot(50, 60, 3f, Palette.WithAlpha(SKColors.White, 0.6f));
    }
}
