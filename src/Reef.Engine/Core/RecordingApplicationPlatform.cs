namespace Reef.Engine.Core;

/// <summary>Remembers the links it was asked to open and the texts to copy instead of doing so (headless runs and tests).</summary>
public sealed class RecordingApplicationPlatform : IApplicationPlatform
{
    public List<string> OpenedUrls { get; } = new();

    public List<string> CopiedTexts { get; } = new();

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void CopyText(string text) => CopiedTexts.Add(text);
}
