/*
 * Checks how a drag over the hex board selects blocks, and what happens to blocks, cells, timer
 * and score when it is released or broken off. Tests place known kinds with Make or MakeColumn,
 * drag with the finger held or released, and compare the selected tiles, the cell materials and
 * the scale of each block's picture. Lit and Wrong read a cell's highlight, and AssertAllAtRest
 * uses both to show that nothing stays marked. Falling, refilling and refusal take time, so tests
 * step the host or wait for Settled before they check the resting board.
 */
using System.Numerics;
using Level6;
using Level6.Hex;

namespace Reef.Game.Tests.Levels.Level6;

public class SelectionTests
{
    /// <summary>
    /// Compares the renderer's material with the cell's own onMaterial by reference, so
    /// equal-looking copies do not count. A cell without the component reads as unlit.
    /// </summary>
    static bool Lit(Level6Run run, int x, int y) =>
        run.Cells[x, y].transform.gameObject.GetComponent<HexCellPrefab>() is { } c && ReferenceEquals(c.GetComponent<Reef.Engine.Rendering.SpriteRenderer>()!.material, c.onMaterial);

    [Fact]
    public void Dragging_back_onto_the_selection_drops_the_newest_block_whoever_is_under_the_finger()
    {
        using var run = Level6Run.Start();
        run.MakeColumn(0, 1, 1, 1);
        run.Drag([(0, 0), (0, 1), (0, 2)], release: false);
        Assert.Equal([(0, 0), (0, 1), (0, 2)], run.Input.SelectedTiles.Select(b => (b.x, b.y)));
        Assert.True(Lit(run, 0, 2));

        // Straight back to the first block, passing the second: each step back drops the newest one.
        run.Host.Press(run.OnScreen(run.Cells[0, 0].transform.position));
        // The finger jumped over (0, 1), yet only (0, 2) has gone: one press drops one block, not
        // everything above the cell it touches.
        Assert.Equal([(0, 0), (0, 1)], run.Input.SelectedTiles.Select(b => (b.x, b.y)));
        Assert.False(Lit(run, 0, 2));
        // A block's first child holds its picture: scale one means released, any other scale means
        // still selected.
        Assert.Equal(Vector3.One, run.Block(0, 2).transform.GetChild(0).localScale);
        Assert.NotEqual(Vector3.One, run.Block(0, 1).transform.GetChild(0).localScale);
        Assert.True(Lit(run, 0, 1));
        run.Host.Release();
        run.AssertCleanLog();
    }

