namespace Reef.Services.Analytics;

/// <summary>An event as a test fake received it.</summary>
public sealed record RecordedEvent(string Name, IReadOnlyList<AnalyticsParameter> Parameters);
