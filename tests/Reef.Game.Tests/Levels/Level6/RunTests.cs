/*
 * Plays Level 6 on a stepped clock and checks the timer, the score count-up, the end of a run,
 * pausing, leaving and the bot. Each test starts its own Level6Run, sets up the board or timer,
 * moves time on through run.Host and then reads the helper, the sounds heard and the service
 * events. Ring totals, best score and reward count come from the static Singleton.DataManager, so
 * the expected sums need a start that holds no earlier score. Tests that need a scored ending go
 * through MatchThenWait. Several repeat at 60 and 20 frames a second, since their results must not
 * depend on frame length.
 */
using System.Globalization;
using Level6;
using Level6.Autoplay;
using Reef.Engine.Inputs;
using Reef.Engine.Timing;
using Reef.Game.Tests.Services;

namespace Reef.Game.Tests.Levels.Level6;

public class RunTests
{
    /// <summary>
    /// Pads the score with zeros to six digits, so 30 gives SCORE_L6_000030 and 0 gives
    /// SCORE_L6_000000. The invariant culture keeps the event name the same on every machine.
    /// </summary>
    static string Six(int score) => "SCORE_L6_" + score.ToString("D6", CultureInfo.InvariantCulture);

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    public void A_full_timer_lasts_ten_seconds_and_turns_red_with_the_beeps_at_three(float frameTime)
    {
        using var run = Level6Run.Start(frameTime: frameTime);
        var input = run.Input;
        // With 6.9 of the ten seconds gone, 3.1 are left, just short of the change to red.
        run.Host.Advance(6.9f);
        Assert.Equal(PlayerInput.Green, run.Timer.color);
        Assert.Equal(0, run.Heard(Level6Run.Beep));

        // This makes 7.15 seconds, so 2.85 are left: the colour has changed and exactly one beep
        // has sounded.
        run.Host.Advance(0.25f);
        Assert.Equal(PlayerInput.Red, run.Timer.color);
        Assert.Equal(1, run.Heard(Level6Run.Beep));

        // Now 9.85 seconds are gone and the run must still be alive. The drag below has to be in
        // progress when the last 0.15 seconds run out.
        run.Host.Advance(2.7f);
        Assert.False(input.gameOver);
        // The time runs out on a drag: it is let go, and what it had chosen no longer shows.
        for (var y = 0; y < 2; y++)
            run.Make(4, y, 1);
        run.Drag([(4, 0), (4, 1)], release: false);
        run.Host.Advance(0.35f - 10 * frameTime);
        Assert.True(input.gameOver);
        Assert.True(run.Helper.deathAni.activeSelf);
        Assert.False(input.IsDragging);
        // The first child carries the picture that grows while a block is selected, so a scale of
        // one means the selection mark is gone.
        Assert.All(new[] { run.Block(4, 0), run.Block(4, 1) }, b => Assert.Equal(System.Numerics.Vector3.One, b.transform.GetChild(0).localScale));
        // The finger lifts only after the game is over, and this late release must not log
        // anything either.
        run.Host.Release();
        run.AssertCleanLog();
    }

    [Fact]
    public void Each_match_refills_the_timer_a_little_less_down_to_0_48_from_the_27th_on()
    {
        using var run = Level6Run.Start();
        var fills = new List<float>();
        for (var match = 1; match <= 30; match++)
        {
            // Calling the refill directly stands in for a match, so thirty refills need no board
            // moves and no time drains between them.
            run.Helper.ResetSlider();
            fills.Add(run.Timer.fillAmount);
        }
        // Each refill after the first gives 0.02 less: the 1st fills to 1, the 2nd to 0.98, the
        // 26th to 1 - 25 × 0.02 = 0.5. The 27th reaches 0.48, and the rest must stay there.
        Assert.Equal(1f, fills[0]);
        Assert.Equal(0.98f, fills[1], 4);
        Assert.Equal(0.5f, fills[25], 3);
        Assert.All(fills.Skip(26), f => Assert.Equal(0.48f, f, 4));
    }

