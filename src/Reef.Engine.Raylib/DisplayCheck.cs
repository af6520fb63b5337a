namespace Reef.Engine.Raylib;

/// <summary>Opening a window with no display to open it on takes the process down, so look first.</summary>
public static class DisplayCheck
{
    /// <summary>Why no window can be opened here, or null when a display is there.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
            !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return null;
        return "neither DISPLAY nor WAYLAND_DISPLAY is set (run under a desktop session or xvfb-run)";
    }
}
