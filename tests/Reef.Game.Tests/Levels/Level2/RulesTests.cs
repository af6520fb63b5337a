/*
 * Tests the rules of a Level 2 round: how a set of bricks is drawn and built, how the fish moves,
 * when a drop kills, and what a run pays. Each test starts a Level2Run and steps it through the
 * states MENU, PLAYING, MOVINGSMASHERS and then CREATINGSCENE or GAMEOVER, reading the
 * GameManager's lists and positions on the way. WalkTo and WaitForClose need a round in PLAYING,
 * so tests that play a second round wait for that state first.
 */
using System.Numerics;
using Level2;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;

namespace Reef.Game.Tests.Levels.Level2;

public class RulesTests
{
    const string Bubbles = "Sounds/FX/BubblesPlayerMoving";
    const string PickRing = "Sounds/FX/PickRing";

    /// <summary>Chi-square bounds at p = 0.001: five degrees of freedom, and 39 (the columns of sets of 5 to 10, less one each).</summary>
    const double SetsBound = 20.5;
    /// <summary>
    /// The 39 is 4 + 5 + 6 + 7 + 8 + 9, one less than the columns of each set size.
    /// </summary>
    const double ColumnsBound = 72.1;

    [Fact]
    public void Sets_the_safe_column_and_the_fishs_place_are_drawn_uniformly()
    {
        // Long frames open a set in a few steps; the draws do not depend on the frame time.
        using var run = Level2Run.Start(frameTime: 0.1f);
        var m = run.Manager;
        // With six sizes about 80 sets of each are expected, so even a column in a set of 10
        // should come up about 8 times.
        const int Samples = 480;
        // Indexed directly by set size, so entries 0 to 4 stay unused; the tables below add the
        // column as second index.
        var sets = new int[11];
        var safe = new int[11, 10];
        var fish = new int[11, 10];
        for (var k = 0; k < Samples; k++)
        {
            // The draw may be read only once the opening or the rebuild has reached MENU; before
            // that the set may be incomplete.
            run.StepWhile(() => run.State != GameState.MENU, 5f);
            var n = m.numOfSmashers;
            sets[n]++;
            safe[n, m.indexShorterSmasher]++;
            fish[n, m.currentPosition]++;
            Assert.Equal(n, m.upSmashers.Count);
            Assert.Equal(n, m.bottomSmashers.Count);
            // The old set is cleared before the next is built, or the brick counts checked above
            // would no longer equal the set size.
            m.ClearScene();
            m.StartCoroutine(m.CreateScene());
        }

        var setsChi = 0.0;
        // A size seen 90 times where 80 are expected adds 100 / 80 = 1.25 to the sum; a perfectly
        // even draw adds 0.
        for (var n = 5; n <= 10; n++)
            setsChi += Chi(sets[n], Samples / 6.0);
        Assert.InRange(setsChi, 0.0, SetsBound);
        Assert.InRange(ColumnChi(safe, sets), 0.0, ColumnsBound);
        Assert.InRange(ColumnChi(fish, sets), 0.0, ColumnsBound);
    }

    /// <summary>Every column of every set size comes up, and no more unevenly than chance allows.</summary>
    static double ColumnChi(int[,] counts, int[] sets)
    {
        var chi = 0.0;
        for (var n = 5; n <= 10; n++)
            for (var c = 0; c < n; c++)
            {
                // Checked apart from the sum because one column that never comes up might still
                // fit under the overall bound.
                Assert.True(counts[n, c] > 0, $"Column {c} of {n} never came up.");
                // The expectation uses the number of sets of this size really seen, so an uneven
                // draw of sizes does not count against the columns.
                chi += Chi(counts[n, c], sets[n] / (double)n);
            }
        return chi;
    }

    /// <summary>
    /// One term of Pearson's chi-square; expected must be above zero, which holds for the columns
    /// because the check before it fails on an empty size.
    /// </summary>
    static double Chi(int seen, double expected) => (seen - expected) * (seen - expected) / expected;

