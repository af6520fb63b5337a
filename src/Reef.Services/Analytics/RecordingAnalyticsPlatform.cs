namespace Reef.Services.Analytics;

/// <summary>An analytics platform for tests: it records its starts and answers the consent query as the test sets it.</summary>
public sealed class RecordingAnalyticsPlatform : IAnalyticsPlatform
{
    /// <summary>"Initialize" and "Initialize production" for the starts, "CheckForRequiredConsents" for the query.</summary>
    public List<string> Calls { get; } = new();

    public IReadOnlyList<string> RequiredConsents { get; set; } = [];

    /// <summary>When set, every call fails with it.</summary>
    public Exception? Failure { get; set; }

    public Task InitializeAsync() => Start("Initialize");

    public Task InitializeAsync(PlatformOptions options) => Start("Initialize " + options.EnvironmentName);

    public Task<IReadOnlyList<string>> CheckForRequiredConsentsAsync()
    {
        Calls.Add("CheckForRequiredConsents");
        return Failure is null ? Task.FromResult(RequiredConsents) : Task.FromException<IReadOnlyList<string>>(Failure);
    }

    Task Start(string call)
    {
        Calls.Add(call);
        return Failure is null ? Task.CompletedTask : Task.FromException(Failure);
    }
}
