using System.Numerics;
using SkiaSharp;

using Reef.Game.Content.Art;
namespace Level1.Art;

/// <summary>
/// The sand below the sea floor's surface: it carries on from the bottom colour of the sand picture and darkens
/// with depth, so the bottom row never shows open water under the floor. It hangs from its top edge.
/// </summary>
public static class SeaBedArt
{
    public const string Name = "grid.seabed";
    public const int Width = 64;
    public const int Height = 256;
    static readonly Vector2 Top = new(0.5f, 1f);

    internal static IEnumerable<ArtEntry> Entries()
    {
        yield return new ArtEntry(Name, Width, Height, Top, Draw);
    }

    private static void Draw(Painter p)
    {
        using var all = Shapes.RoundRect(new SKRect(0, 0, p.Width, p.Height), 0);
        p.Vertical(all, Palette.SandShade, Palette.Darken(Palette.SandShade, 0.25f));
    }
}
