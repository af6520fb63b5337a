/*
 * Bundles the recording fakes so that a test can set their answers, start a game on them and read
 * back what was called.
 */
using Reef.Engine.Hosting;
using Reef.Services;
using Reef.Services.Ads;
using Reef.Services.Analytics;
using Reef.Services.Consent;
using Reef.Services.Review;

namespace Reef.Game.Tests.Services;

/// <summary>The recording fakes of the five platform services, installed into one headless game.</summary>
sealed class FakeServices
{
    public FakeServices(ServiceSettings? settings = null)
    {
        // Property initialisers run before this body, so the fakes already exist when they are
        // passed on.
        Services = new PlatformServices(settings ?? new ServiceSettings(), Ads, Consent, Events, Platform, Review);
    }

    public RecordingAdMediation Ads { get; } = new();

    public RecordingConsentDialog Consent { get; } = new();

    public RecordingAnalyticsEvents Events { get; } = new();

    public RecordingAnalyticsPlatform Platform { get; } = new();

    public RecordingStoreReview Review { get; } = new();

    public PlatformServices Services { get; }

    public IEnumerable<string> EventNames => Events.Names;

    /// <summary>
    /// Must run before components that use the services start; returns itself so that creation and
    /// installation can be chained.
    /// </summary>
    public FakeServices InstallInto(GameEngine engine)
    {
        Services.InstallInto(engine);
        return this;
    }
}
