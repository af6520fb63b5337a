/*
 * Checks how Level 3 copes with edge values in two of its components: a gradient duration or
 * strobe of 0 and a shake decrease factor of 0 or less. The gradient position is tested as a plain
 * calculation, while the other tests start a headless run, overwrite the field and step frames.
 */
using Level3;
using Reef.Engine.Rendering;

namespace Reef.Game.Tests.Levels.Level3;

public class DesignerValueTests
{
    /// <summary>
    /// With a duration of 2 the position is 0.5 at 1 s, 0.5 again at 3 s on the way back and 0 at 4
    /// s, so a whole cycle takes twice the duration. A duration of 0 or below gives 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, 0f)]
    [InlineData(-1f, 3f, 0f)]
    [InlineData(2f, 1f, 0.5f)]
    [InlineData(2f, 3f, 0.5f)]
    [InlineData(2f, 4f, 0f)]
    [InlineData(6f, 9f, 0.5f)]
    public void The_colour_runs_through_the_gradient_and_back(float duration, float seconds, float expected) =>
        Assert.Equal(expected, ColorLerpGradiant.Position(seconds, duration), 4);

    [Fact]
    public void A_strobe_of_0_holds_the_first_colour()
    {
        using var run = Level3Run.Start();
        var cycle = run.Host.Get<ColorLerpGradiant>();
        cycle.strobeDuration = 0f;
        run.Host.Step(5);
        Assert.Equal(cycle.myGradient.Evaluate(0f), run.Host.Get<Camera>().backgroundColor);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void A_decrease_factor_of_0_or_below_still_ends_the_shake(float factor)
    {
        using var run = Level3Run.Start().Play();
        var shake = run.Host.Get<CameraShake>();
        shake.decreaseFactor = factor;
        var rest = shake.transform.localPosition;
        run.Crash();
        // The shake has to be over, with the camera back at rest, by the time the game-over panel
        // appears.
        run.StepWhile(() => !run.Controller.GameoverPanel.activeSelf, 3f);
        Assert.False(shake.cameraShakeFlag);
        Assert.Equal(rest, shake.transform.localPosition);
    }
}
