namespace Reef.Services.Analytics;

/// <summary>The analytics platform service: started with or without options; it reports which consents it requires.</summary>
public interface IAnalyticsPlatform
{
    Task InitializeAsync();

    Task InitializeAsync(PlatformOptions options);

    /// <summary>The identifiers of the consents the platform requires of this player; it must be started first.</summary>
    Task<IReadOnlyList<string>> CheckForRequiredConsentsAsync();
}
