/*
 * Checks what the third level's spawner sends out, how the pieces drift, grow and return to their
 * pools, and how long the pauses between them are. Some tests draw from the spawner or switch a
 * piece on and off without starting play, and compare the shares with fixed bounds. The others
 * play a run and step it, often with the arm's ends switched off so that no collision ends it.
 * Pieces are reused, so being inactive means being back in the pool.
 */
using System.Numerics;
using Level3;
using Reef.Engine.Objects;

namespace Reef.Game.Tests.Levels.Level3;

public class FieldTests
{
    [Fact]
    public void About_four_spawns_in_ten_are_rings_and_each_pool_is_used_in_turn()
    {
        using var run = Level3Run.Start(seed: 7);
        var spawner = run.Spawner;
        const int draws = 10000;
        var rings = 0;
        var (bombsSeen, ringsSeen) = (0, 0);
        for (var i = 0; i < draws; i++)
        {
            var piece = spawner.ChooseTheObject();
            // Each pool has its own counter and starts over at its end: in a pool of six, the
            // seventh draw is index 0 again.
            if (piece.CompareTag(PlayerManager.RingTag))
                Assert.Same(spawner.scoreObjects[ringsSeen++ % spawner.scoreObjects.Length], piece);
            else
                Assert.Same(spawner.obstacles[bombsSeen++ % spawner.obstacles.Length], piece);
            if (piece.CompareTag(PlayerManager.RingTag))
                rings++;
        }
        // Four in ten, within four standard deviations of the sample.
        Assert.InRange(rings, 3800, 4200);
    }

    [Fact]
    public void Drift_targets_lie_beyond_the_arm_above_two_times_in_five_and_below_three_times()
    {
        using var run = Level3Run.Start(seed: 11);
        var piece = run.Spawner.obstacles[0];
        var behaviour = piece.GetComponent<ObstacleBehavior>()!;
        const int draws = 5000;
        var above = 0;
        for (var i = 0; i < draws; i++)
        {
            // Switching the piece on draws a new target, so each round switches it on, reads the
            // target and switches it off.
            piece.SetActive(true);
            var d = behaviour.Direction;
            Assert.InRange(d.X, -5f, 5f);
            Assert.InRange(MathF.Abs(d.Y), 5f, 10f);
            if (d.Y > 0f)
                above++;
            piece.SetActive(false);
        }
        // Two in five is 0.4. With 5000 draws the standard deviation is about 0.007, so 0.03
        // either way is a little over four of them.
        Assert.InRange(above / (float)draws, 0.37f, 0.43f);
    }

    [Theory]
    [InlineData(5f, 5f)]
    [InlineData(-5f, 10f)]
    [InlineData(0f, -5f)]
    [InlineData(5f, -10f)]
    public void Whatever_its_target_a_drifting_piece_is_taken_back_by_an_edge_area_before_it_stops(float x, float y)
    {
        using var run = Level3Run.Start().Play();
        // Only the drift here: the arm's ends are out of the way.
        run.Arm.player1.SetActive(false);
        run.Arm.player2.SetActive(false);
        var piece = run.Spawner.obstacles[5];
        // Switched on before the rest is set, because doing so draws a target of its own that
        // would replace the one under test.
        piece.SetActive(true);
        piece.transform.position = Vector3.Zero;
        piece.transform.localScale = Vector3.One;
        var drift = piece.GetComponent<ObstacleBehavior>()!;
        drift.Direction = new Vector2(x, y);
        drift.moveTowardsDirection = true;
        run.StepWhile(() => piece.activeSelf, 12f);
        // Still away from its target, the piece was taken back on the way and did not vanish by
        // arriving.
        Assert.True(Vector2.Distance(new Vector2(x, y), new Vector2(piece.transform.position.X, piece.transform.position.Y)) > 0.1f);
        Assert.True(MathF.Abs(piece.transform.position.Y) > Reef.Engine.Rendering.Camera.main!.orthographicSize - 0.5f, "It leaves the view first.");
    }

    [Fact]
    public void A_spawn_grows_out_of_the_whirl_in_twenty_steps_and_the_pauses_shrink_to_their_floors()
    {
        using var run = Level3Run.Start().Play();
        var spawner = run.Spawner;
        var first = Active(run);
        Assert.Equal(Vector3.Zero, first.transform.localScale);
        Assert.Equal(Vector3.Zero, first.transform.position);
        run.Host.Step();
        // One step of twenty is 0.05. After twenty steps the scale is 1, and five more must not
        // take it any further.
        Assert.InRange(first.transform.localScale.X, 0.04f, 0.06f);
        run.Host.Step(19);
        Assert.InRange(first.transform.localScale.X, 0.99f, 1.01f);
        run.Host.Step(5);
        Assert.InRange(first.transform.localScale.X, 0.99f, 1.01f);

        // With the ends gone no bomb can end the run while the pauses shrink.
        run.Arm.player1.SetActive(false);
        run.Arm.player2.SetActive(false);
        run.StepWhile(() => spawner.minWaitTime > 0.4f || spawner.maxWaitTime > 1.2f, 90f);
        // The loop ends once both bounds are low enough; the lower limits here show that neither
        // sank past its floor while the other was still falling.
        Assert.InRange(spawner.minWaitTime, 0.34f, 0.4f);
        Assert.InRange(spawner.maxWaitTime, 1.14f, 1.2f);
        run.AssertCleanLog();
    }

