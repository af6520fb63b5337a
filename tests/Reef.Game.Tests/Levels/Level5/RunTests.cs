/*
 * Plays Level 5 in a headless game and checks scoring, drops, pausing, the game-over flow, the
 * reward panel and what is kept in storage. Each test boots its own Level5Run, takes the
 * GameManager from it, brings about a situation and steps frames before it asserts. HitWall and
 * DropAtRunner only move or place objects, so the game reacts to them in the next frame that is
 * stepped. Load builds the scene afresh: a GameManager taken before it belongs to the old scene,
 * while values in TunnelStore, PlayerPrefs and the DataManager carry over.
 */
using System.Numerics;
using Level5;
using Level5.Autoplay;
using Reef.Engine.Inputs;
using Reef.Engine.Storage;
using Reef.Engine.Timing;

namespace Reef.Game.Tests.Levels.Level5;

public class RunTests
{
    /// <summary>
    /// Two frame times, 20 and 60 frames a second, for tests whose outcome must not depend on the
    /// frame rate. One Slow frame covers the time of three Fast ones.
    /// </summary>
    const float Slow = 1f / 20f;
    const float Fast = 1f / 60f;

    /// <summary>Puts a drop at the runner's place, inside the tunnel, as if it had been placed there.</summary>
    static Drop DropAtRunner(GameManager g, Vector3 offset = default)
    {
        var drop = g.dropObjectPool.GetObject().GetComponent<Drop>()!;
        // Parented first and placed second: with false the drop keeps its local values, so a world
        // position set before this would be shifted by however far the tunnel has already moved.
        // As a child of the tunnel, the drop then rides with it.
        drop.transform.SetParent(g.tunnelGameObject!.transform, false);
        drop.transform.position = g.player!.transform.position + offset;
        drop.gameObject.SetActive(true);
        g.drops.Add(drop);
        return drop;
    }

    /// <summary>
    /// The bot must get past the tutorial and start the run by itself, then steer for 20 s before
    /// it lets the runner crash.
    /// </summary>
    [Theory]
    [InlineData(Fast)]
    [InlineData(Slow)]
    public void The_bot_stays_in_the_corridor_picks_drops_and_ends_the_run_when_it_lets_go(float frameTime)
    {
        using var run = Level5Run.Start(tutorial: true, frameTime: frameTime);
        var bot = new Level5Bot(runSeconds: 20f);
        run.Host.Driver = bot;
        var g = run.Game;
        run.StepWhile(() => g.gameState != GameManager.GameState.Playing, 10f);
        var started = Time.time;
        run.StepWhile(() => !bot.Finished, 60f);

        Assert.True(Time.time - started >= 20f, $"The run ended after {Time.time - started} s.");
        Assert.True(bot.Turns > 10);
        Assert.True(g.ringCount > 0);
        // Storage starts with no earlier runs or rings, so totals equal this one run's figures,
        // and its single score is both the highest and the average.
        Assert.Equal(g.ringCount, Singleton.DataManager.GetTotalRings());
        Assert.Equal(g.ringCount, g.DropsCollected);
        Assert.Equal(1, g.TimesPlayed);
        Assert.True(g.CurrentScore > 0);
        Assert.Equal(g.CurrentScore, g.HighScore);
        Assert.Equal(g.CurrentScore, g.AverageScore);
        Assert.Equal(g.ringCount.ToString(System.Globalization.CultureInfo.InvariantCulture), g.currentGameScore.GetComponent<Reef.Engine.UI.Text>()!.text);
        run.AssertCleanLog();
    }

    /// <summary>
    /// A fresh bot plays each of three tunnels. The run must still be going after the bot's default
    /// run time, and only then is the bot given up to 30 s to let go and end it.
    /// </summary>
    [Fact]
    public void The_bot_turns_for_a_whole_minute_on_one_tunnel_after_another()
    {
        using var run = Level5Run.Start();
        for (var tunnel = 0; tunnel < 3; tunnel++)
        {
            var bot = new Level5Bot();
            run.Host.Driver = bot;
            // Taken again on each pass, because the Load at the end of the loop replaces the scene
            // and its GameManager.
            var g = run.Game;
            run.StepWhile(() => g.gameState != GameManager.GameState.Playing, 5f);
            run.Host.Advance(Level5Bot.DefaultRunSeconds);
            Assert.Equal(GameManager.GameState.Playing, g.gameState);
            run.StepWhile(() => !bot.Finished, 30f);
            run.Load();
        }
        // Read from the store, since the last Load has already replaced the game that played. The
        // scene it built has not been played, so it adds nothing to the three.
        Assert.Equal(3, TunnelStore.TimesPlayed);
        run.AssertCleanLog();
    }

