namespace Level1;

/// <summary>
/// The rules of the 7 × 5 board, with no scene behind them: where the player's fish is and its number,
/// which cells are eaten, which tap is a legal move, what eating a piece does to the number, and when
/// the fish is stuck. The boss waits outside the grid at (7, 2), reachable only from (6, 2).
/// </summary>
public sealed class Board
{
    public const int StartScore = 5;
    public const int StartCol = -1;
    public const int StartRow = 2;
    public const int BossCol = Collection.Columns;
    const int BossDoorCol = Collection.Columns - 1;

    /// <summary>What reaching a piece did.</summary>
    public enum Bite
    {
        /// <summary>A "half" or "double" item changed the number.</summary>
        Item,

        /// <summary>A smaller fish was eaten and its number added.</summary>
        Ate,

        /// <summary>The boss was eaten: the run is won.</summary>
        Boss,

        /// <summary>The fish was as large or larger and ate the player: the run is lost.</summary>
        Eaten,
    }

    public readonly bool[,] enemiesDead = new bool[Collection.Columns, Collection.Rows];
    public int playerScoreValue = StartScore;
    public int playerCol = StartCol;
    public int playerRow = StartRow;

    public static bool InGrid(int col, int row) => col >= 0 && col < Collection.Columns && row >= 0 && row < Collection.Rows;

    /// <summary>A legal move is one of the four neighbouring cells: in the player's column or row, one step away.</summary>
    public bool CanSwimTo(int col, int row)
    {
        var sameCol = col == playerCol;
        var sameRow = row == playerRow;
        var near = Math.Abs(col - playerCol) < 2 && Math.Abs(row - playerRow) < 2;
        return (sameCol || sameRow) && near;
    }

    public static bool IsBoss(int col, int row) => col == BossCol && row == StartRow;

    /// <summary>The player's fish reaches the piece at (col, row) with its <paramref name="tag"/> and <paramref name="number"/>.</summary>
    public Bite Reach(string tag, int number, int col, int row)
    {
        if (tag is EnemyPreFab.HalfTag or EnemyPreFab.DoubleTag)
        {
            playerScoreValue = tag == EnemyPreFab.HalfTag ? playerScoreValue / 2 : playerScoreValue * 2;
            MarkEaten(col, row);
            return Bite.Item;
        }
        if (number >= playerScoreValue)
            return Bite.Eaten;
        playerScoreValue += number;
        MarkEaten(col, row);
        return IsBoss(col, row) ? Bite.Boss : Bite.Ate;
    }

    void MarkEaten(int col, int row)
    {
        if (InGrid(col, row))
            enemiesDead[col, row] = true;
    }

    /// <summary>
    /// True when every grid neighbour of the cell is eaten, unless <paramref name="bossReachable"/> (the
    /// player stands beside the boss in a run still going).
    /// </summary>
    public bool NoMoreFishNear(int col, int row, bool bossReachable)
    {
        if (Open(col, row + 1) || Open(col, row - 1) || Open(col - 1, row) || Open(col + 1, row))
            return false;
        return !bossReachable;
    }

    /// <summary>Whether the player standing at (col, row) is beside the boss's door.</summary>
    public static bool AtBossDoor(int col, int row) => col == BossDoorCol && row == StartRow;

    bool Open(int col, int row) => InGrid(col, row) && !enemiesDead[col, row];
}
