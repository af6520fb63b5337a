using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Services.Ads;
using Reef.Services.Analytics;
using Reef.Services.Consent;
using Reef.Services.Overlay;
using Reef.Services.Review;

namespace Reef.Services;

/// <summary>The desktop's stand-ins for the five platform services, drawn in the window.</summary>
public static class DesktopServices
{
    /// <summary>
    /// Makes the stand-ins the services of <paramref name="engine"/>: the ad simulator with its screen (an
    /// object that survives every scene load), the consent dialog, the analytics log in the data folder,
    /// the analytics platform and the store's rating card.
    /// </summary>
    public static PlatformServices Install(GameEngine engine, ServiceSettings settings, IReadOnlyList<HouseAdvert> adverts, OverlayLook look)
    {
        engine.MakeCurrent();
        var screen = new GameObject("Ad Mediation").AddComponent<AdCardScreen>();
        screen.look = look;
        // The simulator draws from a stream of its own, seeded once from the game's, so adverts filling or not
        // never shift the game's random numbers and a seeded run fills the same way every time.
        var simulator = new AdMediationSimulator(settings, screen, adverts, new Random(engine.Random.Next()));
        screen.simulator = simulator;
        return new PlatformServices(
            settings,
            simulator,
            new DesktopConsentDialog(settings.Region, new ConsentStore(engine.Prefs), look),
            new AnalyticsEventLog(engine.DataFolder, engine.Clock, engine.Log),
            new DesktopAnalyticsPlatform(settings.RequiredConsents),
            new DesktopStoreReview(new RatingCard(look), engine.Prefs)).InstallInto(engine);
    }
}