    /// <summary>
    /// The tunnel moves down while the runner stays at its height, so the climb is the tunnel's
    /// negated Y. The score is that climb times scoreMultiplier, cut to a whole number, and a
    /// record's marker sits at the record's height less the climb.
    /// </summary>
    [Fact]
    public void The_score_is_the_height_climbed_and_the_markers_ride_at_the_heights_of_the_records()
    {
        using var run = Level5Run.Start();
        var g = run.Play();
        run.Host.Advance(1f);
        // Records a little ahead of the run, so both markers ride below the top row of controls.
        var high = g.CurrentScore + 30;
        var average = g.CurrentScore + 10;
        TunnelStore.HighScore = high;
        TunnelStore.AverageScore = average;
        // One more frame lets the game and its display take up the records just stored. The climb
        // is read after it, so that score, markers and tunnel all belong to the same frame.
        run.Host.Step();
        var climbed = -g.tunnelGameObject!.transform.position.Y;
        Assert.Equal((int)(climbed * g.scoreMultiplier), g.CurrentScore);
        Assert.True(g.CurrentScore > 0);
        Assert.Equal(high / g.scoreMultiplier - climbed, g.HighScoreYPos, 3);
        Assert.Equal(average / g.scoreMultiplier - climbed, g.AverageScoreYPos, 3);
        var ui = run.Host.Get<GameUI>();
        // The score is drawn as separate digit texts, so they are joined before comparing.
        Assert.Equal(g.CurrentScore.ToString(System.Globalization.CultureInfo.InvariantCulture), string.Concat(ui.currentScoreText.digits.Select(d => d.text)));
        Assert.True(ui.highScoreMarker.gameObject.activeSelf);
        Assert.True(ui.averageScoreMarker.gameObject.activeSelf);
        Assert.Equal("High: " + high.ToString(System.Globalization.CultureInfo.InvariantCulture), ui.highScoreMarkerText.text);
        Assert.Equal(g.HighScoreYPos * ui.scale, ui.highScoreMarker.anchoredPosition.Y, 2);
    }

    /// <summary>
    /// Five frames and the one that finds the hit make 6/240 s, or 0.025 s, of climbing, which
    /// leaves the score at 0. That zero must then show as the high score and the average too.
    /// </summary>
    [Fact]
    public void With_no_records_the_markers_stay_hidden_and_the_card_shows_zeros()
    {
        // Frames short enough that the climb before the hit stays under one point.
        using var run = Level5Run.Start(frameTime: 1f / 240f);
        var g = run.Play();
        run.Host.Step(5);
        var ui = run.Host.Get<GameUI>();
        Assert.False(ui.highScoreMarker.gameObject.activeSelf);
        Assert.False(ui.averageScoreMarker.gameObject.activeSelf);
        Level5Run.HitWall(g);
        run.Host.Step();
        Assert.Equal(GameManager.GameState.Over, g.gameState);
        var over = run.Host.Get<OverUI>();
        Assert.Equal("0", over.scoreText.text);
        Assert.Equal("HIGHSCORE: 0", over.highScoreText.text);
        Assert.Equal("AVERAGE: 0", over.averageScoreText.text);
        Assert.Equal("0", over.coinsAmountText.text);
    }

    /// <summary>
    /// Starts with 50 drops in the store and picks up two: the card must say 2, while the running
    /// total goes to 52.
    /// </summary>
    [Fact]
    public void The_cards_drops_are_the_runs_own_not_the_wallets()
    {
        using var run = Level5Run.Start();
        TunnelStore.DropsCollected = 50;
        var g = run.Play();
        run.Host.Step();
        DropAtRunner(g);
        DropAtRunner(g, new Vector3(0.1f, 0f, 0f));
        run.Host.Step();
        Level5Run.HitWall(g);
        run.Host.Step();

        Assert.Equal("2", run.Host.Get<OverUI>().coinsAmountText.text);
        Assert.Equal(52, g.DropsCollected);
    }

