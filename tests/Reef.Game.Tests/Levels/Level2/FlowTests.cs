/*
 * Tests the ways in and out of Level 2: its exit, the game-over and pause controls, scene reloads
 * and the reward panel. Each test starts its own Level2Run, drives it with taps, keys or the bot,
 * and then reads the managers, the fake services and the active scene. Controls that leave the
 * level are tapped twice at one spot, and the load or advert counts show that the second tap did
 * nothing.
 */
using System.Numerics;
using Level2;
using Level2.Autoplay;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.UI;
using Reef.Game.Tests.Core;

namespace Reef.Game.Tests.Levels.Level2;

public class FlowTests
{
    /// <summary>Notes how many interstitials had been asked for at the moment the fade cover came up.</summary>
    sealed class FadeWatch : MonoBehaviour
    {
        public Func<int> shown = null!;
        /// <summary>
        /// Stays at -1 until the cover is first enabled, so a fade that never came cannot pass for
        /// one that came with 0 adverts.
        /// </summary>
        public int shownWhenFading = -1;

        protected override void OnEnable()
        {
            // Keeps the first fade's count; a later enable must not overwrite it.
            if (shownWhenFading < 0)
                shownWhenFading = shown();
        }
    }


    /// <summary>
    /// Inactive buttons are searched too, and First throws when no button has the name, so a
    /// renamed control fails here.
    /// </summary>
    static GameObject Control(GameObject under, string name) =>
        under.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.gameObject.name == name).gameObject;

    [Fact]
    public void Exit_asks_for_the_menu_before_its_interstitial_and_a_second_tap_changes_nothing()
    {
        using var run = Level2Run.Start();
        run.Services.Ads.InterstitialReady = true;
        AdsManager.seconds = 100;
        var watch = Singleton.LevelManager.fadePanel.AddComponent<FadeWatch>();
        // The delegate is set only after the component is added, so the panel must still be
        // inactive then: an earlier OnEnable would call null.
        watch.shown = () => run.Services.Ads.Count("ShowInterstitial");
        run.WaitForMenu();
        var exit = LevelRun.Centre(run.Manager.exitButton);

        run.Host.Tap(exit);
        run.Host.Tap(exit);

        Assert.Equal(0, watch.shownWhenFading);
        // The count was 0 at the fade and is 1 now, which proves the order: scene change first,
        // advert second, and no advert for the second tap.
        Assert.Equal(1, run.Services.Ads.Count("ShowInterstitial"));
        Assert.True(Singleton.DataManager.showTutorial);
        BootedGame.WaitForFade(run.Host);
        Assert.Equal("MainMenu", run.Host.Engine.Scenes.Active.name);
    }

    [Theory]
    [InlineData("TryAgain")]
    [InlineData("Menu")]
    public void Each_game_over_control_loads_the_level_once_however_often_it_is_tapped(string control)
    {
        using var run = Level2Run.Start();
        var loads = 0;
        // Subscribed after Start, so the level's first load is not counted and one reload gives
        // exactly 1.
        run.Host.Engine.Scenes.Loaded += _ => loads++;
        run.StartRun();
        run.LoseRound();
        run.Host.Advance(3.5f);
        // The spot is worked out before the first tap, so the second tap lands there whatever the
        // first did to the card.
        var at = LevelRun.Centre(Control(run.Screens.gameOverGui, control));

        run.Host.Tap(at);
        run.Host.Tap(at);
        run.Host.Advance(0.2f);
        BootedGame.WaitForFade(run.Host);

        Assert.Equal(1, loads);
        Assert.Equal(1, run.Services.EventNames.Count(n => n == "PLAYED_LEVEL_02"));
        Assert.Equal("Level_2", run.Host.Engine.Scenes.Active.name);
        // The score manager is looked up again after the reload, so this reads the new scene's
        // score.
        Assert.Equal(0, run.Host.Get<ScoreManager>().currentScore);
    }

    [Fact]
    public void The_menu_shown_on_the_way_out_of_a_lost_run_starts_nothing()
    {
        using var run = Level2Run.Start();
        run.StartRun();
        var m = run.Manager;
        run.LoseRound();
        run.Host.Advance(3.5f);

        run.Host.Tap(LevelRun.Centre(Control(run.Screens.gameOverGui, "Menu")));
        Assert.Equal(GameState.MENU, run.State);
        // On the level's ordinary menu a tap off the controls or the Space key starts a run; after
        // a lost run none of these presses may.
        run.Host.Tap(Level2Run.RightHalf);
        run.Host.Key(KeyCode.Space);
        run.Host.Key(KeyCode.Right);

        Assert.Equal(GameState.MENU, run.State);
        Assert.False(m.player.activeSelf);
        run.AssertCleanLog();
    }

    [Fact]
    public void Home_on_the_pause_panel_reloads_the_level_once_from_the_paused_game()
    {
        using var run = Level2Run.Start();
        var loads = 0;
        run.Host.Engine.Scenes.Loaded += _ => loads++;
        run.StartRun();
        run.Host.Key(KeyCode.Escape);
        run.Host.Advance(0.5f);
        var home = LevelRun.Centre(Control(run.Manager.pauseTxt, "Home"));

        run.Host.Tap(home);
        run.Host.Tap(home);
        run.Host.Advance(0.2f);
        BootedGame.WaitForFade(run.Host);

        Assert.Equal(1, loads);
        Assert.Equal(1, run.Services.EventNames.Count(n => n == "PLAYED_LEVEL_02"));
        // The reload starts from a paused game, so both the time scale and the pause flag must be
        // back to normal afterwards.
        Assert.Equal(1f, Reef.Engine.Timing.Time.timeScale);
        Assert.False(run.Host.Get<GameManager>().pausedGame);
    }

    [Fact]
    public void A_reload_gives_the_new_scene_its_own_managers_and_the_rings_count_into_the_new_score()
    {
        using var run = Level2Run.Start();
        run.Host.LoadScene("Level_2");
        run.Host.Step();

        var score = run.Host.Get<ScoreManager>();
        Assert.True(score.gameObject.IsAlive);
        Assert.Same(score, ScoreManager.Instance);
        Assert.Same(run.Host.Get<GameManager>(), GameManager.Instance);
        // Scores through the static instance and reads the label of the manager found in the
        // scene; a stale instance would leave that label unchanged.
        ScoreManager.Instance.UpdateScore(1);
        Assert.Equal("1", score.currentScoreLabel!.text);
    }

    [Fact]
    public void A_second_score_keeper_in_the_scene_removes_itself()
    {
        using var run = Level2Run.Start();
        var first = ScoreManager.Instance;
        var second = new GameObject("ScoreManager").AddComponent<ScoreManager>();
        // The duplicate gets one frame in which to remove itself before the check.
        run.Host.Step();

        Assert.False(second.IsAlive);
        Assert.Same(first, ScoreManager.Instance);
    }

    [Fact]
    public void A_stopped_reward_panel_multiplies_the_runs_points_and_opens_onto_the_game_over_card()
    {
        using var run = Level2Run.Start();
        run.Services.Ads.RewardedVideoAvailable = true;
        var bot = new Level2Bot(drops: 1);
        run.Host.Driver = bot;
        run.StepWhile(() => !bot.Finished, 60f);
        run.AssertCleanLog();

        var panel = run.Host.Get<RewardPanel>();
        Assert.False(panel.move);
        Assert.InRange(panel.multi, 2, 8);
        Assert.Equal(5, panel.preBonusScore);
        // One survived drop pays 5 points, so a panel stopped at 3 must store 15 both as total
        // rings and as best score.
        Assert.Equal(5 * panel.multi, Singleton.DataManager.GetTotalRings());
        Assert.Equal(5 * panel.multi, Singleton.DataManager.GetBestScore("Level_2"));
        Assert.Contains("Reward_Ask", run.Services.EventNames);
        Assert.Equal(1, Singleton.DataManager.rewardCount);
        Assert.False(run.Manager.rewardPanel.activeSelf);
        Assert.True(run.Screens.gameOverGui.activeSelf);
    }
}
