/*
 * Replaces the mediation service with a call list and switches the test controls. Commands only
 * append a line to that list, while the readiness queries return settable properties and leave no
 * line. The two sides are not linked: showing an interstitial neither clears its readiness nor
 * raises the closed event, so a test plays out each outcome itself through the Raise methods.
 * Those run the subscribers synchronously on the calling thread and do nothing when there are
 * none.
 */
namespace Reef.Services.Ads;

/// <summary>
/// A mediation service for tests: it shows nothing, remembers every call in order, answers readiness as
/// the test sets it, and raises its events only when the test says so.
/// </summary>
public sealed class RecordingAdMediation : IAdMediation
{
    public event Action<AdError>? BannerAdLoadFailed;

    public event Action<AdError>? InterstitialAdLoadFailed;

    public event Action<AdInfo>? InterstitialAdClosed;

    public event Action<AdError, AdInfo>? RewardedVideoAdShowFailed;

    public event Action<AdInfo>? RewardedVideoAdRewarded;

    public event Action<ImpressionData>? ImpressionDataReady;

    /// <summary>The calls in order, e.g. "Init 5b2e9d1a", "LoadBanner Smart Top", "ShowInterstitial".</summary>
    public List<string> Calls { get; } = new();

    public bool InterstitialReady { get; set; }

    public bool RewardedVideoAvailable { get; set; }

    /// <summary>
    /// Null until SetConsent is first called, so a test can tell no answer from a refusal.
    /// </summary>
    public bool? Consent { get; private set; }

    /// <summary>
    /// Matches the whole line, arguments included: after one "LoadBanner Smart Top", counting
    /// "LoadBanner" gives 0.
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);

    public void SetConsent(bool consent)
    {
        Consent = consent;
        Calls.Add("SetConsent " + (consent ? "true" : "false"));
    }

    public void Init(string appKey) => Calls.Add("Init " + appKey);

    public void LoadBanner(BannerSize size, BannerPosition position) => Calls.Add($"LoadBanner {size} {position}");

    public void LoadInterstitial() => Calls.Add("LoadInterstitial");

    public bool IsInterstitialReady() => InterstitialReady;

    /// <summary>
    /// The placement is left out of the line, so shows at different places count as the same call.
    /// </summary>
    public void ShowInterstitial(string placement) => Calls.Add("ShowInterstitial");

    public bool IsRewardedVideoAvailable() => RewardedVideoAvailable;

    public void ShowRewardedVideo(string placement) => Calls.Add("ShowRewardedVideo");

    public void OnApplicationPause(bool paused) => Calls.Add("OnApplicationPause " + (paused ? "true" : "false"));

    public void RaiseBannerLoadFailed() => BannerAdLoadFailed?.Invoke(new AdError(508, "No fill"));

    public void RaiseInterstitialLoadFailed() => InterstitialAdLoadFailed?.Invoke(new AdError(508, "No fill"));

    public void RaiseInterstitialClosed() => InterstitialAdClosed?.Invoke(new AdInfo(AdUnits.Interstitial, "test", "test"));

    public void RaiseRewardedVideoShowFailed() =>
        RewardedVideoAdShowFailed?.Invoke(new AdError(509, "No rewarded video to show"), new AdInfo(AdUnits.RewardedVideo, "test", "test"));

    public void RaiseRewardedVideoRewarded() => RewardedVideoAdRewarded?.Invoke(new AdInfo(AdUnits.RewardedVideo, "test", "test"));

    public void RaiseImpression(ImpressionData data) => ImpressionDataReady?.Invoke(data);
}
