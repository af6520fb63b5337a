using Reef.Engine.Core;

namespace Reef.Services.Analytics;

/// <summary>The desktop's analytics platform: it requires the consents the settings name and logs the environment it was started in.</summary>
public sealed class DesktopAnalyticsPlatform(IReadOnlyList<string> requiredConsents) : IAnalyticsPlatform
{
    bool initialized;

    public Task InitializeAsync()
    {
        initialized = true;
        return Task.CompletedTask;
    }

    public Task InitializeAsync(PlatformOptions options)
    {
        initialized = true;
        Debug.Log($"Analytics platform started in the {options.EnvironmentName} environment.");
        return Task.CompletedTask;
    }

    public Task<IReadOnlyList<string>> CheckForRequiredConsentsAsync() =>
        initialized
            ? Task.FromResult(requiredConsents)
            : Task.FromException<IReadOnlyList<string>>(new InvalidOperationException("The analytics platform has not been started."));
}
