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

    private static void Tunnel(Painter p, SKRect w)
    {
        var points = new[]
        {
            new SKPoint(w.Left + 60, w.Bottom + 20), new SKPoint(w.Left + 40, w.Bottom - 70), new SKPoint(w.Left + 190, w.Bottom - 160),
            new SKPoint(w.Left + 90, w.Top + 90), new SKPoint(w.Left + 230, w.Top - 20),
        };
        using var path = new SKPath();
        path.AddPoly(points, close: false);
        using var walls = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 100, StrokeJoin = SKStrokeJoin.Miter, Color = Palette.Navy };
        p.Canvas.DrawPath(path, walls);
        walls.StrokeWidth = 88;
        walls.Color = Palette.Darken(Palette.Teal, 0.35f);
        p.Canvas.DrawPath(path, walls);
        walls.StrokeWidth = 70;
        walls.Color = Palette.Sand;
        p.Canvas.DrawPath(path, walls);
        foreach (var t in new[] { 0.45f, 0.8f })
        {
            var a = points[2];
            var b = points[3];
            Drop(p, a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, 12);
        }
        Drop(p, points[1].X + (points[2].X - points[1].X) * 0.5f, points[1].Y + (points[2].Y - points[1].Y) * 0.5f, 12);
        Character(p, "Santa", points[1].X + (points[2].X - points[1].X) * 0.15f + 8, points[1].Y - 12, 0.28f);
    }

    private static void Drop(Painter p, float cx, float cy, float r)
    {
        using var drop = new SKPath();
        drop.MoveTo(cx, cy - r * 1.8f);
        drop.CubicTo(cx + r * 0.6f, cy - r, cx + r, cy - r * 0.4f, cx + r, cy);
        drop.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), 0, 180, false);
        drop.CubicTo(cx - r, cy - r * 0.4f, cx - r * 0.6f, cy - r, cx, cy - r * 1.8f);
        drop.Close();
        p.Piece(drop, Palette.Sky, 3f);
        p.Gloss(cx - r * 0.3f, cy - r * 0.2f, r * 0.25f, r * 0.4f, 0.8f, 0);
    }

    /// <summary>A honeycomb of blocks, each kind with its own colour and symbol; three alike are linked.</summary>
    private static void Hexes(Painter p, SKRect w)
    {
        const float r = 38f;
        var inner = r * MathF.Sqrt(3) / 2f;
        int[] kinds = [0, 1, 2, 1, 3, 0, 2, 2, 1, 0, 3, 1, 0, 3, 2, 1];
        var centres = new List<SKPoint>();
        for (var col = 0; col < 4; col++)
        {
            for (var row = 0; row < 4; row++)
            {
                var x = w.Left + 52 + col * r * 1.5f;
                var y = w.Top + 56 + row * inner * 2 + (col % 2) * inner;
                centres.Add(new SKPoint(x, y));
                using var cell = Shapes.Regular(x, y, r - 3, 6, 0);
                p.Fill(cell, Palette.WithAlpha(Palette.Navy, 0.35f));
                p.Stroke(cell, 3f, Palette.WithAlpha(SKColors.White, 0.35f));
                HexBlock(p, kinds[col * 4 + row], x, y, r * 0.62f);
            }
        }
        using var link = new SKPath();
        link.MoveTo(centres[6]);
        link.LineTo(centres[7]);
        link.LineTo(centres[14]);
        p.Stroke(link, 12f, Palette.WithAlpha(SKColors.White, 0.85f));
        foreach (var i in new[] { 6, 7, 14 })
            p.Dot(centres[i].X, centres[i].Y, 8, SKColors.White);
        using var finger = Shapes.Circle(centres[14].X + 18, centres[14].Y + 20, 14);
        p.Piece(finger, new SKColor(0xFF, 0xD9, 0xB5), 3f);
    }

    /// <summary>A hex-board block; its shape names its kind as clearly as its colour.</summary>
    public static void HexBlock(Painter p, int kind, float cx, float cy, float r)
    {
        var (colour, shape) = kind switch
        {
            0 => (Palette.Red, Shapes.Circle(cx, cy, r * 0.9f)),
            1 => (Palette.Gold, Shapes.Soften(Shapes.Regular(cx, cy + r * 0.12f, r * 1.05f, 3, -90), 4)),
            2 => (Palette.Teal, Shapes.RoundRect(new SKRect(cx - r * 0.78f, cy - r * 0.78f, cx + r * 0.78f, cy + r * 0.78f), 6)),
            _ => (Palette.Violet, Shapes.Soften(Shapes.Regular(cx, cy, r * 1.05f, 4, -90), 4)),
        };
        p.Piece(shape, colour, 3f);
        p.Gloss(cx - r * 0.3f, cy - r * 0.35f, r * 0.3f, r * 0.15f, 0.6f);
        shape.Dispose();
    }
}
