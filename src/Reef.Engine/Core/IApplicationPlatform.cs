namespace Reef.Engine.Core;

/// <summary>What the host machine does for the application: opening links and the clipboard.</summary>
public interface IApplicationPlatform
{
    void OpenUrl(string url);

    /// <summary>Puts <paramref name="text"/> on the clipboard for the player to paste elsewhere.</summary>
    void CopyText(string text);
}
