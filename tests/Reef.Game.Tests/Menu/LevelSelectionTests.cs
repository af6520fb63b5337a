/*
 * Taps the cards of the level panel and checks what buying and starting a level change: rings,
 * stored keys, events, music and what is drawn. Tests begin with MenuGame.Returning and open the
 * panel with OpenLevels, and those about buying set the rings in between. A card shows either its
 * Price or its Play face, or Soon when the catalogue entry has no Build. Taps only begin an
 * animation or a scene change, so the game is advanced before the outcome is read.
 */
using System.Globalization;
using Reef.Game.Levels;
using Reef.Engine.Storage;
using Reef.Engine.UI;

namespace Reef.Game.Tests.Menu;

public class LevelSelectionTests
{
    /// <summary>
    /// One ring either side of the limit: 10000 buys and leaves 0, 9999 is refused and keeps all
    /// 9999.
    /// </summary>
    [Theory]
    [InlineData(10000, true, 0)]
    [InlineData(9999, false, 9999)]
    public void The_second_level_costs_exactly_10000_rings(int rings, bool bought, int left)
    {
        using var game = MenuGame.Returning();
        game.SetRings(rings);
        game.OpenLevels();

        game.Tap(game.Under("Level 2", "Price"));
        game.Advance(0.5f);

        Assert.Equal(left, game.Rings);
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), MenuGame.Text(game.Under("RingScore", "Total")));
        Assert.Equal(bought, game.Under("Level 2", "Play").activeSelf);
        Assert.Equal(!bought, game.Under("Level 2", "Price").activeSelf);
        Assert.Equal(bought ? null : "YOU NEED TO COLLECT MORE RINGS", game.Bubble);
        // The event marks a refused attempt; a purchase does not send it.
        Assert.Equal(bought ? 0 : 1, game.Events.Count(e => e == "TRY_UNLOCK_LEVEL_02"));
    }

    [Fact]
    public void A_second_tap_on_the_price_while_the_purchase_shows_charges_once()
    {
        using var game = MenuGame.Returning();
        // Enough for two purchases, so a second charge would go through and leave 5000 instead of
        // 15000.
        game.SetRings(25000);
        game.OpenLevels();

        var price = game.Under("Level 2", "Price");
        game.Tap(price);
        game.Tap(price);
        game.Advance(0.5f);

        Assert.Equal(15000, game.Rings);
        Assert.Null(game.Bubble);
    }

    [Fact]
    public void A_bought_second_level_shows_its_play_face_whenever_the_menu_loads_again()
    {
        using var game = MenuGame.Returning();
        game.SetRings(10000);
        game.OpenLevels();
        game.Tap(game.Under("Level 2", "Price"));
        game.Advance(0.5f);

        // Loading the scene builds the menu anew, so the bought state must come from storage, and
        // the panel has to be opened again.
        game.Host.LoadScene(GameSetup.MainMenu);
        game.Advance(0.1f);
        game.OpenLevels();

        Assert.True(game.Under("Level 2", "Play").activeSelf);
        Assert.False(game.Under("Level 2", "Price").activeSelf);
    }

    [Fact]
    public void A_level_tapped_while_another_starts_is_ignored()
    {
        using var game = MenuGame.Returning();
        game.OpenLevels();

        game.Tap(game.Under("Level 3", "Play"));
        game.Tap(game.Under("Level 5", "Play"));
        game.Advance(0.9f);

        // The key is written when a level starts, so its absence for level 5 shows that the second
        // tap did nothing.
        Assert.True(PlayerPrefs.HasKey("redDot_3"));
        Assert.False(PlayerPrefs.HasKey("redDot_5"));
        Assert.Equal(["Tap_Play_Bttn", "PLAYED_LEVEL_03"], game.Events.Where(e => e.StartsWith("PLAYED_LEVEL_", StringComparison.Ordinal) || e == "Tap_Play_Bttn"));
    }

    [Fact]
    public void Played_levels_show_no_red_dot()
    {
        using var game = MenuGame.Returning(() =>
        {
            PlayerPrefs.SetString("redDot_1", "");
            PlayerPrefs.SetString("redDot_4", "");
        });
        game.OpenLevels();

        var shown = Enumerable.Range(1, 6).Select(level => game.Under("Level " + level, "RedDot").activeSelf);

        // In level order: the seeded levels 1 and 4 have no dot, the other four still do.
        Assert.Equal([false, true, true, false, true, true], shown);
    }

    [Fact]
    public void As_a_level_starts_neither_the_ring_counter_nor_the_sound_control_draws_over_the_panels_swelling_ribbon()
    {
        using var game = MenuGame.Returning();
        game.OpenLevels();
        // The panel has zoomed in.
        game.Advance(1f);
        var ribbon = game.Under("SelectLevelPanel", "Window/Ribbon").GetComponent<RectTransform>()!;
        // The resting place, measured once the zoom-in is over; the ribbon counts as swelling when
        // its top is more than one unit above it.
        var rest = ribbon.ScreenRect;
        // Looked up before the tap because the pieces may be gone by the time the scene changes,
        // which is why IsAlive is asked first below.
        var bar = new[] { game.Object("RingScore"), game.Object("SoundButton") };

        game.Tap(game.Under("Level 1", "Play"));
        var swelling = 0;
        while (game.Host.Engine.Scenes.Active.name == "MainMenu")
        {
            game.Host.Step();
            // The zoom-out first swells the panel, its ribbon rising into the top bar.
            if (!ribbon.gameObject.activeInHierarchy || ribbon.ScreenRect.yMax <= rest.yMax + 1f)
                continue;
            swelling++;
            foreach (var piece in bar)
                Assert.False(piece.IsAlive && piece.activeInHierarchy, $"{piece.name} draws over the swelling ribbon.");
        }

        Assert.True(swelling > 0, "The ribbon never swelled: the test would see nothing.");
    }

    [Fact]
    public void Starting_a_level_stops_the_menu_music_before_the_fade_begins()
    {
        using var game = MenuGame.Returning();
        game.OpenLevels();
        var music = Singleton.SoundManager.audioSourceMenuMusic;
        Assert.True(music.isPlaying);

        game.Tap(game.Under("Level 1", "Play"));
        // Stops at the first frame that shows the fade panel, so the music is checked at that very
        // moment. If no fade comes, the loop ends after 120 frames and the next assertion fails.
        for (var frame = 0; frame < 120 && !Singleton.LevelManager.fadePanel.activeSelf; frame++)
            game.Host.Step();

        Assert.True(Singleton.LevelManager.fadePanel.activeSelf);
        Assert.False(music.isPlaying);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void A_level_not_in_the_build_is_coming_soon_and_takes_no_rings_sends_nothing_and_stores_nothing(int missing)
    {
        // Leaves exactly one level out of the build: the missing one loses its Build, others
        // without one get an empty Build, and the rest stay as they are.
        var levels = LevelCatalog.All
            .Select(level => level.Number == missing ? level with { Build = null } : level.Build is null ? level with { Build = static () => { } } : level);
        using var game = MenuGame.Returning(levels: levels);
        // Enough to pay for level 2, so a lack of rings cannot be what prevents the purchase.
        game.SetRings(10000);
        game.OpenLevels();
        var card = "Level " + missing.ToString(CultureInfo.InvariantCulture);

        // Under throws when the card has no such child, so these two lines show that neither face
        // was made.
        Assert.Throws<InvalidOperationException>(() => game.Under(card, "Price"));
        Assert.Throws<InvalidOperationException>(() => game.Under(card, "Play"));
        Assert.False(game.Under(card, "RedDot").activeSelf);
        game.Tap(game.Under(card, "Soon"));
        // Longer than the 0.9 s within which a started level has sent its event in the test above,
        // so a wrong start would show.
        game.Advance(2.5f);

        Assert.Equal(GameSetup.MainMenu, game.Host.Engine.Scenes.Active.name);
        Assert.Equal("THIS GAME IS COMING SOON", game.Bubble);
        Assert.Equal(10000, game.Rings);
        Assert.DoesNotContain(game.Events, e => e.StartsWith("PLAYED_LEVEL_", StringComparison.Ordinal));
        Assert.False(PlayerPrefs.HasKey("PlayedLevel" + missing.ToString(CultureInfo.InvariantCulture)));
        Assert.False(PlayerPrefs.HasKey("redDot_" + missing.ToString(CultureInfo.InvariantCulture)));
        Assert.False(PlayerPrefs.HasKey("Level2"));
    }
}
