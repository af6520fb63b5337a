using SkiaSharp;
using Reef.Game.Content.Art;

namespace Level2.Art;

/// <summary>
/// The reef masonry of the Level 2 bricks on one 512 × 256 sheet: eight long stones (128 × 64), eight short
/// ones (64 × 64), each set in the dark mortar that fills its cell, and seven tufts of coral and weed that
/// grow on a ledge (64 × 64, standing on their bottom edge). A brick lays these out at their own proportions
/// for whatever size it is, so no stone is ever stretched along the brick.
/// </summary>
internal static class StoneArt
{
    public const string Name = "level2.stones";
    public const int Width = 512;
    public const int Height = 256;

    /// <summary>Pixels of one module: a short stone is one module square, a long one two modules wide.</summary>
    public const int Module = 64;

    public const int LongCount = 8;
    public const int ShortCount = 8;
    public const int TuftCount = 7;

    /// <summary>The mortar: dark teal rock, read as the shadow between the stones.</summary>
    internal static readonly SKColor Mortar = new(0x0C, 0x3A, 0x42);

    /// <summary>Sandstone, weathered teal-grey and coral rock, so the columns read as a reef, not a wall.</summary>
    internal static readonly SKColor[] Rocks =
    [
        new(0xC9, 0xB2, 0x8A), new(0x8F, 0xB5, 0xAE), new(0xD9, 0xA0, 0x8C), new(0xA9, 0xBF, 0xA0),
        new(0xB8, 0xA6, 0x92), new(0x7E, 0xA8, 0xB0), new(0xE0, 0xBE, 0x98), new(0x9C, 0xB8, 0x9A),
    ];

    internal static IEnumerable<ArtEntry> Entries()
    {
        yield return new ArtEntry(Name, Width, Height, Paint);
    }

    /// <summary>The pixel rectangle of long stone <paramref name="look"/>, from the top left.</summary>
    public static SKRectI Long(int look) => SKRectI.Create(look % 4 * 2 * Module, look / 4 * Module, 2 * Module, Module);

    public static SKRectI Short(int look) => SKRectI.Create(look * Module, 2 * Module, Module, Module);

    public static SKRectI Tuft(int look) => SKRectI.Create(look * Module, 3 * Module, Module, Module);

    static void Paint(Painter p)
    {
        for (var i = 0; i < LongCount; i++)
            Stone(p, Long(i), Rocks[i], i);
        for (var i = 0; i < ShortCount; i++)
            Stone(p, Short(i), Rocks[(i + 3) % Rocks.Length], i + LongCount);
        for (var i = 0; i < TuftCount; i++)
            Growth(p, Tuft(i), i);
    }

    /// <summary>
    /// A rounded, lit stone with the thin outline, some pits and, on every other one, a little life, set in the
    /// mortar that fills the rest of its cell: a brick is one layer of cells, with nothing drawn beneath them.
    /// </summary>
    internal static void Stone(Painter p, SKRectI cell, SKColor rock, int seed)
    {
        using (var bed = Shapes.RoundRect(new SKRect(cell.Left, cell.Top, cell.Right, cell.Bottom), 0))
            p.Fill(bed, Mortar);
        var r = new SKRect(cell.Left + 3, cell.Top + 3, cell.Right - 3, cell.Bottom - 3);
        using (var stone = Shapes.RoundRect(r, 14))
        {
            p.Lit(stone, rock, 0.35f, 0.3f);
            p.Stroke(stone, Painter.ThinOutline, Palette.Darken(Mortar, 0.2f));
            using var clip = p.Clip(stone);
            // The lower edge in shade, as if the light came from above the water.
            using var shade = Shapes.RoundRect(new SKRect(r.Left, r.Bottom - r.Height * 0.28f, r.Right, r.Bottom + 8), 10);
            p.Fill(shade, Palette.WithAlpha(Palette.Darken(rock, 0.5f), 0.35f));
        }
        var pits = 2 + seed % 3;
        for (var i = 0; i < pits; i++)
            p.Dot(p.Range(r.Left + 10, r.Right - 10), p.Range(r.Top + 12, r.Bottom - 14), p.Range(2f, 4f), Palette.WithAlpha(Palette.Darken(rock, 0.45f), 0.55f));
        p.Gloss(r.Left + r.Width * 0.3f, r.Top + 12, r.Width * 0.18f, 5, 0.35f, -8);
        switch (seed % 4)
        {
            case 1:
                Barnacles(p, r);
                break;
            case 3:
                Moss(p, r);
                break;
        }
    }