    /// <summary>
    /// A picked drop and an available video are set up so that the reward panel opens. The card
    /// must be hidden at the moment the panel appears, and turn up within 3 s of the panel being
    /// closed.
    /// </summary>
    [Theory]
    [InlineData(Fast)]
    [InlineData(Slow)]
    public void The_statistics_card_never_shows_round_the_reward_panel_and_comes_when_it_closes(float frameTime)
    {
        using var run = Level5Run.Start(frameTime: frameTime);
        run.Services.Ads.RewardedVideoAvailable = true;
        var g = run.Play();
        run.Host.Step();
        DropAtRunner(g);
        run.Host.Step();
        Level5Run.HitWall(g);
        run.Host.Step();
        // The card is reached through its score text. It is judged by activeInHierarchy, as a
        // parent that is switched off hides it just as well as its own flag.
        var card = run.Host.Get<OverUI>().scoreText.transform.parent!.gameObject;

        run.StepWhile(() => !g.rewardPanel.activeSelf, 3f);
        Assert.False(card.activeInHierarchy);
        run.Host.Get<RewardPanel>().OnCloseButtonClick();
        run.StepWhile(() => !card.activeInHierarchy, 3f);
    }

    /// <summary>The white flash's opacity over the screens.</summary>
    static float Veil(Level5Run run) => run.Host.Find("GameOverlay")!.GetComponent<Reef.Engine.UI.Image>()!.color.a;

    /// <summary>
    /// These names select the cases of the switch in the test below. "tutorial" and "start" have no
    /// case there: the first is chosen by the argument to Start, and the second is simply the
    /// screen the level opens on.
    /// </summary>
    public static TheoryData<string> VeiledScreens => new() { "tutorial", "start", "shop", "pause", "game over", "space start", "play start" };

    [Theory]
    [MemberData(nameof(VeiledScreens))]
    public void No_veil_lies_over_any_screen_and_a_run_however_started_flashes_once_and_clears(string screen)
    {
        using var run = Level5Run.Start(tutorial: screen == "tutorial");
        var g = run.Game;
        run.Host.Step(30);
        switch (screen)
        {
            case "shop":
                g.ShowPlayerSelectScreen();
                break;
            case "pause":
                g.Play();
                // Pausing two frames into the run catches the flash near its beginning. The veil
                // must still clear, although the pause holds the time scale at 0.
                run.Host.Step(2);
                g.OnPauseClick();
                break;
            case "game over":
                g.Play();
                Level5Run.HitWall(g);
                break;
            case "space start":
            case "play start":
                if (screen == "space start")
                    run.Host.Key(KeyCode.Space);
                else
                    g.Play();
                Assert.Equal(GameManager.GameState.Playing, g.gameState);
                // Ten frames are a sixth of a second, early enough to catch the flash still
                // showing. The full second further down must then bring it to exactly 0.
                run.Host.Step(10);
                Assert.True(Veil(run) > 0.1f, "The start of a run flashes.");
                break;
        }
        run.Host.Advance(1f);
        Assert.Equal(0f, Veil(run));
    }

    /// <summary>
    /// Press runs a frame itself, so the state can be checked with no Step between. The pause acts
    /// on release, and the second press, on open screen, shows that a tap does turn and move the
    /// run when no control is under it.
    /// </summary>
    [Fact]
    public void A_tap_that_begins_over_a_control_neither_turns_nor_moves_anything_that_frame()
    {
        using var run = Level5Run.Start();
        var g = run.Play();
        run.Host.Step();
        var pause = run.Host.Find("Pause")!;
        var y = g.tunnelGameObject!.transform.position.Y;
        var x = g.player!.transform.position.X;

        run.Host.Press(Level5Run.Centre(pause));
        Assert.Equal(Direction.Left, g.playerDirection);
        Assert.Equal(y, g.tunnelGameObject.transform.position.Y);
        Assert.Equal(x, g.player.transform.position.X);
        run.Host.Release();
        Assert.Equal(GameManager.GameState.Pause, g.gameState);

        // The same call that pauses also resumes, so the run is playing again before the next
        // press.
        g.OnPauseClick();
        run.Host.Press(Level5Run.Open);
        Assert.Equal(Direction.Right, g.playerDirection);
        Assert.True(g.tunnelGameObject.transform.position.Y < y);
    }

    [Fact]
    public void Space_starts_no_run_under_the_tutorial()
    {
        using var run = Level5Run.Start(tutorial: true);
        run.Host.Key(KeyCode.Space);
        Assert.Equal(GameManager.GameState.Idle, run.Game.gameState);
    }

