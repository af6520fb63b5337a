/*
 * Runs the game's two kinds of sound control in a headless host and compares the stored setting,
 * the listener's volume and the marks or pictures on show. Tests of a SoundSwitchBase start in
 * Switch, which fixes the stored text before the control is built. Tests of an AudioButtonBase
 * start in Pictures and read the state through the data manager. Each test boots and disposes its
 * own host, then presses by calling the control's method directly and moves time on with Step or
 * Advance.
 */
using Frame;
using Reef.Engine.Audio;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.Storage;

namespace Reef.Game.Tests.Frame;

public class SoundSwitchTests
{
    /// <summary>
    /// The PlayerPrefs entry the switches read at the start and write on a press; the tests go to
    /// it directly, so it must match the name the controls use.
    /// </summary>
    const string Key = "soundState";

    /// <summary>A sound control of <paramref name="copy"/> whose object has the off mark (and for the menu the on mark) as children.</summary>
    static HeadlessHost Switch(string copy, string? stored, out SoundSwitchBase control)
    {
        // A lambda cannot capture an out parameter, so the scene builder fills this local and it
        // is handed out after the load.
        SoundSwitchBase made = null!;
        var host = Core.BootedGame.Start();
        // The preference has to be in place before the scene loads, because the control takes its
        // first state from it. Null removes the key, which makes the "absent" cases independent of
        // what the boot stored.
        if (stored is null)
            PlayerPrefs.DeleteKey(Key);
        else
            PlayerPrefs.SetString(Key, stored);
        TestScene.Load(host, () =>
        {
            var button = new GameObject("Sound");
            // Order matters: the off mark must be child 0 and the on mark child 1, since OffShown
            // and OnShown find them by index.
            new GameObject("Off").transform.SetParent(button.transform, false);
            new GameObject("On").transform.SetParent(button.transform, false);
            made = copy == "MainMenu" ? button.AddComponent<MainMenu.MainMenu_SoundButton>() : button.AddComponent<Level1.SoundButton>();
            made.soundButton = button;
        });
        control = made;
        return host;
    }

    static bool OffShown(SoundSwitchBase c) => c.soundButton.transform.GetChild(0).gameObject.activeSelf;

    static bool OnShown(SoundSwitchBase c) => c.soundButton.transform.GetChild(1).gameObject.activeSelf;

    /// <summary>
    /// The last column is also the text expected back in the store, so odd values are normalised:
    /// "yes" becomes "true", "OFF" becomes "false", and the unreadable "maybe" counts as on.
    /// </summary>
    [Theory]
    [InlineData("Level1", null, "true")]
    [InlineData("Level1", "false", "false")]
    [InlineData("Level1", "yes", "true")]
    [InlineData("Level1", "OFF", "false")]
    [InlineData("Level1", "maybe", "true")]
    [InlineData("MainMenu", null, "true")]
    [InlineData("MainMenu", "false", "false")]
    public void Before_its_first_frame_a_switch_shows_and_stores_the_setting_an_absent_one_reading_as_on(string copy, string? stored, string expected)
    {
        using var host = Switch(copy, stored, out var control);
        host.Step();

        var on = expected == "true";
        Assert.Equal(expected, PlayerPrefs.GetString(Key, "absent"));
        Assert.Equal(on ? 1f : 0f, AudioListener.volume);
        Assert.Equal(!on, OffShown(control));
        // Only the menu's switch is held to showing the on mark; for Level1 the second child is
        // left unchecked.
        if (copy == "MainMenu")
            Assert.Equal(on, OnShown(control));
    }

    /// <summary>
    /// The number is the frame on which the press takes effect. For 24, the setting is still "true"
    /// after 23 frames and "false" after one more; for 1, the first Step call runs zero frames.
    /// </summary>
    [Theory]
    [InlineData("Level1", 1)]
    [InlineData("MainMenu", 24)]
    public void A_press_switches_after_its_wait_and_a_press_meanwhile_is_ignored(string copy, int framesToSwitch)
    {
        using var host = Switch(copy, null, out var control);
        host.Step();

        control.SoundOnOff();
        // Falls within the wait of the first press. Were it counted as well, the two flips would
        // cancel out and the setting would end as "true".
        control.SoundOnOff();
        host.Step(framesToSwitch - 1);
        Assert.Equal("true", PlayerPrefs.GetString(Key));
        host.Step();

        Assert.Equal("false", PlayerPrefs.GetString(Key));
        Assert.Equal(0f, AudioListener.volume);
        Assert.True(OffShown(control));
        Assert.False(control.wait);
    }

