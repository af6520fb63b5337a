/*
 * Lets the bot play Level 3 as the host's driver and checks how its runs end: surviving a minute,
 * losing on purpose, or completing a whole demo. The tests only step the game until the bot or the
 * playing mode says stop, then read the results.
 */
using Level3;
using Level3.Autoplay;
using Reef.Engine.Timing;

namespace Reef.Game.Tests.Levels.Level3;

public class BotTests
{
    const float Minute = 60f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_bot_dodges_the_bombs_for_a_minute_and_catches_rings(int seed)
    {
        using var run = Level3Run.Start(frameTime: 1f / 20f, seed: seed);
        // An endless play time means the bot never loses on purpose, so any end of play within the
        // minute is a real crash.
        var bot = new Level3Bot(float.PositiveInfinity);
        run.Host.Driver = bot;
        run.StepWhile(() => !TheGlobals.playingMode, 3f);
        var start = Time.time;
        // The limit is a second longer than the minute, so the loop ends by its own condition.
        run.StepWhile(() => TheGlobals.playingMode && Time.time - start < Minute, Minute + 1f);

        Assert.True(TheGlobals.playingMode, $"Crashed after {Time.time - start:0.0} s.");
        Assert.True(run.Controller.playScore >= 10 * run.Controller.ScoreFactor);
        run.AssertCleanLog();
    }

    [Fact]
    public void Told_to_lose_the_bot_plays_the_tutorial_and_the_menu_and_never_turns_the_arm()
    {
        using var run = Level3Run.Start(tutorial: true);
        // Zero seconds of play makes the bot give up at once, hence no turns.
        var bot = new Level3Bot(playSeconds: 0f);
        run.Host.Driver = bot;
        run.StepWhile(() => !bot.Finished, 60f);

        Assert.Equal(0, bot.Turns);
        Assert.False(Singleton.DataManager.showTutorial);
        Assert.True(run.Controller.GameoverPanel.activeSelf);
        Assert.True(run.Controller.quitButton.activeSelf);
        run.AssertCleanLog();
    }

    [Fact]
    public void The_demo_plays_a_whole_run_through_the_reward_panel_to_its_game_over_display()
    {
        using var run = Level3Run.Start(tutorial: true, frameTime: 1f / 20f);
        run.Services.Ads.RewardedVideoAvailable = true;
        var bot = new Level3Bot();
        run.Host.Driver = bot;
        run.StepWhile(() => !bot.Finished, 180f);

        var c = run.Controller;
        var panel = run.Host.Get<RewardPanel>();
        Assert.True(c.playScore > 0);
        Assert.False(panel.move);
        // The stopped panel multiplies the score: 30 points at 4 must store 120 rings.
        Assert.Equal(c.playScore * panel.multi, Singleton.DataManager.GetTotalRings());
        Assert.True(c.gameOverObjects[0].activeSelf);
        run.AssertCleanLog();
    }
}
