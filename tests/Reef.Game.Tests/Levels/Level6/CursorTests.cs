/*
 * Moves the Level 6 board cursor with simulated keys, stick and pad button, then reads its cell,
 * its picture and the chain of selected blocks. Step plays one Way as a frame pressed and a frame
 * released, so a call stands for a single move, while the test for repeating holds the key itself.
 * The cursor starts on cell (3, 3), and the expected cells are counted from there.
 */
using System.Numerics;
using Level6;
using Reef.Engine.Inputs;

namespace Reef.Game.Tests.Levels.Level6;

/// <summary>The board's cursor: the keys and the pad move it across hex neighbours and chain with Space or A held.</summary>
public class CursorTests
{
    /// <summary>
    /// Names the inputs so that InlineData can carry them: an attribute argument can't be a
    /// Vector2.
    /// </summary>
    public enum Way
    {
        KeyRight,
        KeyLeft,
        KeyUp,
        KeyDown,
        KeysUpRight,
        StickUpRight,
        StickDownLeft,
    }

    /// <summary>Presses the way for a frame and lets go for one, as one step.</summary>
    static void Step(Level6Run run, Way way)
    {
        var host = run.Host;
        (KeyCode[] keys, Vector2 stick) press = way switch
        {
            Way.KeyRight => ([KeyCode.Right], default),
            Way.KeyLeft => ([KeyCode.Left], default),
            Way.KeyUp => ([KeyCode.Up], default),
            Way.KeyDown => ([KeyCode.Down], default),
            Way.KeysUpRight => ([KeyCode.Up, KeyCode.Right], default),
            Way.StickUpRight => ([], new Vector2(0.87f, 0.5f)),
            _ => ([], new Vector2(-0.87f, -0.5f)),
        };
        // All the keys go down before the frame runs, so Up and Right arrive together as one
        // diagonal rather than as two moves.
        foreach (var key in press.keys)
            host.HoldKey(key, true);
        // The stick values point 30 degrees off the horizontal, close to the way to a neighbouring
        // column's cell.
        if (press.stick != default)
            host.PadStick(press.stick);
        host.Step();
        foreach (var key in press.keys)
            host.HoldKey(key, false);
        host.PadStick(Vector2.Zero);
        // The release gets a frame of its own; without it, two steps the same way would look like
        // one long hold.
        host.Step();
    }

    // Odd columns sit half a row higher than even ones: from (3, 3) the cells across are (2|4, 3) below and (2|4, 4) above.
    [Theory]
    [InlineData(Way.KeyRight, 4, 3)]
    [InlineData(Way.KeyLeft, 2, 3)]
    [InlineData(Way.KeyUp, 3, 4)]
    [InlineData(Way.KeyDown, 3, 2)]
    [InlineData(Way.KeysUpRight, 4, 4)]
    [InlineData(Way.StickUpRight, 4, 4)]
    [InlineData(Way.StickDownLeft, 2, 3)]
    public void The_cursor_steps_to_the_neighbour_lying_the_way_pressed(Way way, int x, int y)
    {
        using var run = Level6Run.Start();
        var cursor = run.Input.cursor!;
        Assert.Equal((3, 3), cursor.Cell);

        Step(run, way);

        Assert.Equal((x, y), cursor.Cell);
        Assert.True(cursor.picture.enabled, "The cursor hides though the keys or the pad moved it.");
    }

    [Fact]
    public void Held_the_cursor_repeats_and_stops_at_the_edge_of_the_board()
    {
        using var run = Level6Run.Start();
        var cursor = run.Input.cursor!;
        run.Host.HoldKey(KeyCode.Up, true);
        // Three seconds leave ample time for the two moves from row 3 to the top row, so the rest
        // of the hold pushes against the edge.
        run.Host.Advance(3f);
        run.Host.HoldKey(KeyCode.Up, false);
        Assert.Equal((3, run.Cells.GetLength(1) - 1), cursor.Cell);
        // Pushing on at the edge must not sound like a mistake.
        Assert.Equal(0, run.Heard(Level6Run.Wrong));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Space_or_A_held_chains_the_cells_the_cursor_crosses_and_letting_go_takes_the_match(bool pad)
    {
        using var run = Level6Run.Start();
        // From the bottom up, rows 0 to 2 hold three blocks of kind 4 and row 3 holds another
        // kind, so the chain is exactly three long.
        run.MakeColumn(3, 4, 4, 4, 0, 1, 2);
        var score = run.Helper.ringScore;
        var host = run.Host;
        // Down twice to the bottom of column 3 from the middle, then up with the chain held.
        Step(run, Way.KeyDown);
        Step(run, Way.KeyDown);
        Step(run, Way.KeyDown);
        Assert.Equal((3, 0), run.Input.cursor!.Cell);

        if (pad)
            host.HoldPad(PadButton.A, true);
        else
            host.HoldKey(KeyCode.Space, true);
        // A frame with the button held and no move, so the chain can begin on (3, 0) before the
        // cursor leaves it.
        host.Step();
        Step(run, Way.KeyUp);
        Step(run, Way.KeyUp);
        // The order matters: the chain lists its blocks from the first cell to the latest.
        Assert.Equal([(3, 0), (3, 1), (3, 2)], run.Input.SelectedTiles.Select(b => (b.x, b.y)));
        Assert.True(run.Input.IsDragging);
        if (pad)
            host.HoldPad(PadButton.A, false);
        else
            host.HoldKey(KeyCode.Space, false);
        // The release is acted on in this frame, so score, sound and drag state are read after it.
        host.Step();

        Assert.False(run.Input.IsDragging);
        Assert.True(run.Helper.ringScore > score);
        Assert.Equal(1, run.Heard(Level6Run.Match));
        run.AssertCleanLog();
    }

    [Fact]
    public void A_pointer_move_hides_the_cursor()
    {
        using var run = Level6Run.Start();
        var cursor = run.Input.cursor!;
        // The move makes the cursor visible first; otherwise a cursor that had not been shown at
        // all would pass the final check.
        Step(run, Way.KeyUp);
        Assert.True(cursor.picture.enabled);
        run.Host.Tap(new Vector2(100f, 100f));
        run.Host.Step();
        Assert.False(cursor.picture.enabled);
    }
}
