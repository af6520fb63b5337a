/*
 * Plays runs of the first level from start to end panel and checks where the rings end up: the
 * run's score, the saved total, the best score and the logged event. Each test starts its own
 * Level1Run, which is disposed at the end, and sets the frame time, advert or counter before the
 * part it examines. A Level1Bot or a few scripted swims then carry the run until a panel opens,
 * and the checks read the controller and the shared Singleton.DataManager.
 */
using Level1;
using Level1.Autoplay;

namespace Reef.Game.Tests.Levels.Level1;

public class RunTests
{
    /// <summary>A whole run with the tutorial and the win's count-up stays well inside this.</summary>
    const float WholeRun = 120f;

    /// <summary>
    /// Every expected total is built from this; the literals "5" and "SCORE_L1_000005" further down
    /// must change with it.
    /// </summary>
    const int RingsPerFish = 5;

    /// <summary>
    /// Steps until the bot reports that it is finished, with WholeRun as the limit, then checks the
    /// log. The bot may already be driving the run, in which case it simply carries on.
    /// </summary>
    static void Play(Level1Run run, Level1Bot bot)
    {
        run.Host.Driver = bot;
        run.StepWhile(() => !bot.Finished, WholeRun);
        run.AssertCleanLog();
    }

    [Theory]
    [InlineData(0, 60)]
    [InlineData(1, 60)]
    [InlineData(2, 60)]
    [InlineData(3, 60)]
    [InlineData(4, 60)]
    [InlineData(0, 20)]
    [InlineData(2, 15)]
    public void The_bot_on_the_path_beats_every_layout_and_the_total_rises_by_twice_the_runs_rings(int layout, int fps)
    {
        using var run = Level1Run.Start(tutorial: true, layout: layout);
        run.Host.FrameTime = 1f / fps;
        var c = run.Controller;
        // The lookup gives a piece's number only where the cell holds a piece with the enemy tag,
        // and null for an empty cell or any other piece.
        var route = Level1Route.Find((col, row) => run.Piece(col, row) is { enemyTag: EnemyPreFab.EnemyTag } p ? p.number : null)!;
        // There is one meal more than the route has entries: a route of 6 gives 5 * 7 = 35 rings,
        // so 70 after doubling.
        var runRings = RingsPerFish * (route.Count + 1);
        var before = Singleton.DataManager.GetTotalRings();

        run.Host.Driver = new Level1Bot(Level1Strategy.FollowPath);
        // Stops as soon as the panel opens, because the beaten boss and the hidden try-again
        // button can only be seen before the doubling is over.
        run.StepWhile(() => !c.gameOverPanel.activeSelf, WholeRun);
        var title = c.gameOverPanel.GetComponentInChildren<GameOverTitle>()!;
        Assert.True(title.stars.activeInHierarchy);
        Assert.True(title.beaten.activeInHierarchy, "The lower half shows the beaten boss while the rings are doubled.");
        Assert.False(c.tryAgainButton.activeSelf);
        // The same bot goes on from where it stands; a new one would lose its progress through the
        // run.
        Play(run, (Level1Bot)run.Host.Driver);

        Assert.True(c.victory);
        Assert.True(title.stars.activeInHierarchy);
        Assert.False(title.beaten.activeInHierarchy);
        Assert.False(Singleton.DataManager.showTutorial);
        // Score, total and best score hold the doubled rings, while the event below carries the
        // undoubled count, and exactly one such event may be logged. For 35 rings that is 70
        // against SCORE_L1_000035.
        Assert.Equal(2 * runRings, c.ringsScore);
        Assert.Equal(before + 2 * runRings, Singleton.DataManager.GetTotalRings());
        Assert.Equal(2 * runRings, Singleton.DataManager.GetBestScore("Level_1"));
        Assert.Equal(["SCORE_L1_" + runRings.ToString("D6", System.Globalization.CultureInfo.InvariantCulture)], run.Services.EventNames.Where(n => n.StartsWith("SCORE_L1_", StringComparison.Ordinal)));
        Assert.Equal("WELL DONE!", c.gameOverPanel.GetComponentInChildren<GameOverTitle>()!.title.text);
        Assert.True(c.tryAgainButton.activeInHierarchy);
        Assert.False(c.rewardPanel.activeSelf);
    }

