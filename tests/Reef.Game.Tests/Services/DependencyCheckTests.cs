/*
 * Checks FirebaseManager when the dependency check gives a bad status or throws: the status is
 * logged, no application handle is kept, and events still go out.
 */
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Services.Analytics;

namespace Reef.Game.Tests.Services;

public sealed class DependencyCheckTests
{
    /// <summary>
    /// The second case is a faulted task, not a status; the manager must turn its exception into
    /// UnavailableOther.
    /// </summary>
    public static TheoryData<Task<DependencyStatus>, string> Failures => new()
    {
        { Task.FromResult(DependencyStatus.UnavailableMissing), "UnavailableMissing" },
        { Task.FromException<DependencyStatus>(new InvalidOperationException("no service")), "UnavailableOther" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void An_unavailable_service_is_logged_with_its_status_and_events_are_still_sent(Task<DependencyStatus> answer, string status)
    {
        using var host = HeadlessHost.Create();
        var fakes = new FakeServices().InstallInto(host.Engine);
        fakes.Events.DependencyCheck = answer;
        var firebase = new GameObject("FirebaseManager").AddComponent<FirebaseManager>();
        host.Step(2);

        firebase.TapPlayButton();

        Assert.Null(firebase.app);
        // Exactly one log line may name the status.
        Assert.Single(host.Log, l => l.Contains(status, StringComparison.Ordinal));
        Assert.Equal(["Tap_Play_Bttn"], fakes.EventNames);
    }
}
