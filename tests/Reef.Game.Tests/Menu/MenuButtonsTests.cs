/*
 * Plays the headless menu as a player would and checks its buttons, the exit question, sharing,
 * rating, the placeholder messages and a scroll bar. Each test starts its own MenuGame, which
 * comes up on the menu with today's reward claimed. It then sends taps and keys, moves time on
 * with Advance or single steps, and reads scales, active flags, events and recorded service calls.
 * The waits are part of the checks: most must outlast an animation, while some stop in the middle
 * of one, so changing a menu duration can break a test here.
 */
using System.Numerics;
using MainMenu;
using Reef.Engine.Core;
using Reef.Engine.Inputs;
using Reef.Engine.Rendering;
using Reef.Engine.Storage;
using Reef.Engine.Timing;
using Reef.Engine.UI;
using Reef.Game.Scenes;

namespace Reef.Game.Tests.Menu;

public class MenuButtonsTests
{
    [Fact]
    public void The_main_buttons_shrink_away_under_a_panel_and_come_back_when_it_closes()
    {
        using var game = MenuGame.Returning();
        var group = game.Object("MenuButtons").transform;

        game.OpenLevels();
        // Both parts matter: the group has shrunk to exactly zero, and the play button is switched
        // off itself rather than only scaled away with its parent.
        Assert.Equal(Vector3.Zero, group.localScale);
        Assert.False(game.Object("PlayButton").activeSelf);

        // Looked up below its panel because other panels have a CloseButton too.
        game.Tap(game.Under("SelectLevelPanel", "CloseButton"));
        game.Advance(0.8f);

        Assert.Equal(Vector3.One, group.localScale);
        Assert.True(game.Object("PlayButton").activeSelf);
    }

    [Fact]
    public void Each_press_of_the_back_key_shows_the_exit_question_and_raises_the_hide_event()
    {
        using var game = MenuGame.Returning();
        var hides = 0;
        // Subscribed once the menu is up, so hides raised while it loaded are not counted.
        Singleton.EventManager.onHideButtons += () => hides++;

        game.Host.Key(KeyCode.Escape);
        game.Advance(0.5f);
        // This press comes while the question is already open. The count of 2 shows that it raises
        // the event again, and the content must still be showing afterwards.
        game.Host.Key(KeyCode.Escape);

        Assert.Equal(2, hides);
        Assert.True(game.Under("ExitPanel", "Content").activeSelf);
    }

    [Fact]
    public void The_exit_question_s_ribbon_sits_below_the_dimmed_menu_title()
    {
        using var game = MenuGame.Returning();
        game.Host.Key(KeyCode.Escape);
        game.Advance(0.6f);

        // Screen y grows upwards, so yMax is the ribbon's top edge and yMin the title's foot.
        var ribbon = game.Under("ExitPanel", "Ribbon").GetComponent<RectTransform>()!.ScreenRect;
        var title = game.Under("Menu Canvas", "Title").GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(ribbon.yMax < title.yMin, $"ribbon top {ribbon.yMax}, title foot {title.yMin}");
    }

