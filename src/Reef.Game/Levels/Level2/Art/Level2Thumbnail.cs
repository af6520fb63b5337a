/*
 * Paints five brick columns, each split by a gap, with a character in the widest one and an arrow
 * pointing down. Draw places everything by offsets from the given rectangle and hands each half
 * column to Brick, which lays mortar lines over it. Later shapes cover earlier ones, so the
 * character and arrow come after the bricks.
 */
using Reef.Game.Content.Art;
using SkiaSharp;

namespace Level2.Art;

/// <summary>Level 2 in a nutshell, drawn into the water window of its menu button.</summary>
internal static class Level2Thumbnail
{
    /// <summary>The brick columns closing in, one gap open over the player.</summary>
    public static void Draw(Painter p, SKRect w)
    {
        const int columns = 5;
        var width = w.Width / columns;
        float[] gaps = [150, 110, 190, 130, 170];
        const int open = 2;
        for (var c = 0; c < columns; c++)
        {
            var x = w.Left + c * width;
            // The open column's gap starts 50 higher and is 120 tall instead of 40: from 190 it
            // becomes 140 to 260 below the top, around the character's 164.
            var gapTop = w.Top + gaps[c] - (c == open ? 50 : 0);
            var gapBottom = gapTop + (c == open ? 120 : 40);
            var colour = c % 2 == 0 ? Palette.CoralOrange : Palette.CoralPink;
            Brick(p, new SKRect(x + 4, w.Top - 20, x + width - 4, gapTop), colour);
            Brick(p, new SKRect(x + 4, gapBottom, x + width - 4, w.Bottom + 20), Palette.Mix(colour, Palette.Sand, 0.4f));
        }
        LevelThumbnailArt.Character(p, "Dog", w.Left + open * width + width / 2, w.Top + 164, 0.3f);
        using var down = Shapes.Soften(Shapes.Polygon(new(w.Right - 40, w.Top + 20), new(w.Right - 24, w.Top + 20), new(w.Right - 24, w.Top + 44),
            new(w.Right - 14, w.Top + 44), new(w.Right - 32, w.Top + 66), new(w.Right - 50, w.Top + 44), new(w.Right - 40, w.Top + 44)), 3);
        p.Flat(down, SKColors.White, 3f);
    }

    static void Brick(Painter p, SKRect rect, SKColor colour)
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
                // Courses count up from 1 at the lowest line: odd ones put the joint 10 right of
                // the middle, even ones 10 left. The clip cuts a joint that overshoots the top.
                var x = rect.MidX + ((int)((rect.Bottom - y) / 30) % 2 == 0 ? -10 : 10);
                joints.MoveTo(x, y);
                joints.LineTo(x, y - 30);
            }
            p.Stroke(joints, 3f, Palette.WithAlpha(Palette.Navy, 0.35f));
        }
    }
}
