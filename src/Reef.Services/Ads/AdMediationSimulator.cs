using Reef.Engine.Core;

namespace Reef.Services.Ads;

/// <summary>
/// The desktop's ad mediation service. It behaves like a real one to the game: requests fill or fail after
/// a delay by the fill rates of the settings, rewarded videos load by themselves, full-screen adverts are
/// shown on the screen and report closing, and every shown advert reports an impression. Events are raised
/// from <see cref="Tick"/>, on the main thread, never inside the call that caused them.
/// </summary>
public sealed class AdMediationSimulator : IAdMediation
{
    public const string Network = "reef_house";

    readonly IAdScreen screen;
    readonly IReadOnlyList<HouseAdvert> adverts;
    readonly Random random;
    readonly AdsMode mode;
    readonly double showFailRate;
    readonly Queue<Action> events = new();
    readonly SimulatedSlot banner;
    readonly SimulatedSlot interstitial;
    readonly SimulatedSlot rewarded;
    BannerPosition bannerPosition;
    float bannerShownFor;
    int nextAdvert;

    public AdMediationSimulator(ServiceSettings settings, IAdScreen screen, IReadOnlyList<HouseAdvert> adverts, Random random)
    {
        if (adverts.Count == 0)
            throw new ArgumentException("The simulator needs at least one house advert.", nameof(adverts));
        this.screen = screen;
        this.adverts = adverts;
        this.random = random;
        mode = settings.Ads;
        showFailRate = mode == AdsMode.Normal ? settings.RewardedShowFailRate : 0;
        banner = new SimulatedSlot(AdUnits.Banner, settings.Banner);
        interstitial = new SimulatedSlot(AdUnits.Interstitial, settings.Interstitial);
        rewarded = new SimulatedSlot(AdUnits.RewardedVideo, settings.RewardedVideo);
    }

    public event Action<AdError>? BannerAdLoadFailed;

    public event Action<AdError>? InterstitialAdLoadFailed;

    public event Action<AdInfo>? InterstitialAdClosed;

    public event Action<AdError, AdInfo>? RewardedVideoAdShowFailed;

    public event Action<AdInfo>? RewardedVideoAdRewarded;

    public event Action<ImpressionData>? ImpressionDataReady;

    bool started;
    bool paused;
    bool personalised;

    public SlotState InterstitialState => interstitial.State;

    public SlotState RewardedVideoState => rewarded.State;

    public void SetConsent(bool consent) => personalised = consent;

    public void Init(string appKey)
    {
        if (started)
            return;
        started = true;
        // The key names the application to the ad network; it is not written to the log.
        Debug.Log("Ad mediation simulator started (" + mode.ToString().ToLowerInvariant() + " fill).");
        rewarded.Request();
    }

    public void LoadBanner(BannerSize size, BannerPosition position)
    {
        if (!started)
            return;
        bannerPosition = position;
        if (banner.State == SlotState.Showing)
            banner.Clear();
        banner.Request();
    }

    public void LoadInterstitial()
    {
        if (started)
            interstitial.Request();
    }

    public bool IsInterstitialReady() => interstitial.State == SlotState.Ready && !screen.IsShowingAdvert;

    public bool IsRewardedVideoAvailable() => rewarded.State == SlotState.Ready && !screen.IsShowingAdvert;

    public void ShowInterstitial(string placement)
    {
        if (!IsInterstitialReady())
            return;
        Show(interstitial, placement, () =>
        {
            var info = Info(interstitial);
            interstitial.Clear();
            events.Enqueue(() => InterstitialAdClosed?.Invoke(info));
        });
    }

    public void ShowRewardedVideo(string placement)
    {
        if (!IsRewardedVideoAvailable())
        {
            var info = new AdInfo(AdUnits.RewardedVideo, Network, "");
            events.Enqueue(() => RewardedVideoAdShowFailed?.Invoke(new AdError(509, "No rewarded video to show"), info));
            return;
        }
        if (random.NextDouble() < showFailRate)
        {
            var info = Info(rewarded);
            rewarded.Clear();
            rewarded.Request();
            events.Enqueue(() => RewardedVideoAdShowFailed?.Invoke(new AdError(520, "The video could not be played"), info));
            return;
        }
        Show(rewarded, placement, () =>
        {
            var info = Info(rewarded);
            events.Enqueue(() => RewardedVideoAdRewarded?.Invoke(info));
            rewarded.Clear();
            rewarded.Request();
        });
    }

