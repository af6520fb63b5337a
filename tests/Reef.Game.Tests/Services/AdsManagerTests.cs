using Reef.Engine.Hosting;
using Reef.Game.Tests.Core;
using Reef.Services;
using Reef.Services.Ads;
using Reef.Services.Consent;

namespace Reef.Game.Tests.Services;

public sealed class AdsManagerTests : IDisposable
{
    readonly FakeServices fakes = new();
    HeadlessHost? host;

    public void Dispose() => host?.Dispose();

    HeadlessHost Boot()
    {
        host = BootedGame.Start(services: fakes);
        // Drops events sent while booting, so the tests can compare the complete list of names;
        // fakes.Ads.Calls is deliberately not cleared here, as the consent tests read the start-up
        // calls.
        fakes.Events.Events.Clear();
        return host;
    }

    static AdsManager Ads => Singleton.AdsManager;

    /// <summary>
    /// Counts how often a readiness question was reported to analytics.
    /// </summary>
    int Asks => fakes.EventNames.Count(n => n == "Inters_Ask");

    [Fact]
    public void Consent_not_applicable_sets_consent_true_with_no_dialog_then_the_service_starts_once_with_the_banner_on_top()
    {
        var game = Boot();
        game.Advance(1f);

        Assert.Empty(fakes.Consent.Shown);
        // The order matters: consent reaches the service before Init, and adverts are requested
        // after it.
        Assert.Equal(["SetConsent true", "Init 5b2e9d1a", "LoadBanner Smart Top", "LoadInterstitial"], fakes.Ads.Calls);
        Assert.True(AdsManager.initAds);

        // A second advertising manager (a leftover of another root) starts its counter but not the service.
        new Reef.Engine.Objects.GameObject("Another").AddComponent<AdsManager>();
        game.Step();
        Assert.Equal(1, fakes.Ads.Count("Init 5b2e9d1a"));
    }

    [Theory]
    [InlineData(ConsentStatus.Yes, "SetConsent true")]
    [InlineData(ConsentStatus.No, "SetConsent false")]
    public void Where_consent_applies_a_stored_answer_is_passed_on_without_a_dialog(ConsentStatus stored, string call)
    {
        fakes.Consent.Applies = true;
        fakes.Consent.Answers[AdsManager.ADS_PERSONALIZATION_CONSENT] = stored;
        Boot().Advance(1f);

        Assert.Empty(fakes.Consent.Shown);
        // The stored answer must be the first call, ahead of Init.
        Assert.Equal(call, fakes.Ads.Calls[0]);
    }

    [Fact]
    public void With_no_answer_the_dialog_asks_after_three_tenths_of_a_second_while_the_service_already_runs()
    {
        fakes.Consent.Applies = true;
        var game = Boot();

        Assert.Contains("Init 5b2e9d1a", fakes.Ads.Calls);
        Assert.Null(fakes.Ads.Consent);
        game.Advance(0.4f);
        var dialog = Assert.Single(fakes.Consent.Shown).Content;
        var section = Assert.Single(dialog.Sections);
        Assert.Equal(("Ads", "Ads Personalisation", true), (section.Identifier, section.Title, section.InitialValue));
        Assert.StartsWith("When enabled, you'll see ads", section.Description, StringComparison.Ordinal);
        Assert.Equal([new ServiceSettings().PrivacyPolicyUrl], dialog.PrivacyPolicyUrls);
        dialog.LinkRefused!("https://user:pw@example.org");
        Assert.Equal("This link cannot be opened.", Singleton.ToastManager.toastTxt.text);
        Assert.True(Singleton.ToastManager.toastShowing);

        fakes.Consent.Answer(false);
        game.Step();
        Assert.False(fakes.Ads.Consent);

        Ads.OnGdprClick();
        Ads.OnGdprClick();
        game.Advance(0.4f);
        Assert.Equal(2, fakes.Consent.Shown.Count);
        fakes.Consent.Answer(true);
        game.Step();
        Assert.True(fakes.Ads.Consent);
    }

    [Fact]
    public void Right_after_launch_an_interstitial_is_ready_at_once_and_every_ask_above_ten_seconds_is_reported()
    {
        Boot();
        Assert.False(Ads.IsInterstitialReady());
        // The counter already allows an advert after launch, so the answer now depends on the
        // service alone. Both questions are reported, including the first, which was answered with
        // false.
        fakes.Ads.InterstitialReady = true;
        Assert.True(Ads.IsInterstitialReady());

        Assert.Equal(2, Asks);
    }