    [Fact]
    public void Every_set_stands_on_the_bottom_edge_and_reaches_the_top_with_the_safe_gap_one_unit_high()
    {
        using var run = Level2Run.Start();
        run.WaitForMenu();
        var m = run.Manager;
        var h = m.screenSize.Y;
        for (var i = 0; i < m.numOfSmashers; i++)
        {
            // Positions are centres and scales are full sizes, so half the height is added or
            // taken away to reach an edge. With h = 5 a bottom brick 4 high stands at y = -3 and
            // its roof is at -1.
            var bottom = m.bottomSmashers[i].transform;
            var top = m.upSmashers[i].transform;
            Assert.Equal(2f * m.screenSize.X / m.numOfSmashers, bottom.localScale.X, 4);
            Assert.InRange(bottom.localScale.Y, 0.4f * h, 0.8f * h);
            Assert.Equal(-h, bottom.position.Y - bottom.localScale.Y / 2f, 4);
            // smashersStartPositions holds the centre of each upper brick when closed, not where
            // it hangs now; this gives its lower edge at the end of the drop.
            var closedBottom = m.smashersStartPositions[i] - top.localScale.Y / 2f;
            var roof = bottom.position.Y + bottom.localScale.Y / 2f;
            // Closed bricks meet exactly, except in the safe column, where the upper one stops 1
            // unit above the roof.
            Assert.Equal(i == m.indexShorterSmasher ? roof + 1f : roof, closedBottom, 4);
            // While the menu waits, the upper bricks hang moveDistance above their closed places.
            Assert.Equal(m.smashersStartPositions[i] + m.moveDistance, top.position.Y, 4);
            Assert.True(bottom.gameObject.CompareTag("Obstacle") && top.gameObject.CompareTag("Obstacle"));
        }
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_press_past_the_edge_keeps_the_fish_in_place_and_only_the_right_edge_splashes(bool right, int splashes)
    {
        using var run = Level2Run.Start();
        run.StartRun();
        var m = run.Manager;
        var edge = right ? m.numOfSmashers - 1 : 0;
        run.WalkTo(edge);
        // Counted after the walk to the edge, whose own moves may splash too; only the difference
        // belongs to the press under test.
        var heard = run.Heard(Bubbles);
        var at = m.player.transform.position;

        run.Host.Tap(right ? Level2Run.RightHalf : Level2Run.LeftHalf);

        Assert.Equal(edge, m.currentPosition);
        Assert.Equal(at, m.player.transform.position);
        Assert.Equal(splashes, run.Heard(Bubbles) - heard);
        // The fish turns to face the press even though it cannot move.
        Assert.Equal(right ? 1f : -1f, m.player.transform.localScale.X);
    }

    [Fact]
    public void A_held_press_moves_once_and_the_next_move_needs_a_release()
    {
        using var run = Level2Run.Start();
        run.StartRun();
        var m = run.Manager;
        run.WalkTo(0);

        run.Host.Press(Level2Run.RightHalf);
        // The press stays down for 30 frames; a move repeated per frame would carry the fish past
        // column 1.
        run.Host.Step(30);
        Assert.Equal(1, m.currentPosition);
        run.Host.Release();
        run.Host.Tap(Level2Run.RightHalf);

        Assert.Equal(2, m.currentPosition);
    }

    [Theory]
    [InlineData(KeyCode.Right, KeyCode.Left)]
    [InlineData(KeyCode.D, KeyCode.A)]
    public void The_arrow_keys_and_a_d_move_one_column_per_press(KeyCode rightKey, KeyCode leftKey)
    {
        using var run = Level2Run.Start();
        run.WaitForMenu();
        run.Host.Key(KeyCode.Space);
        Assert.Equal(GameState.PLAYING, run.State);
        var m = run.Manager;
        // From column 1 one step right and two steps left stay inside the smallest set of 5, so no
        // edge swallows a press.
        run.WalkTo(1);

        run.Host.Key(rightKey);
        Assert.Equal(2, m.currentPosition);
        run.Host.Key(leftKey);
        run.Host.Key(leftKey);
        Assert.Equal(0, m.currentPosition);
    }

    [Fact]
    public void The_press_that_starts_the_run_from_the_menu_does_not_move_the_fish()
    {
        using var run = Level2Run.Start();
        run.WaitForMenu();
        var m = run.Manager;
        var start = m.currentPosition;
        var heard = run.Heard(Bubbles);

        // Taps towards a side where a column exists; at an edge the fish would stay put anyway and
        // the test would prove nothing.
        run.Host.Tap(start == 0 ? Level2Run.RightHalf : Level2Run.LeftHalf);
        Assert.Equal(GameState.PLAYING, run.State);
        Assert.Equal(start, m.currentPosition);
        Assert.Equal(heard, run.Heard(Bubbles));

        // The same tap repeated during play does move the fish, so the first was ignored because
        // of the menu and not because of its position.
        run.Host.Tap(start == 0 ? Level2Run.RightHalf : Level2Run.LeftHalf);
        Assert.Equal(start == 0 ? 1 : start - 1, m.currentPosition);
    }

    [Theory]
    [InlineData(-0.4f, false)]
    [InlineData(0.4f, true)]
    public void Only_a_brick_coming_from_above_ends_the_run(float offset, bool ends)
    {
        using var run = Level2Run.Start();
        run.StartRun();
        var m = run.Manager;
        // The brick is placed by hand near the fish while the round still counts down, so the
        // offset alone decides the outcome: 0.4 below is harmless, 0.4 above kills.
        var brick = EngineObject.Instantiate(m.smasherPrefab, m.player.transform.position + new Vector3(0f, offset, 0f), Quaternion.Identity);
        brick.transform.localScale = new Vector3(0.5f, 0.5f, 0f);
        run.Host.Step(3);

        Assert.Equal(ends ? GameState.GAMEOVER : GameState.PLAYING, run.State);
        Assert.Equal(!ends, m.player.activeSelf);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    public void The_drop_ends_at_the_snap_with_every_brick_exactly_closed(float frameTime)
    {
        using var run = Level2Run.Start(frameTime: frameTime);
        run.StartRun();
        var m = run.Manager;
        // The fish stands in the gap, so the drop ends by closing and not by a game over.
        run.WalkTo(m.indexShorterSmasher);
        run.StepWhile(() => run.State == GameState.PLAYING, 4f);
        var lastGap = float.MaxValue;
        run.StepWhile(() =>
        {
            // Leaves before measuring, so lastGap keeps the distance from the last frame in which
            // the bricks still moved.
            if (run.State != GameState.MOVINGSMASHERS)
                return false;
            lastGap = MathF.Abs(m.upSmashers[0].transform.position.Y - m.smashersTargetPositions[0]);
            return true;
        }, 3f);

        Assert.Equal(GameState.CREATINGSCENE, run.State);
        // A gap already under the snap distance in that frame would mean the drop ran on a frame
        // too long.
        Assert.True(lastGap >= GameManager.SnapDistance, "The drop ended before the first brick came within the snap.");
        // Compared without tolerance: the snap must set the exact closed position, so no error is
        // left at either frame time.
        for (var i = 0; i < m.numOfSmashers; i++)
            Assert.Equal(m.smashersStartPositions[i], m.upSmashers[i].transform.position.Y);
        Assert.True(m.player.activeSelf);
    }

    [Fact]
    public void The_bricks_cover_the_same_ground_per_second_at_20_as_at_60_fps()
    {
        float Remaining(float frameTime)
        {
            using var run = Level2Run.Start(frameTime: frameTime);
            run.StartRun();
            var m = run.Manager;
            run.WalkTo(m.indexShorterSmasher);
            run.StepWhile(() => run.State == GameState.PLAYING, 4f);
            // A quarter second is 15 frames at 60 fps and 5 at 20, so a movement counted per frame
            // would show up as a different distance.
            run.Host.Advance(0.25f);
            // The share of the drop still to go, 1 when open and 0 when closed; as a ratio it can
            // be compared between two runs with different sets.
            return (m.upSmashers[0].transform.position.Y - m.smashersStartPositions[0]) / m.moveDistance;
        }

        Assert.Equal(Remaining(1f / 60f), Remaining(1f / 20f), 3);
    }

    [Fact]
    public void Pause_freezes_the_bricks_so_no_fish_dies_behind_the_pause_panel()
    {
        using var run = Level2Run.Start();
        run.StartRun();
        var m = run.Manager;
        // The fish is put under a closing column on purpose: only then does surviving the pause
        // show that the bricks stood still.
        run.WalkTo(run.ClosedColumn);
        run.StepWhile(() => run.State == GameState.PLAYING, 4f);
        run.Host.Step(2);
        run.Host.Key(KeyCode.Escape);
        Assert.True(m.pausedGame);
        Assert.True(m.pauseTxt.activeSelf);
        var y = m.upSmashers[0].transform.position.Y;

        // Longer than the 2 seconds that are enough to kill the fish once play resumes.
        run.Host.Advance(3f);
        Assert.Equal(y, m.upSmashers[0].transform.position.Y);
        Assert.Equal(GameState.MOVINGSMASHERS, run.State);
        Assert.True(m.player.activeSelf);

        run.Host.Key(KeyCode.P);
        run.Host.Advance(2f);
        Assert.False(m.pausedGame);
        Assert.Equal(GameState.GAMEOVER, run.State);
    }

    [Fact]
    public void A_release_during_the_drop_still_frees_the_next_rounds_first_press()
    {
        using var run = Level2Run.Start();
        run.StartRun();
        var m = run.Manager;
        var safe = m.indexShorterSmasher;
        // Stops one column beside the gap, so that a single press enters it: for gap 0 from column
        // 1 to the left, for gap 4 from column 3 to the right.
        run.WalkTo(safe == 0 ? 1 : safe - 1);
        // The press that steps into the gap is held until the bricks are on their way down.
        run.Host.Press(safe == 0 ? Level2Run.LeftHalf : Level2Run.RightHalf);
        Assert.Equal(safe, m.currentPosition);
        run.StepWhile(() => run.State == GameState.PLAYING, 4f);
        run.Host.Release();
        // Runs through the rest of the drop and the building of the next set, until the new round
        // accepts moves.
        run.StepWhile(() => run.State != GameState.PLAYING, 6f);

        var from = m.currentPosition;
        run.Host.Tap(from == 0 ? Level2Run.RightHalf : Level2Run.LeftHalf);
        Assert.Equal(from == 0 ? 1 : from - 1, m.currentPosition);
    }

    [Fact]
    public void A_survived_drop_sends_five_rings_each_adding_one_point()
    {
        using var run = Level2Run.Start();
        run.StartRun();
        var m = run.Manager;
        run.WalkTo(m.indexShorterSmasher);
        run.WaitForClose();
        Assert.Equal(GameState.CREATINGSCENE, run.State);
        var seen = new List<int> { run.Score.currentScore };
        run.StepWhile(() =>
        {
            // Notes each new value once; a ring worth two points or two rings counted in one frame
            // would leave a hole in the sequence.
            if (seen[^1] != run.Score.currentScore)
                seen.Add(run.Score.currentScore);
            return m.rings.activeSelf;
        }, 3f);

        Assert.Equal([0, 1, 2, 3, 4, 5], seen);
        Assert.Equal(5, run.Heard(PickRing));
        Assert.Equal("5", run.Score.currentScoreLabel!.text);
    }

    [Fact]
    public void A_run_that_ends_with_no_points_adds_nothing_and_logs_a_score_of_zero()
    {
        using var run = Level2Run.Start();
        // With a video on offer, the missing reward question can only come from the score of zero.
        run.Services.Ads.RewardedVideoAvailable = true;
        run.StartRun();
        var m = run.Manager;
        run.LoseRound();
        run.Host.Advance(3f);

        Assert.Equal(0, Singleton.DataManager.GetTotalRings());
        Assert.Contains("SCORE_L2_000000", run.Services.EventNames);
        Assert.DoesNotContain("Reward_Ask", run.Services.EventNames);
        Assert.False(m.rewardPanel.activeSelf);
        Assert.True(run.Screens.gameOverGui.activeSelf);
        Assert.All(m.gameOverObjects, o => Assert.True(o.activeInHierarchy));
        Assert.Equal("0", run.Score.currentScoreGameOverLabel!.text);
        Assert.Equal(3, Singleton.DataManager.rewardCount);
    }

    [Fact]
    public void A_game_over_outside_play_changes_nothing_but_the_overlay_flag()
    {
        using var run = Level2Run.Start();
        run.WaitForMenu();
        var m = run.Manager;
        // Lowered first, so that finding it raised afterwards proves the call did that much and
        // nothing more.
        m.showOverlay = false;

        m.GameOver();

        Assert.Equal(GameState.MENU, run.State);
        Assert.True(m.player.activeSelf);
        Assert.True(m.showOverlay);
        Assert.DoesNotContain(run.Services.EventNames, n => n.StartsWith("SCORE_L2_", StringComparison.Ordinal));
    }

    [Fact]
    public void The_veil_covers_the_first_set_until_it_is_built_then_plays_its_hide_and_goes()
    {
        using var run = Level2Run.Start();
        var veil = run.Manager.gameOverlay;
        Assert.True(veil.gameObject.activeSelf);
        Assert.Equal(1f, veil.gameObject.GetComponent<Reef.Engine.Rendering.SpriteRenderer>()!.color.a);

        // The fade-out is caught while it plays; the next second lets it finish and switch the
        // veil off.
        run.Host.Advance(0.2f);
        Assert.True(veil.GetCurrentAnimatorStateInfo().IsName(GameManager.OverlayHideState));
        run.Host.Advance(1f);
        Assert.False(veil.gameObject.activeSelf);
    }

    [Fact]
    public void A_best_score_that_the_run_does_not_beat_stays_and_the_card_shows_both()
    {
        using var run = Level2Run.Start();
        // Stored before the scene is loaded again, so the run starts with a best of 40 that its 5
        // points cannot beat.
        Singleton.DataManager.SaveBestScore(40, "Level_2");
        run.Host.LoadScene("Level_2");
        run.Host.Step();
        run.StartRun();
        var m = run.Manager;
        run.WalkTo(m.indexShorterSmasher);
        run.WaitForClose();
        run.StepWhile(() => m.rings.activeSelf, 3f);
        // LoseRound needs a round in play: during CREATINGSCENE its wait would return at once and
        // its GAMEOVER check would fail.
        run.StepWhile(() => run.State != GameState.PLAYING, 6f);
        run.LoseRound();
        run.Host.Advance(3f);

        Assert.Equal(40, Singleton.DataManager.GetBestScore("Level_2"));
        Assert.Equal("5", run.Score.currentScoreGameOverLabel!.text);
        Assert.Equal("40", run.Score.highScoreGameOverLabel!.text);
        // The rings are still paid out when the best score is not beaten.
        Assert.Equal(5, Singleton.DataManager.GetTotalRings());
    }
}
