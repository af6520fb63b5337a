namespace Reef.Services.Analytics;

/// <summary>The desktop's analytics platform: it requires the consents the settings name and remembers its environment.</summary>
public sealed class DesktopAnalyticsPlatform(IReadOnlyList<string> requiredConsents) : IAnalyticsPlatform
{
    public bool IsInitialized { get; private set; }

    public string? EnvironmentName { get; private set; }

    public Task InitializeAsync()
    {
        IsInitialized = true;
        return Task.CompletedTask;
    }

    public Task InitializeAsync(PlatformOptions options)
    {
        IsInitialized = true;
        EnvironmentName = options.EnvironmentName;
        return Task.CompletedTask;
    }

    public Task<IReadOnlyList<string>> CheckForRequiredConsentsAsync() =>
        IsInitialized
            ? Task.FromResult(requiredConsents)
            : Task.FromException<IReadOnlyList<string>>(new InvalidOperationException("The analytics platform has not been started."));
}
