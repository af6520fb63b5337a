namespace Reef.Services.Analytics;

/// <summary>An event service for tests: it keeps the events in memory and answers the dependency check as the test sets it.</summary>
public sealed class RecordingAnalyticsEvents : IAnalyticsEvents
{
    public List<RecordedEvent> Events { get; } = new();

    /// <summary>The dependency check's answer; completed with Available unless the test sets another.</summary>
    public Task<DependencyStatus> DependencyCheck { get; set; } = Task.FromResult(DependencyStatus.Available);

    public IEnumerable<string> Names => Events.Select(e => e.Name);

    public AnalyticsApp DefaultInstance { get; } = new("[DEFAULT]");

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => DependencyCheck;

    public void LogEvent(string name) => Events.Add(new RecordedEvent(name, []));

    public void LogEvent(string name, params AnalyticsParameter[] parameters) => Events.Add(new RecordedEvent(name, parameters));
}