    /// <summary>A toast lets taps through, but must not hide the buttons it lies over: it keeps clear of the menu's own.</summary>
    [Fact]
    public void The_copied_toast_covers_none_of_the_menu_buttons_or_their_labels()
    {
        using var game = MenuGame.Returning();
        game.Tap("ShareButton");
        game.Advance(0.8f);
        // Guards the check below: without a toast on the screen, an empty list would prove
        // nothing.
        Assert.True(Singleton.ToastManager.toastShowing);

        var toast = Singleton.ToastManager.toastImg.GetComponent<RectTransform>()!.ScreenRect;
        // The search returns the group's own rectangle as well, so that is left out by name.
        // Hidden controls are skipped because nothing can cover them.
        var covered = game.Under("Menu Canvas", "MenuButtons").GetComponentsInChildren<RectTransform>()
            .Where(r => r.gameObject.name != "MenuButtons" && r.gameObject.activeInHierarchy && Overlap(r.ScreenRect, toast))
            .Select(r => r.gameObject.name);
        Assert.Empty(covered);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: spans 0 to
    /// 10 and 10 to 20 fail at 10 &lt; 10.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    [Fact]
    public void No_on_the_exit_question_closes_it_and_brings_the_buttons_back()
    {
        using var game = MenuGame.Returning();
        game.Host.Key(KeyCode.Escape);
        game.Advance(0.6f);

        game.Tap(game.Under("ExitPanel", "No"));
        // Long enough for the question to close and the buttons to return after it.
        game.Advance(1.3f);

        Assert.False(game.Under("ExitPanel", "Content").activeSelf);
        Assert.True(game.Object("PlayButton").activeInHierarchy);
        Assert.False(Application.isQuitRequested);
    }

    [Fact]
    public void A_second_No_while_the_exit_question_closes_is_ignored_and_the_question_opens_again_later()
    {
        using var game = MenuGame.Returning();
        var shows = 0;
        Singleton.EventManager.onShowButtons += () => shows++;
        game.Host.Key(KeyCode.Escape);
        game.Advance(0.6f);

        game.Tap(game.Under("ExitPanel", "No"));
        game.Advance(0.6f);
        // Tap fails on a control that is not showing, so this also proves that the question is
        // still on the screen 0.6 seconds after the first No.
        game.Tap(game.Under("ExitPanel", "No"));
        game.Advance(2f);

        Assert.DoesNotContain(game.Host.Log, l => l.Contains("Exception", StringComparison.Ordinal));
        Assert.Equal(1, shows);
        Assert.False(game.Under("ExitPanel", "Content").activeSelf);

        // A second full round shows that the ignored tap left nothing stuck: the question opens,
        // closes, and raises the show event once more, from 1 to 2.
        game.Host.Key(KeyCode.Escape);
        game.Advance(0.6f);
        game.Tap(game.Under("ExitPanel", "No"));
        game.Advance(1.3f);
        Assert.False(game.Under("ExitPanel", "Content").activeSelf);
        Assert.Equal(2, shows);
    }

    /// <summary>
    /// Button and back key must lead to the same result; only the stored rewarded_visit changes it.
    /// Without it one advert is shown and the game quits after 0.8 seconds, with it there is no
    /// advert and 0.4 seconds.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0.8f)]
    [InlineData(false, true, 0.4f)]
    [InlineData(true, false, 0.8f)]
    [InlineData(true, true, 0.4f)]
    public void Leaving_asks_first_then_quits_after_the_yes_and_a_last_advert_for_a_player_who_never_watched_a_rewarded_video(bool byExitButton, bool sawRewardedVideo, float seconds)
    {
        using var game = MenuGame.Returning(() =>
        {
            if (sawRewardedVideo)
                PlayerPrefs.SetString("rewarded_visit", "");
        });
        // An advert is ready in all four cases, so a count of zero comes from the player's history
        // and not from a lack of adverts.
        game.Services.Ads.InterstitialReady = true;
        if (byExitButton)
            game.Tap("ExitButton");
        else
            game.Host.Key(KeyCode.Escape);
        // Six seconds without an answer: the question must wait and not quit by itself.
        game.Advance(6f);
        Assert.False(Application.isQuitRequested);
        Assert.True(game.Under("ExitPanel", "Content").activeSelf);
        Assert.False(game.Object("PlayButton").activeInHierarchy);

        game.Tap(game.Under("ExitPanel", "Yes"));
        var tapped = Time.time;
        // Steps frame by frame to catch the moment of quitting. The limit of 10 seconds turns a
        // menu that never quits into a failed range check instead of an endless loop.
        while (!Application.isQuitRequested && Time.time - tapped < 10f)
            game.Host.Step();

        // Leaves room for whole frames: 0.8 accepts 0.79 to 0.82.
        Assert.InRange(Time.time - tapped, seconds - 0.01f, seconds + 0.02f);
        Assert.Equal(sawRewardedVideo ? 0 : 1, game.Services.Ads.Count("ShowInterstitial"));
        Assert.Equal(sawRewardedVideo ? [] : ["INT_IMP_LEVEL_00"], game.Events.Where(e => e.StartsWith("INT_IMP_", StringComparison.Ordinal)));
    }

    /// <summary>The exit question answered "no" over an open panel, then the panel left one way or the other.</summary>
    [Theory]
    [InlineData("SelectLevelPanel", "CloseButton", true)]
    [InlineData("SelectLevelPanel", "Level 1/Play", false)]
    public void No_over_an_open_panel_leaves_the_buttons_away_until_that_panel_is_gone_and_a_level_start_never_shows_them(string panel, string leaveBy, bool buttonsBack)
    {
        using var game = MenuGame.Returning();
        game.OpenLevels();
        game.Host.Key(KeyCode.Escape);
        game.Advance(0.6f);
        game.Tap(game.Under("ExitPanel", "No"));

        var group = game.Object("MenuButtons").transform;
        // Checked on every frame, because buttons that flashed up and went away again would pass a
        // single check at the end.
        for (var frame = 0; frame < 90; frame++)
        {
            game.Host.Step();
            Assert.Equal(Vector3.Zero, group.localScale);
        }
        game.Tap(game.Under(panel, leaveBy));
        var shown = false;
        // Starting a level unloads the menu, so the loop ends with the scene. One frame with a
        // scale other than zero is enough to count as shown.
        for (var frame = 0; frame < 90 && game.Host.Engine.Scenes.Active.name == "MainMenu"; frame++)
        {
            game.Host.Step();
            shown |= group.localScale != Vector3.Zero;
        }

        Assert.Equal(buttonsBack, shown);
    }

    [Fact]
    public void The_rate_button_opens_the_rating_card_once_per_press_and_no_link()
    {
        using var game = MenuGame.Returning();

        game.Tap("RateButton");
        game.Tap("RateButton");
        game.Advance(0.3f);
        // The card comes with a delay: not yet at 0.3 seconds, there at 0.5. The second tap falls
        // within that delay and must not add a second call.
        Assert.Equal(0, game.Services.Review.Count("RateNow"));
        game.Advance(0.2f);

        Assert.Equal(1, game.Services.Review.Count("RateNow"));
        Assert.Empty(game.Host.Platform.OpenedUrls);
    }

    [Fact]
    public void The_share_button_copies_a_line_with_the_games_name_and_says_so()
    {
        using var game = MenuGame.Returning();

        game.Tap("ShareButton");
        game.Advance(0.5f);

        // Single fails on none or several copied texts and returns the only one.
        var line = Assert.Single(game.Host.Platform.CopiedTexts);
        Assert.Contains("Reef Arcade", line, StringComparison.Ordinal);
        Assert.True(Singleton.ToastManager.toastImg.activeSelf);
        Assert.Equal("Copied!", Singleton.ToastManager.toastTxt.text);
    }

    [Theory]
    [InlineData("MENU", "KEEP PLAYING TO UNLOCK THIS ITEM")]
    [InlineData("PLAYERS", "KEEP PLAYING TO UNLOCK MORE PLAYERS")]
    [InlineData("LEVELS", "KEEP PLAYING TO UNLOCK MORE LEVELS")]
    public void A_placeholder_tells_the_player_to_keep_playing(string placeholder, string message)
    {
        using var game = MenuGame.Returning();
        var placeholders = game.Get<FakeButtonsClick>();
        // The last arm serves "LEVELS" but would also take any other text, so a new row needs its
        // own arm.
        Action tap = placeholder switch
        {
            "MENU" => placeholders.OnOptionButtonClick,
            "PLAYERS" => placeholders.OnPlayersButtonClick,
            _ => placeholders.OnLevelsButtonClick,
        };

        tap();

        Assert.Equal(message, game.Bubble);
        Assert.Contains("FAKE_BUTTONS_" + placeholder, game.Events);
    }

    [Fact]
    public void The_scroll_bar_starts_at_its_end_each_time_it_is_shown()
    {
        using var game = MenuGame.Returning();
        // Made inactive and at 0.3, so that the first SetActive is the first showing and the value
        // visibly has to change to 1.
        var bar = SceneObject.Create("Bar").With<Scrollbar>(b => b.value = 0.3f).With<ScrollBarReset>().Inactive().gameObject;

        bar.SetActive(true);
        Assert.Equal(1f, bar.GetComponent<Scrollbar>()!.value);
        bar.GetComponent<Scrollbar>()!.value = 0.2f;
        bar.SetActive(false);
        bar.SetActive(true);

        Assert.Equal(1f, bar.GetComponent<Scrollbar>()!.value);
    }

    [Fact]
    public void A_placeholder_tapped_while_the_bubble_shows_starts_the_bubble_again_with_its_text()
    {
        using var game = MenuGame.Returning();
        game.OpenPlayers();
        game.Tap(game.Under("SelectPlayerPanel", "Dino/Unlock"));
        // The bubble is still up after 2.5 seconds, so the next tap interrupts it.
        game.Advance(2.5f);
        Assert.Equal("YOU NEED TO COLLECT MORE RINGS", game.Bubble);

        game.Tap(game.Under("SelectPlayerPanel", "MorePlayers"));
        game.Advance(0.05f);
        var bubble = game.Object("FishMessage");
        // A bubble that had merely swapped its text would still be at full scale.
        Assert.True(bubble.transform.localScale.X < 1f, "The bubble did not start its appearance again.");
        game.Advance(2.5f);

        Assert.Equal("KEEP PLAYING TO UNLOCK MORE PLAYERS", game.Bubble);
        // About 5 seconds have passed since the first tap and 2.55 since the second, yet the
        // bubble was still there, so its time was counted afresh. After one more second it must be
        // gone.
        game.Advance(1f);
        Assert.Null(game.Bubble);
    }
}
