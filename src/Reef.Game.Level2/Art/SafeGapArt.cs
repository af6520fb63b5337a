using Reef.Game.Content.Art;
using SkiaSharp;

namespace Level2.Art;

/// <summary>
/// The sign of the column that stops short: a gold lip under its top brick, light falling from it into the
/// gap, and two chevrons pointing down to where the fish should stand. The chevrons carry the sign by shape,
/// so it reads without its colour too. The picture is stretched to the column's width and the gap's height.
/// </summary>
internal static class SafeGapArt
{
    public const string Name = "level2.safe";
    public const int Width = 128;
    public const int Height = 256;

    /// <summary>The lip's height in the picture, from its top edge.</summary>
    const float Lip = 22f;

    internal static IEnumerable<ArtEntry> Entries()
    {
        yield return new ArtEntry(Name, Width, Height, Paint);
    }

    static void Paint(Painter p)
    {
        const float inset = 6f;
        using (var beam = Shapes.Polygon(new SKPoint(inset, Lip), new SKPoint(Width - inset, Lip), new SKPoint(Width - inset * 2f, Height), new SKPoint(inset * 2f, Height)))
            p.Vertical(beam, Palette.WithAlpha(Palette.GoldLight, 0.75f), Palette.WithAlpha(Palette.Gold, 0.05f));
        using (var lip = Shapes.RoundRect(new SKRect(inset, 3f, Width - inset, Lip), 8f))
        {
            p.Lit(lip, Palette.Gold);
            p.Stroke(lip, 4f, Palette.Navy);
        }
        foreach (var y in new[] { 62f, 104f })
        {
            using var chevron = Shapes.Polygon(
                new SKPoint(p.CX - 30f, y), new SKPoint(p.CX, y + 26f), new SKPoint(p.CX + 30f, y),
                new SKPoint(p.CX + 30f, y + 14f), new SKPoint(p.CX, y + 40f), new SKPoint(p.CX - 30f, y + 14f));
            p.Piece(chevron, Palette.Gold, 4f);
        }
    }
}