    [Fact]
    public void The_path_draws_a_joint_on_each_selected_block_and_a_link_into_each_and_out_to_the_finger_and_nothing_else()
    {
        using var run = Level6Run.Start();
        var path = run.Host.Get<SelectionPath>();
        static int On(Reef.Engine.Rendering.SpriteRenderer[] pictures) => pictures.Count(p => p.enabled);
        Assert.Equal((0, 0), (On(path.joints), On(path.links)));

        run.Make(0, 0, 1);
        run.Make(0, 1, 1);
        run.Make(0, 2, 1);
        run.Drag([(0, 0), (0, 1), (0, 2)], release: false);
        run.Host.Step();
        // Three joints for three blocks; of the three links, two join neighbouring blocks and the
        // third runs to the finger.
        Assert.Equal((3, 3), (On(path.joints), On(path.links)));
        // A joint can be enabled and still be invisible at zero scale, so the scale is checked as
        // well.
        Assert.All(path.joints.Take(3), j => Assert.NotEqual(Vector3.Zero, j.transform.localScale));

        run.Host.Release();
        run.Host.Step();
        Assert.Equal((0, 0), (On(path.joints), On(path.links)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void One_or_two_blocks_play_the_wrong_sound_unmark_their_cells_and_cost_no_time(int count)
    {
        using var run = Level6Run.Start();
        var path = new List<(int, int)> { (2, 2), (2, 3) }.Take(count).ToList();
        run.Timer.fillAmount = 0.5f;
        // Keeps the blocks themselves in cell order, so the later comparison notices a swapped or
        // replaced block, not only an empty cell.
        var before = run.Cells.Cast<HexCell>().Select(c => c.GetHexBlock()).ToList();
        run.Drag(path);

        Assert.Equal(1, run.Heard(Level6Run.Wrong));
        Assert.All(path, c => Assert.False(Lit(run, c.Item1, c.Item2)));
        Assert.Equal(before, run.Cells.Cast<HexCell>().Select(c => c.GetHexBlock()));
        Assert.Equal(0, run.Helper.ringScore);
        // Nothing is taken off as a penalty, but time runs during the drag: 0.05 of a ten-second
        // timer allows half a second for it. The upper bound rules out a refill.
        Assert.InRange(run.Timer.fillAmount, 0.45f, 0.5f);
    }

    [Theory]
    // kinds (−1 for a pearl) along a vertical chain of column 3, whether it is taken, its points, match and bonus sounds
    [InlineData(new[] { 2, 2, 2 }, true, 30, 1, 0)]
    [InlineData(new[] { 2, -1, 2, 2 }, true, 80, 0, 1)]
    [InlineData(new[] { -1, 4, 4, -1 }, true, 120, 0, 2)]
    [InlineData(new[] { -1, -1, -1 }, true, 150, 0, 3)]
    [InlineData(new[] { 2, 2, 3 }, false, 0, 0, 0)]
    [InlineData(new[] { 2, -1, 3 }, false, 0, 0, 0)]
    public void A_selection_of_one_kind_with_any_pearls_is_taken_and_two_kinds_are_refused(int[] kinds, bool taken, int points, int matchSounds, int bonusSounds)
    {
        using var run = Level6Run.Start();
        var path = new List<(int x, int y)>();
        for (var i = 0; i < kinds.Length; i++)
        {
            // A negative kind in the data stands for a pearl and is placed with the special flag
            // set; other kinds are placed as they are.
            run.Make(3, i, kinds[i] < 0 ? 9 : kinds[i], special: kinds[i] < 0);
            path.Add((3, i));
        }
        // Read after the chain is placed, so its pearls are already counted.
        var specialsBefore = run.Board._hexCellGenerator.NumOfSpecialHex;
        // Starts well below the 0.9 tested later, so only a refill can lift the timer above it.
        run.Timer.fillAmount = 0.4f;
        var blocks = path.Select(c => run.Block(c.x, c.y)).ToList();
        run.Drag(path);
        run.Host.Step();

        // Matched blocks leave the board for their kind's pool.
        var generator = run.Board._hexCellGenerator;
        Assert.Equal(taken, blocks.All(generator.IsWaiting));
        // A refused chain must keep every block out of the pool and at normal size. With a taken
        // chain the same test has to fail.
        Assert.Equal(!taken, blocks.All(b => !generator.IsWaiting(b) && b.transform.GetChild(0).localScale == Vector3.One));
        // A plain block gives 10 and a pearl 50: 2, -1, 2, 2 makes 3 × 10 + 50 = 80, and two
        // pearls around two plain blocks make 120.
        Assert.Equal(points, run.Helper.ringScore);
        // The match sound belongs to chains without pearls; otherwise one bonus sound plays for
        // each pearl.
        Assert.Equal(matchSounds, run.Heard(Level6Run.Match));
        Assert.Equal(bonusSounds, run.Heard(Level6Run.Bonus));
        Assert.Equal(taken ? 0 : 1, run.Heard(Level6Run.Wrong));
        // The bonus sounds equal the pearls taken, so the special count must fall by that number,
        // and by none when the chain is refused.
        Assert.Equal(specialsBefore - bonusSounds, run.Board._hexCellGenerator.NumOfSpecialHex);
        // Only a match refills the timer.
        Assert.Equal(taken, run.Timer.fillAmount > 0.9f);
        Assert.All(path, c => Assert.False(Lit(run, c.x, c.y)));
        run.AssertCleanLog();
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    public void After_a_match_at_the_bottom_the_column_collapses_and_its_top_is_refilled_after_the_wait(float frameTime)
    {
        using var run = Level6Run.Start(frameTime: frameTime);
        for (var y = 0; y < 3; y++)
            run.Make(1, y, 0);
        // Keeps the blocks from rows 3 to 5, so they can be followed by identity after they move.
        var above = Enumerable.Range(3, 3).Select(y => run.Block(1, y)).ToList();
        var neighbour = run.Block(0, 0);
        run.Drag([(1, 0), (1, 1), (1, 2)]);

        // The blocks above fall by the three rows removed beneath them.
        run.Host.Step(2);
        // Rows 3, 4 and 5 become 0, 1 and 2, with their order kept.
        Assert.Equal([0, 1, 2], above.Select(b => b.y));
        // Each block now hangs under its new cell, so its local position is the distance it still
        // has to fall.
        Assert.All(above, b => Assert.Same(run.Cells[1, b.y].transform, b.transform.parent));
        Assert.Same(neighbour, run.Block(0, 0));
        var wait = run.Board._settings.waitForRefill;
        // With the two frames already stepped, this stops about 0.1 seconds before the refill is
        // due; the next 0.2 seconds pass it by as much.
        run.Host.Advance(wait - 0.1f - 2 * frameTime);
        Assert.All(Enumerable.Range(3, 3), y => Assert.True(run.Cells[1, y].IsEmpty()));

        run.Host.Advance(0.2f);
        Assert.All(Enumerable.Range(3, 3), y => Assert.False(run.Cells[1, y].IsEmpty()));
        var fresh = run.Block(1, 5);
        // The new block is still above the centre of its cell, but by no more than one outer
        // radius: it drops in instead of appearing in place.
        Assert.InRange(fresh.transform.localPosition.Y, 0.01f, run.Board._settings.outerRadius);
        run.StepWhile(() => !run.Settled(), 2f);
        // Once the board is settled the offset must be exactly zero, or errors would add up over
        // many falls.
        Assert.All(above, b => Assert.Equal(Vector3.Zero, b.transform.localPosition));
        Assert.Equal(1, run.Heard("Sounds/FX/BubblesPlayerMoving"));
        run.AssertCleanLog();
    }

    [Fact]
    public void A_match_made_as_an_earlier_refill_falls_due_still_lets_its_column_collapse()
    {
        using var run = Level6Run.Start();
        for (var y = 0; y < 3; y++)
        {
            run.Make(1, y, 0);
            run.Make(3, y, 4);
        }
        var above = Enumerable.Range(3, 3).Select(y => run.Block(3, y)).ToList();
        run.Drag([(1, 0), (1, 1), (1, 2)]);
        // Taken as soon as the first match is released, since its refill wait counts from there.
        var refillAt = Reef.Engine.Timing.Time.time + run.Board._settings.waitForRefill;
        run.Drag([(3, 0), (3, 1), (3, 2)], release: false);
        // Stops when one more frame would reach the refill time, so the release below falls in the
        // frame that wakes it.
        while (Reef.Engine.Timing.Time.time + run.Host.FrameTime < refillAt)
            run.Host.Step();
        // The second match lands in the very frame the first one's refill wakes.
        run.Host.Release();
        // Proves the timing worked: the first column has just been refilled, so both events did
        // meet.
        Assert.False(run.Cells[1, 5].IsEmpty());

        run.StepWhile(() => !run.Settled(), 3f);
        // The second column must still fall from rows 3, 4, 5 to 0, 1, 2, although a refill was
        // running when its match was made.
        Assert.Equal([0, 1, 2], above.Select(b => b.y));
        run.AssertCleanLog();
    }

    /// <summary>
    /// The counterpart of Lit for the clash colour. A cell shows one material at a time, so Lit is
    /// false while a chain shows its clash.
    /// </summary>
    static bool Wrong(Level6Run run, int x, int y) =>
        run.Cells[x, y].transform.gameObject.GetComponent<HexCellPrefab>() is { } c && ReferenceEquals(c.GetComponent<Reef.Engine.Rendering.SpriteRenderer>()!.material, c.wrongMaterial);

    /// <summary>Every block on the board and in the pool shows its picture at its own size, in its place.</summary>
    static void AssertAllAtRest(Level6Run run)
    {
        foreach (var block in run.Host.All<HexBlock>())
        {
            var picture = block.transform.GetChild(0);
            // Exact comparison is meant: a picture left slightly grown or shifted by an unfinished
            // animation fails, and the message names its block.
            Assert.True(picture.localScale == Vector3.One && picture.localPosition == Vector3.Zero, $"Block {block.name} at ({block.x}, {block.y}) shows at {picture.localScale.X} by {picture.localPosition.X}.");
        }
        foreach (var cell in run.Cells)
            Assert.False(Lit(run, cell.x, cell.y) || Wrong(run, cell.x, cell.y), $"Cell ({cell.x}, {cell.y}) is still lit.");
    }

    [Fact]
    public void Matched_blocks_come_back_from_the_pool_at_their_own_size()
    {
        using var run = Level6Run.Start();
        // Blocks removed in one round wait in their kind's pool, so repeating the same kind gives
        // them the chance to return to the board.
        for (var round = 0; round < 3; round++)
        {
            run.MakeColumn(4, 1, 1, 1);
            run.Drag([(4, 0), (4, 1), (4, 2)]);
            run.StepWhile(() => !run.Settled(), 3f);
        }
        AssertAllAtRest(run);
        run.AssertCleanLog();
    }

    [Fact]
    public void A_step_back_that_skips_a_block_leaves_no_block_grown_or_lit()
    {
        using var run = Level6Run.Start();
        run.Drag([(0, 0), (0, 1), (0, 2)], release: false);
        // Straight back to the first block, then onto the second: each step back lets its newest block go.
        run.Host.Press(run.OnScreen(run.Cells[0, 0].transform.position));
        run.Host.Press(run.OnScreen(run.Cells[0, 1].transform.position));
        // The first press dropped (0, 2). The second landed on (0, 1), by then the newest, and
        // dropped that very block, though the finger is on it.
        Assert.Equal([(0, 0)], run.Input.SelectedTiles.Select(b => (b.x, b.y)));
        Assert.Equal(Vector3.One, run.Block(0, 1).transform.GetChild(0).localScale);
        Assert.NotEqual(Vector3.One, run.Block(0, 0).transform.GetChild(0).localScale);
        run.Host.Release();
        // One block is too few for a match, so the release is refused; the wait lets that
        // animation finish.
        run.Host.Advance(HexBlock.RefusalSeconds + 0.1f);
        AssertAllAtRest(run);
    }

    [Fact]
    public void A_drag_paused_under_the_finger_lets_its_blocks_go_at_the_next_press()
    {
        using var run = Level6Run.Start();
        run.Drag([(5, 0), (5, 1)], release: false);
        run.Helper.PauseButtonClick();
        // The finger lifts while the game is paused, so the two selected blocks are not let go by
        // an ordinary release.
        run.Host.Release();
        run.Helper.PauseButtonClick();
        run.Host.Step();
        // One press elsewhere starts a new selection. The old blocks in column 5 must be cleared
        // by it, and the new single block is refused in turn.
        run.Drag([(2, 4)]);
        run.Host.Advance(HexBlock.RefusalSeconds + 0.1f);
        AssertAllAtRest(run);
    }

    [Fact]
    public void A_chain_of_two_kinds_shows_red_while_dragged_and_shakes_its_head_when_let_go()
    {
        using var run = Level6Run.Start();
        run.MakeColumn(3, 2, 2, 3);
        run.Drag([(3, 0), (3, 1)], release: false);
        Assert.False(run.Input.IsWrong);
        Assert.True(Lit(run, 3, 0) && Lit(run, 3, 1));

        // Begins on the cell where the finger already rests, so the chain goes on and gains (3,
        // 2), whose kind differs.
        run.Drag([(3, 1), (3, 2)], release: false);
        Assert.True(run.Input.IsWrong);
        // The clash colours the whole chain, including the two blocks that match each other.
        Assert.All(new[] { 0, 1, 2 }, y => Assert.True(Wrong(run, 3, y), $"Cell (3, {y}) does not show the clash."));

        // Back off the other kind: the chain is good again.
        run.Host.Press(run.OnScreen(run.Cells[3, 1].transform.position));
        Assert.False(run.Input.IsWrong);
        Assert.True(Lit(run, 3, 0) && Lit(run, 3, 1) && !Wrong(run, 3, 2) && !Lit(run, 3, 2));

        run.Drag([(3, 1), (3, 2)], release: false);
        run.Host.Release();
        Assert.Equal(1, run.Heard(Level6Run.Wrong));
        var blocks = new[] { 0, 1, 2 }.Select(y => run.Block(3, y)).ToList();
        var swayed = 0f;
        // Samples every frame of the first half of the refusal and keeps the largest sideways
        // offset, since a single reading could fall where the shake crosses the middle.
        for (var t = 0f; t < HexBlock.RefusalSeconds / 2f; t += run.Host.FrameTime)
        {
            run.Host.Step();
            swayed = MathF.Max(swayed, MathF.Abs(blocks[2].transform.GetChild(0).localPosition.X));
        }
        Assert.True(swayed > 0.03f, "The refused blocks do not shake.");
        Assert.All(new[] { 0, 1, 2 }, y => Assert.True(Wrong(run, 3, y), "The refused cells do not flash red."));
        // Half the refusal has passed, so another full length is more than enough to end it.
        run.Host.Advance(HexBlock.RefusalSeconds);
        AssertAllAtRest(run);
        Assert.Equal(blocks, new[] { 0, 1, 2 }.Select(y => run.Block(3, y)));
        run.AssertCleanLog();
    }
}
