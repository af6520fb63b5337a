/*
 * Checks the Level 4 character: lives, pickups, steering, the sinking view and the growing
 * gravity. Each test starts a Level4Run and either calls the character's collision methods
 * directly, which needs no physics contact, or moves objects together and steps the host until the
 * sensors react. Lives, the invincibility flag and the gameOver flag live on the player, while the
 * controller shows them through its icons and counter. Steering goes through MovePlayerTapping,
 * whose forceX is read after a step.
 */
using System.Numerics;
using Level4;
using Reef.Engine.Physics;

namespace Reef.Game.Tests.Levels.Level4;

public class CharacterTests
{
    const string HitSound = "Sounds/FX/PlayerHit";

    /// <summary>
    /// The last life takes a different path from the others: enemyCollision ends the run without
    /// starting the flash, so the character must not be left invincible or blinked out.
    /// </summary>
    [Fact]
    public void A_hit_at_one_life_ends_the_run_at_once_with_no_flash_and_no_hit_sound()
    {
        using var run = Level4Run.Start();
        var player = run.Player;
        player.lifeCount = 1;

        player.enemyCollision();
        run.Host.Step();

        Assert.True(player.gameOver);
        Assert.Equal(0, player.lifeCount);
        Assert.False(player.invincibility);
        Assert.True(player.renderer.enabled);
        Assert.Equal(0, run.Heard(HitSound));
        Assert.False(run.Controller.life1.activeSelf);
    }

    /// <summary>
    /// Lives go from 3 to 2, stay at 2 for the hit at 3.8 s, and drop to 1 for the hit at 4.2 s,
    /// just past the four seconds.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    public void A_second_hit_within_the_four_second_flash_is_ignored_and_one_after_it_counts(float frameTime)
    {
        using var run = Level4Run.Start(frameTime: frameTime);
        var player = run.Player;

        player.enemyCollision();
        Assert.Equal(2, player.lifeCount);
        Assert.Equal(1, run.Heard(HitSound));
        run.Advance(3.8f);
        player.enemyCollision();
        Assert.Equal(2, player.lifeCount);
        run.Advance(0.4f);
        player.enemyCollision();

        Assert.Equal(1, player.lifeCount);
        // A life icon is lit while the count reaches its number, so at one life only life1 may
        // remain.
        Assert.False(run.Controller.life2.activeSelf);
        Assert.True(run.Controller.life1.activeSelf);
    }

    /// <summary>
    /// Invincibility holds back enemyCollision but not the spikes; otherwise a character carried to
    /// the top during the flash would survive there.
    /// </summary>
    [Fact]
    public void Touching_the_spikes_during_the_flash_still_ends_the_run()
    {
        using var run = Level4Run.Start();
        var player = run.Player;
        player.enemyCollision();
        Assert.True(player.invincibility);

        var top = run.Host.Find("BoundsTop")!.transform.position;
        player.transform.position = top;
        run.Host.Step(2);

        Assert.True(player.gameOver);
        Assert.False(run.View.IsCameraMoving());
    }

