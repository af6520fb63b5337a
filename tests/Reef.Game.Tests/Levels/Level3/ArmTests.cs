using System.Numerics;
using Level3;
using Reef.Engine.Inputs;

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
        var faces = (arm.player1.transform.localScale.X, arm.player2.transform.localScale.X);
        var before = run.Heard(Bubbles);

        run.Host.Tap(OpenWater);
        Assert.Equal(-speed, arm.rotationSpeed);
        Assert.Equal((-faces.Item1, -faces.Item2), (arm.player1.transform.localScale.X, arm.player2.transform.localScale.X));
        var turnedTo = arm.transform.eulerAngles.Z;
        run.Host.Step(30);
        Assert.True(Turned(arm.transform.eulerAngles.Z, turnedTo) * Math.Sign(speed) < 0f, "The arm turns the other way after a tap.");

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

        arm.ChangeRotation();
        // Before the run, Enter is the menu's start (the frame's key tests); while paused it turns nothing.
        if (paused)
            run.Host.Key(KeyCode.Return);
        run.Host.Step(30);

        Assert.Equal(speed, arm.rotationSpeed);
        Assert.Equal(angle, arm.transform.eulerAngles.Z);
        Assert.Equal(heard, run.Heard(Bubbles));
    }

    [Fact]
    public void The_characters_sit_at_both_ends_of_the_arm_as_the_chosen_character()
    {
        using var run = Level3Run.Start();
        var arm = run.Arm;
        var width = 2f * Reef.Engine.Rendering.Camera.main!.orthographicSize * Reef.Engine.Rendering.Camera.aspect;
        Assert.Equal(PlayerManager.Reach * width, arm.player1.transform.localPosition.Y, 3);
        Assert.Equal(-PlayerManager.Reach * width, arm.player2.transform.localPosition.Y, 3);
        foreach (var end in new[] { arm.player1, arm.player2 })
            Assert.Equal(end.GetComponent<ActivePlayer>()!.player.tag, Singleton.DataManager.GetActivePlayer());
    }

    static float Turned(float now, float before) => ((now - before) % 360f + 540f) % 360f - 180f;
}
