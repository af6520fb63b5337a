namespace Reef.Engine.Core;

/// <summary>What the host machine does for the application: opening links and the clipboard.</summary>
public interface IApplicationPlatform
{
    /// <summary>Hands the link to the machine's opener; false when the machine cannot open it.</summary>
    bool OpenUrl(string url);

    /// <summary>Puts <paramref name="text"/> on the clipboard for the player to paste elsewhere.</summary>
    void CopyText(string text);
}
