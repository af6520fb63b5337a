using Reef.Game.Content.Art;
using SkiaSharp;

namespace Level5.Art;

/// <summary>
/// The six tunnel rides, each drawn over the chosen character (who sits at the picture's middle, about
/// 82 px across) and each its own thing, told apart by its outline before its colour: a glass bubble, a
/// submarine with a periscope, a scallop shell, a jellyfish's bell and tentacles, a sea turtle, a manta ray.
/// They face right, as the characters do; the runner mirrors them with its heading.
/// </summary>
internal static class RideArt
{
    public const int Count = 6;
    public const int Size = 128;

    const float C = Size / 2f;
    const float Small = 4f;

    public static string Name(int ride) =>
        ride is >= 0 and < Count ? $"tunnel.ride.{ride}" : throw new ArgumentOutOfRangeException(nameof(ride), ride, "Rides are 0 to 5.");

    public static IEnumerable<ArtEntry> Entries()
    {
        for (var i = 0; i < Count; i++)
        {
            var ride = i;
            yield return new ArtEntry(Name(ride), Size, Size, p => Draw(p, ride));
        }
    }

    /// <summary>Ride <paramref name="ride"/> in its <see cref="Size"/> square.</summary>
    internal static void Draw(Painter p, int ride)
    {
        switch (ride)
        {
            case 0: Bubble(p); break;
            case 1: Submarine(p); break;
            case 2: Scallop(p); break;
            case 3: Jellyfish(p); break;
            case 4: Turtle(p); break;
            default: Manta(p); break;
        }
    }

    /// <summary>The first ride: a see-through bubble with a sky-blue rim.</summary>
    static void Bubble(Painter p)
    {
        const float r = C - 8f;
        using (var glass = Shapes.Circle(C, C, r))
        {
            using var shine = SKShader.CreateRadialGradient(new SKPoint(C, C), r,
                [SKColors.White.WithAlpha(0), Palette.WithAlpha(Palette.Lighten(Palette.Sky, 0.5f), 0.18f), Palette.WithAlpha(Palette.Sky, 0.5f)],
                [0f, 0.7f, 1f], SKShaderTileMode.Clamp);
            p.Fill(glass, shine);
            p.Stroke(glass, 7f, Palette.Sky);
            p.Stroke(glass, 3f, Palette.Navy);
        }
        p.Gloss(C - 24f, C - 26f, 18f, 9f, 0.75f, -35f);
        p.Dot(C + 28f, C + 22f, 4f, Palette.WithAlpha(SKColors.White, 0.6f));
    }

    /// <summary>A gold submarine: the character rides in its open hatch, portholes along the hull, a periscope up front.</summary>
    static void Submarine(Painter p)
    {
        using (var scope = Shapes.Thick(Path(s => { s.MoveTo(98f, 76f); s.LineTo(98f, 22f); s.LineTo(112f, 22f); }), 8f))
            p.Piece(scope, Palette.Grey, Small);
        using (var propeller = Shapes.Union(Shapes.Oval(10f, 84f, 5f, 11f), Shapes.Oval(10f, 104f, 5f, 11f)))
            p.Piece(propeller, Palette.Orange, 3f);
        using (var hull = Shapes.RoundRect(new SKRect(14f, 72f, 124f, 116f), 22f))
            p.Piece(hull, Palette.Gold, Small);
        foreach (var x in new[] { 44f, 68f, 92f })
        {
            using var port = Shapes.Circle(x, 94f, 7f);
            p.Flat(port, Palette.Sky, 3f);
            p.Dot(x - 2f, 92f, 2f, Palette.WithAlpha(SKColors.White, 0.8f));
        }
        p.Gloss(40f, 79f, 16f, 4f, 0.6f, 0f);
    }

    /// <summary>A coral-pink scallop shell cupped under the character, ribbed from its hinge.</summary>
    static void Scallop(Painter p)
    {
        using (var hinge = Shapes.RoundRect(new SKRect(48f, 112f, 80f, 126f), 5f))
            p.Piece(hinge, Palette.CoralPink, 3f);
        using (var bowl = Path(s => { s.AddArc(new SKRect(8f, 34f, 120f, 122f), 0f, 180f); s.Close(); }))
        {
            p.Lit(bowl, Palette.CoralPink);
            using (p.Clip(bowl))
                for (var a = 18f; a < 180f; a += 27f)
                {
                    var end = Shapes.OnCircle(C, 78f, 60f, a);
                    p.Line(C, 122f, end.X, end.Y, 3f, Palette.WithAlpha(Palette.Navy, 0.35f));
                }
            p.Stroke(bowl, Small);
        }
        using (var lip = Shapes.RoundRect(new SKRect(6f, 72f, 122f, 82f), 5f))
            p.Piece(lip, Palette.Blush, 3f);
    }