    static void Barnacles(Painter p, SKRect r)
    {
        var x = p.Range(r.Left + 14, r.Right - 18);
        foreach (var (dx, dy, size) in new[] { (0f, 0f, 6f), (9f, 3f, 4.5f), (4f, -7f, 3.5f) })
        {
            using var shell = Shapes.Circle(x + dx, r.Bottom - 12 + dy, size);
            p.Piece(shell, Palette.Cream, 2f);
            p.Dot(x + dx, r.Bottom - 12 + dy, size * 0.35f, Palette.Navy);
        }
    }

    static void Moss(Painter p, SKRect r)
    {
        using var moss = new SKPath();
        moss.MoveTo(r.Left + 6, r.Top + 4);
        var step = (r.Width - 12) / 6f;
        for (var i = 1; i <= 6; i++)
            moss.QuadTo(r.Left + 6 + step * (i - 0.5f), r.Top + 10 + (i % 2) * 5, r.Left + 6 + step * i, r.Top + 4);
        moss.LineTo(r.Right - 6, r.Top + 2);
        moss.LineTo(r.Left + 6, r.Top + 2);
        moss.Close();
        p.Flat(moss, Palette.Weed, 2f);
    }

    /// <summary>Coral and weed on a ledge, standing on the bottom of the cell, each tuft its own kind.</summary>
    internal static void Growth(Painter p, SKRectI cell, int look)
    {
        var baseY = cell.Bottom - 2f;
        var cx = cell.Left + cell.Width / 2f;
        switch (look % 4)
        {
            case 0:
                Blades(p, cx, baseY, Palette.Weed);
                break;
            case 1:
                Knobs(p, cx, baseY, Palette.CoralPink);
                break;
            case 2:
                Fan(p, cx, baseY, Palette.CoralOrange);
                break;
            default:
                Knobs(p, cx, baseY, Palette.Lilac);
                break;
        }
    }

    static void Blades(Painter p, float cx, float baseY, SKColor colour)
    {
        foreach (var (dx, height, lean) in new[] { (-12f, 40f, -8f), (0f, 54f, 4f), (12f, 36f, 10f) })
        {
            using var blade = new SKPath();
            blade.MoveTo(cx + dx - 4, baseY);
            blade.QuadTo(cx + dx + lean * 0.3f, baseY - height * 0.6f, cx + dx + lean, baseY - height);
            blade.QuadTo(cx + dx + lean * 0.3f + 4, baseY - height * 0.5f, cx + dx + 4, baseY);
            blade.Close();
            p.Piece(blade, colour, 2.5f);
        }
    }

    static void Knobs(Painter p, float cx, float baseY, SKColor colour)
    {
        foreach (var (dx, height, r) in new[] { (-13f, 24f, 7f), (2f, 38f, 8f), (15f, 28f, 6.5f) })
        {
            using var line = Line(cx + dx, baseY, cx + dx * 0.8f, baseY - height);
            using var stalk = Shapes.Thick(line, r * 1.2f);
            p.Piece(stalk, colour, 2.5f);
            using var tip = Shapes.Circle(cx + dx * 0.8f, baseY - height, r);
            p.Piece(tip, Palette.Lighten(colour, 0.2f), 2.5f);
        }
    }

    static void Fan(Painter p, float cx, float baseY, SKColor colour)
    {
        using var fan = new SKPath();
        fan.MoveTo(cx - 4, baseY);
        fan.CubicTo(cx - 30, baseY - 30, cx - 22, baseY - 52, cx, baseY - 50);
        fan.CubicTo(cx + 22, baseY - 52, cx + 30, baseY - 30, cx + 4, baseY);
        fan.Close();
        p.Piece(fan, colour, 2.5f);
        using var veins = new SKPath();
        foreach (var end in new[] { -16f, -6f, 6f, 16f })
        {
            veins.MoveTo(cx, baseY - 2);
            veins.LineTo(cx + end, baseY - 42);
        }
        p.Stroke(veins, 1.5f, Palette.WithAlpha(Palette.Navy, 0.4f));
    }

    static SKPath Line(float x1, float y1, float x2, float y2)
    {
        var path = new SKPath();
        path.MoveTo(x1, y1);
        path.LineTo(x2, y2);
        return path;
    }
}
