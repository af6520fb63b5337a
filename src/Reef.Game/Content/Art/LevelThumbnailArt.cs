using Level5.Art;
using Level6.Art;
using SkiaSharp;

namespace Reef.Game.Content.Art;

/// <summary>
/// The pictures on the six level buttons of the menu, 360 px: each mini-game in a nutshell, in its own water
/// tint, with the level's number in a gold badge as a cue that does not rely on the picture.
/// </summary>
internal static class LevelThumbnailArt
{
    public const int Size = 360;
    public const int LevelCount = 6;

    public static string Name(int level) =>
        level is >= 1 and <= LevelCount ? $"menu.level.{level}" : throw new ArgumentOutOfRangeException(nameof(level), level, "Levels are 1 to 6.");

    public static IEnumerable<ArtEntry> Entries()
    {
        for (var level = 1; level <= LevelCount; level++)
        {
            var l = level;
            yield return new ArtEntry(Name(level), Size, Size, p => Frame(p, l, window =>
            {
                Scene(p, l, window);
                Number(p, l);
            }));
        }
    }

    /// <summary>The button frame: cream card, a water window in the level's tint, and what goes in it.</summary>
    public static void Frame(Painter p, int level, Action<SKRect> content)
    {
        var rect = new SKRect(8, 6, p.Width - 8, p.Height - 14);
        PanelArt.Card(p, rect, Palette.Cream, PanelArt.PanelCorner, Painter.Outline);
        var window = new SKRect(rect.Left + 18, rect.Top + 18, rect.Right - 18, rect.Bottom - 18);
        using var pane = Shapes.RoundRect(window, 24);
        var (top, bottom) = SceneryArt.Water(level);
        p.Vertical(pane, Palette.Lighten(top, 0.1f), bottom);
        using (p.Clip(pane))
        {
            using var ray = Shapes.Polygon(new(window.Left + 60, window.Top), new(window.Left + 120, window.Top),
                new(window.Left + 60, window.Bottom), new(window.Left - 30, window.Bottom));
            p.Fill(ray, Palette.WithAlpha(SKColors.White, 0.1f));
            content(window);
        }
        p.Stroke(pane, Painter.ThinOutline);
    }

    public static void Scene(Painter p, int level, SKRect w)
    {
        switch (level)
        {
            case 1: FishGrid(p, w); break;
            case 2: Bricks(p, w); break;
            case 3: Arm(p, w); break;
            case 4: Platforms(p, w); break;
            case 5: Tunnel(p, w); break;
            default: Hexes(p, w); break;
        }
    }

    private static void Number(Painter p, int level)
    {
        using var badge = Shapes.Circle(54, 52, 26);
        using (p.Shadow(4f, 3f))
            p.Piece(badge, Palette.Gold, Painter.ThinOutline);
        p.Text(level.ToString(System.Globalization.CultureInfo.InvariantCulture), 54, 53, 32, Palette.Navy);
    }

    private static void Character(Painter p, string name, float cx, float cy, float scale)
    {
        using (p.Moved(cx - 138 * scale, cy - 140 * scale, scale))
            CharacterArt.Draw(p, name);
    }

    private static void FishGrid(Painter p, SKRect w)
    {
        string[] numbers = ["16", "2", "8", "1", "4", "32", "64", "9", "3"];
        for (var i = 0; i < 9; i++)
        {
            var x = w.Left + 118 + i % 3 * 70;
            var y = w.Top + 66 + i / 3 * 86;
            var look = GridFishArt.Looks[(i * 5 + 2) % GridFishArt.LookCount];
            const float s = 0.34f;
            using (p.Moved(x - 120 * s, y - 120 * s, s))
            {
                FishPainter.Draw(p, look);
                GridFishArt.Badge(p, 50, 50, GridFishArt.BadgeRadius);
                p.Text(numbers[i], 50, 51, 48, Palette.Navy, maxWidth: 76);
            }
        }
        Character(p, "Monkey", w.Left + 50, w.Top + 190, 0.36f);
    }

    private static void Bricks(Painter p, SKRect w)
    {
        const int columns = 5;
        var width = w.Width / columns;
        float[] gaps = [150, 110, 190, 130, 170];
        const int open = 2;
        for (var c = 0; c < columns; c++)
        {
            var x = w.Left + c * width;
            var gapTop = w.Top + gaps[c] - (c == open ? 50 : 0);
            var gapBottom = gapTop + (c == open ? 120 : 40);
            var colour = c % 2 == 0 ? Palette.CoralOrange : Palette.CoralPink;
            Brick(p, new SKRect(x + 4, w.Top - 20, x + width - 4, gapTop), colour);
            Brick(p, new SKRect(x + 4, gapBottom, x + width - 4, w.Bottom + 20), Palette.Mix(colour, Palette.Sand, 0.4f));
        }
        Character(p, "Dog", w.Left + open * width + width / 2, w.Top + 164, 0.3f);
        using var down = Shapes.Soften(Shapes.Polygon(new(w.Right - 40, w.Top + 20), new(w.Right - 24, w.Top + 20), new(w.Right - 24, w.Top + 44),
            new(w.Right - 14, w.Top + 44), new(w.Right - 32, w.Top + 66), new(w.Right - 50, w.Top + 44), new(w.Right - 40, w.Top + 44)), 3);
        p.Flat(down, SKColors.White, 3f);
    }

