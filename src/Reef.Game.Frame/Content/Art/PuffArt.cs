using SkiaSharp;

namespace Reef.Game.Content.Art;

/// <summary>
/// A cartoon dust puff for brawls and bursts: three overlapping round lobes in cream with the navy outline,
/// lit from the top left, so a handful of them reads as the classic fight cloud.
/// </summary>
internal static class PuffArt
{
    public const string Name = "particle.puff";
    public const int Size = 96;

    public static IEnumerable<ArtEntry> Entries()
    {
        yield return new ArtEntry(Name, Size, Size, Puff);
    }

    private static void Puff(Painter p)
    {
        using var cloud = Shapes.Union(Shapes.Circle(38, 54, 26), Shapes.Circle(60, 50, 24), Shapes.Circle(48, 34, 22));
        p.Lit(cloud, Palette.Cream, 0.5f, 0.18f);
        p.Stroke(cloud, Painter.ThinOutline, Palette.WithAlpha(Palette.Navy, 0.85f));
        p.Gloss(40, 30, 9, 5, 0.7f, -30);
    }
}
