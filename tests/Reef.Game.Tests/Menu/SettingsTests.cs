/*
 * Checks the settings panel: opening and closing it, storing and applying each setting, and
 * starting the progress over. Most tests go through Open, which taps the gear and waits, then tap
 * a switch or drag a volume bar. The result is read in the engine, in PlayerPrefs and on the
 * switches themselves. Tests that need files or a restart run the game on the temporary folder,
 * which is deleted once the test has disposed of its game.
 */
using MainMenu;
using Reef.Engine.Audio;
using Reef.Engine.Core;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Storage;
using Reef.Engine.UI;
using Reef.Game.Tests.Core;

namespace Reef.Game.Tests.Menu;

/// <summary>The menu's settings panel, as the player opens it and as the settings hold through a restart.</summary>
public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so no test finds another's stored settings here.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("reef-settings-").FullName;

    /// <summary>
    /// The component can be found while the panel is shut; the active state of its content tells
    /// whether the panel is open.
    /// </summary>
    static GameObject Content(MenuGame game) => game.Get<MainMenu_Settings>().content;

    static void Open(MenuGame game)
    {
        game.Tap("SettingsButton");
        game.Advance(0.6f);
        Assert.True(Content(game).activeSelf);
    }

    /// <summary>
    /// Reads the face the player sees and not the stored value, so a switch that fails to redraw is
    /// noticed.
    /// </summary>
    static bool On(MenuGame game, string setting) => game.Object(setting).GetComponent<SettingSwitch>()!.onFace.activeSelf;

    [Fact]
    public void The_gear_opens_the_panel_over_the_hidden_main_buttons_and_S_closes_and_opens_it()
    {
        using var game = MenuGame.Returning();
        Open(game);
        Assert.False(game.Object("PlayButton").activeInHierarchy);

        game.Host.Key(KeyCode.S);
        game.Advance(1f);
        Assert.False(Content(game).activeSelf);
        Assert.True(game.Object("PlayButton").activeInHierarchy);

        game.Host.Key(KeyCode.S);
        // Opening needs no wait, as the content is switched on with the key. Closing is given a
        // second above, since the content goes away only after its animation.
        Assert.True(Content(game).activeSelf);
    }

    [Fact]
    public void The_gear_hides_and_S_leaves_the_settings_shut_while_another_panel_covers_the_menu()
    {
        using var game = MenuGame.Returning();
        // Seen here first, so that its absence below is a change made by the other panel.
        Assert.True(game.Object("SettingsButton").activeInHierarchy);
        game.OpenLevels();
        game.Host.Key(KeyCode.S);
        game.Advance(0.5f);
        Assert.False(Content(game).activeSelf);
        Assert.False(game.Object("SettingsButton").activeInHierarchy);
    }

    /// <summary>Drags a volume's knob all the way to <paramref name="end"/> (0 the left, 1 the right) of its bar.</summary>
    static void DragVolume(MenuGame game, string bar, float end)
    {
        var rect = game.Object(bar).GetComponent<RectTransform>()!.ScreenRect;
        var knob = game.Under(bar, "Knob").GetComponent<RectTransform>()!.ScreenRect;
        var from = new System.Numerics.Vector2(knob.x + knob.width / 2f, knob.y + knob.height / 2f);
        // Aims 200 beyond the bar at either end, so 0 and 1 are sure to reach the limits: end 0
        // gives rect.x - 200, end 1 gives rect.x + width + 200, and 0.5 is the exact middle.
        game.Host.Drag(from, new System.Numerics.Vector2(rect.x - 200f + end * (rect.width + 400f), from.Y));
    }

    [Fact]
    public void Every_setting_is_stored_and_applied_at_once_and_holds_after_a_restart()
    {
        // The block disposes of this game before the second one starts on the same folder. Start
        // is used because Returning takes no folder.
        using (var game = MenuGame.Start(dataFolder: folder, prepare: () => MenuGame.Played(Clock.now, "1")))
        {
            Open(game);
            Assert.False(On(game, "FullScreen"));
            Assert.True(On(game, "PauseOnFocusLoss"));
            Assert.False(On(game, "ReducedMotion"));

            DragVolume(game, "MusicVolume", 0f);
            game.Tap("FullScreen");
            game.Tap("PauseOnFocusLoss");
            game.Tap("ReducedMotion");

            Assert.Equal(0f, game.Host.Engine.Audio.MixVolume(AudioMix.Music));
            Assert.Equal(1f, game.Host.Engine.Audio.MixVolume(AudioMix.Effects));
            Assert.True(Screen.fullScreen);
            // The engine's flag is the opposite of the setting: with the pause on focus loss off,
            // the game runs in the background.
            Assert.True(Application.runInBackground);
            Assert.True(Singleton.DataManager.GetReducedMotion());
            Assert.True(On(game, "FullScreen"));
            Assert.False(On(game, "PauseOnFocusLoss"));
            Assert.True(On(game, "ReducedMotion"));
            // The fallback of -1 is no possible volume, so a key that was never stored cannot pass
            // for 0.
            Assert.Equal(0f, PlayerPrefs.GetFloat("musicVolume", -1f));
        }

        // Nothing is prepared this time: all values must come from the folder.
        using var again = MenuGame.Start(dataFolder: folder);
        Assert.Equal(0f, again.Host.Engine.Audio.MixVolume(AudioMix.Music));
        Assert.Equal(1f, again.Host.Engine.Audio.MixVolume(AudioMix.Effects));
        Assert.True(Screen.fullScreen);
        Assert.True(Application.runInBackground);
        Assert.True(Singleton.DataManager.GetReducedMotion());
        // Tries the setting's effect as well as its flag: losing the focus must not pause the
        // game.
        again.Host.Engine.Application.SetFocused(false);
        Assert.False(again.Host.Engine.Application.Paused);
    }

    [Fact]
    public void A_volume_bar_sets_its_own_group_only_and_the_sound_switch_still_silences_both()
    {
        using var game = MenuGame.Returning();
        var ears = new AudibleVoices();
        // Takes the place of the audio backend so that the gain of each playing clip can be read
        // by name.
        game.Host.Engine.Audio.Backend = ears;
        Open(game);
        DragVolume(game, "EffectsVolume", 0.5f);
        var effects = game.Host.Engine.Audio.MixVolume(AudioMix.Effects);
        // The range is wide because the knob need not stop at exactly half; the checks below use
        // the value it really reached.
        Assert.InRange(effects, 0.3f, 0.7f);
        Assert.Equal(effects, PlayerPrefs.GetFloat("effectsVolume", -1f));

        var music = Singleton.SoundManager.audioSourceMenuMusic;
        // The music group was not touched, so the menu music keeps its gain of 0.5.
        Assert.Equal(0.5f, ears.Gain(music.clip!.name));
        Singleton.SoundManager.ButtonTap();
        // One frame has to pass before the new sound's gain can be read.
        game.Host.Step();
        Assert.Equal(effects, ears.Gain(Resources.Load<AudioClip>("Sounds/FX/TapButton")!.name), 5);

        Singleton.DataManager.SetSoundState(false);
        game.Host.Step();
        Assert.Equal(0f, ears.Gain(music.clip!.name));
        // The switch works on the listener, above both groups, so a volume of 0 here silences the
        // effects too without playing one.
        Assert.Equal(0f, game.Host.Engine.Audio.ListenerVolume);
    }

    /// <summary>Every stored key of a well-played game, and whether starting over clears it.</summary>
    static readonly (string Key, string Value, bool Cleared)[] Played =
    [
        ("totalrings", "int:12000", true),
        ("unlockPlayer3", "true", true),
        ("unlockPlayer6", "true", true),
        ("Level2", "true", true),
        ("activePlayer", "Ninja", true),
        ("BestScore_L1", "int:40", true),
        ("BestScore_L6", "int:900", true),
        ("TunnelGame_HighScore", "int:31", true),
        ("TunnelGame_DropsCollected", "float:250", true),
        ("TunnelGame_UnlockedPlayerInfos", "1,2", true),
        ("TunnelGame_CurrentPlayerIndex", "int:2", true),
        ("rewardsString", "1", true),
        ("firstDay", "", true),
        ("soundState", "false", false),
        ("musicVolume", "float:0.25", false),
        ("reducedMotion", "true", false),
        ("pauseOnFocusLoss", "false", false),
        ("fullScreen", "true", false),
        ("redDot_players", "", false),
        ("redDot_3", "", false),
        ("rewarded_visit", "", false),
        ("PlayedLevel1", "int:1", false),
        ("TunnelGame_TimesPlayed", "int:7", false),
    ];

    /// <summary>
    /// Writes an entry with the type its prefix names: "int:12000" is stored as the integer 12000,
    /// "float:0.25" as the float 0.25, and a value without a prefix, such as "true", as text.
    /// </summary>
    static void Store((string Key, string Value, bool Cleared) entry)
    {
        // The first day depends on the game's clock, so it is worked out here and the table's
        // value is not used.
        if (entry.Key == "firstDay")
            PlayerPrefs.SetString(entry.Key, Clock.ToStoredText(Clock.now));
        else if (entry.Value.StartsWith("int:", StringComparison.Ordinal))
            PlayerPrefs.SetInt(entry.Key, int.Parse(entry.Value[4..], System.Globalization.CultureInfo.InvariantCulture));
        else if (entry.Value.StartsWith("float:", StringComparison.Ordinal))
            PlayerPrefs.SetFloat(entry.Key, float.Parse(entry.Value[6..], System.Globalization.CultureInfo.InvariantCulture));
        else
            PlayerPrefs.SetString(entry.Key, entry.Value);
    }

    [Fact]
    public void Starting_over_asks_first_then_clears_rings_purchases_best_scores_and_the_streak_and_nothing_else()
    {
        // A file in the data folder that is not progress; its text must be the same after the
        // reset.
        var windowFile = Path.Combine(folder, "window.json");
        File.WriteAllText(windowFile, "{}");
        using var game = MenuGame.Start(dataFolder: folder, prepare: () =>
        {
            foreach (var entry in Played)
                Store(entry);
        });
        // ToDictionary reads the values now, before the reset. Each key is read as text, integer
        // and float and the results are joined, so the same comparison serves entries of every
        // type.
        var kept = Played.Where(p => !p.Cleared).ToDictionary(p => p.Key, p => PlayerPrefs.GetString(p.Key, "") + PlayerPrefs.GetInt(p.Key, 0) + PlayerPrefs.GetFloat(p.Key, 0f));
        Open(game);

        game.Tap("ResetProgress");
        game.Advance(0.6f);
        Assert.True(game.Get<MainMenu_Settings>().confirm.activeSelf);
        // Asking alone must not clear anything.
        Assert.Equal(12000, game.Rings);
        game.Tap("Reset");
        // The reset loads the menu again behind a fade, so the checks wait for the new menu and
        // its toast.
        BootedGame.WaitForFade(game.Host);
        game.Advance(1f);

        Assert.Equal(0, game.Rings);
        // "Ninja" was stored; with that key cleared, the default player is returned.
        Assert.Equal("Monkey", Singleton.DataManager.GetActivePlayer());
        foreach (var (key, _, cleared) in Played)
        {
            if (cleared && key != "firstDay")
                Assert.False(PlayerPrefs.HasKey(key), $"{key} is still stored");
            else if (!cleared)
                Assert.Equal(kept[key], PlayerPrefs.GetString(key, "") + PlayerPrefs.GetInt(key, 0) + PlayerPrefs.GetFloat(key, 0f));
        }
        // The streak starts again today: the menu that came back wrote a new first day.
        Assert.Equal(Clock.ToStoredText(Clock.now).Split(' ')[0], PlayerPrefs.GetString("firstDay").Split(' ')[0]);
        Assert.Equal("{}", File.ReadAllText(windowFile));
        Assert.Equal(MainMenu_Settings.ResetDone, Singleton.ToastManager.toastTxt.text);
        // Ten days, none marked '1': the claim stored before the reset is gone.
        Assert.Equal(new string('0', 10), Singleton.DataManager.RecoverRewards());
    }

    [Fact]
    public void Keep_closes_the_question_and_leaves_the_progress()
    {
        using var game = MenuGame.Returning(() => PlayerPrefs.SetInt("totalrings", 500));
        Open(game);
        game.Tap("ResetProgress");
        game.Advance(0.6f);
        // The gear stays hidden while the question is open over the settings.
        Assert.False(game.Object("SettingsButton").activeInHierarchy);
        game.Tap("Keep");
        game.Advance(1f);
        Assert.False(game.Get<MainMenu_Settings>().confirm.activeSelf);
        // Keep closes the question only and leads back to the open settings.
        Assert.True(Content(game).activeSelf);
        Assert.Equal(500, game.Rings);
    }

    /// <summary>
    /// Runs after the test body, when its games are disposed of. It is recursive because the games
    /// leave files in the folder.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);
}