    private static void Brick(Painter p, SKRect rect, SKColor colour)
    {
        using var brick = Shapes.RoundRect(rect, 10);
        p.Piece(brick, colour, Painter.ThinOutline);
        using (p.Clip(brick))
        {
            using var joints = new SKPath();
            for (var y = rect.Bottom - 30; y > rect.Top; y -= 30)
            {
                joints.MoveTo(rect.Left, y);
                joints.LineTo(rect.Right, y);
                var x = rect.MidX + ((int)((rect.Bottom - y) / 30) % 2 == 0 ? -10 : 10);
                joints.MoveTo(x, y);
                joints.LineTo(x, y - 30);
            }
            p.Stroke(joints, 3f, Palette.WithAlpha(Palette.Navy, 0.35f));
        }
    }

    private static void Arm(Painter p, SKRect w)
    {
        float cx = w.MidX, cy = w.MidY + 6;
        using (var orbit = Shapes.Circle(cx, cy, 110))
            p.Stroke(orbit, 4f, Palette.WithAlpha(SKColors.White, 0.35f));
        using (var arrow = new SKPath())
        {
            arrow.AddArc(new SKRect(cx - 128, cy - 128, cx + 128, cy + 128), -80, 50);
            p.Stroke(arrow, 6f, Palette.WithAlpha(SKColors.White, 0.7f));
            var tip = Shapes.OnCircle(cx, cy, 128, -30);
            using var head = Shapes.Polygon(new(tip.X - 12, tip.Y - 10), new(tip.X + 14, tip.Y - 4), new(tip.X - 2, tip.Y + 16));
            p.Fill(head, Palette.WithAlpha(SKColors.White, 0.7f));
        }
        foreach (var (a, r) in new[] { (20f, 60f), (150f, 70f), (250f, 84f) })
        {
            var at = Shapes.OnCircle(cx, cy, r, a);
            Bomb(p, at.X, at.Y, 20);
        }
        foreach (var (a, r) in new[] { (80f, 64f), (200f, 40f), (320f, 70f) })
        {
            var at = Shapes.OnCircle(cx, cy, r, a);
            RingArt.Ring(p, at.X, at.Y, 14, 3f, sparkle: false);
        }
        using (p.Turned(cx, cy, -28))
        using (var bar = Shapes.RoundRect(new SKRect(cx - 110, cy - 9, cx + 110, cy + 9), 9))
            p.Piece(bar, Palette.Sand, Painter.ThinOutline);
        using (var hub = Shapes.Circle(cx, cy, 18))
            p.Piece(hub, Palette.Gold, Painter.ThinOutline);
        var end = Shapes.OnCircle(cx, cy, 110, -28);
        Character(p, "Dino", end.X, end.Y, 0.28f);
        var other = Shapes.OnCircle(cx, cy, 110, 152);
        Character(p, "Monkey", other.X, other.Y, 0.28f);
    }

    public static void Bomb(Painter p, float cx, float cy, float r)
    {
        using var fuse = new SKPath();
        fuse.MoveTo(cx + r * 0.5f, cy - r * 0.7f);
        fuse.QuadTo(cx + r * 0.9f, cy - r * 1.4f, cx + r * 1.2f, cy - r * 1.1f);
        p.Stroke(fuse, 4f, Palette.SandShade);
        using var ball = Shapes.Circle(cx, cy, r);
        p.Piece(ball, new SKColor(0x33, 0x3A, 0x4D), Painter.ThinOutline);
        p.Gloss(cx - r * 0.35f, cy - r * 0.35f, r * 0.3f, r * 0.18f, 0.6f);
        p.Glow(cx + r * 1.2f, cy - r * 1.1f, r * 0.6f, Palette.Gold);
        RingArt.Sparkle(p, cx + r * 1.2f, cy - r * 1.1f, r * 0.45f);
    }

