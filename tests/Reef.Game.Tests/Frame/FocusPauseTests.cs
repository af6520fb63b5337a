/*
 * Takes the window away from a running game and checks the pause panel, the time scale and the
 * audible clips together. Leave applies a focus loss or a minimise, or undoes it, and steps once
 * so that the game can answer. Level tests start from InPlay and read the panel through
 * FocusPause; the last test uses the menu, which has no pause of its own here and only holds its
 * music. Time scale 0 means paused and 1 means running.
 */
using Frame;
using Reef.Engine.Timing;
using Reef.Game.Tests.Core;
using Reef.Game.Tests.Menu;

namespace Reef.Game.Tests.Frame;

/// <summary>Every level in play answers the player leaving the window the same way: its own pause.</summary>
public class FocusPauseTests
{
    public enum Leaving
    {
        FocusLost,
        Minimised,
    }

    /// <summary>
    /// Focus and minimising have opposite senses: being away means focused is false but minimised
    /// is true. The step at the end is needed before the effect can be checked.
    /// </summary>
    static void Leave(LevelRun run, Leaving how, bool away)
    {
        var app = run.Host.Engine.Application;
        if (how == Leaving.FocusLost)
            app.SetFocused(!away);
        else
            app.SetMinimised(away);
        run.Host.Step();
    }

    public static TheoryData<int, Leaving> Levels()
    {
        var data = new TheoryData<int, Leaving>();
        // Odd levels lose focus and even ones are minimised. The two extra rows give levels 1 and
        // 4 the other way as well, making eight rows.
        for (var level = 1; level <= 6; level++)
            data.Add(level, level % 2 == 0 ? Leaving.Minimised : Leaving.FocusLost);
        data.Add(1, Leaving.Minimised);
        data.Add(4, Leaving.FocusLost);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Leaving_the_window_pauses_the_level_and_all_its_sound_and_coming_back_resumes_nothing(int level, Leaving how)
    {
        using var run = InPlay.Start(level);
        var frame = run.Host.Get<FocusPause>();
        // Confirms a level in play with sound, so that the changes checked later come from leaving
        // the window.
        Assert.True(frame.pauseButton.activeInHierarchy);
        Assert.False(frame.pausePanel.activeInHierarchy);
        Assert.Equal(1f, Time.timeScale);
        Assert.NotEmpty(run.Ears.Audible);

        Leave(run, how, away: true);
        Assert.True(frame.pausePanel.activeInHierarchy);
        Assert.Equal(0f, Time.timeScale);
        Assert.Empty(run.Ears.Audible);

        Leave(run, how, away: false);
        // Two seconds back in the window leave time for a late resume to show itself; the level
        // must still be paused and silent.
        run.Host.Advance(2f);
        Assert.True(frame.pausePanel.activeInHierarchy);
        Assert.Equal(0f, Time.timeScale);
        Assert.Empty(run.Ears.Audible);

        // The player's own resume brings the level and its music back.
        frame.actions.Resume();
        run.Host.Step();
        Assert.False(frame.pausePanel.activeInHierarchy);
        Assert.Equal(1f, Time.timeScale);
        Assert.NotEmpty(run.Ears.Audible);
        run.AssertCleanLog();
    }

    [Theory]
    [MemberData(nameof(LevelDriver.EveryLevel), MemberType = typeof(LevelDriver))]
    public void A_window_left_while_a_level_loads_pauses_its_run_once_it_has_started_and_nothing_throws(int level)
    {
        using var run = InPlay.Start(level);
        // Loading the scene again without stepping leaves it built but not yet started, the state
        // in which the focus loss has to arrive.
        run.Host.LoadScene(run.Host.Engine.Scenes.Active.name);

        // Away before the new scene's first frame: its controller is not set up yet.
        run.Host.Engine.Application.SetFocused(false);
        run.Host.Step();
        run.Host.Engine.Application.SetFocused(true);
        run.Host.Advance(1f);

        // Levels 2, 3 and 5 open on their own menu, with no run to pause; the others go straight into play.
        var frame = run.Host.Get<FocusPause>();
        // The focus is already back for most of this second, so levels 1, 4 and 6 must have kept
        // the pause.
        Assert.Equal(level is 1 or 4 or 6, frame.pausePanel.activeInHierarchy);
        Assert.Equal(level is 1 or 4 or 6 ? 0f : 1f, Time.timeScale);
        run.AssertCleanLog();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    public void A_level_already_paused_by_the_player_stays_paused_through_a_focus_loss(int level)
    {
        using var run = InPlay.Start(level);
        var frame = run.Host.Get<FocusPause>();
        // Pausing by hand first would expose a focus handler that toggles: leaving or returning
        // would then close the panel.
        frame.actions.Pause();
        run.Host.Step();
        Leave(run, Leaving.FocusLost, away: true);
        Leave(run, Leaving.FocusLost, away: false);
        Assert.True(frame.pausePanel.activeInHierarchy);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void Running_in_the_background_a_focus_loss_leaves_the_level_playing_while_minimising_still_pauses()
    {
        using var run = InPlay.Start(3);
        var frame = run.Host.Get<FocusPause>();
        // With this set, losing focus alone neither pauses nor silences the level. The window
        // stays unfocused for the second half, so minimising is what brings the pause.
        run.Host.Engine.Application.RunInBackground = true;
        Leave(run, Leaving.FocusLost, away: true);
        Assert.False(frame.pausePanel.activeInHierarchy);
        Assert.NotEmpty(run.Ears.Audible);

        Leave(run, Leaving.Minimised, away: true);
        Assert.True(frame.pausePanel.activeInHierarchy);
        Assert.Empty(run.Ears.Audible);
    }

    [Fact]
    public void A_replay_plays_on_through_a_focus_loss_with_its_sound_held()
    {
        using var run = InPlay.Start(1);
        var frame = run.Host.Get<FocusPause>();
        var replay = new Reef.Engine.Replays.Replay { GameVersion = "test", Scene = "Level_1", Seed = 1 };
        // 120 frames of 1/60 s make a two-second replay with default input, so playback is still
        // under way when the single step in Leave looks at the focus loss.
        for (var i = 0; i < 120; i++)
            replay.Frames.Add(new Reef.Engine.Replays.ReplayFrame(1f / 60f, default));
        run.Host.Engine.Playback = new Reef.Engine.Replays.ReplayPlayer(replay, paced: false);

        Leave(run, Leaving.FocusLost, away: true);
        Assert.False(frame.pausePanel.activeInHierarchy);
        Assert.Equal(1f, Time.timeScale);
        // Sound and pause part ways here: the level runs on at full time scale while nothing is
        // audible.
        Assert.Empty(run.Ears.Audible);
    }

    [Fact]
    public void The_menu_keeps_running_its_music_holds_while_the_window_is_away_and_plays_on_when_it_is_back()
    {
        using var game = MenuGame.Start();
        var ears = new AudibleVoices();
        // The recording backend is attached after the menu has started, so a step follows before
        // its list is read.
        game.Host.Engine.Audio.Backend = ears;
        game.Host.Step();
        var music = Singleton.SoundManager.audioSourceMenuMusic.clip!.name;
        Assert.Contains(music, ears.Audible);

        game.Host.Engine.Application.SetFocused(false);
        game.Host.Step();
        Assert.Empty(ears.Audible);
        // Time keeps running in the menu, so the silence comes from the sound being held and not
        // from a pause.
        Assert.Equal(1f, Time.timeScale);

        game.Host.Engine.Application.SetFocused(true);
        game.Host.Step();
        Assert.Contains(music, ears.Audible);
    }
}