    /// <summary>
    /// Each key acts on the state the one before it left: P does nothing while idle, Space starts
    /// the run, a second Space turns the runner from left to right, P pauses and Escape resumes.
    /// </summary>
    [Fact]
    public void Space_turns_and_p_pauses_only_a_running_game()
    {
        using var run = Level5Run.Start();
        var g = run.Game;
        run.Host.Key(KeyCode.P);
        Assert.Equal(GameManager.GameState.Idle, g.gameState);
        Assert.Equal(1f, Time.timeScale);
        run.Host.Key(KeyCode.Space);
        Assert.Equal(GameManager.GameState.Playing, g.gameState);
        run.Host.Key(KeyCode.Space);
        Assert.Equal(Direction.Right, g.playerDirection);
        run.Host.Key(KeyCode.P);
        Assert.Equal(GameManager.GameState.Pause, g.gameState);
        Assert.Equal(0f, Time.timeScale);
        run.Host.Key(KeyCode.Escape);
        Assert.Equal(GameManager.GameState.Playing, g.gameState);
    }

    /// <summary>
    /// The wall wins over the drop. The drop has to be placed after HitWall, because DropAtRunner
    /// reads the runner's position and would otherwise leave it behind at the old place.
    /// </summary>
    [Fact]
    public void A_wall_hit_and_a_drop_in_the_same_frame_end_the_run_without_collecting()
    {
        using var run = Level5Run.Start();
        var g = run.Play();
        run.Host.Step();
        Level5Run.HitWall(g);
        var drop = DropAtRunner(g);
        run.Host.Step();

        Assert.Equal(GameManager.GameState.Over, g.gameState);
        Assert.Equal(0, g.ringCount);
        Assert.Equal(0, g.DropsCollected);
        Assert.Contains(drop, g.drops);
        Assert.True(drop.gameObject.activeSelf);
    }

    /// <summary>
    /// A collecting loop that stopped at its first hit, or skipped the next entry after removing
    /// one, would count only one of these.
    /// </summary>
    [Fact]
    public void Two_drops_touched_in_one_frame_are_both_collected()
    {
        using var run = Level5Run.Start();
        var g = run.Play();
        run.Host.Step();
        DropAtRunner(g, new Vector3(0.2f, 0f, 0f));
        DropAtRunner(g, new Vector3(-0.2f, 0.1f, 0f));
        run.Host.Step();

        Assert.Equal(2, g.ringCount);
        Assert.Equal(2, g.DropsCollected);
        Assert.Equal("2", g.scorePanelTxt.text);
        Assert.Equal(2, g.ringList.Count);
    }

    /// <summary>
    /// Checks just before and just after the 2.5 s mark, at 2.4 s and 2.6 s. At the slow rate that
    /// is 48 frames and then 4 more, so the screen may come at most two frames early or late. The
    /// video is made available so that only the lack of rings can keep the reward panel away.
    /// </summary>
    [Theory]
    [InlineData(Fast)]
    [InlineData(Slow)]
    public void A_run_with_no_rings_offers_no_reward_and_shows_its_controls_after_two_and_a_half_seconds(float frameTime)
    {
        using var run = Level5Run.Start(frameTime: frameTime);
        run.Services.Ads.RewardedVideoAvailable = true;
        var g = run.Play();
        run.Host.Step();
        Level5Run.HitWall(g);
        run.Host.Step();
        Assert.Equal(GameManager.GameState.Over, g.gameState);

        run.Host.Advance(2.4f);
        Assert.False(g.overUI.activeSelf);
        run.Host.Advance(0.2f);
        Assert.True(g.overUI.activeSelf);
        Assert.False(g.rewardPanel.activeSelf);
        Assert.DoesNotContain("Reward_Ask", run.Services.EventNames);
    }