    private static void Platforms(Painter p, SKRect w)
    {
        var slabs = new[] { (0.15f, 0.2f), (0.55f, 0.42f), (0.1f, 0.66f), (0.5f, 0.9f) };
        foreach (var (fx, fy) in slabs)
        {
            var rect = new SKRect(w.Left + w.Width * fx, w.Top + w.Height * fy, w.Left + w.Width * fx + 130, w.Top + w.Height * fy + 28);
            using var slab = Shapes.RoundRect(rect, 14);
            p.Piece(slab, Palette.Mix(Palette.Sand, Palette.SandShade, 0.3f), Painter.ThinOutline);
            using var moss = Shapes.RoundRect(new SKRect(rect.Left + 4, rect.Top - 4, rect.Right - 4, rect.Top + 10), 7);
            p.Flat(moss, Palette.Weed, 3f);
        }
        Character(p, "Ninja", w.Left + w.Width * 0.62f, w.Top + w.Height * 0.3f, 0.3f);
        using (var urchin = Shapes.Soften(Shapes.Star(w.Left + w.Width * 0.32f, w.Top + w.Height * 0.58f, 28, 16, 12), 2))
            p.Piece(urchin, Palette.Violet, Painter.ThinOutline);
        CreatureBody.Eye(p, new SKPoint(w.Left + w.Width * 0.32f - 7, w.Top + w.Height * 0.58f), 7, 0f, 0f);
        CreatureBody.Eye(p, new SKPoint(w.Left + w.Width * 0.32f + 7, w.Top + w.Height * 0.58f), 7, 0f, 0f);
        foreach (var fy in new[] { 0.52f, 0.6f, 0.68f })
            RingArt.Ring(p, w.Left + w.Width * 0.8f, w.Top + w.Height * fy, 11, 3f, sparkle: false);
    }

    /// <summary>The zig-zag tunnel as Level 5 shows it: turquoise water cut through the reef rock, gold drops along it, a ride at a bend.</summary>
    private static void Tunnel(Painter p, SKRect w)
    {
        using (var rock = new SKPath())
        {
            rock.AddRect(w);
            p.Fill(rock, TunnelArt.Rock);
        }
        for (var i = 0; i < 16; i++)
            TunnelArt.Stone(p, w.Left + p.Range(0, w.Width), w.Top + p.Range(0, w.Height), p.Range(12f, 22f),
                Palette.Mix(TunnelArt.Rock, Palette.Teal, p.Range(0.12f, 0.3f)));
        for (var i = 0; i < 6; i++)
            TunnelArt.Tuft(p, w.Left + p.Range(0, w.Width), w.Top + p.Range(0, w.Height), TunnelArt.Corals[i % TunnelArt.Corals.Length]);

        var bends = new[]
        {
            new SKPoint(w.Left + 70, w.Bottom + 40), new SKPoint(w.Left + 230, w.Bottom - 120),
            new SKPoint(w.Left + 90, w.Top + 110), new SKPoint(w.Left + 230, w.Top - 30),
        };
        using var corridor = new SKPath();
        corridor.AddPoly(bends, close: false);
        using var water = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Miter, StrokeWidth = 104, Color = Palette.Darken(TunnelArt.Rock, 0.3f) };
        p.Canvas.DrawPath(corridor, water);
        water.StrokeWidth = 96;
        water.Color = TunnelArt.Water;
        p.Canvas.DrawPath(corridor, water);
        foreach (var (x, y, r) in new[] { (0.62f, 0.5f, 6f), (0.35f, 0.3f, 4f), (0.7f, 0.12f, 5f), (0.3f, 0.72f, 4f) })
        {
            using var bubble = Shapes.Circle(w.Left + w.Width * x, w.Top + w.Height * y, r);
            p.Stroke(bubble, 2f, Palette.WithAlpha(SKColors.White, 0.6f));
        }

        static SKPoint Along(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
        foreach (var at in new[] { Along(bends[1], bends[2], 0.35f), Along(bends[1], bends[2], 0.75f), Along(bends[2], bends[3], 0.6f) })
        {
            const float drop = 0.42f;
            using (p.Moved(at.X - DropArt.Size / 2f * drop, at.Y - DropArt.Size / 2f * drop, drop))
                DropArt.Draw(p);
        }
        var ride = Along(bends[0], bends[1], 0.55f);
        Character(p, "Santa", ride.X, ride.Y, 0.2f);
        const float bubbleScale = 0.5f;
        using (p.Moved(ride.X - RideArt.Size / 2f * bubbleScale, ride.Y - RideArt.Size / 2f * bubbleScale, bubbleScale))
            RideArt.Draw(p, 0);
    }

    /// <summary>A corner of Level 6's honeycomb: tinted cells, a token of each kind, and a chain of moons picked out in gold.</summary>
    private static void Hexes(Painter p, SKRect w)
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
            using (p.Moved(centre.X - HexArt.CellWidth / 2f * cellScale, centre.Y - HexArt.CellHeight / 2f * cellScale, cellScale))
                HexArt.Cell(p);
        }
        for (var i = first; i < kinds.Length; i++)
        {
            using (p.Moved(centres[i].X - HexArt.BlockSize / 2f * tokenScale, centres[i].Y - HexArt.BlockSize / 2f * tokenScale, tokenScale))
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
