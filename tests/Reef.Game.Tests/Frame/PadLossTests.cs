using Reef.Engine.Inputs;
using Reef.Engine.Timing;
using Reef.Game.Tests.Core;

namespace Reef.Game.Tests.Frame;

/// <summary>A pad in every level's run: pulled out it pauses the run, plugged in its first press counts.</summary>
public class PadLossTests
{
    /// <summary>Longer than any level's pause takes to open its panel (the press animation, 0.4 s).</summary>
    const float PanelOpens = 1f;

    static bool Paused(LevelRun run) => run.Host.Find("PausePanel") is { activeInHierarchy: true } && Time.timeScale == 0f;

    [Theory]
    [MemberData(nameof(LevelDriver.EveryLevel), MemberType = typeof(LevelDriver))]
    public void A_pad_pulled_out_mid_run_pauses_the_run(int level)
    {
        using var run = InPlay.Start(level);
        run.Host.PlugPad(true);
        run.Host.Advance(0.5f);
        Assert.False(Paused(run));

        run.Host.PlugPad(false);
        run.Host.Advance(PanelOpens);

        Assert.True(Paused(run), "The run plays on without its pad.");
        run.AssertCleanLog();
    }

    [Theory]
    [MemberData(nameof(LevelDriver.EveryLevel), MemberType = typeof(LevelDriver))]
    public void A_pad_pulled_out_of_a_paused_run_leaves_it_paused(int level)
    {
        using var run = InPlay.Start(level);
        run.Host.PlugPad(true);
        run.Host.Key(KeyCode.P);
        run.Host.Advance(PanelOpens);
        Assert.True(Paused(run));

        run.Host.PlugPad(false);
        run.Host.Advance(PanelOpens);

        Assert.True(Paused(run));
    }

    [Theory]
    [MemberData(nameof(LevelDriver.EveryLevel), MemberType = typeof(LevelDriver))]
    public void A_pad_plugged_in_mid_run_answers_its_first_press(int level)
    {
        using var run = InPlay.Start(level);
        run.Host.Advance(0.5f);

        // Plugged in and pressed in the same frame.
        run.Host.Pad(PadButton.Start);
        run.Host.Advance(PanelOpens);

        Assert.True(Paused(run), "Start on a pad plugged in mid-run did not pause.");
    }
}
