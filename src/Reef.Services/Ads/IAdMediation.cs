namespace Reef.Services.Ads;

/// <summary>
/// The ad mediation service: it loads and shows banners, interstitials and rewarded videos and reports
/// what happened through its events, which are raised on the main thread.
/// </summary>
public interface IAdMediation
{
    event Action<AdError>? BannerAdLoadFailed;

    event Action<AdError>? InterstitialAdLoadFailed;

    event Action<AdInfo>? InterstitialAdClosed;

    event Action<AdError, AdInfo>? RewardedVideoAdShowFailed;

    /// <summary>A rewarded video was watched to its end: the player has earned its reward.</summary>
    event Action<AdInfo>? RewardedVideoAdRewarded;

    event Action<ImpressionData>? ImpressionDataReady;

    /// <summary>Whether the player agreed to personalised adverts.</summary>
    void SetConsent(bool consent);

    /// <summary>Starts the service with the application key; requests made before it are ignored.</summary>
    void Init(string appKey);

    void LoadBanner(BannerSize size, BannerPosition position);

    void LoadInterstitial();

    bool IsInterstitialReady();

    /// <summary>Shows the ready interstitial at <paramref name="placement"/>, the place in the game asking for it.</summary>
    void ShowInterstitial(string placement);

    /// <summary>The service loads rewarded videos by itself; this tells whether one is ready to show.</summary>
    bool IsRewardedVideoAvailable();

    /// <summary>Shows the ready rewarded video at <paramref name="placement"/>, the place in the game asking for it.</summary>
    void ShowRewardedVideo(string placement);

    void OnApplicationPause(bool paused);
}
