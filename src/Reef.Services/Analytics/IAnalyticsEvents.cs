namespace Reef.Services.Analytics;

/// <summary>The analytics event service: a dependency check at start, then named events with or without parameters.</summary>
public interface IAnalyticsEvents
{
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    AnalyticsApp DefaultInstance { get; }

    void LogEvent(string name);

    void LogEvent(string name, params AnalyticsParameter[] parameters);
}
