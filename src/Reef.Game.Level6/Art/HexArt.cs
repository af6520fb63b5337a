using SkiaSharp;
using Reef.Game.Content.Art;

namespace Level6.Art;

/// <summary>
/// The Level 6 board: the hexagonal cell, pale so its two tints (resting, selected) colour it, and the block
/// kinds. Every kind has its own colour and its own white symbol (star, heart, leaf, moon, gem), and the wild
/// pearl its rainbow rim and twinkle, so the board reads the same without colour.
/// </summary>
internal static class HexArt
{
    public const int CellWidth = 176;
    public const int CellHeight = 156;

    /// <summary>The cell's corner radius; a little under the grid's, so cells keep a seam of water between them.</summary>
    const float CellRadius = 80f;

    public const int BlockSize = 124;
    const float TokenRadius = 52f;

    public const string CellName = "level6.cell";

    /// <summary>A resting cell's tint, a see-through indigo (red, green, blue, alpha from 0 to 1); a selected cell's is gold.</summary>
    public static readonly (float R, float G, float B, float A) RestingTint = (0.55f, 0.6f, 1f, 0.55f);
    public const string SpecialName = "level6.block.special";
    public const string CursorName = "level6.cursor";

    /// <summary>The ordinary kinds, in template order: colour and symbol.</summary>
    static readonly (SKColor colour, Action<Painter, float, float> symbol)[] Kinds =
    [
        (Palette.Orange, Star),
        (Palette.CoralPink, Heart),
        (Palette.Weed, Leaf),
        (new SKColor(0x2F, 0xA8, 0xE0), Moon),
        (Palette.Violet, Gem),
    ];

    public static int KindCount => Kinds.Length;

    public static string BlockName(int kind) =>
        kind >= 0 && kind < Kinds.Length ? $"level6.block.{kind}" : throw new ArgumentOutOfRangeException(nameof(kind), kind, "Block kinds are 0 to 4.");

    internal static IEnumerable<ArtEntry> Entries()
    {
        yield return new ArtEntry(CellName, CellWidth, CellHeight, Cell);
        for (var kind = 0; kind < Kinds.Length; kind++)
        {
            var k = kind;
            yield return new ArtEntry(BlockName(kind), BlockSize, BlockSize, p => Token(p, k));
        }
        yield return new ArtEntry(SpecialName, BlockSize, BlockSize, Pearl);
        yield return new ArtEntry(CursorName, CellWidth, CellHeight, Cursor);
    }

    /// <summary>
    /// The keys' and the pad's cursor: a thick white hexagon along the cell's rim, edged navy inside and out,
    /// so it reads on a resting cell, a gold one and a red one alike.
    /// </summary>
    internal static void Cursor(Painter p)
    {
        const float cx = CellWidth / 2f, cy = CellHeight / 2f;
        using var hex = Shapes.Soften(Shapes.Regular(cx, cy, CellRadius - 8f, 6, 0f), 14f);
        p.Stroke(hex, 16f, Palette.Navy);
        p.Stroke(hex, 9f, SKColors.White);
    }

    /// <summary>A flat-topped hexagon: a pale face, a lighter bevel at the top, a navy rim; in a <see cref="CellWidth"/> × <see cref="CellHeight"/> box.</summary>
    internal static void Cell(Painter p)
    {
        const float cx = CellWidth / 2f, cy = CellHeight / 2f;
        using var hex = Shapes.Soften(Shapes.Regular(cx, cy, CellRadius, 6, 0f), 14f);
        p.Vertical(hex, SKColors.White, Palette.Lighten(Palette.Lilac, 0.45f));
        using (p.Clip(hex))
        {
            using var bevel = Shapes.Soften(Shapes.Regular(cx, cy + 8f, CellRadius - 10f, 6, 0f), 12f);
            p.Stroke(bevel, 6f, Palette.WithAlpha(Palette.Lilac, 0.5f));
        }
        p.Stroke(hex, Painter.ThinOutline, Palette.WithAlpha(Palette.Navy, 0.8f));
    }

    /// <summary>A glossy round token of the kind's colour with its symbol, in a <see cref="BlockSize"/> square.</summary>
    internal static void Token(Painter p, int kind)
    {
        const float c = BlockSize / 2f;
        var (colour, symbol) = Kinds[kind];
        using (p.Shadow())
        {
            using var body = Shapes.Circle(c, c - 2f, TokenRadius);
            p.Piece(body, colour, Painter.ThinOutline);
        }
        using (var ring = Shapes.Circle(c, c - 2f, TokenRadius - 9f))
            p.Stroke(ring, 3f, Palette.WithAlpha(SKColors.White, 0.35f));
        symbol(p, c, c);
        p.Gloss(c - 20f, c - 26f, 16f, 8f, 0.7f);
    }

