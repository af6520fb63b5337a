using Reef.Game.Content.Art;
using SkiaSharp;

namespace Level6.Art;

/// <summary>Level 6 in a nutshell, drawn into the water window of its menu button.</summary>
internal static class Level6Thumbnail
{
    /// <summary>A corner of Level 6's honeycomb: tinted cells, a token of each kind, and a chain of moons picked out in gold.</summary>
    public static void Draw(Painter p, SKRect w)
    {
        const float r = 40f;
        const float cellScale = r / 88f;
        const float tokenScale = cellScale * 0.92f;
        var inner = r * MathF.Sqrt(3) / 2f;
        int[] kinds = [0, 3, 1, 4, 2, 3, 0, 1, 4, 3, 2, 0, 1, 3, 4, 2];
        int[] chain = [1, 5, 9, 13];
        var (tr, tg, tb, ta) = HexArt.RestingTint;
        var resting = new SKColor((byte)(tr * 255), (byte)(tg * 255), (byte)(tb * 255), (byte)(ta * 255));
        // The corner cell under the number badge stays open water.
        const int first = 1;
        var centres = new SKPoint[kinds.Length];
        for (var i = first; i < kinds.Length; i++)
        {
            var (col, row) = (i / 4, i % 4);
            var centre = new SKPoint(w.Left + 48 + col * r * 1.5f, w.Top + 40 + row * inner * 2 + col % 2 * inner);
            centres[i] = centre;
            using (p.Tinted(chain.Contains(i) ? Palette.Gold : resting))
            using (p.Centred(centre.X, centre.Y, HexArt.CellWidth, HexArt.CellHeight, cellScale))
                HexArt.Cell(p);
        }
        for (var i = first; i < kinds.Length; i++)
        {
            using (p.Centred(centres[i].X, centres[i].Y, HexArt.BlockSize, HexArt.BlockSize, tokenScale))
                HexArt.Token(p, kinds[i]);
        }
        using var link = new SKPath();
        link.AddPoly([.. chain.Select(i => centres[i])], close: false);
        p.Stroke(link, 7f, Palette.Navy);
        p.Stroke(link, 4f, Palette.Gold);
        var end = centres[chain[^1]];
        using var finger = Shapes.Circle(end.X + 16, end.Y + 18, 13);
        p.Piece(finger, new SKColor(0xFF, 0xD9, 0xB5), 3f);
    }
}
