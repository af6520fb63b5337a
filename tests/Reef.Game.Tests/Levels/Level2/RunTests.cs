/*
 * Plays Level 2 from the tutorial to game over with the bot as the only input, at a fast and a
 * slow frame rate.
 */
using Level2;
using Level2.Autoplay;

namespace Reef.Game.Tests.Levels.Level2;

public class RunTests
{
    /// <summary>
    /// Game seconds allowed for the tutorial, the menu, two survived drops and the lost one.
    /// </summary>
    const float WholeRun = 90f;

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    public void The_bot_survives_the_drops_it_is_asked_to_and_the_run_pays_five_points_each(float frameTime)
    {
        using var run = Level2Run.Start(tutorial: true, frameTime: frameTime);
        var bot = new Level2Bot(drops: 2);
        run.Host.Driver = bot;
        run.StepWhile(() => !bot.Finished, WholeRun);
        run.AssertCleanLog();

        Assert.Equal(2, bot.Survived);
        // Two drops at five rings of one point each make 10, and without a reward panel the total
        // and best score equal it.
        Assert.Equal(10, run.Score.currentScore);
        Assert.Equal(10, Singleton.DataManager.GetTotalRings());
        Assert.Equal(10, Singleton.DataManager.GetBestScore("Level_2"));
        Assert.Contains("SCORE_L2_000010", run.Services.EventNames);
        Assert.Equal(GameState.GAMEOVER, run.State);
        Assert.False(Singleton.DataManager.showTutorial);
    }
}
