using System.Runtime.InteropServices;

namespace Reef.Engine.Raylib;

/// <summary>
/// Opening a window with no display to open it on takes the process down inside raylib (a display that
/// is named but not there included), so look first: name the display, then connect to it and let go.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>Why no window can be opened here, or null when a display is there.</summary>
    public static string? Problem() => Problem(Environment.GetEnvironmentVariable);

    /// <summary>As <see cref="Problem()"/>, with the environment read through <paramref name="environment"/>.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            if (!string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
                return null;
            return "neither DISPLAY nor WAYLAND_DISPLAY is set (run under a desktop session or xvfb-run)";
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return "the X11 library (libX11.so.6) is not installed";
        try
        {
            var connection = OpenDisplay(display);
            if (connection == IntPtr.Zero)
                return $"the X server at DISPLAY={display} cannot be reached";
            _ = CloseDisplay(connection);
            return null;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr OpenDisplay(string name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(IntPtr display);
}
