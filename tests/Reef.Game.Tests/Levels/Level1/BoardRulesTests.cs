/*
 * Exercises Board directly: each case sets the few fields a rule reads, calls the rule and checks
 * its answer and what it changed. Column -1 is the starting place left of the grid and column 7
 * the boss's, both in row 2 and both outside the grid.
 */
using Level1;

namespace Reef.Game.Tests.Levels.Level1;

/// <summary>The board's rules on their own, with no scene: a table of moves and bites.</summary>
public class BoardRulesTests
{
    /// <summary>
    /// Staying put, as (3, 3) to (3, 3), passes as legal, while a diagonal or a two-cell step does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(-1, 2, 0, 2, true)]
    [InlineData(-1, 2, 0, 1, false)]
    [InlineData(-1, 2, 1, 2, false)]
    [InlineData(3, 3, 3, 4, true)]
    [InlineData(3, 3, 2, 3, true)]
    [InlineData(3, 3, 4, 4, false)]
    [InlineData(3, 3, 3, 3, true)]
    [InlineData(6, 2, 7, 2, true)]
    [InlineData(6, 1, 7, 2, false)]
    public void A_move_is_one_step_along_the_players_row_or_column(int fromCol, int fromRow, int col, int row, bool legal)
    {
        var board = new Board { playerCol = fromCol, playerRow = fromRow };
        Assert.Equal(legal, board.CanSwimTo(col, row));
    }

    /// <summary>
    /// Eating adds the piece's number, 5 + 4 = 9, and a tie loses with the number kept. Items
    /// ignore the piece's own number: 7 halves to 3 whatever the 300 says, and 1 halves to 0. The
    /// boss follows the same comparison, 2052 + 2048 = 4100, but has an outcome of its own.
    /// </summary>
    [Theory]
    [InlineData(5, EnemyPreFab.EnemyTag, 4, 0, 2, Board.Bite.Ate, 9, true)]
    [InlineData(5, EnemyPreFab.EnemyTag, 5, 0, 2, Board.Bite.Eaten, 5, false)]
    [InlineData(5, EnemyPreFab.EnemyTag, 6, 0, 2, Board.Bite.Eaten, 5, false)]
    [InlineData(5, EnemyPreFab.EnemyTag, 0, 0, 2, Board.Bite.Ate, 5, true)]
    [InlineData(7, EnemyPreFab.HalfTag, 300, 3, 1, Board.Bite.Item, 3, true)]
    [InlineData(1, EnemyPreFab.HalfTag, 0, 3, 1, Board.Bite.Item, 0, true)]
    [InlineData(5, EnemyPreFab.DoubleTag, 0, 4, 4, Board.Bite.Item, 10, true)]
    [InlineData(2052, EnemyPreFab.EnemyTag, 2048, 7, 2, Board.Bite.Boss, 4100, false)]
    [InlineData(2047, EnemyPreFab.EnemyTag, 2048, 7, 2, Board.Bite.Eaten, 2047, false)]
    public void Reaching_a_piece_eats_it_halves_doubles_or_loses(int number, string tag, int pieceNumber, int col, int row, Board.Bite bite, int after, bool markedEaten)
    {
        var board = new Board { playerScoreValue = number };
        Assert.Equal(bite, board.Reach(tag, pieceNumber, col, row));
        Assert.Equal(after, board.playerScoreValue);
        // InGrid comes first so that the boss's column 7 is never used as an index.
        Assert.Equal(markedEaten, Board.InGrid(col, row) && board.enemiesDead[col, row]);
    }

    [Theory]
    [InlineData(0, 2, false, true)]
    [InlineData(6, 2, true, false)]
    [InlineData(6, 2, false, true)]
    [InlineData(3, 0, false, true)]
    public void A_cell_whose_grid_neighbours_are_all_eaten_is_stuck_unless_the_boss_is_next(int col, int row, bool bossReachable, bool stuck)
    {
        var board = new Board();
        // On a fresh board even an edge cell is not stuck, which shows that the marks made below
        // cause the change.
        Assert.False(board.NoMoreFishNear(col, row, bossReachable));
        foreach (var (dc, dr) in new[] { (0, 1), (0, -1), (-1, 0), (1, 0) })
            if (Board.InGrid(col + dc, row + dr))
                board.enemiesDead[col + dc, row + dr] = true;
        Assert.Equal(stuck, board.NoMoreFishNear(col, row, bossReachable));
    }
}
