using Reef.Game.Content.Art;
using SkiaSharp;

namespace Level2.Art;

/// <summary>Level 2 in a nutshell, drawn into the water window of its menu button.</summary>
internal static class Level2Thumbnail
{
    /// <summary>The columns of reef stone closing in, one gap open over the player, weed on the lower ledges.</summary>
    public static void Draw(Painter p, SKRect w)
    {
        const int columns = 5;
        var width = w.Width / columns;
        float[] gaps = [120, 80, 190, 100, 140];
        const int open = 2;
        for (var c = 0; c < columns; c++)
        {
            var x = w.Left + c * width;
            var gapTop = w.Top + gaps[c] - (c == open ? 50 : 0);
            var gapBottom = gapTop + (c == open ? 130 : 90);
            Brick(p, new SKRect(x + 2, w.Top - 20, x + width - 2, gapTop), c * 2);
            Brick(p, new SKRect(x + 2, gapBottom, x + width - 2, w.Bottom + 20), c * 2 + 1);
            var tuft = width * 0.8f / StoneArt.Module;
            using (p.Moved(x + width * 0.1f, gapBottom - StoneArt.Module * tuft + 2, tuft))
                StoneArt.Growth(p, SKRectI.Create(0, 0, StoneArt.Module, StoneArt.Module), c % StoneArt.TuftCount);
        }
        LevelThumbnailArt.Character(p, "Dog", w.Left + open * width + width / 2, w.Top + 164, 0.3f);
        using var down = Shapes.Soften(Shapes.Polygon(new(w.Right - 40, w.Top + 20), new(w.Right - 24, w.Top + 20), new(w.Right - 24, w.Top + 44),
            new(w.Right - 14, w.Top + 44), new(w.Right - 32, w.Top + 66), new(w.Right - 50, w.Top + 44), new(w.Right - 40, w.Top + 44)), 3);
        p.Flat(down, SKColors.White, 3f);
    }

    /// <summary>A brick as the level lays it: rows of the level's own stones in their mortar, a long one or two short ones a row, from the bottom up.</summary>
    static void Brick(Painter p, SKRect rect, int seed)
    {
        var scale = rect.Width / (2 * StoneArt.Module);
        using var outline = Shapes.RoundRect(rect, 6);
        using (p.Clip(outline))
        using (p.Moved(rect.Left, rect.Bottom, scale))
        {
            var rows = (int)MathF.Ceiling(rect.Height / (StoneArt.Module * scale));
            for (var row = 0; row < rows; row++)
            {
                var y = -(row + 1) * StoneArt.Module;
                var look = seed * 5 + row;
                if ((row + seed) % 2 == 0)
                {
                    StoneArt.Stone(p, SKRectI.Create(0, y, 2 * StoneArt.Module, StoneArt.Module), StoneArt.Rocks[look % StoneArt.Rocks.Length], look);
                    continue;
                }
                for (var half = 0; half < 2; half++)
                    StoneArt.Stone(p, SKRectI.Create(half * StoneArt.Module, y, StoneArt.Module, StoneArt.Module),
                        StoneArt.Rocks[(look + 3 + half) % StoneArt.Rocks.Length], look + half);
            }
        }
        p.Stroke(outline, 3f, Palette.Darken(StoneArt.Mortar, 0.2f));
    }
}
