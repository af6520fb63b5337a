/*
 * Boots the game with a fake analytics platform and checks the start-up sequence of the Analytics
 * component, both when it succeeds and when it fails. The fakes supply the answers, a few steps
 * let the sequence run on, and the recorded calls show how far it got.
 */
using Reef.Game.Tests.Core;

namespace Reef.Game.Tests.Services;

public sealed class AnalyticsStartTests
{
    static Analytics Start(FakeServices fakes)
    {
        using var host = BootedGame.Start(services: fakes);
        host.Step(3);
        return host.Get<Analytics>();
    }

    /// <summary>
    /// The first required consent is the one kept, so pipl wins over gdpr; with none required the
    /// identifier stays null.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, false)]
    [InlineData(new[] { "pipl", "gdpr" }, "pipl", true)]
    [InlineData(new[] { "ccpa" }, "ccpa", false)]
    public void The_platform_starts_asks_for_required_consents_then_starts_again_with_its_environment(string[] consents, string? first, bool optIn)
    {
        var fakes = new FakeServices();
        fakes.Platform.RequiredConsents = consents;

        var analytics = Start(fakes);

        Assert.Equal(["Initialize", "CheckForRequiredConsents", "Initialize production"], fakes.Platform.Calls);
        Assert.Equal((first, optIn), (analytics.consentIdentifier, analytics.isOptInConsentRequired));
    }

    [Fact]
    public void A_failure_ends_the_start_quietly()
    {
        var fakes = new FakeServices();
        fakes.Platform.Failure = new InvalidOperationException("no network");
        using var host = BootedGame.Start(services: fakes);
        host.Step(3);

        // Initialize failed, so neither the consent check nor the second Initialize follows.
        Assert.Equal(["Initialize"], fakes.Platform.Calls);
        Assert.DoesNotContain(host.Log, l => l.Contains("no network", StringComparison.Ordinal));
    }
}
