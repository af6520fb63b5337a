using System.Collections;
using Frame.Replays;
using Reef.Engine.Core;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Engine.Timing;
using Reef.Services;
using Reef.Services.Ads;
using Reef.Services.Consent;

/// <summary>
/// The one way the game shows adverts: the banner at the top, interstitials spaced by a seconds counter
/// that runs in real time, and rewarded videos with an interstitial in their place when none is there.
/// It settles consent to personalised adverts before the first frame and starts the mediation service
/// once per run of the application.
/// </summary>
public class AdsManager : MonoBehaviour
{
    public const string ADS_PERSONALIZATION_CONSENT = "Ads";

    public const string RewardedNotAvailable = "Rewarded Video not available.";
    public const string LinkNotOpened = "This link cannot be opened.";
    const int Spacing = 10;

    /// <summary>Made once: a wait holds no state of its own, and the counter ticks for the life of the application.</summary>
    static readonly WaitForSecondsRealtime OneSecond = new(1f);

    static AdsState State => GameEngine.Current.Global<AdsState>();

    static PlatformServices Services => PlatformServices.Current;

    static IAdMediation Mediation => Services.Ads;

    /// <summary>The mediation service has been started (at most once per run).</summary>
    public static bool initAds
    {
        get => State.initAds;
        private set => State.initAds = value;
    }

    /// <summary>The application key of the mediation service (a setting).</summary>
    public static string appId => Services.Settings.AppId;

    /// <summary>The privacy-policy address linked from the consent dialog (a setting).</summary>
    public static string policyUrl => Services.Settings.PrivacyPolicyUrl;

    /// <summary>Real seconds since the last advert; it starts at 30, so the first interstitial may come at once.</summary>
    public static int seconds
    {
        get => State.seconds;
        set => State.seconds = value;
    }

    bool consentDialogOpen;

    /// <summary>The consent question is on its way or on screen; other panels wait until it is answered.</summary>
    public bool IsAskingConsent => consentDialogOpen;

    protected override void Start()
    {
        var consent = Services.Consent;
        if (!consent.IsGdprApplicable())
            Mediation.SetConsent(true);
        else
        {
            switch (consent.GetConsentStatus(ADS_PERSONALIZATION_CONSENT))
            {
                case ConsentStatus.Yes:
                    Mediation.SetConsent(true);
                    break;
                case ConsentStatus.No:
                    Mediation.SetConsent(false);
                    break;
                default:
                    StartCoroutine(ShowGDPRConsentDialogAndWait());
                    break;
            }
        }

        if (!initAds)
        {
            initAds = true;
            // Subscribed first, so that no answer to the requests below can come before anyone listens.
            Mediation.BannerAdLoadFailed += BannerAdLoadFailedEvent;
            Mediation.InterstitialAdLoadFailed += InterstitialAdLoadFailedEvent;
            Mediation.InterstitialAdClosed += InterstitialAdClosedEvent;
            Mediation.RewardedVideoAdShowFailed += RewardedVideoAdShowFailedEvent;
            Mediation.RewardedVideoAdRewarded += RewardedVideoAdRewardedEvent;
            Mediation.ImpressionDataReady += ImpressionDataReadyEvent;
            Mediation.Init(appId);
            LoadBanner();
            Mediation.LoadInterstitial();
        }

        StartCoroutine(AdCounter());
    }

    protected override void OnApplicationPause(bool paused) => Mediation.OnApplicationPause(paused);

    /// <summary>A rewarded video is there, or failing that an interstitial (the counter is not asked).</summary>
    public bool IsRewardReady() => Mediation.IsRewardedVideoAvailable() || Mediation.IsInterstitialReady();

    /// <summary>An interstitial is there and the last advert is more than 10 s of real time ago.</summary>
    public bool IsInterstitialReady()
    {
        if (RunReplays.Watching)
            return false;
        var spaced = seconds > Spacing;
        if (spaced)
            Singleton.FirebaseManager.InterstitialAsk();
        return spaced && Mediation.IsInterstitialReady();
    }