    [Fact]
    public void A_lost_run_adds_its_rings_at_once()
    {
        using var run = Level1Run.Start();
        var c = run.Controller;
        run.Host.Driver = new Level1Bot(Level1Strategy.Greedy);
        run.StepWhile(() => !c.gameOverPanel.activeSelf, WholeRun);

        Assert.False(c.victory);
        // Without this, the equalities below would also hold for a run that earned nothing.
        Assert.True(c.ringsScore > 0);
        Assert.Equal(c.ringsScore, Singleton.DataManager.GetTotalRings());
        Assert.Equal(c.ringsScore.ToString(System.Globalization.CultureInfo.InvariantCulture), c.gameOverGameScore.text);
        Assert.True(c.goToMenuButton.activeSelf);
        Assert.Contains("SCORE_L1_" + c.ringsScore.ToString("D6", System.Globalization.CultureInfo.InvariantCulture), run.Services.EventNames);
        var title = c.gameOverPanel.GetComponentInChildren<GameOverTitle>()!;
        Assert.False(title.stars.activeInHierarchy || title.beaten.activeInHierarchy);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    [InlineData(20)]
    [InlineData(15)]
    public void A_run_lost_right_after_a_meal_counts_every_ring_of_that_meal_on_the_card_in_the_total_and_in_the_event(int fps)
    {
        using var run = Level1Run.Start();
        run.Host.FrameTime = 1f / fps;
        var c = run.Controller;
        // These are the cells above, below and beside (0, 2). With them emptied first, the run is
        // lost once the piece at (0, 2) has been eaten, and the expected score shows that emptying
        // them earns no rings.
        foreach (var (col, row) in new[] { (0, 1), (0, 3), (1, 2) })
            run.Eat(col, row);
        Level1Run.Make(run.Piece(0, 2), 1);

        run.SwimTo(run.Piece(0, 2));
        run.StepWhile(() => !c.gameOverPanel.activeSelf, 6f);
        // Two more seconds pass before the checks, so a late change to the score or a second event
        // would show.
        run.Host.Advance(2f);

        Assert.False(c.victory);
        Assert.Equal(RingsPerFish, c.ringsScore);
        Assert.Equal("5", c.gameOverGameScore.text);
        Assert.Equal(RingsPerFish, Singleton.DataManager.GetTotalRings());
        Assert.Equal(["SCORE_L1_000005"], run.Services.EventNames.Where(n => n.StartsWith("SCORE_L1_", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_run_lost_with_no_rings_can_still_be_offered_the_reward_panel()
    {
        using var run = Level1Run.Start();
        run.Services.Ads.RewardedVideoAvailable = true;
        var c = run.Controller;
        // A piece of 99 is too much for the player, so the very first swim loses the run with
        // nothing earned.
        Level1Run.Make(run.Piece(0, 2), 99);
        run.SwimTo(run.Piece(0, 2));
        run.StepWhile(() => !c.rewardPanel.activeSelf, 3f);

        Assert.Equal(0, c.ringsScore);
        Assert.True(c.scorePanelMain.activeSelf);
        Assert.False(c.gameOverPanel.activeSelf);
        Assert.Contains("Reward_Ask", run.Services.EventNames);
    }

    /// <summary>
    /// The offer needs both a counter of 3 and a ready advert. At 3 the counter stays as it is,
    /// with or without the advert; below 3 the loss raises it by one and goes straight to the game
    /// over panel.
    /// </summary>
    [Theory]
    [InlineData(3, true, true, 3)]
    [InlineData(3, false, false, 3)]
    [InlineData(1, true, false, 2)]
    [InlineData(2, true, false, 3)]
    public void The_reward_offer_follows_the_counter(int counter, bool advertReady, bool offered, int counterAfter)
    {
        using var run = Level1Run.Start();
        run.Services.Ads.RewardedVideoAvailable = advertReady;
        Singleton.DataManager.rewardCount = counter;
        var c = run.Controller;
        // The first swim is a meal worth five rings; the second, into 999, loses the run.
        run.SwimTo(run.Piece(0, 2));
        Level1Run.Make(run.Piece(1, 2), 999);
        run.SwimTo(run.Piece(1, 2));
        run.StepWhile(() => !c.rewardPanel.activeSelf && !c.gameOverPanel.activeSelf, 4f);
        // Thirty more frames give the other panel time to appear, as exactly one of the two may be
        // open.
        run.Host.Step(30);

        Assert.Equal(offered, c.rewardPanel.activeSelf);
        Assert.Equal(!offered, c.gameOverPanel.activeSelf);
        // The question is logged whenever the counter is 3, even if no advert is ready.
        Assert.Equal(counter == 3 ? 1 : 0, run.Services.EventNames.Count(n => n == "Reward_Ask"));
        Assert.Equal(counterAfter, Singleton.DataManager.rewardCount);
        // The rings are in the total whether or not the reward is offered, before any multiplier
        // is applied.
        Assert.Equal(RingsPerFish, Singleton.DataManager.GetTotalRings());
    }

    [Fact]
    public void A_stopped_reward_panel_multiplies_a_lost_runs_rings_and_opens_the_game_over_display()
    {
        using var run = Level1Run.Start();
        run.Services.Ads.RewardedVideoAvailable = true;
        var c = run.Controller;
        var bot = new Level1Bot(Level1Strategy.Greedy);
        Play(run, bot);

        var panel = run.Host.Get<RewardPanel>();
        Assert.False(c.victory);
        Assert.True(c.ringsScore > 0);
        Assert.False(panel.move);
        Assert.InRange(panel.multi, 2, 8);
        // Only the saved total is multiplied: 15 rings at a multiplier of 4 leave ringsScore at 15
        // and the total at 60.
        Assert.Equal(c.ringsScore * panel.multi, Singleton.DataManager.GetTotalRings());
        // From 1, the next lost run makes no offer and only raises the counter to 2.
        Assert.Equal(1, Singleton.DataManager.rewardCount);
        Assert.True(c.gameOverPanel.activeSelf);
        Assert.False(c.rewardPanel.activeSelf);
        Assert.Equal("GAME OVER", c.gameOverPanel.GetComponentInChildren<GameOverTitle>()!.title.text);
    }

    [Fact]
    public void A_visit_from_the_menu_shows_the_tutorial_plays_to_the_game_over_and_goes_back_to_the_menu()
    {
        // As just after the application started: the tutorial is due.
        using var run = Level1Run.Start(tutorial: true);
        Singleton.LevelManager.LoadLevel(Singleton.TextManager.MainMenuLevel);
        Core.BootedGame.WaitForFade(run.Host);
        Singleton.LevelManager.LoadLevel("Level_1");
        Core.BootedGame.WaitForFade(run.Host);
        // Read after the second load, so that the checks look at the level now on the screen.
        var c = run.Controller;
        Assert.True(c.tutorialPanel.activeInHierarchy);

        Play(run, new Level1Bot(Level1Strategy.FollowPath));
        // The tap goes to the button's centre on the screen, so the way back is tested through
        // real input and not by a direct call.
        var menu = c.goToMenuButton.GetComponent<Reef.Engine.UI.RectTransform>()!.GetScreenQuad().center;
        run.Host.Tap(menu);
        run.Host.Advance(0.2f);
        Core.BootedGame.WaitForFade(run.Host);

        Assert.Equal("MainMenu", run.Host.Engine.Scenes.Active.name);
        // Back in the menu the tutorial is due again, although playing a run to its end clears the
        // flag.
        Assert.True(Singleton.DataManager.showTutorial);
    }
}
