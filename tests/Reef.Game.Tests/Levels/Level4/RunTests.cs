/*
 * Follows Level 4 runs through their end and what comes after: score and panels, restart, menu,
 * tutorial, sound and the autoplay bot. Tests call the player and controller directly or tap the
 * screen, advance the clock, then read panels, stored data and the fake services' records. A
 * reload replaces the controller, so tests keep the old one in c and compare it with
 * run.Controller once the fade is over.
 */
using System.Globalization;
using Level4;
using Level4.Autoplay;
using Reef.Engine.Audio;
using Reef.Engine.Core;
using Reef.Engine.Timing;
using Reef.Engine.UI;
using Reef.Game.Tests.Core;

namespace Reef.Game.Tests.Levels.Level4;

public class RunTests
{
    /// <summary>
    /// Collects count rings from a single object, switching it on again before each collision.
    /// </summary>
    static void Ring(Level4Run run, int count)
    {
        var ring = run.Spawner.collectables.First(c => c.CompareTag("Banana"));
        for (var i = 0; i < count; i++)
        {
            ring.SetActive(true);
            run.Player.bananaCollision(ring.GetComponent<Reef.Engine.Physics.BoxCollider2D>()!);
        }
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    public void A_run_ends_with_its_rings_added_the_best_stored_and_the_game_over_display_2_6_s_later(float frameTime)
    {
        using var run = Level4Run.Start(frameTime: frameTime);
        // Ending the run raises this to 2, one short of the 3 at which the reward panel falls due,
        // so the plain game over panel is expected.
        Singleton.DataManager.rewardCount = 1;
        var c = run.Controller;
        Ring(run, 4);

        run.Player.boundsCollision();
        // No step comes between the collision and these checks, so totals, best score and hidden
        // buttons must be settled within the call itself.
        Assert.Equal(4, Singleton.DataManager.GetTotalRings());
        Assert.Equal(4, Singleton.DataManager.GetBestScore("Level_4"));
        Assert.Equal("4", c.currentGameScore.text);
        Assert.False(c.pauseButton.activeSelf);
        Assert.False(c.leftBttn.activeSelf);
        Assert.False(run.Player.footSensor.enabled);
        // 2.5 s and then 2.7 s bracket the 2.6 s delay, so the panel may come neither early nor
        // late.
        run.Advance(2.5f);
        Assert.False(c.gameOverPanel.activeSelf);
        run.Advance(0.2f);

        Assert.True(c.gameOverPanel.activeSelf);
        Assert.True(c.quitButton.activeSelf);
        Assert.False(c.rewardPanel.activeSelf);
        Assert.Equal(2, Singleton.DataManager.rewardCount);
        // The event name carries the score padded to six digits, and only one such event may be
        // sent.
        Assert.Equal(["SCORE_L4_000004"], run.Services.EventNames.Where(n => n.StartsWith("SCORE_L4_", StringComparison.Ordinal)));
        Assert.Equal(1, run.Heard("Sounds/FX/GameOver"));
        run.AssertCleanLog();
    }

    /// <summary>
    /// The first case meets all three conditions; each of the others breaks just one: no advert, no
    /// rings, or a count of 2.
    /// </summary>
    [Theory]
    [InlineData(3, true, 2, true)]
    [InlineData(3, false, 2, false)]
    [InlineData(3, true, 0, false)]
    [InlineData(2, true, 2, false)]
    public void The_reward_panel_is_offered_when_due_with_rings_won_and_an_advert_ready(int rewardCount, bool ready, int rings, bool offered)
    {
        using var run = Level4Run.Start();
        Singleton.DataManager.rewardCount = rewardCount;
        run.Services.Ads.RewardedVideoAvailable = ready;
        Ring(run, rings);

        run.Player.GameOverSequence();
        run.Advance(2.7f);

        var c = run.Controller;
        Assert.Equal(offered, c.rewardPanel.activeSelf);
        Assert.Equal(!offered, c.gameOverPanel.activeSelf);
        // The event does not depend on an advert being ready: with count 3, 2 rings and no advert
        // it is still sent, though the game over panel is shown.
        Assert.Equal(rewardCount == 3 && rings > 0, run.Services.EventNames.Contains("Reward_Ask"));
        if (offered)
            Assert.True(c.scorePanel.activeSelf);
    }

    [Fact]
    public void Play_again_loads_the_level_once_and_keeps_the_tutorial_off_and_a_second_load_starts_clean()
    {
        using var run = Level4Run.Start();
        var c = run.Controller;
        run.Player.GameOverSequence();
        run.Advance(2.7f);

        // The first choice wins: the second press must not load or report the level again, and the
        // quit must not divert it to the menu.
        c.PlayButtonGameOverPanel();
        c.PlayButtonGameOverPanel();
        c.QuitGameGotoMenu();
        BootedGame.WaitForFade(run.Host);

        Assert.Equal("Level_4", run.Host.Engine.Scenes.Active.name);
        Assert.Single(run.Services.EventNames, n => n == "PLAYED_LEVEL_04");
        Assert.False(Singleton.DataManager.showTutorial);
        var again = run.Controller;
        Assert.NotSame(c, again);
        Assert.False(again.tutorialPanel.activeSelf);
        Assert.True(run.View.IsCameraMoving());
        Assert.Equal(3, again.player.lifeCount);
        run.AssertCleanLog();
    }

    [Fact]
    public void A_restart_from_the_pause_panel_starts_the_run_with_its_sound_playing()
    {
        using var run = Level4Run.Start();
        var music = Resources.Load<AudioClip>("Sounds/Music/Level4")!.name;
        var c = run.Controller;
        // The pause goes through a real tap, and the step lets it take effect before the music is
        // checked for silence.
        run.Host.Tap(Level4Run.Centre(c.pauseButton));
        run.Host.Step();
        Assert.True(c.pausedGame);
        Assert.DoesNotContain(music, run.Ears.Audible);

        var restart = c.pausePanel.GetComponentsInChildren<Button>().First(b => b.gameObject.name == "Retry");
        run.Host.Tap(Level4Run.Centre(restart.gameObject));
        BootedGame.WaitForFade(run.Host);
        run.Host.Step(3);

        Assert.NotSame(c, run.Controller);
        // The listener's pause is global and does not belong to the scene, so a restart that left
        // it set would begin the new run in silence.
        Assert.False(AudioListener.pause);
        Assert.Contains(music, run.Ears.Audible);
    }

    /// <summary>After the end a power-up could do nothing: its buttons go with the steering, and a tap where they were asks for no advert.</summary>
    [Fact]
    public void After_the_end_the_power_up_buttons_are_gone_and_a_tap_where_they_were_does_nothing()
    {
        using var run = Level4Run.Start();
        // With a video ready, any tap that still reached a locked button would show up as a
        // ShowRewardedVideo call.
        run.Services.Ads.RewardedVideoAvailable = true;
        var spawner = run.Spawner;
        var buttons = new[] { spawner.magnetBttn, spawner.rayBttn, spawner.timeBttn };
        // The places are taken while the buttons are still showing, since they are gone by the
        // time they are tapped.
        var places = buttons.Select(Level4Run.Centre).ToArray();
        Assert.All(buttons, b => Assert.True(b.activeInHierarchy));

        run.Player.GameOverSequence();
        run.Host.Step();
        Assert.All(buttons, b => Assert.False(b.activeInHierarchy));
        foreach (var place in places)
            run.Host.Tap(place);

        Assert.DoesNotContain("ShowRewardedVideo", run.Services.Ads.Calls);
        Assert.False(Singleton.ToastManager.toastShowing);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    public void The_lost_character_leaves_its_ledge_and_is_no_longer_drawn(float frameTime)
    {
        using var run = Level4Run.Start(frameTime: frameTime);
        // Gives the character time to come to rest, so that the later drop is measured from where
        // it stood.
        run.Advance(1.5f);
        var stood = run.Player.transform.position;

        run.Player.GameOverSequence();
        run.Advance(0.5f);
        Assert.True(run.Player.transform.position.Y < stood.Y - 0.5f);
        run.Advance(1f);
        Assert.False(run.Player.renderer.enabled);
    }

    [Fact]
    public void Leaving_from_the_pause_panel_goes_to_the_menu_once_and_sets_the_tutorial_for_the_next_visit()
    {
        using var run = Level4Run.Start();
        var c = run.Controller;
        c.PauseResumeGame();
        run.Host.Step();

        // Here the quit comes first, so the play request after it must be ignored: the menu loads
        // and no level start is reported.
        c.QuitGameGotoMenu();
        c.PlayButtonGameOverPanel();
        BootedGame.WaitForFade(run.Host);

        Assert.Equal("MainMenu", run.Host.Engine.Scenes.Active.name);
        // The run was left while paused, so the time scale must be back at 1 or the menu would
        // stand still.
        Assert.Equal(1f, Time.timeScale);
        Assert.True(Singleton.DataManager.showTutorial);
        Assert.DoesNotContain("PLAYED_LEVEL_04", run.Services.EventNames);
    }

    [Fact]
    public void The_tutorial_holds_the_view_shows_four_slides_and_starts_a_real_run_without_it()
    {
        using var run = Level4Run.Start(tutorial: true);
        var c = run.Controller;
        Assert.True(c.tutorialPanel.activeSelf);
        Assert.False(c.player.gameObject.activeSelf);
        Assert.False(c.directionButtons.activeSelf);
        run.Advance(1f);
        Assert.False(run.View.IsCameraMoving());

        var stepper = c.tutorialPanel.GetComponentInChildren<TutorialButton>()!;
        Assert.Equal(4, stepper.slides.Length);
        // One click per slide, with just over a second for each change; the fourth click ends the
        // tutorial and loads the level afresh.
        for (var i = 0; i < 4; i++)
        {
            stepper.OnButtonClick();
            run.Advance(1.05f);
        }

        Assert.False(Singleton.DataManager.showTutorial);
        Assert.Equal("Level_4", run.Host.Engine.Scenes.Active.name);
        Assert.NotSame(c, run.Controller);
        Assert.False(run.Controller.tutorialPanel.activeSelf);
        Assert.True(run.View.IsCameraMoving());
    }

    [Fact]
    public void The_sound_control_shows_its_off_face_while_the_sound_is_off()
    {
        using var run = Level4Run.Start();
        var c = run.Controller;
        Assert.False(c.soundOffMark.activeSelf);

        // Each call flips the stored sound state, and the mark must follow it both ways.
        c.SoundOnOff();
        Assert.True(c.soundOffMark.activeSelf);
        Assert.False(Singleton.DataManager.GetSoundState());
        c.SoundOnOff();
        Assert.False(c.soundOffMark.activeSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_bot_steps_through_the_tutorial_and_keeps_going_past_a_minute(int seed)
    {
        using var run = Level4Run.Start(tutorial: true, seed: seed);
        run.Host.Driver = new Level4Bot();
        // Waits for the bot to get past the tutorial and its reload. The controllers are searched
        // with FirstOrDefault because run.Controller would throw at a moment when none is alive.
        run.StepWhile(() => run.Host.All<GamePlayController>().FirstOrDefault(g => g.IsAlive && !g.tutorialPanel.activeInHierarchy && g.player is not null) is null, 15f);
        run.Advance(60f);

        Assert.False(run.Player.gameOver);
        Assert.True(run.Player.bananaScore > 0);
        run.AssertCleanLog();
    }

    [Fact]
    public void Told_to_lose_the_bot_lets_go_and_sees_the_run_out_to_its_game_over_display()
    {
        using var run = Level4Run.Start();
        var bot = new Level4Bot(lose: true);
        run.Host.Driver = bot;
        // The bot counts as finished only after the run has ended, so the panel and final score
        // can be read straight away.
        run.StepWhile(() => !bot.Finished, 40f);

        Assert.True(run.Player.gameOver);
        Assert.True(run.Controller.gameOverPanel.activeSelf);
        // The score text is compared in the invariant culture, so the machine's language settings
        // cannot affect it.
        Assert.Equal(run.Player.bananaScore.ToString(CultureInfo.InvariantCulture), run.Controller.currentGameScore.text);
    }
}
