/*
 * Plays the character panel of the menu headless and checks what buying, choosing and reloading
 * leave behind. Each test starts its own MenuGame as a returning player whose daily reward is
 * already claimed, so no other panel opens over the menu. It then opens the players panel, taps a
 * card and advances game time before reading the outcome from scene objects, PlayerPrefs and the
 * recorded events. Preferences that the menu must see at load go in through the callback of
 * Returning, while rings are set afterwards.
 */
using Reef.Engine.Rendering;
using Reef.Engine.Storage;
using Reef.Engine.UI;

namespace Reef.Game.Tests.Menu;

public class CharacterShopTests
{
    /// <summary>
    /// With 250 rings the purchase leaves 0; with 249 it is refused and all 249 stay.
    /// </summary>
    [Theory]
    [InlineData(250, true, 0)]
    [InlineData(249, false, 249)]
    public void A_character_costs_exactly_250_rings(int rings, bool bought, int left)
    {
        using var game = MenuGame.Returning();
        game.SetRings(rings);
        game.OpenPlayers();

        game.Tap(game.Under("SelectPlayerPanel", "Dino/Unlock"));
        game.Advance(0.3f);
        // The answer to the tap is delayed: no message at 0.3 s, but the refusal must be there at
        // 0.5 s.
        Assert.Null(game.Bubble);
        game.Advance(0.2f);

        Assert.Equal(left, game.Rings);
        Assert.Equal(bought, PlayerPrefs.GetString("unlockPlayer2") == "true");
        Assert.Equal(bought, game.Under("SelectPlayerPanel", "Dino/Select").activeSelf);
        Assert.Equal(!bought, game.Under("SelectPlayerPanel", "Dino/Unlock").activeSelf);
        Assert.Equal(bought, game.Under("SelectPlayerPanel", "Dino/FireWorks").activeSelf);
        // The comparison with white is made first and its result is compared with bought, so a
        // refused card may have any tint but white.
        Assert.Equal(bought, game.Under("SelectPlayerPanel", "Dino/Picture").GetComponent<Image>()!.color == Color.white);
        Assert.Equal(bought, game.Object("Dino Fish").activeSelf);
        Assert.Equal(bought ? null : "YOU NEED TO COLLECT MORE RINGS", game.Bubble);
        Assert.Equal(bought ? ["UNLOCK_PLAYER_02"] : [], game.Events.Where(e => e.StartsWith("UNLOCK_PLAYER_", StringComparison.Ordinal)));
        Assert.Contains("Change_Players", game.Events);
    }

    [Fact]
    public void Buying_does_not_choose_and_the_players_button_shows_the_chosen_character_once_the_panel_closed()
    {
        using var game = MenuGame.Returning();
        game.SetRings(250);
        game.OpenPlayers();

        game.Tap(game.Under("SelectPlayerPanel", "Dino/Unlock"));
        game.Advance(0.5f);
        // The purchase alone must leave the stored choice on Monkey.
        Assert.Equal("Monkey", Singleton.DataManager.GetActivePlayer());

        game.Tap(game.Under("SelectPlayerPanel", "Dino/Select"));
        game.Advance(0.45f);
        Assert.Equal("Dino", Singleton.DataManager.GetActivePlayer());
        // The choice is already stored at 0.45 s, yet the button keeps the old picture until the
        // panel has closed.
        Assert.True(game.Under("PlayersButton", "Monkey").activeSelf);

        game.Advance(1f);
        Assert.False(game.Object("SelectPlayerPanel").activeSelf);
        Assert.True(game.Under("PlayersButton", "Dino").activeSelf);
        Assert.False(game.Under("PlayersButton", "Monkey").activeSelf);
        Assert.True(game.Object("PlayButton").activeInHierarchy);
    }

    [Fact]
    public void Owned_characters_come_back_with_their_select_buttons_and_fish()
    {
        // The callback runs before the menu first loads, so the card has to take its state from
        // the stored key.
        using var game = MenuGame.Returning(() => PlayerPrefs.SetString("unlockPlayer4", "true"));
        game.OpenPlayers();

        Assert.True(game.Under("SelectPlayerPanel", "Ninja/Select").activeSelf);
        Assert.False(game.Under("SelectPlayerPanel", "Ninja/Unlock").activeSelf);
        Assert.Equal(Color.white, game.Under("SelectPlayerPanel", "Ninja/Picture").GetComponent<Image>()!.color);
        Assert.True(game.Object("Ninja Fish").activeSelf);
        Assert.False(game.Object("Santa Fish").activeSelf);
    }

    /// <summary>Monkey is always owned and Ninja bought; the card of the one in use says so instead of offering SELECT.</summary>
    [Theory]
    [InlineData("Monkey", "Ninja")]
    [InlineData("Ninja", "Monkey")]
    public void The_character_in_use_is_marked_in_use_and_the_other_owned_ones_keep_select(string active, string other)
    {
        using var game = MenuGame.Returning(() =>
        {
            PlayerPrefs.SetString("unlockPlayer4", "true");
            PlayerPrefs.SetString("activePlayer", active);
        });
        game.OpenPlayers();

        Assert.True(game.Under("SelectPlayerPanel", active + "/InUse").activeSelf);
        Assert.False(game.Under("SelectPlayerPanel", active + "/Select").activeSelf);
        Assert.True(game.Under("SelectPlayerPanel", other + "/Select").activeSelf);
        Assert.False(game.Under("SelectPlayerPanel", other + "/InUse").activeSelf);
        // Dino was not bought, so its card may show neither face of an owned character.
        Assert.False(game.Under("SelectPlayerPanel", "Dino/InUse").activeSelf);
        Assert.False(game.Under("SelectPlayerPanel", "Dino/Select").activeSelf);
    }

    [Fact]
    public void The_fireworks_of_a_purchase_go_off_once_and_are_gone_while_the_panel_stays_open()
    {
        using var game = MenuGame.Returning();
        game.SetRings(500);
        game.OpenPlayers();
        game.Tap(game.Under("SelectPlayerPanel", "Dino/Unlock"));
        game.Advance(0.5f);
        // The images are kept so that the same ones are examined again after the burst.
        var bursts = game.Under("SelectPlayerPanel", "Dino/FireWorks").GetComponentsInChildren<Image>();
        Assert.Contains(bursts, b => b.color.a > 0.5f);

        game.Advance(2f);

        // The panel must still be open, or the fireworks could have vanished merely by being
        // hidden with it.
        Assert.True(game.Object("SelectPlayerPanel").activeSelf);
        Assert.All(bursts, b => Assert.Equal(0f, b.color.a));
    }

    [Fact]
    public void The_players_red_dot_goes_for_good_with_the_first_tap()
    {
        using var game = MenuGame.Returning();
        Assert.True(game.Under("PlayersButton", "RedDot").activeSelf);

        game.OpenPlayers();
        // Loading the menu again shows that the dot stays away through stored state and not just
        // in the old scene.
        game.Host.LoadScene(GameSetup.MainMenu);
        game.Advance(0.1f);

        Assert.False(game.Under("PlayersButton", "RedDot").activeSelf);
    }
}
