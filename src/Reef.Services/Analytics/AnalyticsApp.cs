namespace Reef.Services.Analytics;

/// <summary>The event service's application handle.</summary>
public sealed record AnalyticsApp(string Name);
