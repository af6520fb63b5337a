/*
 * Checks how the third level's arm answers input and whether the characters at its two ends fit
 * the view. The turning tests start play and compare the arm's speed, angle and sound count before
 * and after a tap. The placement tests stay before the run, where the arm does not turn by itself,
 * so an angle set by hand holds while the pictures are measured.
 */
using System.Numerics;
using Level3;
using Reef.Engine.Inputs;
using Reef.Engine.Rendering;

namespace Reef.Game.Tests.Levels.Level3;

public class ArmTests
{
    const string Bubbles = "Sounds/FX/BubblesPlayerMoving";

    /// <summary>The lower middle of the screen, where only the tap area lies during a run.</summary>
    static readonly Vector2 OpenWater = new(540f, 640f);

    [Fact]
    public void Each_tap_reverses_the_turn_and_turns_both_characters_round_and_two_taps_restore_it()
    {
        using var run = Level3Run.Start().Play();
        var arm = run.Arm;
        var speed = arm.rotationSpeed;
        // The sign of localScale.X is the way a character faces, so a turn round negates it and
        // keeps its size.
        var faces = (arm.player1.transform.localScale.X, arm.player2.transform.localScale.X);
        var before = run.Heard(Bubbles);

        run.Host.Tap(OpenWater);
        Assert.Equal(-speed, arm.rotationSpeed);
        Assert.Equal((-faces.Item1, -faces.Item2), (arm.player1.transform.localScale.X, arm.player2.transform.localScale.X));
        var turnedTo = arm.transform.eulerAngles.Z;
        run.Host.Step(30);
        // The product is negative only if the arm moved against its first direction, whichever
        // direction that was.
        Assert.True(Turned(arm.transform.eulerAngles.Z, turnedTo) * Math.Sign(speed) < 0f, "The arm turns the other way after a tap.");

        // The space key has to count as a tap too, so the second reversal goes through the
        // keyboard.
        run.Host.Key(KeyCode.Space);
        Assert.Equal(speed, arm.rotationSpeed);
        Assert.Equal(faces, (arm.player1.transform.localScale.X, arm.player2.transform.localScale.X));
        Assert.Equal(before + 2, run.Heard(Bubbles));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_while_paused_or_before_the_run_does_nothing(bool paused)
    {
        using var run = Level3Run.Start();
        if (paused)
        {
            run.Play();
            run.Scene.OnPauseClick();
            run.Host.Step();
        }
        var arm = run.Arm;
        var speed = arm.rotationSpeed;
        var angle = arm.transform.eulerAngles.Z;
        var heard = run.Heard(Bubbles);

        // Called directly, so the method itself has to refuse and not only the input that leads to
        // it.
        arm.ChangeRotation();
        // Before the run, Enter is the menu's start (the frame's key tests); while paused it turns nothing.
        if (paused)
            run.Host.Key(KeyCode.Return);
        run.Host.Step(30);

        Assert.Equal(speed, arm.rotationSpeed);
        Assert.Equal(angle, arm.transform.eulerAngles.Z);
        Assert.Equal(heard, run.Heard(Bubbles));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(45f)]
    [InlineData(90f)]
    [InlineData(160f)]
    [InlineData(270f)]
    public void The_chosen_character_stands_whole_inside_the_view_at_both_ends_whichever_way_the_arm_points(float turn)
    {
        using var run = Level3Run.Start();
        var arm = run.Arm;
        arm.transform.eulerAngles = new Vector3(0f, 0f, turn);
        var view = Camera.main!.viewBounds;
        foreach (var end in new[] { arm.player1, arm.player2 })
        {
            var shown = end.GetComponent<ActivePlayer>()!.player;
            Assert.Equal(shown.tag, Singleton.DataManager.GetActivePlayer());
            var picture = shown.GetComponent<SpriteRenderer>()!.bounds;
            Assert.True(view.Contains(picture.min) && view.Contains(picture.max), $"{end.name} at {picture.min}..{picture.max} leaves the view {view.min}..{view.max}.");
        }
        // The ends lie opposite each other at the same distance from the arm's middle.
        Assert.Equal(-arm.player1.transform.localPosition.Y, arm.player2.transform.localPosition.Y, 4);
    }

    [Theory]
    [InlineData(9f / 16f)]
    [InlineData(3f / 4f)]
    [InlineData(16f / 9f)]
    public void Whatever_the_view_s_shape_the_ends_keep_their_pictures_inside_it(float aspect)
    {
        using var run = Level3Run.Start();
        var end = run.Arm.player1;
        // Upright, so the picture's box is its own size.
        run.Arm.transform.eulerAngles = Vector3.Zero;
        var halfHeight = Camera.main!.orthographicSize;
        var reach = PlayerManager.ReachIn(halfHeight, aspect, end.GetComponent<PlayerManager>()!.clearance);
        var picture = end.GetComponent<ActivePlayer>()!.player.GetComponent<SpriteRenderer>()!.bounds;
        // The arm lying along the narrower side of the view: the end's picture reaches past its place by half its size.
        var outermost = reach + MathF.Max(picture.size.X, picture.size.Y) / 2f;
        // The limit is half the narrower side of the view. With a half height of 10 and an aspect
        // of 9/16 that is 5.625, so the picture must end between 4.5 and 5.625: inside the view,
        // yet not needlessly close to the middle.
        Assert.InRange(outermost, 0.8f * MathF.Min(halfHeight, halfHeight * aspect), MathF.Min(halfHeight, halfHeight * aspect));
    }

    /// <summary>
    /// The signed turn from before to now by the shorter way, from -180 up to but not including
    /// 180. From 10 to 350 degrees the difference is 340, and (340 + 540) % 360 - 180 = -20. Adding
    /// 540 keeps the sum positive when the difference is negative.
    /// </summary>
    static float Turned(float now, float before) => ((now - before) % 360f + 540f) % 360f - 180f;
}