    public void ShowInterstitial(string levelString)
    {
        if (RunReplays.Watching || !Mediation.IsInterstitialReady())
            return;
        seconds = 0;
        Mediation.ShowInterstitial(levelString);
        Singleton.FirebaseManager.InterstitialImpression(levelString);
    }

    /// <summary>Shows a rewarded video, or an interstitial in its place, or nothing; the caller never waits for it.</summary>
    public void ShowRewardedVideo(string levelString)
    {
        var firebase = Singleton.FirebaseManager;
        if (RunReplays.Watching)
            return;
        if (Mediation.IsRewardedVideoAvailable())
        {
            Mediation.ShowRewardedVideo(levelString);
            firebase.RewardedImpression(levelString);
        }
        else if (Mediation.IsInterstitialReady())
        {
            Mediation.ShowInterstitial(levelString);
            firebase.InterstitialImpression(levelString);
            firebase.NoRewardShowInterstitial();
        }
        else
            return;
        seconds = 0;
        Singleton.DataManager.SetRewardedVisit();
    }

    /// <summary>
    /// Shows a rewarded video for something the player asked for; <paramref name="granted"/> runs once the
    /// video has been watched. False, and nothing shown, when no rewarded video is ready (no interstitial
    /// stands in: it would earn nothing).
    /// </summary>
    public bool ShowRewardedVideoFor(string levelString, Action granted)
    {
        if (RunReplays.Watching || !Mediation.IsRewardedVideoAvailable())
            return false;
        State.pendingGrant = granted;
        RunReplays.Current.FromOutside("advert");
        Mediation.ShowRewardedVideo(levelString);
        Singleton.FirebaseManager.RewardedImpression(levelString);
        seconds = 0;
        Singleton.DataManager.SetRewardedVisit();
        return true;
    }

    /// <summary>The menu's privacy control: asks for consent again.</summary>
    public void OnGdprClick() => StartCoroutine(ShowGDPRConsentDialogAndWait());

    IEnumerator ShowGDPRConsentDialogAndWait()
    {
        // The dialog is on screen already: this request is answered by the same one.
        if (consentDialogOpen)
            yield break;
        consentDialogOpen = true;
        yield return new WaitForSeconds(0.3f);
        var consent = Services.Consent;
        var dialog = consent.Show(new ConsentDialogContent(
            [
                new ConsentSection(ADS_PERSONALIZATION_CONSENT, "Ads Personalisation",
                    "When enabled, you'll see ads that are more relevant to you. Otherwise, you will still receive ads, but they will no longer be tailored to you.",
                    true),
            ],
            [policyUrl],
            static url =>
            {
                Debug.LogWarning($"The link {LogText.Value(url)} was not opened");
                Singleton.ToastManager.ShowToastMessage(LinkNotOpened);
            }));
        yield return new WaitUntil(() => dialog.IsClosed);
        consentDialogOpen = false;
        Mediation.SetConsent(consent.GetConsentStatus(ADS_PERSONALIZATION_CONSENT) == ConsentStatus.Yes);
    }

    /// <summary>One tick a second of real time, for the life of the application.</summary>
    static IEnumerator AdCounter()
    {
        while (true)
        {
            yield return OneSecond;
            seconds++;
        }
    }

    static void LoadBanner() => Mediation.LoadBanner(BannerSize.Smart, BannerPosition.Top);

    static void BannerAdLoadFailedEvent(AdError error) => LoadBanner();

    static void InterstitialAdLoadFailedEvent(AdError error) => Mediation.LoadInterstitial();

    static void InterstitialAdClosedEvent(AdInfo info) => Mediation.LoadInterstitial();

    static void RewardedVideoAdShowFailedEvent(AdError error, AdInfo info)
    {
        State.pendingGrant = null;
        Singleton.ToastManager.ShowToastMessage(RewardedNotAvailable);
    }

    static void RewardedVideoAdRewardedEvent(AdInfo info)
    {
        var grant = State.pendingGrant;
        State.pendingGrant = null;
        grant?.Invoke();
    }

    static void ImpressionDataReadyEvent(ImpressionData data) => Singleton.FirebaseManager.ImpressionSuccessEvent(data);
}
