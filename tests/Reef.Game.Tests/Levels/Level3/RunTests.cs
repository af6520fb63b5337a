/*
 * Follows a Level 3 run from the crash to the game-over display, the reward offer, and the reload
 * or return to the menu. The crash tests start a run, set a score by hand where they need one,
 * drop a bomb through Crash or DropOn, and then wait in game time. The ending depends on state
 * shared through Singleton.DataManager: rewardCount and the rings of the run decide whether the
 * reward panel opens, so the tests set or check them around the crash.
 */
using System.Globalization;
using Level3;
using Reef.Engine.Rendering;

namespace Reef.Game.Tests.Levels.Level3;

public class RunTests
{
    /// <summary>
    /// The timing tests run at both frame times, so a delay has to hold in game seconds and not in
    /// a number of frames.
    /// </summary>
    const float Fast = 1f / 60f;
    const float Slow = 1f / 20f;

    static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A delay is noticed only at a frame, so it may be seen up to two frames late but hardly
    /// early. For 1.9 s the range is 1.88 to 2.02 s at Slow and about 1.88 to 1.95 s at Fast.
    /// </summary>
    static void AssertAbout(float expected, float seconds, float frameTime) =>
        Assert.InRange(seconds, expected - 0.02f, expected + 2f * frameTime + 0.02f);

    /// <summary>
    /// An advert is ready and rewardCount stands at 3, the value that brings an offer in the
    /// two-bomb test, so it is the lack of rings that keeps the offer away.
    /// </summary>
    [Theory]
    [InlineData(Fast)]
    [InlineData(Slow)]
    public void A_run_without_rings_has_no_offer_and_shows_its_display_with_its_quit_control_at_1_9_s(float frameTime)
    {
        using var run = Level3Run.Start(frameTime: frameTime).Play();
        run.Services.Ads.RewardedVideoAvailable = true;
        Singleton.DataManager.SaveBestScore(40, "Level_3");
        var c = run.Controller;
        run.Crash();

        Assert.False(c.pauseButton.activeSelf);
        Assert.False(c.scoreGUI.activeSelf);
        Assert.False(run.Arm.player1.activeSelf);
        Assert.True(run.Arm.player2.activeSelf);
        // Crash returns on the frame in which playingMode drops, so this wait counts from the
        // contact.
        var display = run.SecondsUntil(() => c.GameoverPanel.activeSelf, 3f);
        AssertAbout(1.9f, display, frameTime);
        Assert.True(c.quitButton.activeSelf);
        // Two more seconds reach about 3.9 s, well past the 2.9 s at which an offer would have
        // opened its panel.
        run.Host.Advance(2f);

        Assert.False(c.rewardPanel.activeSelf);
        Assert.DoesNotContain("Reward_Ask", run.Services.EventNames);
        Assert.Equal(3, Singleton.DataManager.rewardCount);
        Assert.Equal(0, Singleton.DataManager.GetTotalRings());
        Assert.Equal(40, Singleton.DataManager.GetBestScore("Level_3"));
        Assert.Equal(("0", "40"), (c.scoreTextGameover.text, c.highScoreTextGameover.text));
        Assert.Contains("SCORE_L3_000000", run.Services.EventNames);
        Assert.Equal(1, run.Heard("Sounds/FX/GameOver"));
        run.AssertCleanLog();
    }

    [Theory]
    [InlineData(Fast)]
    [InlineData(Slow)]
    public void With_the_offer_the_display_shows_at_1_9_s_without_its_card_and_the_reward_panel_opens_at_2_9_s(float frameTime)
    {
        using var run = Level3Run.Start(frameTime: frameTime).Play();
        run.Services.Ads.RewardedVideoAvailable = true;
        var c = run.Controller;
        // No ring is collected in this test, so the count and the text that shows it are both set
        // by hand.
        c.playScore = 15;
        c.scoreText.text = "15";
        run.Crash();
        var card = c.gameOverObjects[0];

        var hidden = run.SecondsUntil(() => !card.activeSelf, 1f);
        AssertAbout(0.5f, hidden, frameTime);
        Assert.True(c.ringScore.activeSelf);
        // Each wait starts where the one before ended, so they are added up to give the time since
        // the crash: about 0.5 s plus 1.4 s makes 1.9 s.
        var display = hidden + run.SecondsUntil(() => c.GameoverPanel.activeSelf, 2f);
        AssertAbout(1.9f, display, frameTime);
        Assert.False(card.activeSelf);
        // The rings are already in the total before the reward panel opens, so a player who gets
        // no reward still keeps them.
        Assert.Equal(15, Singleton.DataManager.GetTotalRings());
        AssertAbout(2.9f, display + run.SecondsUntil(() => c.rewardPanel.activeSelf, 2f), frameTime);
        Assert.Equal(1, run.Services.EventNames.Count(n => n == "Reward_Ask"));
        Assert.False(c.quitButton.activeSelf);
    }