    [Fact]
    public void A_match_worth_30_counts_up_in_ones_to_exactly_30_while_the_true_score_is_30_at_once()
    {
        using var run = Level6Run.Start();
        var text = run.Helper.scoreView!._textScore;
        run.Helper.IncreaseScore(30);
        // The true score is checked before any frame is stepped, so it cannot depend on the
        // counting display.
        Assert.Equal(30, run.Helper.ringScore);
        var shown = new List<int>();
        for (var frame = 0; frame < 70; frame++)
        {
            run.Host.Step();
            var value = int.Parse(text.text, CultureInfo.InvariantCulture);
            // Only changes are recorded, so a number may stay up for several frames, but a skipped
            // number, a step back or an overshoot breaks the comparison below.
            if (shown.Count == 0 || shown[^1] != value)
                shown.Add(value);
        }
        // The second argument of Range is a count: 31 values, 0 to 30. The text must therefore
        // still read 0 after the first step.
        Assert.Equal(Enumerable.Range(0, 31), shown);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    public void Count_ups_that_overlap_reach_the_sum_of_their_matches(float frameTime)
    {
        using var run = Level6Run.Start(frameTime: frameTime);
        var view = run.Helper.scoreView!;
        run.Helper.IncreaseScore(30);
        // Each wait is meant to be shorter than a count-up, so the next score arrives while the
        // display is still moving. A display that restarted from its old target, or dropped the
        // rest of it, would miss 30 + 150 + 40 = 220.
        run.Host.Advance(0.3f);
        run.Helper.IncreaseScore(150);
        run.Host.Advance(0.3f);
        run.Helper.IncreaseScore(40);
        Assert.Equal(220, run.Helper.ringScore);
        run.Host.Advance(1.1f);
        Assert.Equal(220, view.Shown);
        Assert.Equal("220", view._textScore.text);
    }

    /// <summary>Plays a match of three, then lets the timer run out and the end display come.</summary>
    static void MatchThenWait(Level6Run run)
    {
        // Three plain blocks of one kind at the foot of column 5 are worth 30 points, the sum the
        // callers build on.
        for (var y = 0; y < 3; y++)
            run.Make(5, y, 2);
        run.Drag([(5, 0), (5, 1), (5, 2)]);
        // End the run straight after the match, while the display is still counting.
        run.Timer.fillAmount = 0.02f;
        // Stops at whichever comes first, the game-over display or the reward panel, so the caller
        // has to check which one it got.
        run.StepWhile(() => !run.Helper.gameOverGUI.activeSelf && !run.Helper.rewardCanvas.activeSelf, 6f);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    public void The_run_ends_with_its_whole_score_as_rings_best_score_and_score_event(float frameTime)
    {
        using var run = Level6Run.Start(frameTime: frameTime);
        // The run raises this count by one, which is why 2 is expected at the end. Here the
        // game-over display comes without a reward panel before it.
        Singleton.DataManager.rewardCount = 1;
        MatchThenWait(run);
        var helper = run.Helper;

        Assert.True(helper.gameOverGUI.activeSelf);
        Assert.False(helper.canvasBoard.activeSelf);
        Assert.Equal(30, Singleton.DataManager.GetTotalRings());
        Assert.Equal(30, Singleton.DataManager.GetBestScore("Level_6"));
        var over = helper.gameOverGUI.GetComponent<GameOverScore>()!;
        Assert.Equal("30", over.currentScore.text);
        Assert.Equal("30", over.bestScore.text);
        // Comparing the whole filtered list, not just looking for the event, also proves that the
        // score is sent once only.
        Assert.Equal([Six(30)], run.Services.EventNames.Where(n => n.StartsWith("SCORE_L6_", StringComparison.Ordinal)));
        Assert.Equal(2, Singleton.DataManager.rewardCount);
        run.AssertCleanLog();
    }

    [Fact]
    public void A_run_with_no_score_is_never_offered_the_reward_panel_and_still_sends_its_score()
    {
        using var run = Level6Run.Start();
        // A video is ready, so a missing one cannot be the reason that the panel stays away.
        run.Services.Ads.RewardedVideoAvailable = true;
        // A full timer lasts ten seconds, so 0.02 leaves about 0.2 seconds.
        run.Timer.fillAmount = 0.02f;
        run.StepWhile(() => !run.Helper.gameOverGUI.activeSelf, 4f);

        Assert.False(run.Helper.rewardCanvas.activeSelf);
        Assert.DoesNotContain("Reward_Ask", run.Services.EventNames);
        Assert.Contains(Six(0), run.Services.EventNames);
        Assert.Equal(3, Singleton.DataManager.rewardCount);
        Assert.Equal("0", run.Helper.gameOverGUI.GetComponent<GameOverScore>()!.currentScore.text);
        run.AssertCleanLog();
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    public void An_offered_reward_panel_multiplies_the_true_score_and_the_game_over_display_shows_the_total(float frameTime)
    {
        using var run = Level6Run.Start(frameTime: frameTime);
        run.Services.Ads.RewardedVideoAvailable = true;
        MatchThenWait(run);
        var helper = run.Helper;
        Assert.True(helper.rewardCanvas.activeSelf);
        // The plain score of 30 is sent before the panel is answered; the multiplied total follows
        // as a second event.
        Assert.Contains(Six(30), run.Services.EventNames);
        var panel = run.Host.Get<RewardPanel>();
        Assert.Equal("30", panel.ringCount.text);

        // From here the bot plays the panel, and its timing decides the multiplier. The test
        // therefore reads multi afterwards instead of expecting a fixed value.
        run.Host.Driver = new Level6Bot();
        run.StepWhile(() => !helper.gameOverGUI.activeSelf, 8f);
        var total = 30 * panel.multi;
        Assert.InRange(panel.multi, 2, 8);
        Assert.Equal(total, helper.ringScore);
        // The total replaces the 30 and is not added to it: with a multiplier of 4 the player owns
        // 120 rings, not 150.
        Assert.Equal(total, Singleton.DataManager.GetTotalRings());
        Assert.Equal(total, Singleton.DataManager.GetBestScore("Level_6"));
        Assert.Equal(total.ToString(CultureInfo.InvariantCulture), helper.gameOverGUI.GetComponent<GameOverScore>()!.currentScore.text);
        Assert.Contains(Six(total), run.Services.EventNames);
        run.AssertCleanLog();
    }

    [Theory]
    [InlineData(false, 1f / 60f)]
    [InlineData(true, 1f / 60f)]
    [InlineData(true, 1f / 20f)]
    public void The_game_over_display_shows_neither_pause_nor_sound_nor_the_ring_counter_with_or_without_a_reward_panel(bool offered, float frameTime)
    {
        using var run = Level6Run.Start(frameTime: frameTime);
        run.Services.Ads.RewardedVideoAvailable = offered;
        var helper = run.Helper;
        var counter = run.Host.Get<RewardPanel>().scorePanel;
        MatchThenWait(run);
        Assert.Equal(offered, helper.rewardCanvas.activeSelf);
        // Without an offer the game-over display is already up and the wait below has nothing to
        // do; with one, the bot must first get past the panel.
        if (offered)
            run.Host.Driver = new Level6Bot();
        run.StepWhile(() => !helper.gameOverGUI.activeInHierarchy, 8f);

        // activeInHierarchy also counts a control as hidden when only its parent is switched off.
        Assert.False(helper.pauseButton.activeInHierarchy);
        Assert.False(helper.soundButton.activeInHierarchy);
        Assert.False(counter.activeInHierarchy);
        run.AssertCleanLog();
    }

    [Fact]
    public void The_reward_panel_s_bonus_keeps_clear_of_its_ring_pile_and_shrinks_to_fit_a_long_total()
    {
        using var run = Level6Run.Start();
        var reward = run.Helper.rewardCanvas.transform;
        var bonus = reward.Find("Card")!.Find("Bonus")!;
        var pile = reward.Find("Card")!.Find("Rings")!.Find("Pile")!;
        var text = bonus.gameObject.GetComponent<Reef.Engine.UI.Text>()!;
        var (b, p) = (bonus.gameObject.GetComponent<Reef.Engine.UI.RectTransform>()!.ScreenRect, pile.gameObject.GetComponent<Reef.Engine.UI.RectTransform>()!.ScreenRect);
        // The bonus may touch the pile's right edge but not start left of it.
        Assert.True(b.xMin >= p.xMax, $"The bonus's box starts at {b.xMin}, inside the pile, which ends at {p.xMax}.");
        // Only the text settings are checked: best fit is on and has room to shrink.
        Assert.True(text.resizeTextForBestFit && text.resizeTextMinSize < text.resizeTextMaxSize);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Try_again_twice_loads_the_level_once_and_sends_one_played_event_even_from_a_paused_game(bool paused)
    {
        using var run = Level6Run.Start();
        var helper = run.Helper;
        if (paused)
            helper.PauseButtonClick();
        // All three clicks come before any frame is stepped, so the first must win: the second
        // retry and the exit may neither load again nor change the target scene.
        helper.OnTryAgainGameOverClick();
        helper.OnTryAgainGameOverClick();
        helper.ExitButton();
        var loads = 0;
        // The handler is added after the clicks, so it counts loads that happen while time
        // advances.
        run.Host.Engine.Scenes.Loaded += _ => loads++;
        run.Host.Advance(1.5f);

        Assert.Equal(1, loads);
        Assert.Equal("Level_6", run.Host.Engine.Scenes.Active.name);
        Assert.Equal(1, run.Services.EventNames.Count(n => n == "PLAYED_LEVEL_06"));
        // Time scale and audio pause are global and outlive the scene, so a retry from a paused
        // game has to reset both or the new run would start frozen or silent.
        Assert.Equal(1f, Time.timeScale);
        Assert.False(Reef.Engine.Audio.AudioListener.pause);
        // A retry skips the tutorial, whereas leaving for the menu turns it on again.
        Assert.False(Singleton.DataManager.showTutorial);
    }

    [Fact]
    public void Leaving_for_the_menu_stops_the_music_and_the_count_down_beeps()
    {
        using var run = Level6Run.Start();
        // A quarter of the timer is 2.5 seconds, already inside the last three, so the first beep
        // comes at once.
        run.Timer.fillAmount = 0.25f;
        run.Host.Advance(0.2f);
        Assert.Equal(1, run.Heard(Level6Run.Beep));
        var sound = Singleton.SoundManager;
        Assert.True(sound.SceneMusic(new LevelId(6)).isPlaying);

        run.Helper.ExitButton();
        run.Helper.ExitButton();
        // Three seconds outlast what was left on the timer, so a countdown that survived the exit
        // would beep again in this time.
        run.Host.Advance(3f);

        Assert.Equal("MainMenu", run.Host.Engine.Scenes.Active.name);
        Assert.False(sound.SceneMusic(new LevelId(6)).isPlaying);
        // No new beep started, and none that started is still sounding.
        Assert.Equal(1, run.Heard(Level6Run.Beep));
        Assert.DoesNotContain(Reef.Engine.Core.Resources.Load<Reef.Engine.Audio.AudioClip>(Level6Run.Beep)!.name, run.Ears.Audible);
        Assert.True(Singleton.DataManager.showTutorial);
        // Two exit clicks give one tap sound, so the second click was ignored.
        Assert.Equal(1, run.Heard("Sounds/FX/TapButton"));
    }

    [Fact]
    public void Escape_pauses_the_board_and_the_timer_and_again_resumes_them()
    {
        using var run = Level6Run.Start();
        var helper = run.Helper;
        run.Host.Key(KeyCode.Escape);
        Assert.True(helper.pause);
        Assert.True(run.Input.pause);
        Assert.True(helper.pauseCanvas.activeSelf);
        Assert.False(helper.soundButton.activeSelf);
        var fill = run.Timer.fillAmount;
        run.Host.Advance(2f);
        // Exact equality is intended: not one frame may drain the timer during the pause.
        Assert.Equal(fill, run.Timer.fillAmount);

        // P resumes what Escape paused, so either key works on the same pause state.
        run.Host.Key(KeyCode.P);
        Assert.False(helper.pause);
        Assert.False(helper.pauseCanvas.activeSelf);
        Assert.True(helper.soundButton.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void The_bot_keeps_the_timer_alive_for_a_minute_then_tires_and_plays_the_run_to_its_end(int seed)
    {
        using var run = Level6Run.Start(seed: seed);
        var bot = new Level6Bot();
        run.Host.Driver = bot;
        // A minute is six full timers, so the bot survives only by matching again and again.
        run.Host.Advance(60f);

        Assert.False(run.Input.gameOver);
        Assert.True(bot.Drags > 15);
        // Three plain blocks bring 30 points, so the score must average at least one full match
        // per drag.
        Assert.True(run.Helper.ringScore >= 10 * 3 * bot.Drags);
        Assert.InRange(run.Board._hexCellGenerator.NumOfSpecialHex, 0, 3);

        run.StepWhile(() => !bot.Finished, 90f);
        Assert.Equal(run.Helper.ringScore, Singleton.DataManager.GetTotalRings());
        run.AssertCleanLog();
    }

    [Fact]
    public void The_bot_steps_through_the_tutorial_and_a_losing_bot_lets_the_timer_run_out()
    {
        using var run = Level6Run.Start(tutorial: true, services: new FakeServices());
        var bot = new Level6Bot(Level6Strategy.Lose);
        run.Host.Driver = bot;
        // Waits for both conditions to clear: the canvas has closed and the flag that asks for the
        // tutorial is off.
        run.StepWhile(() => run.Host.Get<SceneHelper>().tutorialCanvas.activeSelf || Singleton.DataManager.showTutorial, 12f);
        run.StepWhile(() => !bot.Finished, 16f);

        // Zero points count for something only if the bot did drag, so this rules out a bot that
        // merely stood still.
        Assert.True(bot.Drags > 0);
        Assert.Equal(0, run.Helper.ringScore);
        // The last drag may still be under way when the time runs out.
        Assert.InRange(run.Heard(Level6Run.Wrong), bot.Drags - 1, bot.Drags);
        Assert.True(run.Helper.gameOverGUI.activeSelf);
        run.AssertCleanLog();
    }
}