    public void OnApplicationPause(bool paused) => this.paused = paused;

    /// <summary>Moves the simulation on by <paramref name="realSeconds"/> and raises the events that are due.</summary>
    public void Tick(float realSeconds)
    {
        if (started && !paused)
        {
            switch (Answer(banner, realSeconds))
            {
                case true:
                    ShowBanner();
                    break;
                case false:
                    events.Enqueue(() => BannerAdLoadFailed?.Invoke(NoFill));
                    break;
            }
            if (Answer(interstitial, realSeconds) == false)
                events.Enqueue(() => InterstitialAdLoadFailed?.Invoke(NoFill));
            // Rewarded videos are the service's own business: it simply tries again.
            if (Answer(rewarded, realSeconds) == false)
                rewarded.Request();
            RefreshBanner(realSeconds);
        }
        // Events raised now may queue further ones; those wait for the next tick, as they would on a device.
        for (var n = events.Count; n > 0; n--)
            events.Dequeue()();
    }

    static readonly AdError NoFill = new(508, "No fill");

    /// <summary>Null while the slot's request is still under way; otherwise whether it filled.</summary>
    bool? Answer(SimulatedSlot slot, float realSeconds)
    {
        if (!slot.LoadElapsed(realSeconds))
            return null;
        if (random.NextDouble() < FillRate(slot))
        {
            slot.Fill(NextAdvert());
            return true;
        }
        slot.Clear();
        return false;
    }

    double FillRate(SimulatedSlot slot) => mode switch
    {
        AdsMode.Always => 1,
        AdsMode.None => 0,
        _ => slot.Settings.FillRate,
    };

    void RefreshBanner(float realSeconds)
    {
        if (banner.State != SlotState.Showing)
            return;
        bannerShownFor += realSeconds;
        if (bannerShownFor < banner.Settings.CloseAfterSeconds)
            return;
        banner.Fill(NextAdvert());
        ShowBanner();
    }

    void ShowBanner()
    {
        banner.Show();
        bannerShownFor = 0;
        screen.ShowBanner(banner.Advert!, bannerPosition);
        QueueImpression(banner);
    }

    void Show(SimulatedSlot slot, string placement, Action closed)
    {
        // A network does not advertise a game to its own players: the advert loaded for the slot gives way
        // to the next one when it is the game being played.
        if (slot.Advert!.Placement == placement)
            slot.Fill(NextAdvertAway(placement));
        slot.Show();
        screen.ShowAdvert(slot.Advert!, slot.AdUnit, slot.Settings.CloseAfterSeconds, personalised, closed);
        QueueImpression(slot);
    }

    void QueueImpression(SimulatedSlot slot)
    {
        var data = new ImpressionData(Network, InstanceName(slot.Advert!), slot.AdUnit, Revenue(slot.AdUnit));
        events.Enqueue(() => ImpressionDataReady?.Invoke(data));
    }

    /// <summary>A revenue in US dollars of the size each format earns per impression.</summary>
    double Revenue(string adUnit)
    {
        var (low, high) = adUnit switch
        {
            AdUnits.Banner => (0.0002, 0.001),
            AdUnits.Interstitial => (0.004, 0.02),
            _ => (0.01, 0.04),
        };
        return Math.Round(low + random.NextDouble() * (high - low), 6);
    }

    static AdInfo Info(SimulatedSlot slot) => new(slot.AdUnit, Network, slot.Advert is null ? "" : InstanceName(slot.Advert));

    static string InstanceName(HouseAdvert advert) => "house_" + advert.Id;

    /// <summary>The next advert for another game than the one at <paramref name="placement"/>, if there is one.</summary>
    HouseAdvert NextAdvertAway(string placement)
    {
        for (var i = 1; i < adverts.Count; i++)
        {
            var advert = NextAdvert();
            if (advert.Placement != placement)
                return advert;
        }
        return NextAdvert();
    }

    HouseAdvert NextAdvert()
    {
        var advert = adverts[nextAdvert % adverts.Count];
        nextAdvert++;
        return advert;
    }
}
