using Reef.Engine.Hosting;
using Reef.Services.Ads;
using Reef.Services.Analytics;
using Reef.Services.Consent;
using Reef.Services.Review;

namespace Reef.Services;

/// <summary>
/// The five platform services one game uses, with their settings. They hang off the game's engine, so
/// games running side by side (the tests) each have their own. A game that was given none gets the
/// recording fakes: nothing fills, consent does not apply, events stay in memory.
/// </summary>
public sealed class PlatformServices
{
    public PlatformServices()
        : this(new ServiceSettings(), new RecordingAdMediation(), new RecordingConsentDialog(), new RecordingAnalyticsEvents(),
            new RecordingAnalyticsPlatform(), new RecordingStoreReview())
    {
    }

    public PlatformServices(ServiceSettings settings, IAdMediation ads, IConsentDialog consent, IAnalyticsEvents analyticsEvents,
        IAnalyticsPlatform analyticsPlatform, IStoreReview storeReview)
    {
        Settings = settings;
        Ads = ads;
        Consent = consent;
        AnalyticsEvents = analyticsEvents;
        AnalyticsPlatform = analyticsPlatform;
        StoreReview = storeReview;
    }

    public ServiceSettings Settings { get; }

    public IAdMediation Ads { get; }

    public IConsentDialog Consent { get; }

    public IAnalyticsEvents AnalyticsEvents { get; }

    public IAnalyticsPlatform AnalyticsPlatform { get; }

    public IStoreReview StoreReview { get; }

    /// <summary>The services of the game running on this thread.</summary>
    public static PlatformServices Current => Of(GameEngine.Current);

    public static PlatformServices Of(GameEngine engine) => engine.Global<PlatformServices>();

    /// <summary>Makes these the services of <paramref name="engine"/>; do it before the first scene loads.</summary>
    public PlatformServices InstallInto(GameEngine engine)
    {
        engine.Globals[typeof(PlatformServices)] = this;
        return this;
    }
}
