/*
 * Checks the desktop shortcuts for sound (M), full screen (F11, Alt with Enter) and screenshots
 * (F12) in a headless menu or level. A test starts a game through MenuGame or InPlay, sends keys
 * through its host, and compares the controls or the toast with the stored preference and the
 * engine's state. Scene hides which starter was used and Faces turns three kinds of sound control
 * into one list, so a single test body serves the menu and six levels.
 */
using Frame;
using Reef.Engine.Audio;
using Reef.Engine.Hosting;
using Reef.Engine.Inputs;
using Reef.Engine.Storage;
using Reef.Game.Tests.Menu;

namespace Reef.Game.Tests.Core;

/// <summary>The desktop's keys, the same in every scene.</summary>
public class DesktopKeysTests
{
    const string SoundKey = "soundState";

    /// <summary>The scene, up and showing its sound control; disposing it ends the game.</summary>
    static IDisposable Scene(string scene, out HeadlessHost host)
    {
        if (scene == "MainMenu")
        {
            var menu = MenuGame.Start();
            host = menu.Host;
            return menu;
        }
        // The level number is the last character of the scene name, so "Level_4" gives 4; this
        // works for one-digit levels.
        var run = InPlay.Start(int.Parse(scene[^1..], System.Globalization.CultureInfo.InvariantCulture));
        host = run.Host;
        return run;
    }

    /// <summary>What every sound control of the scene shows: true for the speaker, false for the crossed-out one.</summary>
    static List<bool> Faces(HeadlessHost host)
    {
        // The controls show their state in different ways. An active first child or an active
        // offFace means the sound is off, so those two are negated, while the sprite is compared
        // with the picture for on.
        var faces = new List<bool>();
        foreach (var s in host.All<SoundSwitchBase>())
            faces.Add(!s.soundButton.transform.GetChild(0).gameObject.activeSelf);
        foreach (var a in host.All<AudioButtonBase>())
            faces.Add(a.spriteButton.sprite == a.soundOnSprite);
        foreach (var f in host.All<SoundOffFace>())
            faces.Add(!f.offFace.activeSelf);
        return faces;
    }

    [Theory]
    [InlineData("MainMenu")]
    [InlineData("Level_1")]
    [InlineData("Level_2")]
    [InlineData("Level_3")]
    [InlineData("Level_4")]
    [InlineData("Level_5")]
    [InlineData("Level_6")]
    public void M_switches_the_stored_sound_setting_and_every_sound_control_of_the_scene_shows_it(string scene)
    {
        using var game = Scene(scene, out var host);
        // Assert.All passes on an empty list, so a scene without a sound control has to fail here.
        Assert.NotEmpty(Faces(host));
        Assert.All(Faces(host), Assert.True);

        host.Key(KeyCode.M);
        Assert.Equal("false", PlayerPrefs.GetString(SoundKey));
        Assert.Equal(0f, AudioListener.volume);
        Assert.All(Faces(host), Assert.False);

        host.Key(KeyCode.M);
        Assert.Equal("true", PlayerPrefs.GetString(SoundKey));
        Assert.Equal(1f, AudioListener.volume);
        Assert.All(Faces(host), Assert.True);
    }

    [Fact]
    public void A_sound_control_hidden_while_M_switched_the_sound_shows_the_new_setting_when_it_comes_back()
    {
        using var run = InPlay.Start(1);
        var frame = run.Host.Get<FocusPause>();
        frame.actions.Pause();
        run.Host.Step();
        run.Host.Key(KeyCode.M);
        // Brings the hidden control back; the step after it gives the control a frame to take up
        // the setting changed while it was away.
        frame.actions.Resume();
        run.Host.Step();
        Assert.All(Faces(run.Host), Assert.False);
    }

