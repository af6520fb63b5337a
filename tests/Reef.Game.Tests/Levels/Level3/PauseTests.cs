/*
 * Checks that pausing a Level 3 run stops time, arm and sound together, and that resuming, leaving
 * or restarting undoes it. Runs come from Level3Run, whose Play gets past the start menu, and
 * Toggle turns a Path into a click, a key press or an application pause. Part of the paused state
 * sits in statics (Time.timeScale, AudioListener.pause, TheGlobals.playingMode) that outlive a
 * scene load, so the leaving and restarting tests read them again once the next scene is up.
 */
using Level3;
using Reef.Engine.Inputs;
using Reef.Engine.Timing;

namespace Reef.Game.Tests.Levels.Level3;

public class PauseTests
{
    const string Music = "Sounds/Music/Level3";

    public enum Path
    {
        Control,
        BackKey,
        PKey,
        System,
    }

    /// <summary>Presses the pause toggle the given way; the system only ever pauses.</summary>
    static void Toggle(Level3Run run, Path path)
    {
        switch (path)
        {
            case Path.Control:
                run.Scene.OnPauseClick();
                run.Host.Step();
                break;
            case Path.BackKey:
                run.Host.Key(KeyCode.Escape);
                break;
            case Path.PKey:
                run.Host.Key(KeyCode.P);
                break;
            default:
                run.Host.Engine.SetApplicationPaused(true);
                run.Host.Step();
                break;
        }
    }

    [Theory]
    [InlineData(Path.Control, Path.BackKey)]
    [InlineData(Path.BackKey, Path.Control)]
    [InlineData(Path.PKey, Path.BackKey)]
    [InlineData(Path.System, Path.Control)]
    public void Every_way_of_pausing_pauses_the_sound_and_every_way_of_resuming_brings_it_back(Path pause, Path resume)
    {
        using var run = Level3Run.Start().Play();
        var c = run.Controller;
        var scene = run.Scene;
        // Just the last path segment of a heard name is compared, so the music matches whichever
        // folder it is reported under.
        Assert.Contains(Music, run.Ears.Audible.Select(n => "Sounds/Music/" + n.Split('/').Last()));

        Toggle(run, pause);
        Assert.True(scene.pausedGame);
        Assert.True(c.PausePanel.activeSelf);
        Assert.False(scene.soundButton.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(Reef.Engine.Audio.AudioListener.pause);
        var angle = run.Arm.transform.eulerAngles.Z;
        // Thirty frames at a time scale of 0 must not turn the arm at all, so the angles are
        // compared exactly.
        run.Host.Step(30);
        Assert.Equal(angle, run.Arm.transform.eulerAngles.Z);

        Toggle(run, resume);
        run.Host.Step();
        Assert.False(scene.pausedGame);
        Assert.False(c.PausePanel.activeSelf);
        Assert.True(scene.soundButton.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(Reef.Engine.Audio.AudioListener.pause);
        // The arm has to turn again, which shows that the run itself goes on and not merely that
        // the flags are back.
        run.Host.Step(10);
        Assert.NotEqual(angle, run.Arm.transform.eulerAngles.Z);
    }

    [Fact]
    public void The_back_key_before_a_run_opens_the_exit_panel_and_closes_it_again()
    {
        using var run = Level3Run.Start();
        var exit = run.Host.Get<MenuController>().ExitPanel;
        run.Host.Key(KeyCode.Escape);
        Assert.True(exit.activeSelf);
        Assert.False(run.Controller.PausePanel.activeSelf);
        Assert.False(run.Scene.pausedGame);
        run.Host.Key(KeyCode.Escape);
        Assert.False(exit.activeSelf);
    }

    /// <summary>
    /// A run still marked as playing would show on the next visit as a turning arm, a bomb in play,
    /// or a back key that pauses instead of opening the exit panel. The second half rules these out
    /// one after the other.
    /// </summary>
    [Fact]
    public void A_run_left_from_its_pause_panel_leaves_no_run_behind_for_the_next_visit()
    {
        using var run = Level3Run.Start().Play();
        run.Host.Key(KeyCode.Escape);
        run.Scene.OnGoToMenuClick();
        Reef.Game.Tests.Core.BootedGame.WaitForFade(run.Host);
        Assert.Equal("MainMenu", run.Host.Engine.Scenes.Active.name);
        Assert.False(Reef.Engine.Audio.AudioListener.pause);
        Assert.False(TheGlobals.playingMode);

        // Without the tutorial the level opens on its own menu, the state in which the back key
        // opens the exit panel.
        Singleton.DataManager.showTutorial = false;
        run.Host.LoadScene("Level_3");
        run.Host.Step();
        var angle = run.Arm.transform.eulerAngles.Z;
        run.Host.Step(30);
        Assert.Equal(angle, run.Arm.transform.eulerAngles.Z);
        Assert.DoesNotContain(run.Host.All<ObstacleBehavior>(), o => o.gameObject.activeSelf);
        run.Host.Key(KeyCode.Escape);
        Assert.True(run.Host.Get<MenuController>().ExitPanel.activeSelf);
        Assert.False(run.Controller.PausePanel.activeSelf);
    }

    [Fact]
    public void A_restart_from_the_pause_panel_loads_the_level_anew()
    {
        using var run = Level3Run.Start().Play();
        // Controller looks the component up on each access, so the old one is kept here to tell it
        // from the reloaded level's.
        var first = run.Controller;
        run.Scene.OnPauseClick();
        run.Host.Step();
        first.RestartGame();
        run.Host.Advance(0.6f);
        Assert.NotSame(first, run.Controller);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(TheGlobals.playingMode);
        Assert.False(Reef.Engine.Audio.AudioListener.pause);
    }
}