    /// <summary>A see-through violet jellyfish bell over the character, frilled at its edge, its tentacles trailing.</summary>
    static void Jellyfish(Painter p)
    {
        foreach (var x in new[] { 30f, 48f, 66f, 84f, 100f })
        {
            using var tentacle = Path(s => { s.MoveTo(x, 66f); s.QuadTo(x - 10f, 88f, x, 104f); s.QuadTo(x + 8f, 116f, x - 2f, 126f); });
            p.Stroke(tentacle, 7f, Palette.Navy);
            p.Stroke(tentacle, 4f, Palette.Lilac);
        }
        using (var bell = Path(s => { s.AddArc(new SKRect(8f, 6f, 120f, 126f), 180f, 180f); s.Close(); }))
        {
            using var glass = SKShader.CreateRadialGradient(new SKPoint(C, 40f), 62f,
                [Palette.WithAlpha(Palette.Lilac, 0.15f), Palette.WithAlpha(Palette.Violet, 0.45f)], [0.3f, 1f], SKShaderTileMode.Clamp);
            p.Fill(bell, glass);
            p.Stroke(bell, 6f, Palette.Violet);
            p.Stroke(bell, 2.5f, Palette.Navy);
        }
        for (var x = 16f; x <= 112f; x += 16f)
        {
            using var frill = Shapes.Oval(x, 67f, 9f, 6f);
            p.Flat(frill, Palette.Violet, 2.5f);
        }
        p.Gloss(36f, 30f, 16f, 8f, 0.7f, -35f);
    }

    /// <summary>A green sea turtle carrying the character on its shell, head and flippers out.</summary>
    static void Turtle(Painter p)
    {
        foreach (var (x, turn) in new[] { (28f, -25f), (98f, 25f) })
            using (p.Turned(x, 114f, turn))
            {
                using var flipper = Shapes.Oval(x, 114f, 17f, 7f);
                p.Piece(flipper, Palette.WeedShade, 3f);
            }
        using (var head = Shapes.Circle(114f, 94f, 11f))
            p.Piece(head, Palette.Lime, 3f);
        p.Dot(117f, 91f, 2.5f, Palette.Navy);
        using (var belly = Shapes.RoundRect(new SKRect(12f, 98f, 112f, 110f), 6f))
            p.Piece(belly, Palette.Sand, 3f);
        using (var shell = Path(s => { s.AddArc(new SKRect(14f, 66f, 110f, 130f), 180f, 180f); s.Close(); }))
        {
            p.Piece(shell, Palette.Weed, Small);
            using (p.Clip(shell))
                foreach (var (x, y) in new[] { (40f, 92f), (62f, 82f), (84f, 92f) })
                {
                    using var plate = Shapes.Regular(x, y, 10f, 6, 0f);
                    p.Stroke(plate, 3f, Palette.WeedShade);
                }
        }
    }

    /// <summary>A teal manta ray gliding under the character: wide wings, horns in front and a whip of a tail.</summary>
    static void Manta(Painter p)
    {
        p.Line(30f, 96f, 3f, 120f, 4f, Palette.Navy);
        using (var wings = Path(s =>
        {
            s.MoveTo(2f, 90f);
            s.QuadTo(36f, 60f, 86f, 76f);
            s.QuadTo(110f, 80f, 122f, 92f);
            s.QuadTo(100f, 108f, 64f, 110f);
            s.QuadTo(28f, 108f, 2f, 90f);
            s.Close();
        }))
            p.Piece(wings, Palette.Teal, Small);
        foreach (var y in new[] { 84f, 100f })
        {
            using var horn = Shapes.Oval(120f, y, 7f, 4f);
            p.Piece(horn, Palette.Teal, 3f);
        }
        p.Dot(108f, 88f, 3.5f, Palette.Navy);
        p.Dot(107f, 87f, 1.2f, SKColors.White);
        foreach (var (x, y) in new[] { (44f, 94f), (58f, 100f), (72f, 95f) })
            p.Dot(x, y, 3.5f, Palette.WithAlpha(Palette.Cream, 0.7f));
        p.Gloss(44f, 78f, 18f, 4f, 0.55f, -12f);
    }

    static SKPath Path(Action<SKPath> draw)
    {
        var path = new SKPath();
        draw(path);
        return path;
    }
}