    [Theory]
    [InlineData(KeyCode.F11)]
    [InlineData(KeyCode.LeftAlt)]
    [InlineData(KeyCode.RightAlt)]
    public void F11_and_Alt_Enter_switch_full_screen_and_store_it(KeyCode key)
    {
        using var game = MenuGame.Start();
        var host = game.Host;
        Assert.False(Screen.fullScreen);

        void Press()
        {
            if (key == KeyCode.F11)
            {
                host.Key(KeyCode.F11);
                return;
            }
            // Alt goes down a frame before Enter and stays down in the same frame value, so Enter
            // arrives as a new press with Alt held. The empty frame at the end releases both;
            // without it the second Press would not count as a new one.
            var frame = default(InputFrame);
            frame.SetKey(key, true);
            host.Engine.RunFrame(host.FrameTime, frame);
            frame.SetKey(KeyCode.Return, true);
            host.Engine.RunFrame(host.FrameTime, frame);
            host.Engine.RunFrame(host.FrameTime, default);
        }

        Press();
        Assert.True(Screen.fullScreen);
        Assert.Equal("true", PlayerPrefs.GetString("fullScreen"));
        Press();
        Assert.False(Screen.fullScreen);
        Assert.Equal("false", PlayerPrefs.GetString("fullScreen"));
    }

    [Fact]
    public void Alt_Enter_over_a_focused_control_switches_full_screen_and_presses_nothing()
    {
        using var game = MenuGame.Returning();
        var host = game.Host;
        host.Key(KeyCode.Down);
        // Makes sure a control is there for Enter to press; with nothing focused the last
        // assertion would prove nothing.
        Assert.NotNull(Reef.Engine.UI.EventSystem.current.focused);
        var frame = default(InputFrame);
        frame.SetKey(KeyCode.LeftAlt, true);
        host.Engine.RunFrame(host.FrameTime, frame);
        frame.SetKey(KeyCode.Return, true);
        host.Engine.RunFrame(host.FrameTime, frame);
        host.Engine.RunFrame(host.FrameTime, default);
        // Leaves time for the level panel to open, had Enter reached the focused control.
        game.Advance(1.5f);

        Assert.True(Screen.fullScreen);
        Assert.False(game.Object("SelectLevelPanel").activeSelf);
    }

    [Fact]
    public void Enter_alone_leaves_full_screen_as_it_is()
    {
        using var game = MenuGame.Start();
        game.Host.Key(KeyCode.Return);
        Assert.False(Screen.fullScreen);
    }

    [Fact]
    public void F12_saves_the_screen_under_screenshots_in_the_data_folder_and_toasts_its_name_and_two_in_one_second_keep_both()
    {
        using var game = MenuGame.Start();
        var host = game.Host;
        var saved = new List<string>();
        // Takes the place of the real capture. It writes a file of one byte so that the name is
        // taken on disk when the second F12 picks its own.
        host.Capture = path =>
        {
            File.WriteAllBytes(path, [1]);
            saved.Add(path);
            return true;
        };
        // File.WriteAllBytes does not create missing folders, so the folder must exist before the
        // first key.
        Directory.CreateDirectory(Path.Combine(host.Engine.DataFolder, DesktopKeys.ScreenshotFolder));

        host.Key(KeyCode.F12);
        host.Key(KeyCode.F12);

        Assert.Equal(2, saved.Count);
        Assert.All(saved, p => Assert.Equal(Path.Combine(host.Engine.DataFolder, "screenshots"), Path.GetDirectoryName(p)));
        Assert.Matches(@"^reef-2026-03-14-0900\d\d\.png$", Path.GetFileName(saved[0]));
        Assert.NotEqual(saved[0], saved[1]);
        var toast = Singleton.ToastManager;
        Assert.True(toast.toastShowing);
        // Both presses are over by now, and the toast must still name the first file.
        Assert.Contains(Path.GetFileName(saved[0]), toast.toastTxt.text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_screenshot_that_cannot_be_saved_says_so()
    {
        using var game = MenuGame.Start();
        // Returning false reports a failed capture, and no file is written.
        game.Host.Capture = _ => false;
        game.Host.Key(KeyCode.F12);
        Assert.Equal("The screenshot could not be saved.", Singleton.ToastManager.toastTxt.text);
    }
}
