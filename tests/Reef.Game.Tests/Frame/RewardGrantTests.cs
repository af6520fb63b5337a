using Frame;

namespace Reef.Game.Tests.Frame;

/// <summary>The reward panel of every level as the player follows it: the run's score and best from the start, and a grant in plain sight.</summary>
public class RewardGrantTests
{
    [Theory]
    [MemberData(nameof(LevelDriver.LevelsAtBothPaces), MemberType = typeof(LevelDriver))]
    public void The_panel_opens_on_the_runs_score_and_best_and_the_counter_counts_up_before_any_advert(int level, float frameTime)
    {
        var driver = LevelDriver.All[level];
        using var run = driver.Load(frameTime, false);
        Singleton.DataManager.SaveBestScore(40, "Level_" + level);
        Singleton.DataManager.rewardCount = 3;
        run.Services.Ads.RewardedVideoAvailable = true;
        driver.End(run, 12);
        run.StepWhile(() => !LevelDriver.RewardPanelShows(run), LevelDriver.Settled);
        var panel = run.Host.Get<RewardPanelBase>();

        Assert.Equal("12", panel.ringCount.text);
        Assert.Equal("12", panel.currentScore.text);
        Assert.Equal("40", panel.bestScore.text);

        run.Host.Advance(0.3f);
        panel.OnStopClick();
        var total = (12 * panel.multi).ToString(System.Globalization.CultureInfo.InvariantCulture);
        run.StepWhile(() => panel.ringCount.text != total, 4f);
        Assert.Equal(0, run.Services.Ads.Count("ShowRewardedVideo"));
        Assert.True(panel.scorePanel.activeInHierarchy, "The counter is not in sight at the grant.");
        // The new count stands in sight a while before an advert may take the screen.
        run.Host.Advance(0.4f);
        Assert.Equal(0, run.Services.Ads.Count("ShowRewardedVideo"));
    }
}
