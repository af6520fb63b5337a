namespace Reef.Engine.Core;

/// <summary>Remembers the links it was asked to open instead of opening them (headless runs and tests).</summary>
public sealed class RecordingApplicationPlatform : IApplicationPlatform
{
    public List<string> OpenedUrls { get; } = new();

    public void OpenUrl(string url) => OpenedUrls.Add(url);
}
