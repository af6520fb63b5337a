/*
 * Checks when Level 4's enemies arrive, where they start, how far they move and that they leave,
 * by stepping a loaded run. Each test starts its own run; most make the character untouchable so a
 * long advance is not disturbed by hits. Some let EnemiesController bring the enemies in, others
 * switch a kind on by hand with SetActive and then SetEnable(true), and send it away with
 * SetEnable(false).
 */
using Level4;
using Reef.Engine.Objects;

namespace Reef.Game.Tests.Levels.Level4;

public class EnemyTests
{
    /// <summary>
    /// The array follows the field order, so kind number n from controller.enemies sits at index n
    /// - 1.
    /// </summary>
    static GameObject[] Kinds(Level4Run run)
    {
        var c = run.Host.Get<EnemiesController>();
        return [c.enemy1, c.enemy2, c.enemy3, c.enemy4, c.enemy5];
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    public void No_enemy_comes_in_the_first_20_s_and_each_kind_has_20_s_before_it_is_told_to_leave(float frameTime)
    {
        using var run = Level4Run.Start(frameTime: frameTime);
        run.Untouchable();
        var controller = run.Host.Get<EnemiesController>();
        var kinds = Kinds(run);

        // The checks at 19.8 s and 20.1 s bracket the 20 s mark, leaving a few frames of slack
        // even at 0.05 s a frame.
        run.Advance(19.8f);
        Assert.DoesNotContain(kinds, k => k.activeSelf);
        run.Advance(0.3f);
        var first = kinds[controller.enemies[0] - 1];
        Assert.True(first.activeSelf);
        Assert.False(first.GetComponent<EnemyScript>()!.stop);

        run.Advance(20f);
        Assert.Equal(1, controller.indexActive);
        var script = first.GetComponent<EnemyScript>()!;
        // At about 40.1 s the first kind must have been told to leave. For an Enemy2Script, being
        // no longer active counts as well.
        Assert.True(script.stop || script is Enemy2Script { active: false });
        run.Advance(20f);
        Assert.True(kinds[controller.enemies[1] - 1].activeSelf);
        // Sorted, the order must be exactly 1 to 5, so no kind is repeated or left out.
        Assert.Equal(Enumerable.Range(1, 5), controller.enemies.Order());
    }

    [Fact]
    public void No_enemy_comes_in_once_the_run_has_ended()
    {
        using var run = Level4Run.Start();
        run.Player.GameOverSequence();
        // One second past the 20 s at which the first enemy would otherwise come in.
        run.Advance(21f);

        Assert.DoesNotContain(Kinds(run), k => k.activeSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_faller_starts_above_the_view_tilted_by_whole_degrees_and_the_crosser_from_a_side(int seed)
    {
        using var run = Level4Run.Start(seed: seed);
        var one = run.Host.Get<Enemy1Script>();
        var five = run.Host.Get<Enemy5Script>();
        var view = run.View.transform.position;
        for (var i = 0; i < 10; i++)
        {
            one.resetPosition();
            var turn = one.transform.eulerAngles.Z;
            // Angles above 180 are brought to their negative equal, so a tilt read as 310 becomes
            // -50 and fits the signed range below.
            var degrees = turn > 180f ? turn - 360f : turn;
            Assert.InRange(degrees, -50.01f, 49.01f);
            Assert.Equal(MathF.Round(degrees), degrees, 0.01f);
            Assert.InRange(one.transform.position.X, -3f, 3f);
            Assert.Equal(view.Y + 7f, one.transform.position.Y, 0.001f);

            // Alternating the flag tries both sides five times per seed; left means x = 4 with
            // scale 1, otherwise both are negative.
            five.left = i % 2 == 0;
            five.ResetPosition();
            Assert.Equal(five.left ? 4f : -4f, five.transform.localPosition.X);
            Assert.Equal(five.left ? 1f : -1f, five.transform.localScale.X);
            Assert.Contains(five.positionYOffset, new[] { -2f, -1f, 0f, 1f, 2f });
        }
    }

    /// <summary>A half notices it has gone past 5.5 one step late and has moved on one more by then.</summary>
    [Fact]
    public void The_pincers_never_pass_five_and_a_half_while_playing_and_leave_past_six_when_told()
    {
        using var run = Level4Run.Start();
        run.Untouchable();
        var three = run.Host.Get<Enemy3Script>();
        three.gameObject.SetActive(true);
        three.SetEnable(true);
        // 1800 steps of 1/60 s make 30 s. Positions are taken relative to the view, because the
        // view itself moves.
        for (var i = 0; i < 60 * 30; i++)
        {
            run.Host.Step();
            var x = run.View.transform.position.X;
            Assert.InRange(three.enemyLeft.transform.position.X - x, -5.5f - 0.061f, 0f);
            Assert.InRange(three.enemyRight.transform.position.X - x, 0f, 5.5f + 0.061f);
        }

        three.SetEnable(false);
        run.StepWhile(() => three.gameObject.activeSelf, 10f);
    }

    [Fact]
    public void The_walker_waits_for_a_still_platform_rather_than_stand_on_nothing_or_on_a_sliding_one()
    {
        using var run = Level4Run.Start();
        run.Untouchable();
        // The view stands still, so no other platform comes through the walker's area meanwhile.
        run.View.SetCameraMove(false);
        var four = run.Host.Get<Enemy4Script>();
        var area = run.Host.Get<Enemy4PlatformScript>();
        // With no platform in its area the walker has nowhere to stand, so it must still be
        // resetting after 1.1 s.
        area.platform = null;
        four.gameObject.SetActive(true);

        four.SetEnable(true);
        Assert.True(four.reseting);
        run.Advance(1.1f);
        Assert.True(four.reseting);

        var still = run.Spawner.platforms.First(p => !ObjectsSpawner.Slides(p));
        // The platform is handed to the area directly, so the walker's next attempt finds it. It
        // should then stand 1.1 above the platform, between 0.8 left and 0.2 right of its centre,
        // with 0.01 of tolerance.
        area.platform = still;
        area.moves = false;
        run.Advance(1.1f);
        Assert.False(four.reseting);
        Assert.Equal(still.transform.position.Y + 1.1f, four.transform.position.Y, 0.01f);
        Assert.InRange(four.transform.position.X, still.transform.position.X - 0.81f, still.transform.position.X + 0.21f);
        run.AssertCleanLog();
    }

    [Fact]
    public void Each_kind_keeps_moving_through_a_turn_without_fault_and_leaves_when_told()
    {
        using var run = Level4Run.Start();
        run.Untouchable();
        foreach (var kind in Kinds(run))
        {
            // All five are enabled together, without waiting for the controller's turns, so the
            // clean log covers them running side by side.
            kind.SetActive(true);
            kind.GetComponent<EnemyScript>()!.SetEnable(true);
        }
        run.Advance(20f);
        foreach (var kind in Kinds(run))
            kind.GetComponent<EnemyScript>()!.SetEnable(false);
        run.Advance(20f);

        run.AssertCleanLog();
        Assert.DoesNotContain(Kinds(run), k => k.activeSelf);
    }
}