    /// <summary>
    /// The end sets the lives to zero, and contacts reported later in the same moment must not take
    /// them to -1 or upset a second GameOverSequence.
    /// </summary>
    [Fact]
    public void A_hit_reported_after_the_end_leaves_the_lives_at_zero()
    {
        using var run = Level4Run.Start();
        run.Player.GameOverSequence();
        run.Player.enemyCollision();
        run.Player.GameOverSequence();

        Assert.Equal(0, run.Player.lifeCount);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(2, 3)]
    [InlineData(1, 2)]
    public void A_heart_gives_one_life_back_up_to_three_and_always_flies_to_the_lives(int before, int after)
    {
        using var run = Level4Run.Start();
        var player = run.Player;
        player.lifeCount = before;
        var heart = run.Spawner.collectables.First(c => c.CompareTag("Life"));
        // Pickups wait inactive in the pool, so the heart is switched on first; otherwise its
        // being put away below would prove nothing.
        heart.SetActive(true);

        player.lifeCollision(heart.GetComponent<BoxCollider2D>()!);

        Assert.Equal(after, player.lifeCount);
        Assert.False(heart.activeSelf);
        // The flying icon is added even when the count is already 3 and nothing is gained.
        Assert.Single(player.heartList);
        Assert.Equal(after == 3, run.Controller.life3.activeSelf);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    public void A_ring_touching_both_sensors_counts_once_and_the_counter_counts_it_as_its_icon_lands(float frameTime)
    {
        using var run = Level4Run.Start(frameTime: frameTime);
        var player = run.Player;
        var ring = run.Spawner.collectables.First(c => c.CompareTag("Banana"));
        // Between the body and the feet, where both sensors overlap it in the same step.
        ring.transform.position = player.transform.position + new Vector3(0f, -0.3f, 0f);
        // The ring is switched on only after it has been placed, so its first contact is the one
        // under test.
        ring.SetActive(true);
        run.StepWhile(() => player.bananaScore == 0, 0.2f);

        Assert.Equal(1, player.bananaScore);
        // The score rises at the touch, but the text waits for the icon in ringList to land, so
        // the two differ for a while.
        Assert.Equal("0", run.Controller.ringCountTxt.text);
        Assert.Single(player.ringList);
        run.StepWhile(() => player.ringList.Count > 0, 2f);
        Assert.Equal("1", run.Controller.ringCountTxt.text);
    }

    /// <summary>
    /// Left wins while both flags are set, and releasing either control clears both. Letting go of
    /// the right one therefore also stops the push to the left.
    /// </summary>
    [Fact]
    public void Both_controls_held_steer_left_and_letting_go_of_one_stops_both()
    {
        using var run = Level4Run.Start();
        var steering = run.Player.GetComponent<MovePlayerTapping>()!;
        steering.SetMoveLeft(true);
        steering.SetMoveRight(true);
        run.Host.Step(3);

        Assert.Equal(-steering.speed, steering.forceX);
        Assert.True(run.Player.transform.localScale.X < 0f);

        run.Controller.rightBttn.GetComponent<TapControls>()!.OnPointerUp(null!);
        run.Host.Step(2);
        Assert.False(steering.moveLeft);
        Assert.Equal(0f, steering.forceX);
    }

    /// <summary>The cap holds back only a push the same way: above it the character can brake and turn.</summary>
    [Theory]
    [InlineData(-6f, true, 0f)]
    [InlineData(-6f, false, 10f)]
    [InlineData(6f, false, 0f)]
    [InlineData(6f, true, -10f)]
    [InlineData(-2f, true, -10f)]
    public void The_sideways_cap_holds_back_only_the_pushed_direction(float sideways, bool left, float force)
    {
        using var run = Level4Run.Start();
        var steering = run.Player.GetComponent<MovePlayerTapping>()!;
        var body = run.Player.GetComponent<Rigidbody2D>()!;
        run.Host.Step();
        if (left)
            steering.SetMoveLeft(true);
        else
            steering.SetMoveRight(true);
        // The speed is set after the control and read after a single step, because the push itself
        // would soon change it.
        body.velocity = new Vector2(sideways, 0f);
        run.Host.Step();

        // At -6 a push to the left is held back to 0 while one to the right still gives 10; at -2
        // the speed is under the cap, so left gives the full -10.
        Assert.Equal(force, steering.forceX);
    }

    [Fact]
    public void Turning_round_faces_the_other_way_and_nudges_the_character_along()
    {
        using var run = Level4Run.Start();
        var steering = run.Player.GetComponent<MovePlayerTapping>()!;
        var scale = run.Player.transform.localScale;
        Assert.True(scale.X > 0f);
        var x = run.Player.transform.position.X;

        steering.SetMoveLeft(true);
        run.Host.Step();

        Assert.Equal(-scale.X, run.Player.transform.localScale.X);
        // A step of nearly 0.2 within one frame comes from the turn itself, as the push has had no
        // time to build up speed.
        Assert.True(run.Player.transform.position.X < x - 0.19f);
    }

    /// <summary>
    /// The pointer stays down through pause and resume and is released only at the end. The pause
    /// hides the button, so it has to clear the flag itself instead of waiting for a release.
    /// </summary>
    [Fact]
    public void Pausing_lets_go_of_a_held_control_so_the_resume_does_not_steer()
    {
        using var run = Level4Run.Start();
        var c = run.Controller;
        run.Host.Press(Level4Run.Centre(c.leftBttn));
        var steering = c.player.GetComponent<MovePlayerTapping>()!;
        Assert.True(steering.moveLeft);

        c.PauseResumeGame();
        run.Host.Step();
        Assert.Equal(0f, Reef.Engine.Timing.Time.timeScale);
        Assert.False(c.leftBttn.activeSelf);
        c.PauseResumeGame();
        run.Host.Step(3);

        Assert.False(steering.moveLeft);
        Assert.Equal(0f, steering.forceX);
        run.Host.Release();
    }

    [Fact]
    public void The_view_sinks_ever_faster_and_stands_still_slowed_once_the_run_ends()
    {
        using var run = Level4Run.Start();
        var view = run.View;
        var y = view.transform.position.Y;
        run.Advance(1f);

        // One game second holds 50 physics steps, so the speed grows from 0.015 to about 0.0155.
        // Fifty steps of at least 0.015 sink the view by 0.75, hence the bound of 0.7.
        var steps = 50;
        Assert.Equal(0.015f + steps * 0.00001f, view.speed, 0.0002f);
        Assert.True(view.transform.position.Y < y - 0.7f);

        run.Player.GameOverSequence();
        y = view.transform.position.Y;
        run.Advance(1f);
        Assert.Equal(y, view.transform.position.Y);
        // GetCameraSpeed reports 0.02 after the end although the view no longer moves, so it
        // cannot be used to tell whether the view is sinking.
        Assert.Equal(0.02f, view.GetCameraSpeed());
    }

    [Fact]
    public void The_pull_on_the_character_grows_every_step_for_the_whole_run()
    {
        using var run = Level4Run.Start();
        var body = run.Player.GetComponent<Rigidbody2D>()!;
        var before = body.gravityScale;
        run.Advance(2f);

        // Two game seconds are 100 physics steps, which add 0.01; the tolerance allows for about
        // five steps more or fewer.
        Assert.Equal(before + 100 * 0.0001f, body.gravityScale, 0.0005f);
    }
}
