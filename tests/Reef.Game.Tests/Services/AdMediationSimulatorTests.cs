using Reef.Services;
using Reef.Services.Ads;

namespace Reef.Game.Tests.Services;

public sealed class AdMediationSimulatorTests
{
    static readonly HouseAdvert[] Adverts = [new("level1", "Fish Feast", "Eat the smaller numbers!", null), new("level5", "Reef Run", "Turn, turn, turn!", null)];

    readonly RecordingAdScreen screen = new();
    readonly List<string> events = new();

    AdMediationSimulator Start(AdsMode mode)
    {
        // The fixed random seed makes the simulator's draws repeat from run to run, which the
        // exact advert names below depend on.
        var simulator = new AdMediationSimulator(new ServiceSettings { Ads = mode }, screen, Adverts, new Random(7));
        simulator.BannerAdLoadFailed += _ => events.Add("banner failed");
        simulator.InterstitialAdLoadFailed += _ => events.Add("interstitial failed");
        simulator.InterstitialAdClosed += _ => events.Add("interstitial closed");
        simulator.RewardedVideoAdShowFailed += (_, _) => events.Add("rewarded failed");
        simulator.ImpressionDataReady += d => events.Add($"impression {d.AdUnit} {d.InstanceName} {d.Revenue > 0}");
        simulator.Init("5b2e9d1a");
        simulator.LoadBanner(BannerSize.Smart, BannerPosition.Top);
        simulator.LoadInterstitial();
        return simulator;
    }

    /// <summary>
    /// Feeds time in steps of a tenth, so a call with 0.1 gives exactly one tick.
    /// </summary>
    static void Run(AdMediationSimulator simulator, float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.1f)
            simulator.Tick(0.1f);
    }

    [Fact]
    public void Filled_adverts_load_after_their_delay_show_on_screen_and_report_impression_then_closing()
    {
        var simulator = Start(AdsMode.Always);
        Assert.False(simulator.IsInterstitialReady());

        Run(simulator, 3.5f);
        Assert.True(simulator.IsInterstitialReady());
        Assert.True(simulator.IsRewardedVideoAvailable());
        Assert.Equal(["banner level1 Top"], screen.Shown);
        Assert.Equal(["impression banner house_level1 True"], events);

        simulator.ShowInterstitial("Level_0");
        Assert.False(simulator.IsRewardedVideoAvailable()); // one full-screen advert at a time
        Run(simulator, 0.1f);
        screen.Close();
        Run(simulator, 0.1f);

        Assert.Equal("interstitial level5", screen.Shown[^1]);
        Assert.Equal(["impression interstitial house_level5 True", "interstitial closed"], events[1..]);
        Assert.Equal(SlotState.Idle, simulator.InterstitialState);
    }

    [Fact]
    public void With_no_fill_every_request_fails_after_its_delay_and_a_rewarded_show_fails()
    {
        var simulator = Start(AdsMode.None);
        simulator.ShowRewardedVideo("Level_0");
        Run(simulator, 2.5f);

        Assert.Equal(["rewarded failed", "banner failed", "interstitial failed"], events);
        Assert.Empty(screen.Shown);
        Assert.Equal(SlotState.Loading, simulator.RewardedVideoState); // the service keeps trying by itself
    }

    [Theory]
    [InlineData("Level_1", "level5")]
    [InlineData("Level_5", "level1")]
    [InlineData("Level_0", null)]
    public void A_full_screen_advert_never_advertises_the_game_it_is_shown_in(string placement, string? shown)
    {
        HouseAdvert[] adverts = [new("level1", "Fish Feast", "Eat!", null, "Level_1"), new("level5", "Reef Run", "Turn!", null, "Level_5")];
        foreach (var rewarded in new[] { false, true })
        {
            var own = new RecordingAdScreen();
            var simulator = new AdMediationSimulator(new ServiceSettings { Ads = AdsMode.Always }, own, adverts, new Random(7));
            simulator.Init("5b2e9d1a");
            simulator.LoadInterstitial();
            Run(simulator, 3.5f);
            // Both slots filled, one with each game: each is shown in both games.
            if (rewarded)
                simulator.ShowRewardedVideo(placement);
            else
                simulator.ShowInterstitial(placement);
            var advert = own.Shown[^1].Split(' ')[1];
            Assert.Equal(shown ?? advert, advert);
        }
    }

    [Fact]
    public void Paused_application_holds_the_requests()
    {
        var simulator = Start(AdsMode.Always);
        simulator.OnApplicationPause(true);
        // Five seconds of ticks would be ample for loading, as 2.5 seconds after the resume are
        // enough; paused ticks therefore must not count.
        Run(simulator, 5f);
        Assert.False(simulator.IsInterstitialReady());

        simulator.OnApplicationPause(false);
        Run(simulator, 2.5f);
        Assert.True(simulator.IsInterstitialReady());
    }
}
