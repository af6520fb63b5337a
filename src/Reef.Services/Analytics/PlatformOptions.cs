namespace Reef.Services.Analytics;

/// <summary>Options of the analytics platform's start.</summary>
public sealed record PlatformOptions(string EnvironmentName);