    [Fact]
    public void After_an_advert_the_next_interstitial_waits_eleven_ticks_of_real_time_also_at_time_scale_zero()
    {
        var game = Boot();
        fakes.Ads.InterstitialReady = true;
        Ads.ShowInterstitial("Level_2");
        Assert.Equal(["INT_IMP_LEVEL_02"], fakes.EventNames);
        Assert.Equal(0, AdsManager.seconds);

        game.Engine.Time.TimeScale = 0f;
        // The ticks keep the phase they had since launch: wait on the count, not on a length of time.
        AdvanceUntilTick(game, 10);
        Assert.False(Ads.IsInterstitialReady());
        Assert.Equal(0, Asks);

        AdvanceUntilTick(game, 11);
        Assert.True(Ads.IsInterstitialReady());
    }

    static void AdvanceUntilTick(HeadlessHost game, int seconds)
    {
        for (var step = 0; step < 200 && AdsManager.seconds < seconds; step++)
            game.Advance(0.1f);
        Assert.Equal(seconds, AdsManager.seconds);
    }

    [Fact]
    public void ShowInterstitial_does_not_ask_the_counter()
    {
        Boot();
        // Three is too low for IsInterstitialReady to say yes, yet ShowInterstitial goes ahead:
        // callers who want the pause kept must ask first.
        AdsManager.seconds = 3;
        fakes.Ads.InterstitialReady = true;

        Ads.ShowInterstitial("Level_0");

        Assert.Equal(1, fakes.Ads.Count("ShowInterstitial"));
        Assert.Equal(["INT_IMP_LEVEL_00"], fakes.EventNames);
    }

    [Fact]
    public void ShowRewardedVideo_with_nothing_available_changes_nothing()
    {
        var game = Boot();
        var calls = fakes.Ads.Calls.Count;
        AdsManager.seconds = 4;

        Ads.ShowRewardedVideo("Level_4");
        // One tick takes the counter from 4 to 5, which shows that the failed attempt did not
        // reset it to zero.
        game.Advance(1.01f);

        Assert.Equal(calls, fakes.Ads.Calls.Count);
        Assert.Empty(fakes.EventNames);
        Assert.Equal(5, AdsManager.seconds);
        Assert.False(Singleton.DataManager.GetRewardedVisit());
        Assert.False(Ads.IsRewardReady());
    }

    /// <summary>
    /// The video wins when both are available. The interstitial is the fallback, and its impression
    /// is sent before NoRewShowInt.
    /// </summary>
    [Theory]
    [InlineData(true, false, "ShowRewardedVideo", new[] { "REW_IMP_LEVEL_04" })]
    [InlineData(true, true, "ShowRewardedVideo", new[] { "REW_IMP_LEVEL_04" })]
    [InlineData(false, true, "ShowInterstitial", new[] { "INT_IMP_LEVEL_04", "NoRewShowInt" })]
    public void ShowRewardedVideo_shows_the_video_or_else_an_interstitial_and_marks_the_visit(bool video, bool interstitial, string shown, string[] events)
    {
        Boot();
        fakes.Ads.RewardedVideoAvailable = video;
        fakes.Ads.InterstitialReady = interstitial;
        // Ready covers the fallback too: an interstitial alone is enough for true.
        Assert.True(Ads.IsRewardReady());

        Ads.ShowRewardedVideo("Level_4");

        Assert.Equal(shown, fakes.Ads.Calls[^1]);
        Assert.Equal(events, fakes.EventNames);
        Assert.Equal(0, AdsManager.seconds);
        Assert.True(Singleton.DataManager.GetRewardedVisit());
    }

    [Fact]
    public void Service_events_reload_adverts_show_the_toast_and_forward_impressions()
    {
        var game = Boot();
        // Start-up calls are removed so that the list below holds just the reactions to the raised
        // events.
        fakes.Ads.Calls.Clear();

        fakes.Ads.RaiseBannerLoadFailed();
        fakes.Ads.RaiseInterstitialLoadFailed();
        fakes.Ads.RaiseInterstitialClosed();
        fakes.Ads.RaiseRewardedVideoShowFailed();
        fakes.Ads.RaiseImpression(new ImpressionData("reef_house", "house_level1", AdUnits.Banner, 0.0004));
        game.Engine.SetApplicationPaused(true);

        // The banner failure reloads the banner, and the interstitial's failure and closing each
        // reload the interstitial. The failed video adds no call here; it shows the toast instead.
        Assert.Equal(["LoadBanner Smart Top", "LoadInterstitial", "LoadInterstitial", "OnApplicationPause true"], fakes.Ads.Calls);
        Assert.Equal("Rewarded Video not available.", Singleton.ToastManager.toastTxt.text);
        Assert.True(Singleton.ToastManager.toastShowing);
        // A banner impression is forwarded without a total of its own.
        Assert.Equal(["ad_impression"], fakes.EventNames);
    }
}