    [Fact]
    public void A_switch_hidden_while_it_waits_takes_presses_again_when_shown()
    {
        using var host = Switch("MainMenu", null, out var control);
        host.Step();

        control.SoundOnOff();
        // Three frames are well inside the menu's wait of 24, so the control is hidden with its
        // first press still pending.
        host.Step(3);
        control.gameObject.SetActive(false);
        control.gameObject.SetActive(true);
        control.SoundOnOff();
        host.Advance(0.5f);

        // Takes exactly one flip to hold: a control left waiting for good would still store
        // "true", and so would two presses that both counted.
        Assert.Equal("false", PlayerPrefs.GetString(Key));
    }

    /// <summary>
    /// Attribute arguments must be constants, so the theories pass a level's name and look up here
    /// the call that adds that level's component.
    /// </summary>
    public static readonly Dictionary<string, Func<GameObject, AudioButtonBase>> AudioButtons = new()
    {
        ["Level2"] = go => go.AddComponent<Level2.AudioButton>(),
        ["Level3"] = go => go.AddComponent<Level3.AudioButton>(),
        ["Level6"] = go => go.AddComponent<Level6.AudioButton>(),
    };

    static HeadlessHost Pictures(string copy, out AudioButtonBase button)
    {
        AudioButtonBase made = null!;
        var host = TestScene.Game(() =>
        {
            var go = new GameObject("SoundButton");
            go.AddComponent<Reef.Engine.UI.RectTransform>();
            var image = go.AddComponent<Reef.Engine.UI.Image>();
            made = AudioButtons[copy](go);
            made.spriteButton = image;
            made.soundOnSprite = Picture("on");
            made.soundOffSprite = Picture("off");
        }, out _);
        button = made;
        return host;
    }

    /// <summary>
    /// The pixels are irrelevant, as the tests compare sprites by reference; a 1×1 texture needs
    /// just these four bytes.
    /// </summary>
    static Sprite Picture(string name) => Sprite.Create(new Texture2D(name, 1, 1, new byte[4]));

    [Theory]
    [InlineData("Level2")]
    [InlineData("Level3")]
    [InlineData("Level6")]
    public void An_audio_button_shows_the_stored_state_and_a_press_flips_it(string copy)
    {
        using var host = Pictures(copy, out var button);
        host.Step();
        Assert.Same(button.soundOnSprite, button.spriteButton.sprite);

        button.SoundButtonClicked();

        Assert.Same(button.soundOffSprite, button.spriteButton.sprite);
        Assert.False(Singleton.DataManager.GetSoundState());
        Assert.Equal(0f, AudioListener.volume);
    }

    /// <summary>
    /// The flag tells whether the picture follows about a tenth of a second after showing. Level2
    /// and Level6 still have the old one after 0.07 s and the new one after 0.12 s; Level3 has it
    /// at once, with no frame stepped.
    /// </summary>
    [Theory]
    [InlineData("Level2", true)]
    [InlineData("Level3", false)]
    [InlineData("Level6", true)]
    public void An_audio_button_shows_a_change_made_elsewhere_when_it_is_shown_again(string copy, bool aTenthLater)
    {
        using var host = Pictures(copy, out var button);
        host.Advance(0.2f);
        button.gameObject.SetActive(false);
        // Changed behind the hidden button's back, so the picture can only be right if the button
        // reads the state again on being shown.
        Singleton.DataManager.SetSoundState(false);

        button.gameObject.SetActive(true);
        if (aTenthLater)
        {
            host.Advance(0.07f);
            Assert.Same(button.soundOnSprite, button.spriteButton.sprite);
            host.Advance(0.05f);
        }

        Assert.Same(button.soundOffSprite, button.spriteButton.sprite);
    }

    /// <summary>
    /// Sound starts on and the first press turns it off, so the final state is on exactly when the
    /// second press counted. Level6 refuses it after 0.3 s and takes it after 0.6 s; Level2 takes
    /// it after 0.1 s.
    /// </summary>
    [Theory]
    [InlineData("Level6", 0.3f, false)]
    [InlineData("Level6", 0.6f, true)]
    [InlineData("Level2", 0.1f, true)]
    public void The_level_6_audio_button_takes_one_press_per_half_second(string copy, float secondsApart, bool secondCounts)
    {
        using var host = Pictures(copy, out var button);
        host.Step();

        button.SoundButtonClicked();
        host.Advance(secondsApart);
        button.SoundButtonClicked();

        Assert.Equal(secondCounts, Singleton.DataManager.GetSoundState());
    }
}
