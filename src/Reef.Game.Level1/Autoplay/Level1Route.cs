namespace Level1.Autoplay;

/// <summary>
/// Finds the path of powers of two that every Level 1 layout hides: 1 at (0, 2), then 2, 4, … one
/// neighbouring cell at a time, ending at (6, 2) beside the boss. Random cells may also show a power of two,
/// so the search backtracks out of the dead ends they open.
/// </summary>
public static class Level1Route
{
    public const int Columns = 7;
    public const int Rows = 5;
    public const int StartRow = 2;

    /// <param name="fishNumber">The number of the uneaten fish at a cell, or null for an item or an eaten cell.</param>
    /// <returns>The cells from (0, 2) to (6, 2), or null when the board hides no such path.</returns>
    public static IReadOnlyList<(int col, int row)>? Find(Func<int, int, int?> fishNumber)
    {
        var path = new List<(int col, int row)>();
        var used = new bool[Columns, Rows];
        return Extend(0, StartRow, 1) ? path : null;

        bool Extend(int col, int row, int wanted)
        {
            if (col is < 0 or >= Columns || row is < 0 or >= Rows || used[col, row] || fishNumber(col, row) != wanted)
                return false;
            used[col, row] = true;
            path.Add((col, row));
            if (col == Columns - 1 && row == StartRow)
                return true;
            // Doubling would overflow long before a board this small runs out of cells.
            if (wanted <= int.MaxValue / 2 &&
                (Extend(col + 1, row, wanted * 2) || Extend(col, row + 1, wanted * 2) ||
                 Extend(col, row - 1, wanted * 2) || Extend(col - 1, row, wanted * 2)))
                return true;
            used[col, row] = false;
            path.RemoveAt(path.Count - 1);
            return false;
        }
    }
}
