namespace Reef.Engine.Core;

/// <summary>Remembers the links it was asked to open and the texts to copy instead of doing so (headless runs and tests).</summary>
public sealed class RecordingApplicationPlatform : IApplicationPlatform
{
    public List<string> OpenedUrls { get; } = new();

    public List<string> CopiedTexts { get; } = new();

    /// <summary>Whether the machine has an opener for links; without one nothing is opened.</summary>
    public bool CanOpen { get; set; } = true;

    public bool OpenUrl(string url)
    {
        if (CanOpen)
            OpenedUrls.Add(url);
        return CanOpen;
    }

    public void CopyText(string text) => CopiedTexts.Add(text);
}
