/*
 * Checks the keyboard focus on the menu: where it starts on each screen, which controls Tab
 * reaches, and what arrows, Return and Space do to the focused control. A test opens a screen,
 * waits for it to settle, sends keys and reads EventSystem.current.focused. Controls are compared
 * as "parent/name" text.
 */
using Reef.Engine.Inputs;
using Reef.Engine.UI;

namespace Reef.Game.Tests.Menu;

public class MenuFocusTests
{
    /// <summary>
    /// The parent's name is needed because every player card has an "Unlock". A lost focus becomes
    /// "(none)" and so shows up in the failed comparison.
    /// </summary>
    static string Name(Selectable? control) => control is null ? "(none)" : control.transform.parent!.name + "/" + control.gameObject.name;

    /// <summary>Shows the focus with one Tab, then walks on with Tab until it comes round: the start, then every stop.</summary>
    static (string start, List<string> stops) Walk(MenuGame game)
    {
        game.Host.Key(KeyCode.Tab);
        var start = Name(EventSystem.current.focused);
        var stops = new List<string> { start };
        // The limit ends a walk that never returns to its start. Such a walk lists stops again and
        // again, so the comparison with the expected controls fails.
        for (var i = 0; i < 40; i++)
        {
            game.Host.Key(KeyCode.Tab);
            var at = Name(EventSystem.current.focused);
            if (at == start)
                break;
            stops.Add(at);
        }
        return (start, stops);
    }

    /// <summary>
    /// Each row holds the screen, the control that has the focus first, and all controls Tab should
    /// reach. The array's order does not matter.
    /// </summary>
    public static TheoryData<string, string, string[]> Screens => new()
    {
        {
            "main", "MenuButtons/PlayButton",
            ["Top Canvas/SoundButton", "Top Canvas/SettingsButton", "MenuButtons/PlayButton", "MenuButtons/PlayersButton", "MenuButtons/RewardButton", "MenuButtons/OptionButton",
             "MenuButtons/RateButton", "MenuButtons/ShareButton", "MenuButtons/PrivacyButton", "MenuButtons/ExitButton"]
        },
        { "exit", "Window/No", ["Window/Yes", "Window/No"] },
        { "daily", "Window/ClaimButton", ["Window/ClaimButton"] },
        { "players", "Dino/Unlock", ["Dino/Unlock", "Dog/Unlock", "Ninja/Unlock", "Santa/Unlock", "Zombie/Unlock", "Window/MorePlayers", "Window/CloseButton"] },
        {
            "settings", "Window/MusicVolume",
            ["Window/CloseButton", "Window/MusicVolume", "Window/EffectsVolume", "Window/FullScreen", "Window/PauseOnFocusLoss", "Window/ReducedMotion", "Window/ResetProgress"]
        },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_keys_start_on_the_screens_main_action_and_reach_every_control_on_it_and_nothing_behind_it(string screen, string start, string[] controls)
    {
        using var game = MenuGame.Returning();
        // "main" has no case, as the menu itself is already showing.
        switch (screen)
        {
            case "exit":
                game.Host.Key(KeyCode.Escape);
                break;
            case "daily":
                game.Tap("RewardButton");
                break;
            case "players":
                game.Tap("PlayersButton");
                break;
            case "settings":
                game.Host.Key(KeyCode.S);
                break;
        }
        game.Advance(1.5f);

        var walk = Walk(game);

        Assert.Equal(start, walk.start);
        // Sorting both sides ignores the order of the stops but still catches a missing one, a
        // repeated one or one from behind the panel.
        Assert.Equal(controls.Order(StringComparer.Ordinal), walk.stops.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_keyboard_alone_opens_the_level_panel_and_starts_the_first_game()
    {
        using var game = MenuGame.Returning();

        // The first key only brings up the focus, on the play button; Return then presses it.
        game.Host.Key(KeyCode.Down);
        game.Host.Key(KeyCode.Return);
        game.Advance(1.5f);
        // The focus came along to the panel and waits on its main action.
        var onPanel = Name(EventSystem.current.focused);
        game.Host.Key(KeyCode.Space);
        game.Advance(2.5f);

        Assert.Equal("Level 1/Play", onPanel);
        Assert.Equal("Level_1", game.Host.Engine.Scenes.Active.name);
    }

    [Fact]
    public void On_the_settings_the_arrows_move_a_focused_volume_bar_and_up_and_down_go_on_to_the_next_setting()
    {
        using var game = MenuGame.Returning();
        game.Host.Key(KeyCode.S);
        game.Advance(1.5f);
        // This Left only shows the focus, so the volume stays at 1. The next two lower it by 0.1
        // each to 0.8, and Right raises it to 0.9.
        game.Host.Key(KeyCode.Left);
        Assert.Equal("Window/MusicVolume", Name(EventSystem.current.focused));
        Assert.Equal(1f, game.Host.Engine.Audio.MixVolume(Reef.Engine.Audio.AudioMix.Music));

        game.Host.Key(KeyCode.Left);
        game.Host.Key(KeyCode.Left);
        // Compared to four decimals, since steps of 0.1 are not exact in a float.
        Assert.Equal(0.8f, game.Host.Engine.Audio.MixVolume(Reef.Engine.Audio.AudioMix.Music), 4);
        game.Host.Key(KeyCode.Right);
        Assert.Equal(0.9f, game.Host.Engine.Audio.MixVolume(Reef.Engine.Audio.AudioMix.Music), 4);

        game.Host.Key(KeyCode.Down);
        Assert.Equal("Window/EffectsVolume", Name(EventSystem.current.focused));
    }
}