    [Fact]
    public void A_stopped_reward_panel_multiplies_the_rings_and_brings_back_the_card_and_the_quit_control()
    {
        using var run = Level3Run.Start().Play();
        run.Services.Ads.RewardedVideoAvailable = true;
        var c = run.Controller;
        c.playScore = 10;
        c.scoreText.text = "10";
        run.Crash();
        run.StepWhile(() => !c.rewardPanel.activeSelf, 4f);
        run.Host.Step(40);
        var panel = run.Host.Get<RewardPanel>();
        panel.OnStopClick();
        run.StepWhile(() => !c.quitButton.activeSelf, 6f);

        // The total is the product, not the product on top of the ten rings already counted: a
        // multi of 3 gives 30, not 40. The multiplier is read from the panel because it depends on
        // where the stop fell.
        Assert.Equal(10 * panel.multi, Singleton.DataManager.GetTotalRings());
        Assert.True(c.gameOverObjects[0].activeSelf);
        Assert.Equal(Whole(10 * panel.multi), c.scoreTextGameover.text);
        Assert.Equal(1, Singleton.DataManager.rewardCount);
        foreach (var ring in run.Spawner.scoreObjects)
            Assert.Equal(13, ring.GetComponent<SpriteRenderer>()!.sortingOrder);
        run.AssertCleanLog();
    }

    /// <summary>
    /// With rewardCount at 3 the offer comes and the counter stays at 3 while the panel is
    /// unanswered; at 1 there is no offer and the counter moves to 2. An ending that ran twice
    /// would show as a counter of 3 in the second case, 40 rings instead of 20, or a doubled sound
    /// or event.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 2)]
    public void Two_bombs_in_one_moment_end_the_run_once(int counter, int counterAfter)
    {
        using var run = Level3Run.Start().Play();
        Singleton.DataManager.rewardCount = counter;
        var c = run.Controller;
        c.playScore = 20;
        c.scoreText.text = "20";
        run.DropOn(run.Arm.player1, 0);
        run.DropOn(run.Arm.player2, 1);
        run.Host.Advance(5f);

        Assert.False(run.Arm.player1.activeSelf);
        Assert.False(run.Arm.player2.activeSelf);
        Assert.Equal(counter == 3 ? 1 : 0, run.Services.EventNames.Count(n => n == "Reward_Ask"));
        Assert.Equal(counterAfter, Singleton.DataManager.rewardCount);
        Assert.Equal(20, Singleton.DataManager.GetTotalRings());
        Assert.Equal(1, run.Heard("Sounds/FX/GameOver"));
        Assert.Equal(1, run.Services.EventNames.Count(n => n.StartsWith("SCORE_L3_", StringComparison.Ordinal)));
        // The shake has to leave the camera exactly at its resting place, also when two contacts
        // come together.
        Assert.Equal(new System.Numerics.Vector3(0f, 0f, -10f), run.Host.Get<Camera>().transform.localPosition);
        run.AssertCleanLog();
    }

    /// <summary>
    /// Only the first of the three requests may act: the second restart and the menu click arrive
    /// while the reload is already under way.
    /// </summary>
    [Fact]
    public void Play_again_reloads_the_level_once_without_the_tutorial_and_the_menu_brings_it_back()
    {
        using var run = Level3Run.Start(tutorial: true);
        var tutorial = run.Scene.tutorialCanvas;
        Assert.True(tutorial.activeSelf);
        Singleton.DataManager.showTutorial = false;
        var first = run.Controller;
        first.RestartGame();
        first.RestartGame();
        run.Scene.OnGoToMenuClick();
        run.Host.Advance(0.6f);

        var second = run.Controller;
        Assert.NotSame(first, second);
        // A second load that was merely queued would replace the controller during this wait.
        run.Host.Advance(1.5f);
        Assert.Same(second, run.Controller);
        Assert.Equal("Level_3", run.Host.Engine.Scenes.Active.name);
        Assert.Equal(1, run.Services.EventNames.Count(n => n == "PLAYED_LEVEL_03"));
        Assert.False(run.Scene.tutorialCanvas.activeSelf);
        Assert.True(run.Scene.mainCanvas.activeSelf);
        Assert.True(run.Controller.MenuPanel.activeInHierarchy);

        run.Scene.OnGoToMenuClick();
        Reef.Game.Tests.Core.BootedGame.WaitForFade(run.Host);
        Assert.Equal("MainMenu", run.Host.Engine.Scenes.Active.name);
        // Going to the menu sets showTutorial again, so the next visit from there starts with the
        // tutorial.
        Assert.True(Singleton.DataManager.showTutorial);
    }

    [Fact]
    public void The_tutorial_closes_onto_the_levels_menu_a_second_later()
    {
        using var run = Level3Run.Start(tutorial: true);
        var stepper = run.Host.Get<TutorialButton>();
        Assert.False(run.Scene.mainCanvas.activeSelf);
        for (var i = 0; i < 3; i++)
        {
            stepper.OnButtonClick();
            // Waiting 1.1 s after each click outlasts the one-second delay, so the next click
            // meets a settled tutorial.
            run.Host.Advance(1.1f);
        }
        run.Host.Advance(0.5f);
        Assert.False(Singleton.DataManager.showTutorial);
        Assert.False(run.Scene.tutorialCanvas.activeSelf);
        Assert.True(run.Controller.MenuPanel.activeInHierarchy);
    }
}
