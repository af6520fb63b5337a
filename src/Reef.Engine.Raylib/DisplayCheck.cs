using System.Globalization;
using System.Net.Sockets;

namespace Reef.Engine.Raylib;

/// <summary>
/// Opening a window with no display to open it on takes the process down inside raylib (a display that
/// is named but not there included), so look first: name the display, then knock on the X server's
/// socket. The knock is a plain socket, not Xlib: an Xlib connection made before the window library sets
/// Xlib up would unsettle the window it opens next.
/// </summary>
public static class DisplayCheck
{
    const int FirstTcpPort = 6000;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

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
        var colon = display.LastIndexOf(':');
        var numberText = colon < 0 ? "" : display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(numberText, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            return $"DISPLAY={display} does not name an X display such as :0";
        var host = display[..colon];
        var reached = host is "" or "unix" ? KnockLocal(number) : Knock(host, number);
        return reached ? null : $"the X server at DISPLAY={display} cannot be reached";
    }

    static bool KnockLocal(int number)
    {
        var path = "/tmp/.X11-unix/X" + number.ToString(CultureInfo.InvariantCulture);
        // The file socket, else the same name in the abstract namespace, where many servers listen as well.
        return Knock(new UnixDomainSocketEndPoint(path)) || Knock(new UnixDomainSocketEndPoint("\0" + path));
    }

    static bool Knock(UnixDomainSocketEndPoint endPoint)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(endPoint);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    static bool Knock(string host, int number)
    {
        try
        {
            using var client = new TcpClient();
            return client.ConnectAsync(host, FirstTcpPort + number).Wait(Patience) && client.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException)
        {
            return false;
        }
    }
}