    [Theory]
    [InlineData(Fast)]
    [InlineData(Slow)]
    public void A_run_with_rings_opens_the_reward_panel_with_its_count_and_the_total_already_holds_them(float frameTime)
    {
        using var run = Level5Run.Start(frameTime: frameTime);
        run.Services.Ads.RewardedVideoAvailable = true;
        var g = run.Play();
        run.Host.Step();
        DropAtRunner(g);
        DropAtRunner(g);
        run.Host.Step();
        Level5Run.HitWall(g);
        run.Host.Step();

        // Checked in the frame of the hit, long before the panel opens, so the rings are banked
        // whatever the player does with the offer. The best score kept for the scene is the ring
        // count here, not the height climbed.
        Assert.Equal(2, Singleton.DataManager.GetTotalRings());
        Assert.Equal(2, Singleton.DataManager.GetBestScore(Level5Run.Scene));
        Assert.Equal("2", g.bestGameScore.GetComponent<Reef.Engine.UI.Text>()!.text);
        Assert.Contains("Reward_Ask", run.Services.EventNames);
        run.Host.Advance(2.6f);
        Assert.True(g.rewardPanel.activeSelf);
        Assert.True(g.scorePanel.activeSelf);
        Assert.Equal("2", g.rewardPanel.GetComponent<RingCountRewardPanel>()!.ringCount.text);
    }

    [Theory]
    [InlineData(Fast)]
    [InlineData(Slow)]
    public void The_camera_closes_the_same_share_of_the_gap_per_second_at_any_frame_rate(float frameTime)
    {
        using var run = Level5Run.Start(frameTime: frameTime);
        var g = run.Play();
        Level5Run.HitWall(g);
        run.Host.Step();
        Assert.Equal(GameManager.GameState.Over, g.gameState);
        // Measured after the frame that ends the run, so the share left covers exactly the half
        // second that follows.
        var start = g.gameCamera.transform.position.X;
        run.Host.Advance(0.5f);

        // A tenth of the gap per frame at 60 fps: 0.9^30 of it is left after half a second.
        var left = (g.gameCamera.transform.position.X - g.player!.transform.position.X) / (start - g.player!.transform.position.X);
        // At 20 fps the half second is only ten frames, so each must leave 0.9^3 = 0.729 of the
        // gap, and 0.729^10 is the same 0.042. A flat tenth per frame would leave 0.9^10, about
        // 0.35, and fail.
        Assert.Equal(MathF.Pow(0.9f, 30f), left, 3);
    }

    /// <summary>
    /// The first choice wins and later ones are ignored. After GoToMenu, a restart must send no
    /// PLAYED_LEVEL_ event; after OnTryAgainClick, a second restart and a menu call must leave one
    /// event and the level reloaded. The menu half comes first because the recorded event names add
    /// up over the whole run.
    /// </summary>
    [Fact]
    public void Restart_and_menu_act_once_and_the_menu_is_reached_from_a_paused_game()
    {
        using var run = Level5Run.Start();
        var g = run.Play();
        run.Host.Step();
        g.OnPauseClick();
        Assert.Equal(0f, Time.timeScale);
        g.GoToMenu();
        g.GoToMenu();
        g.OnTryAgainClick();
        run.StepWhile(() => run.Host.Engine.Scenes.Active.name != "MainMenu", 3f);
        Assert.DoesNotContain(run.Services.EventNames, n => n.StartsWith("PLAYED_LEVEL_", StringComparison.Ordinal));
        Assert.True(Singleton.DataManager.showTutorial);
        Assert.Equal(1f, Time.timeScale);

        run.Load();
        var again = run.Game;
        again.OnTryAgainClick();
        again.OnTryAgainClick();
        again.GoToMenu();
        run.Host.Advance(1.5f);
        Assert.Equal(["PLAYED_LEVEL_05"], run.Services.EventNames.Where(n => n.StartsWith("PLAYED_LEVEL_", StringComparison.Ordinal)));
        Assert.Equal(Level5Run.Scene, run.Host.Engine.Scenes.Active.name);
        Assert.NotSame(again, run.Game);
    }

    /// <summary>
    /// A negative count is treated as none, so -1 becomes 1 after the first run and 2 after the
    /// second. Plainly adding one would turn -1 into 0 runs to average over, and would wrap
    /// int.MaxValue to a negative number, so the top value stays where it is.
    /// </summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(-2, 1)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void A_stored_count_of_runs_below_0_or_at_the_top_ends_the_run_as_any_other(int stored, int after)
    {
        using var run = Level5Run.Start();
        PlayerPrefs.SetInt(TunnelStore.TimesPlayedKey, stored);
        for (var again = 0; again < 2; again++)
        {
            var g = run.Play();
            run.Host.Step();
            Level5Run.HitWall(g);
            run.StepWhile(() => g.gameState != GameManager.GameState.Over, 3f);
            Assert.Equal(after == int.MaxValue ? after : after + again, PlayerPrefs.GetInt(TunnelStore.TimesPlayedKey));
            Assert.InRange(g.AverageScore, 0, int.MaxValue);
            run.Load();
        }
        run.AssertCleanLog();
    }

