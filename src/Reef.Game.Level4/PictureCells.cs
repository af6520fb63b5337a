namespace Level4;

/// <summary>
/// Where a repeating picture has something to show, as runs of square cells along its rows (row 0 at the
/// top). A cell is kept when a pixel at or above the alpha <see cref="Seen"/> lies in it or within
/// <see cref="Reach"/> pixels of it, across the picture's edges as it repeats, so the soft rim of what is kept is kept
/// with it; the faintest haze, far from anything, is left out.
/// </summary>
public sealed class PictureCells
{
    /// <summary>The alpha from which a pixel is worth a cell.</summary>
    public const byte Seen = 40;

    /// <summary>Pixels around a seen one that are kept with it: its antialiased edge and the faint glow about it.</summary>
    public const int Reach = 3;

    /// <summary>Cells between two kept ones in a row that are kept too, so nothing faint inside an outline is cut out of it.</summary>
    const int Gap = 4;

    PictureCells(int width, int height, int cell, IReadOnlyList<(int Row, int From, int To)> runs)
    {
        Width = width;
        Height = height;
        Cell = cell;
        Runs = runs;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The side of a cell in pixels; the last column and row of cells may be cut short by the picture's edge.</summary>
    public int Cell { get; }

    /// <summary>Kept cells, a row and the columns from one up to (not including) another.</summary>
    public IReadOnlyList<(int Row, int From, int To)> Runs { get; }

    /// <summary>The cells of a picture of straight-alpha RGBA bytes, rows from the top.</summary>
    public static PictureCells Of(byte[] rgba, int width, int height, int cell)
    {
        var columns = (width + cell - 1) / cell;
        var rows = (height + cell - 1) / cell;
        var kept = new bool[columns * rows];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                if (rgba[(y * width + x) * 4 + 3] < Seen)
                    continue;
                // The cells the pixel's neighbourhood reaches into, wrapping as the picture repeats.
                for (var dy = -Reach; dy <= Reach; dy += Reach)
                    for (var dx = -Reach; dx <= Reach; dx += Reach)
                    {
                        var cx = (x + dx + width) % width / cell;
                        var cy = (y + dy + height) % height / cell;
                        kept[cy * columns + cx] = true;
                    }
            }
        var runs = new List<(int Row, int From, int To)>();
        for (var row = 0; row < rows; row++)
        {
            var start = runs.Count;
            var column = 0;
            while (column < columns)
            {
                if (!kept[row * columns + column])
                {
                    column++;
                    continue;
                }
                var from = column;
                while (column < columns && kept[row * columns + column])
                    column++;
                // A short gap is taken in: the fainter middle of a bubble inside its ring, say.
                if (runs.Count > 0 && runs[^1].Row == row && from - runs[^1].To <= Gap)
                    runs[^1] = (row, runs[^1].From, column);
                else
                    runs.Add((row, from, column));
            }
            // The row goes on across the picture's edge as it repeats: a short gap there is taken in too.
            if (runs.Count > start && runs[start].From + columns - runs[^1].To is > 0 and <= Gap)
            {
                runs[start] = (row, 0, runs[start].To);
                runs[^1] = (row, runs[^1].From, columns);
            }
        }
        return new PictureCells(width, height, cell, runs);
    }
}
