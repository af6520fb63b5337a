using System.Diagnostics;

namespace Reef.Engine.Core;

/// <summary>Opens links with the desktop's opener; the link is passed as one argument, never through a shell.</summary>
/// <param name="copyText">The window's clipboard; without a window nothing is copied.</param>
public sealed class SystemApplicationPlatform(Action<string>? copyText = null) : IApplicationPlatform
{
    public void CopyText(string text)
    {
        if (copyText is null)
            Debug.LogWarning("There is no clipboard without a window.");
        else
            copyText(text);
    }

    public bool OpenUrl(string url)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var info = new ProcessStartInfo(opener) { UseShellExecute = false };
            info.ArgumentList.Add(url);
            using var process = Process.Start(info);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Debug.LogWarning($"Could not open link {LogText.Value(url)}: {e.Message}");
            return false;
        }
    }
}