    /// <summary>
    /// The total is stored as a float, and 2147483647f is really 2147483648, one more than an int
    /// can hold. The total must stop at int.MaxValue even with another drop picked up, and still
    /// read so after a reload.
    /// </summary>
    [Theory]
    [InlineData(2147483647f)]
    [InlineData(3e9f)]
    [InlineData(1e30f)]
    [InlineData(float.MaxValue)]
    public void A_stored_drops_total_beyond_a_whole_number_stops_at_its_top_through_a_run(float stored)
    {
        using var run = Level5Run.Start();
        PlayerPrefs.SetFloat(TunnelStore.DropsCollectedKey, stored);
        var g = run.Play();
        run.Host.Step();
        DropAtRunner(g);
        run.Host.Step();
        Level5Run.HitWall(g);
        run.StepWhile(() => g.gameState != GameManager.GameState.Over, 3f);
        run.Load();

        Assert.Equal(int.MaxValue, run.Game.DropsCollected);
        Assert.Equal(int.MaxValue, TunnelStore.DropsCollected);
    }

    /// <summary>
    /// Leaves once in mid-run and once from the finished game. Three seconds after the hit are past
    /// the 2.5 s delay, so the second case leaves with the game-over screen's controls already up.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_for_the_menu_asks_for_no_instance_of_the_scene_that_is_going(bool overFirst)
    {
        using var run = Level5Run.Start();
        var g = run.Play();
        run.Host.Step();
        if (overFirst)
        {
            Level5Run.HitWall(g);
            run.StepWhile(() => g.gameState != GameManager.GameState.Over, 3f);
            run.Host.Advance(3f);
        }

        g.GoToMenu();
        run.StepWhile(() => run.Host.Engine.Scenes.Active.name != "MainMenu", 3f);

        Assert.DoesNotContain(run.Host.Log, l => l.Contains("Returning null instance", StringComparison.Ordinal));
    }

    /// <summary>
    /// The run is left while still playing, so the drops must be kept without a game over: 5 stored
    /// and 2 picked make 7. The store is read at the end because the level's scene is gone by then.
    /// </summary>
    [Fact]
    public void Drops_picked_in_a_run_left_for_the_menu_are_kept()
    {
        using var run = Level5Run.Start();
        TunnelStore.DropsCollected = 5;
        var g = run.Play();
        run.Host.Step();
        DropAtRunner(g);
        DropAtRunner(g);
        run.Host.Step();
        Assert.Equal(7, g.DropsCollected);

        g.GoToMenu();
        run.StepWhile(() => run.Host.Engine.Scenes.Active.name != "MainMenu", 3f);
        Assert.Equal(7, TunnelStore.DropsCollected);
    }

    /// <summary>
    /// The old scene's controller must give up the static instance before the new one claims it;
    /// otherwise Instance would still be the first, or a [SingletonComponent] line would be logged.
    /// </summary>
    [Fact]
    public void A_reload_gives_the_new_controller_the_single_instance_without_a_warning()
    {
        using var run = Level5Run.Start();
        var first = GameManager.Instance;
        run.Load();
        Assert.Same(run.Game, GameManager.Instance);
        Assert.NotSame(first, GameManager.Instance);
        Assert.DoesNotContain(run.Host.Log, l => l.Contains("[SingletonComponent]", StringComparison.Ordinal));
    }

    /// <summary>
    /// The tunnel's height is compared exactly over ten paused frames, so even a tiny drift fails.
    /// Resuming must undo all of it: the tunnel moves on, the pause text goes and the sound control
    /// returns.
    /// </summary>
    [Fact]
    public void Pausing_stands_the_run_still_and_shows_the_pause_screen_without_the_sound_control()
    {
        using var run = Level5Run.Start();
        var g = run.Play();
        run.Host.Step();
        g.OnPauseClick();
        var y = g.tunnelGameObject!.transform.position.Y;
        run.Host.Step(10);
        Assert.Equal(y, g.tunnelGameObject.transform.position.Y);
        Assert.True(g.pauseTxt.activeSelf);
        Assert.False(g.soundButton.activeSelf);
        g.OnPauseClick();
        run.Host.Step();
        Assert.True(g.tunnelGameObject.transform.position.Y < y);
        Assert.False(g.pauseTxt.activeSelf);
        Assert.True(g.soundButton.activeSelf);
    }
}
