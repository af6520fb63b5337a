/*
 * Pins the values of gradients and animation curves at chosen times, including times outside the
 * keys, where the nearest end value holds. A gradient's colour and alpha have separate keys and
 * blend independently.
 */
using Reef.Engine.Rendering;

namespace Reef.Engine.Tests.Rendering;

public class GradientTests
{
    static readonly Gradient RedGreenBlue = Make();

    static Gradient Make()
    {
        var g = new Gradient();
        // The colour keys are given out of time order on purpose; by time they run red, green,
        // blue.
        g.SetKeys(
            [new GradientColorKey(Color.blue, 1f), new GradientColorKey(Color.red, 0f), new GradientColorKey(Color.green, 0.5f)],
            [new GradientAlphaKey(1f, 0.2f), new GradientAlphaKey(0f, 0.6f)]);
        return g;
    }

    /// <summary>
    /// At 0.25 the colour is halfway from red to green, while alpha has gone (0.25 - 0.2) / (0.6 -
    /// 0.2) = 0.125 of its way from 1 to 0, giving 0.875.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f, 0f, 0f, 1f)]
    [InlineData(0f, 1f, 0f, 0f, 1f)]
    [InlineData(0.2f, 0.6f, 0.4f, 0f, 1f)]
    [InlineData(0.25f, 0.5f, 0.5f, 0f, 0.875f)]
    [InlineData(0.5f, 0f, 1f, 0f, 0.25f)]
    [InlineData(0.75f, 0f, 0.5f, 0.5f, 0f)]
    [InlineData(1f, 0f, 0f, 1f, 0f)]
    [InlineData(3f, 0f, 0f, 1f, 0f)]
    public void Evaluate_holds_outside_the_keys_and_blends_between_them(float t, float r, float g, float b, float a)
    {
        var c = RedGreenBlue.Evaluate(t);
        Assert.Equal(r, c.r, 4);
        Assert.Equal(g, c.g, 4);
        Assert.Equal(b, c.b, 4);
        Assert.Equal(a, c.a, 4);
    }

    /// <summary>
    /// The eased values fit 3t² - 2t³: at 0.25 that is 0.1875 - 0.03125 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.25f, 0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(2f, 1f, 1f)]
    public void Curves_run_straight_or_ease_in_and_out(float t, float linear, float eased)
    {
        Assert.Equal(linear, AnimationCurve.Linear(0f, 0f, 1f, 1f).Evaluate(t), 4);
        Assert.Equal(eased, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(t), 4);
    }
}
