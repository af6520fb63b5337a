using System.Numerics;
using Reef.Engine.Hosting;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.UI;
using Reef.Services;
using Reef.Services.Ads;
using Reef.Services.Consent;
using Reef.Services.Overlay;
using Reef.Services.Review;

namespace Reef.Game.Tests.Services;

/// <summary>The desktop stand-ins in a headless game whose scene is one big button over the whole screen.</summary>
public sealed class OverlayTests : IDisposable
{
    static readonly HouseAdvert[] Adverts = [new("level3", "Spin Reef", "Tap to turn!", null)];
    static readonly Vector2 Centre = new(540f, 960f);

    readonly HeadlessHost host = HeadlessHost.Create();
    readonly PlatformServices services;
    readonly AdMediationSimulator ads;
    int gameClicks;
    InputProbe probe = null!;

    public OverlayTests()
    {
        // With these settings an interstitial has loaded after 0.6 seconds and can be closed after
        // 2 more, the times the tests advance by. The region makes the consent rules apply.
        var settings = new ServiceSettings
        {
            Ads = AdsMode.Always,
            Interstitial = new AdSlotSettings(1, 0.5f, 2f),
            Region = "DE",
        };
        services = DesktopServices.Install(host.Engine, settings, Adverts, new OverlayLook());
        ads = (AdMediationSimulator)services.Ads;
        // The factory runs on each load of the scene, so probe refers to the newest one, while
        // gameClicks goes on counting across loads.
        host.Engine.Scenes.Register("Game", 0, () =>
        {
            var canvas = OverlayKit.Canvas("Game Canvas", 0);
            var button = OverlayKit.Element<Image>("Game Button", canvas, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).gameObject.AddComponent<Button>();
            button.onClick.AddListener(() => gameClicks++);
            probe = canvas.gameObject.AddComponent<InputProbe>();
        });
        host.LoadScene("Game");
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Needs an object of that name to exist; its position is used directly as a screen point.
    /// </summary>
    Vector2 ScreenPointOf(string name)
    {
        var position = host.Find(name)!.transform.position;
        return new Vector2(position.X, position.Y);
    }

    void TapGame() => host.Tap(Centre);

    int advertsClosed;

    /// <summary>Loads an interstitial and shows it; <see cref="advertsClosed"/> counts its closing.</summary>
    void ShowInterstitial()
    {
        ads.InterstitialAdClosed += _ => advertsClosed++;
        ads.Init(services.Settings.AppId);
        ads.LoadInterstitial();
        host.Advance(0.6f);
        ads.ShowInterstitial("Level_0");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_advert_holds_sound_and_input_until_its_countdown_is_over_and_the_player_closes_it(bool backKey)
    {
        ShowInterstitial();
        host.Step();

        Assert.True(host.Engine.Audio.ListenerPaused);
        TapGame();
        Assert.Equal(0, gameClicks);
        // The button's silence is not enough: code that reads Input directly must not see the tap
        // either.
        Assert.Equal(0, probe.presses);
        // The close control is the button with no label after the "Button " prefix. It exists from
        // the start but is inactive until the countdown ends.
        Assert.False(host.Find("Button ")!.activeInHierarchy); // no close control during the countdown

        host.Key(KeyCode.Escape); // not yet: the countdown runs
        Assert.NotNull(host.Find("Advert"));
        // Lets the countdown run out; from here on the back key and the close control both work.
        host.Advance(2f);
        if (backKey)
            host.Key(KeyCode.Escape);
        else
            host.Tap(ScreenPointOf("Button "));
        host.Step();

        Assert.Equal(1, advertsClosed);
        Assert.False(host.Engine.Audio.ListenerPaused);
        Assert.False(host.Engine.Input.IsCaptured);
        TapGame();
        // One click in total: the tap during the advert was dropped, not kept for later, and the
        // closing tap did not fall through to the game.
        Assert.Equal(1, gameClicks);
    }

    [Fact]
    public void The_adverts_own_button_closes_it_at_once_as_if_it_had_played_out()
    {
        ShowInterstitial();
        // Waits out the time in which a new overlay ignores taps, but not the two-second
        // countdown, as the advert's own button does not depend on that.
        host.Advance(ModalGuard.DeafSeconds);

        host.Tap(ScreenPointOf("Button " + AdCardScreen.FreeHere));
        host.Step();

        Assert.Equal(1, advertsClosed);
        Assert.Null(host.Find("Advert"));
        Assert.False(host.Engine.Input.IsCaptured);
        Assert.Equal(0, gameClicks);
    }

    [Fact]
    public void The_advert_stays_over_scene_loads()
    {
        ads.Init(services.Settings.AppId);
        ads.LoadInterstitial();
        host.Advance(0.6f);
        ads.ShowInterstitial("Level_0");
        host.LoadScene("Game");
        host.Step();

        Assert.NotNull(host.Find("Advert"));
        TapGame();
        Assert.Equal(0, gameClicks);
    }

    [Fact]
    public void The_consent_dialog_keeps_its_answer_in_the_preferences_store()
    {
        var dialog = (DesktopConsentDialog)services.Consent;
        Assert.True(dialog.IsGdprApplicable());
        var session = dialog.Show(new ConsentDialogContent([new ConsentSection("Ads", "Ads Personalisation", "…", true)], ["https://example.org/privacy"]));
        host.Advance(ModalGuard.DeafSeconds);

        host.Tap(ScreenPointOf("Switch"));
        host.Tap(ScreenPointOf("Privacy Link"));
        TapGame();
        host.Tap(ScreenPointOf("Button SAVE"));

        Assert.True(session.IsClosed);
        Assert.Equal(ConsentStatus.No, dialog.GetConsentStatus("Ads"));
        Assert.Equal("no", host.Engine.Prefs.GetString(ConsentStore.KeyPrefix + "Ads"));
        Assert.Equal(["https://example.org/privacy"], host.Platform.OpenedUrls);
        Assert.Equal(0, gameClicks);
    }

    /// <summary>A link the dialog will not hand on, and a plain one on a machine with no opener for links: the game is told of both.</summary>
    [Theory]
    [InlineData("https://user:pw@example.org/privacy", true)]
    [InlineData("https://example.org/privacy", false)]
    public void A_privacy_link_that_is_not_opened_is_told_to_the_game(string url, bool machineOpensLinks)
    {
        var refused = new List<string>();
        host.Platform.CanOpen = machineOpensLinks;
        var dialog = (DesktopConsentDialog)services.Consent;
        dialog.Show(new ConsentDialogContent([new ConsentSection("Ads", "Ads Personalisation", "…", true)], [url], refused.Add));
        host.Advance(ModalGuard.DeafSeconds);

        host.Tap(ScreenPointOf("Privacy Link"));

        Assert.Empty(host.Platform.OpenedUrls);
        Assert.Equal([url], refused);
    }

    [Fact]
    public async Task The_store_shows_the_rating_card_once_per_launch_and_remembers_the_stars()
    {
        var review = services.StoreReview;
        var first = review.CreateHandle();
        // The store answers at once, so every await below goes on in this thread, the engine's.
        var request = await first.RequestReviewFlowAsync();
        var launch = first.LaunchReviewFlowAsync(request.Info!);
        host.Advance(RatingCard.DeafSeconds + 0.1f);
        host.Tap(ScreenPointOf("Star 4"));
        host.Tap(ScreenPointOf("Button SUBMIT"));

        Assert.True(launch.IsCompleted);
        Assert.Equal(4, host.Engine.Prefs.GetInt(DesktopStoreReview.RatedKey));
        var again = review.CreateHandle();
        var second = await again.RequestReviewFlowAsync();
        await again.LaunchReviewFlowAsync(second.Info!);
        host.Step();
        Assert.Null(host.Find("Rating Card"));
    }

    /// <summary>
    /// The rating card opened over a finger already on its way to the menu below it: the card comes unasked as
    /// the daily panel closes, so a tap in its first second is the player's next tap in the menu, not a rating.
    /// </summary>
    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(0.6f, false)]
    [InlineData(0.9f, false)]
    [InlineData(1.1f, true)]
    public async Task A_new_rating_card_ignores_taps_while_it_zooms_in(float after, bool taken)
    {
        var handle = services.StoreReview.CreateHandle();
        var request = await handle.RequestReviewFlowAsync();
        _ = handle.LaunchReviewFlowAsync(request.Info!);
        host.Step();
        var star = ScreenPointOf("Star 3");

        host.Advance(after);
        host.Tap(star);
        host.Advance(RatingCard.DeafSeconds + 0.1f);

        Assert.Equal(taken, host.Find("Button SUBMIT")!.GetComponent<Button>()!.interactable);
        Assert.Equal(0, gameClicks);
    }

    /// <summary>A key is never a stray finger: the back key answers the card from its first frames, while taps are still ignored.</summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.3f)]
    [InlineData(RatingCard.DeafSeconds + 0.1f)]
    public async Task The_back_key_on_the_rating_card_means_not_now_and_goes_no_further(float after)
    {
        var handle = services.StoreReview.CreateHandle();
        var request = await handle.RequestReviewFlowAsync();
        var launch = handle.LaunchReviewFlowAsync(request.Info!);
        host.Advance(after);

        host.Key(KeyCode.Escape);

        Assert.True(launch.IsCompleted);
        Assert.Null(host.Find("Rating Card"));
        Assert.False(host.Engine.Prefs.HasKey(DesktopStoreReview.RatedKey));
        Assert.Equal(0, probe.keys);
    }
}
