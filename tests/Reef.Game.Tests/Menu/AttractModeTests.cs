using Frame.Replays;
using MainMenu;
using Reef.Engine.Inputs;
using Reef.Engine.UI;

namespace Reef.Game.Tests.Menu;

/// <summary>
/// The menu left alone for half a minute plays a demo of one of its games; the first touch or key brings
/// the menu back and does nothing else, and the demo itself grants, stores and sends nothing.
/// </summary>
public class AttractModeTests
{
    static MenuGame IdleMenu()
    {
        var game = MenuGame.Returning();
        Assert.False(game.Object("SelectLevelPanel").activeSelf);
        return game;
    }

    static bool InDemo(MenuGame game) => game.Host.Engine.Playback is not null && RunReplays.Current.Session?.Kind == ReplayKind.Demo;

    [Fact]
    public void Half_a_minute_without_input_starts_a_demo_with_its_tag_and_the_first_touch_brings_the_menu_back_untouched()
    {
        using var game = IdleMenu();
        var attract = game.Get<AttractMode>();
        // The touch that ends the demo will land where the menu's play button lies: the menu must not take it as a tap.
        var at = Reef.Game.Tests.Core.LevelRun.Centre(game.Object("PlayButton"));
        game.Advance(AttractMode.IdleSeconds - 2f);
        Assert.Null(attract.Demo);
        var events = game.Events.Count();
        var rings = game.Rings;

        game.Advance(4f);
        Assert.NotNull(attract.Demo);
        game.Advance(3f);
        Assert.True(InDemo(game), "No demo plays after the fade.");
        Assert.True(game.Host.Engine.IsSandboxed);
        Assert.Contains(game.Host.All<Text>(), t => t.text == "DEMO");
        game.Advance(5f);
        Assert.True(RunReplays.Current.Session!.Player!.Position >= 60 * 4, "The demo does not play on.");

        game.Host.Press(at);
        game.Host.Release();
        game.Host.Step(3);

        Assert.Equal(GameSetup.MainMenu, game.Host.Engine.Scenes.Active.name);
        Assert.False(game.Host.Engine.IsSandboxed);
        Assert.Null(game.Host.Engine.Playback);
        game.Advance(1f);
        Assert.False(game.Object("SelectLevelPanel").activeSelf, "The touch that ended the demo opened the level panel.");
        Assert.Equal(events, game.Events.Count());
        Assert.Equal(rings, game.Rings);
    }

    [Fact]
    public void A_panel_open_over_the_menu_holds_the_demo_back_however_long_it_stays()
    {
        using var game = MenuGame.Returning();
        game.OpenLevels();
        game.Advance(AttractMode.IdleSeconds + 5f);
        Assert.Null(game.Get<AttractMode>().Demo);
    }

    [Fact]
    public void A_key_now_and_then_keeps_the_menu_from_its_demo()
    {
        using var game = IdleMenu();
        for (var i = 0; i < 4; i++)
        {
            game.Advance(AttractMode.IdleSeconds / 2f);
            game.Host.Key(KeyCode.Shift);
        }
        Assert.Null(game.Get<AttractMode>().Demo);
    }
}
