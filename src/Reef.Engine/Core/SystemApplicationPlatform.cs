using System.Diagnostics;

namespace Reef.Engine.Core;

/// <summary>Opens links with the desktop's opener; the link is passed as one argument, never through a shell.</summary>
public sealed class SystemApplicationPlatform : IApplicationPlatform
{
    public void OpenUrl(string url)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var info = new ProcessStartInfo(opener) { UseShellExecute = false };
            info.ArgumentList.Add(url);
            using var process = Process.Start(info);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Debug.LogWarning($"Could not open link {LogText.Value(url)}: {e.Message}");
        }
    }
}
