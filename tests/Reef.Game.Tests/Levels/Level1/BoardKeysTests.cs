/*
 * Drives a real Level 1 run through key and d-pad input and checks where the fish ends up. Press
 * sends the input, the controller starts or refuses the swim, and the test steps the host until
 * the swim is over. A fresh run has the fish left of the grid in row 2, so only a press to the
 * right is legal there.
 */
using Reef.Engine.Inputs;

namespace Reef.Game.Tests.Levels.Level1;

/// <summary>The board from the arrow keys and the d-pad: a press swims to the neighbour that way, as a tap on it would.</summary>
public class BoardKeysTests
{
    const string Wrong = "Sounds/FX/Wrong";

    /// <summary>
    /// Directions are named by arrow key for both devices; with a pad, any key other than left,
    /// right or up becomes d-pad down.
    /// </summary>
    static void Press(Level1Run run, KeyCode key, bool pad)
    {
        if (!pad)
        {
            run.Host.Key(key);
            return;
        }
        run.Host.Pad(key switch
        {
            KeyCode.Left => PadButton.DpadLeft,
            KeyCode.Right => PadButton.DpadRight,
            KeyCode.Up => PadButton.DpadUp,
            _ => PadButton.DpadDown,
        });
    }

    [Theory]
    [InlineData(KeyCode.Right, false, 0, 2)]
    [InlineData(KeyCode.Right, true, 0, 2)]
    [InlineData(KeyCode.Up, false, 3, 3)]
    [InlineData(KeyCode.Down, true, 3, 1)]
    [InlineData(KeyCode.Left, false, 2, 2)]
    public void A_press_swims_to_the_neighbour_that_way_and_eats_it(KeyCode key, bool pad, int col, int row)
    {
        using var run = Level1Run.Start();
        var c = run.Controller;
        // Column 0 is reached from the starting place; the other targets are neighbours of (3, 2),
        // so the fish is put there first.
        if (col > 0)
            run.PlaceAt(3, 2);
        var piece = run.Piece(col, row);
        // A 1 is below the fish's starting 5, so whatever the layout dealt, the bite cannot lose
        // the run.
        Level1Run.Make(piece, 1);

        Press(run, key, pad);
        // Without this check a press that did nothing would end the wait below at once.
        Assert.True(c.isMoving);
        run.StepWhile(() => c.isMoving, 6f);

        Assert.Equal((col, row), (c.playerCol, c.playerRow));
        Assert.False(piece.gameObject.activeSelf);
        Assert.False(c.isGameOver);
        run.AssertCleanLog();
    }

    [Theory]
    [InlineData(KeyCode.Up)]
    [InlineData(KeyCode.Left)]
    public void A_press_off_the_board_or_onto_an_eaten_cell_is_refused_with_the_wrong_sound(KeyCode key)
    {
        using var run = Level1Run.Start();
        var c = run.Controller;
        // Up is tried from the starting place, where it leads off the board; left is tried from
        // (3, 2) onto the emptied (2, 2).
        if (key == KeyCode.Left)
        {
            run.PlaceAt(3, 2);
            run.Eat(2, 2);
        }
        var at = (c.playerCol, c.playerRow);

        run.Host.Key(key);

        Assert.False(c.isMoving);
        Assert.Equal(at, (c.playerCol, c.playerRow));
        Assert.Equal(1, run.Heard(Wrong));
    }

    [Fact]
    public void The_keys_wait_while_the_tutorial_shows()
    {
        using var run = Level1Run.Start(tutorial: true);
        run.Host.Key(KeyCode.Right);
        Assert.False(run.Controller.isMoving);
        // No sound either: the press is dropped, not judged and refused.
        Assert.Equal(0, run.Heard(Wrong));
    }
}
