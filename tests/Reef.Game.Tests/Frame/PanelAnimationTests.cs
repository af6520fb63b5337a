/*
 * Follows a panel through opening, closing and reopening, and checks that its rest scale survives
 * each way of ending. The helper builds one panel per copy at a known scale, and the tests then
 * step frames until a flag or the active state changes. Because a closed panel is switched off,
 * reactivating it is what starts the next zoom in.
 */
using System.Numerics;
using Frame;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;

namespace Reef.Game.Tests.Frame;

public class PanelAnimationTests
{
    /// <summary>
    /// Differs from 1 in x and y, so a panel that returned to unit scale would be caught.
    /// </summary>
    static readonly Vector3 Rest = new(1.5f, 1.5f, 1f);

    public static readonly Dictionary<string, Func<GameObject, PanelAnimationBase>> Copies = new()
    {
        ["MainMenu"] = go => go.AddComponent<MainMenu.PanelAnimation>(),
        ["Level1"] = go => go.AddComponent<Level1.PanelAnimation>(),
        ["Level2"] = go => go.AddComponent<Level2.PanelAnimation>(),
        ["Level3"] = go => go.AddComponent<Level3.PanelAnimation>(),
        ["Level4"] = go => go.AddComponent<Level4.PanelAnimation>(),
        ["Level5"] = go => go.AddComponent<Level5.PanelAnimation>(),
        ["Level6"] = go => go.AddComponent<Level6.PanelAnimation>(),
    };

    public static TheoryData<string> CopyNames => new(Copies.Keys);

    /// <summary>
    /// The scale is set before the component is added, because the animation takes the scale it
    /// finds as its rest scale and then starts from zero.
    /// </summary>
    static HeadlessHost Panel(string copy, out PanelAnimationBase animation)
    {
        PanelAnimationBase made = null!;
        var host = TestScene.Bare(() =>
        {
            var go = new GameObject("Panel");
            go.transform.localScale = Rest;
            made = Copies[copy](go);
            made.panel = go;
        });
        animation = made;
        return host;
    }

    /// <summary>
    /// The condition is checked before each step and once more at the end, so it may also record
    /// values as it goes. An animation that hangs fails after 600 frames instead of blocking the
    /// run.
    /// </summary>
    static void StepWhile(HeadlessHost host, Func<bool> running, int limit = 600)
    {
        for (var i = 0; i < limit && running(); i++)
            host.Step();
        Assert.False(running(), "the animation did not end");
    }

    [Theory]
    [MemberData(nameof(CopyNames))]
    public void A_panel_that_finishes_its_zoom_out_is_at_its_rest_scale_and_zooms_in_to_it_again(string copy)
    {
        using var host = Panel(copy, out var animation);
        Assert.Equal(Vector3.Zero, animation.transform.localScale);
        var peak = 0f;
        StepWhile(host, () =>
        {
            // Sampling inside the condition catches the highest scale of the zoom in, which must
            // pass 1.65 before settling at 1.5.
            peak = MathF.Max(peak, animation.transform.localScale.X);
            return animation.zoomIn;
        });
        Assert.True(peak > Rest.X + 0.15f, $"no overshoot: peak {peak}");
        Assert.Equal(Rest.X, animation.transform.localScale.X, 0.01f);

        animation.ClosePanel();
        StepWhile(host, () => animation.gameObject.activeSelf);

        Assert.False(animation.zoomOut);
        // Once hidden, the panel must hold exactly its rest scale, since the next activation reads
        // it again. A panel left at its shrunken size would reopen too small.
        Assert.Equal(Rest, animation.transform.localScale);

        animation.gameObject.SetActive(true);
        // No frame has run since the activation, so the scale is cleared right away and the panel
        // cannot flash at full size.
        Assert.Equal(Vector3.Zero, animation.transform.localScale);
        StepWhile(host, () => animation.zoomIn);
        Assert.Equal(Rest.X, animation.transform.localScale.X, 0.01f);
        Assert.Equal(Rest.Y, animation.transform.localScale.Y, 0.01f);
    }

    [Theory]
    [MemberData(nameof(CopyNames))]
    public void A_close_during_the_zoom_in_waits_for_it_and_then_shrinks_the_panel_away(string copy)
    {
        using var host = Panel(copy, out var animation);
        host.Step(3);
        animation.ClosePanel();

        var zoomInEndedBeforeClose = false;
        StepWhile(host, () =>
        {
            // Needs at least one check where the zoom in is over but the panel is still shown. A
            // close that cut the zoom in short by hiding the panel would never set it.
            if (!animation.zoomIn && animation.gameObject.activeSelf)
                zoomInEndedBeforeClose = true;
            return animation.gameObject.activeSelf;
        });
        Assert.True(zoomInEndedBeforeClose);
        Assert.Equal(Rest, animation.transform.localScale);
    }

    [Theory]
    [InlineData("Level1", true)]
    [InlineData("Level4", false)]
    [InlineData("MainMenu", true)]
    public void A_second_close_during_the_zoom_out_starts_it_over_except_in_level_4(string copy, bool startsOver)
    {
        using var host = Panel(copy, out var animation);
        StepWhile(host, () => animation.zoomIn);
        animation.ClosePanel();
        // Waits until the zoom out has left its first stage, since a restart at index 0 could not
        // be told from no restart.
        StepWhile(host, () => animation.index == 0);

        animation.ClosePanel();

        Assert.Equal(startsOver ? 0 : 1, animation.index);
        Assert.True(animation.zoomOut);
    }

    [Fact]
    public void A_panel_switched_off_in_the_middle_of_its_zoom_in_keeps_its_rest_scale_for_the_next_opening()
    {
        using var host = Panel("Level5", out var animation);
        host.Step(2);
        // Two frames in, the scale is still partway. Switching off has to put the rest scale back,
        // or the next opening would grow to the partial size.
        animation.gameObject.SetActive(false);
        Assert.Equal(Rest, animation.transform.localScale);

        animation.gameObject.SetActive(true);
        StepWhile(host, () => animation.zoomIn);
        Assert.Equal(Rest.X, animation.transform.localScale.X, 0.01f);
    }

    [Fact]
    public void A_panel_opens_and_closes_over_a_paused_game()
    {
        using var host = Panel("Level1", out var animation);
        // Stops scaled time, so an animation that depended on it would run into the step limit and
        // fail.
        Reef.Engine.Timing.Time.timeScale = 0f;
        StepWhile(host, () => animation.zoomIn);
        animation.ClosePanel();
        StepWhile(host, () => animation.gameObject.activeSelf);
    }
}
