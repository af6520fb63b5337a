namespace Level6.Autoplay;

/// <summary>
/// Chains on the hexagonal board: paths from cell to neighbouring cell over blocks of one kind, the wild
/// pearls going with any kind. Odd columns sit half a row higher than even ones.
/// </summary>
public static class Level6Chains
{
    /// <summary>Steps the search takes from each starting cell before it settles for the best chain found so far.</summary>
    const int Budget = 3000;

    static readonly (int dx, int dy)[] EvenColumn = [(0, 1), (0, -1), (1, 0), (-1, 0), (1, -1), (-1, -1)];
    static readonly (int dx, int dy)[] OddColumn = [(0, 1), (0, -1), (1, 0), (-1, 0), (1, 1), (-1, 1)];

    /// <summary>The six neighbours of (x, y) that lie on a board of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static IEnumerable<(int x, int y)> Neighbours(int x, int y, int width, int height)
    {
        foreach (var (dx, dy) in x % 2 == 0 ? EvenColumn : OddColumn)
        {
            var (nx, ny) = (x + dx, y + dy);
            if (nx >= 0 && nx < width && ny >= 0 && ny < height)
                yield return (nx, ny);
        }
    }

    /// <summary>
    /// The longest chain of neighbours whose ordinary blocks are all of one kind; <paramref name="kinds"/> holds
    /// a kind per cell, <see cref="Wild"/> for a pearl and <see cref="None"/> for an empty cell.
    /// </summary>
    public static List<(int x, int y)> Longest(int[,] kinds)
    {
        var width = kinds.GetLength(0);
        var height = kinds.GetLength(1);
        var used = new bool[width, height];
        var path = new List<(int x, int y)>();
        var best = new List<(int x, int y)>();
        var budget = 0;
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                budget = Budget;
                Extend(x, y, Wild);
            }
        }
        return best;

        void Extend(int x, int y, int kind)
        {
            var here = kinds[x, y];
            if (budget-- <= 0 || used[x, y] || here == None || (here != Wild && kind != Wild && here != kind))
                return;
            var chainKind = here == Wild ? kind : here;
            used[x, y] = true;
            path.Add((x, y));
            if (path.Count > best.Count)
                best = [.. path];
            foreach (var (nx, ny) in Neighbours(x, y, width, height))
                Extend(nx, ny, chainKind);
            path.RemoveAt(path.Count - 1);
            used[x, y] = false;
        }
    }

    /// <summary>Three neighbours in a row whose ordinary blocks are of two kinds, or none if the board has no such three.</summary>
    public static List<(int x, int y)> Mixed(int[,] kinds)
    {
        var width = kinds.GetLength(0);
        var height = kinds.GetLength(1);
        for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++)
                foreach (var b in Neighbours(x, y, width, height))
                    foreach (var c in Neighbours(b.x, b.y, width, height))
                    {
                        if (c == (x, y))
                            continue;
                        var three = new[] { kinds[x, y], kinds[b.x, b.y], kinds[c.x, c.y] };
                        if (three.Any(k => k is None or Wild))
                            continue;
                        if (three.Distinct().Count() > 1)
                            return [(x, y), b, c];
                    }
        return [];
    }

    public const int None = -1;
    public const int Wild = -2;
}