    [Fact]
    public void A_caught_ring_flies_to_the_score_while_it_drifts_and_counts_the_score_factor()
    {
        using var run = Level3Run.Start().Play();
        var c = run.Controller;
        run.DropOn(run.Arm.player2, 3, ring: true);
        var ring = run.Spawner.scoreObjects[3];
        run.Host.Step(2);
        Assert.True(ring.GetComponent<AddInScore>()!.moveTowardsTarget);
        // The collider is off during the flight, so the same ring cannot be caught twice.
        Assert.False(ring.GetComponent<Reef.Engine.Physics.Collider2D>()!.enabled);
        run.StepWhile(() => ring.activeSelf, 2f);

        Assert.Equal(c.ScoreFactor, c.playScore);
        Assert.Equal(c.ScoreFactor.ToString(System.Globalization.CultureInfo.InvariantCulture), c.scoreText.text);
        Assert.True(ring.GetComponent<Reef.Engine.Physics.Collider2D>()!.enabled, "Back in the pool, it can be caught again.");
        Assert.Equal(1, run.Heard("Sounds/FX/PickRing"));
        Assert.True(TheGlobals.playingMode);
    }

    [Fact]
    public void Crossed_wait_bounds_keep_the_chain_going()
    {
        using var run = Level3Run.Start();
        var spawner = run.Spawner;
        (spawner.minWaitTime, spawner.maxWaitTime) = (2f, 1f);
        run.Play();
        run.Arm.player1.SetActive(false);
        run.Arm.player2.SetActive(false);
        run.Host.Advance(5f);
        // Spawns at about 0, 2 and 4 s make three within the five seconds.
        Assert.True(spawner.obstacleIndex + spawner.scoreObjectsIndex >= 3, "Three spawns in 5 s, 2 s apart.");
        run.AssertCleanLog();
    }

    [Fact]
    public void A_new_player_who_has_not_tapped_yet_lasts_several_seconds()
    {
        var lasted = new List<float>();
        // Thirty fixed seeds give the same runs each time. Once sorted, index 0 is the shortest
        // run and index 15 stands for the middle of the field.
        for (var seed = 1; seed <= 30; seed++)
        {
            using var run = Level3Run.Start(seed: seed).Play();
            lasted.Add(run.SecondsUntil(() => !TheGlobals.playingMode, 60f));
        }
        lasted.Sort();
        // Before, the first bomb met an end 1.5 s after PLAY, and half the runs were over within 4.2 s.
        Assert.True(lasted[0] >= 3f, $"A run without a tap ended after {lasted[0]:F2} s.");
        Assert.True(lasted[lasted.Count / 2] >= 8f, $"Half the runs without a tap ended within {lasted[lasted.Count / 2]:F2} s.");
    }

    /// <summary>
    /// Single throws unless exactly one piece is active, so this also checks that play begins with
    /// one spawn.
    /// </summary>
    static GameObject Active(Level3Run run) => run.Host.All<ObstacleBehavior>().Single(o => o.gameObject.activeSelf).gameObject;

    [Fact]
    public void Start_pressed_again_during_the_run_starts_nothing_more()
    {
        using var run = Level3Run.Start();
        var spawner = run.Spawner;
        run.Controller.StartGame();
        run.Host.Step();
        Assert.Equal(1, Spawned(spawner));
        // Counted after the first start, so only a sound from the second press would raise it.
        var bubbles = run.Heard("Sounds/FX/BubblesPlayerMoving");

        // Pressed again between the first spawn and the second, and the spawning chain asked to start once more.
        run.Host.Advance(0.5f);
        run.Controller.StartGame();
        spawner.Spawner();
        run.Host.Step();
        Assert.Equal(1, Spawned(spawner));
        Assert.Equal(bubbles, run.Heard("Sounds/FX/BubblesPlayerMoving"));

        // The chain's own pause is at least its lower bound.
        run.Host.Advance(spawner.minWaitTime - 0.6f);
        Assert.Equal(1, Spawned(spawner));
    }

    /// <summary>
    /// A spawn moves one of the two pool positions on by one, so their sum counts the spawns of a
    /// short run.
    /// </summary>
    static int Spawned(ObstacleSpawner spawner) => spawner.obstacleIndex + spawner.scoreObjectsIndex;
}