    /// <summary>The wild pearl: cream with a rainbow rim and a twinkle, worth more than any kind.</summary>
    static void Pearl(Painter p)
    {
        using (p.Shadow())
        {
            using var body = Shapes.Circle(p.CX, p.CY - 2f, TokenRadius);
            using var rainbow = SKShader.CreateSweepGradient(new SKPoint(p.CX, p.CY),
                [Palette.CoralPink, Palette.Gold, Palette.Weed, Palette.Sky, Palette.Violet, Palette.CoralPink]);
            p.Fill(body, rainbow);
            p.Stroke(body, Painter.ThinOutline);
        }
        using (var pearl = Shapes.Circle(p.CX, p.CY - 2f, TokenRadius - 12f))
        {
            using var sheen = SKShader.CreateRadialGradient(new SKPoint(p.CX - 12f, p.CY - 16f), TokenRadius,
                [SKColors.White, Palette.Cream, Palette.Lighten(Palette.Lilac, 0.3f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            p.Fill(pearl, sheen);
            p.Stroke(pearl, 3f, Palette.WithAlpha(Palette.Navy, 0.6f));
        }
        Symbol(p, Shapes.Star(p.CX, p.CY - 2f, 30f, 8f, 4), Palette.Gold);
        p.Gloss(p.CX - 18f, p.CY - 24f, 12f, 6f, 0.8f);
    }

    /// <summary>A white symbol (or one of <paramref name="fill"/>) with a navy rim and a soft shadow; the path is used up.</summary>
    static void Symbol(Painter p, SKPath shape, SKColor? fill = null)
    {
        using (p.Shadow(4f, 3f))
        {
            p.Stroke(shape, 2f * Painter.ThinOutline);
            if (fill is { } colour)
                p.Lit(shape, colour);
            else
                p.Vertical(shape, SKColors.White, new SKColor(0xDC, 0xEA, 0xF5));
        }
        shape.Dispose();
    }

    static void Star(Painter p, float cx, float cy) =>
        Symbol(p, Shapes.Soften(Shapes.Star(cx, cy, 32f, 14f, 5), 3f));

    static void Heart(Painter p, float cx, float cy)
    {
        var heart = new SKPath();
        heart.MoveTo(cx, cy + 28f);
        heart.CubicTo(cx - 44f, cy - 2f, cx - 26f, cy - 40f, cx, cy - 16f);
        heart.CubicTo(cx + 26f, cy - 40f, cx + 44f, cy - 2f, cx, cy + 28f);
        heart.Close();
        Symbol(p, heart);
    }

    static void Leaf(Painter p, float cx, float cy)
    {
        var leaf = new SKPath();
        leaf.MoveTo(cx - 26f, cy + 26f);
        leaf.CubicTo(cx - 30f, cy - 14f, cx, cy - 30f, cx + 28f, cy - 30f);
        leaf.CubicTo(cx + 30f, cy + 2f, cx + 12f, cy + 28f, cx - 26f, cy + 26f);
        leaf.Close();
        Symbol(p, leaf);
        p.Line(cx - 22f, cy + 22f, cx + 14f, cy - 14f, 4f, Palette.WithAlpha(Palette.Weed, 0.9f));
    }

    static void Moon(Painter p, float cx, float cy)
    {
        using var disc = Shapes.Circle(cx, cy, 30f);
        using var bite = Shapes.Circle(cx + 16f, cy - 10f, 24f);
        var moon = disc.Op(bite, SKPathOp.Difference);
        Symbol(p, moon);
    }

    static void Gem(Painter p, float cx, float cy)
    {
        var gem = Shapes.Polygon(
            new SKPoint(cx - 30f, cy - 10f), new SKPoint(cx - 16f, cy - 26f), new SKPoint(cx + 16f, cy - 26f),
            new SKPoint(cx + 30f, cy - 10f), new SKPoint(cx, cy + 30f));
        Symbol(p, gem);
        p.Line(cx - 30f, cy - 10f, cx + 30f, cy - 10f, 3f, Palette.WithAlpha(Palette.Violet, 0.8f));
        p.Line(cx - 10f, cy - 10f, cx, cy + 24f, 3f, Palette.WithAlpha(Palette.Violet, 0.8f));
        p.Line(cx + 10f, cy - 10f, cx, cy + 24f, 3f, Palette.WithAlpha(Palette.Violet, 0.8f));
    }
}
