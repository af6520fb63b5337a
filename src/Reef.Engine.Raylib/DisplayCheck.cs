using System.Globalization;
using System.Net.Sockets;

namespace Reef.Engine.Raylib;

/// <summary>
/// Opening a window with no display to open it on takes the process down inside raylib (a display that
/// is named but not there included), so look first: name the display, then connect to the X server's
/// socket. The connection is a plain socket, not Xlib (an Xlib connection made before the window library
/// sets Xlib up unsettles the window it opens), and it stays open until the window is: an X server resets
/// when its last client leaves, and a reset under a window being opened leaves it without GL.
/// </summary>
public static class DisplayCheck
{
    const int FirstTcpPort = 6000;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    /// <summary>Why no window can be opened here as far as the environment tells, or null when a display is named.</summary>
    public static string? Problem() => Named(Environment.GetEnvironmentVariable);

    /// <summary>
    /// Why no window can be opened, or null when the display's server answers; then
    /// <paramref name="connection"/> is open (or null for Wayland and other systems) and is to be closed
    /// once the window is open.
    /// </summary>
    public static string? Problem(Func<string, string?> environment, out IDisposable? connection)
    {
        connection = null;
        if (Named(environment) is { } problem)
            return problem;
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display) || (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()))
            return null;
        var colon = display.LastIndexOf(':');
        var numberText = colon < 0 ? "" : display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(numberText, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            return $"DISPLAY={display} does not name an X display such as :0";
        var host = display[..colon];
        connection = host is "" or "unix" ? ConnectLocal(number) : Connect(host, number);
        return connection is null ? $"the X server at DISPLAY={display} cannot be reached" : null;
    }

    static string? Named(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
            return null;
        return "neither DISPLAY nor WAYLAND_DISPLAY is set (run under a desktop session or xvfb-run)";
    }

    static Socket? ConnectLocal(int number)
    {
        var path = "/tmp/.X11-unix/X" + number.ToString(CultureInfo.InvariantCulture);
        // The file socket, else the same name in the abstract namespace, where many servers listen as well.
        return Connect(new UnixDomainSocketEndPoint(path)) ?? Connect(new UnixDomainSocketEndPoint("\0" + path));
    }

    static Socket? Connect(UnixDomainSocketEndPoint endPoint)
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(endPoint);
            return socket;
        }
        catch (SocketException)
        {
            socket.Dispose();
            return null;
        }
    }

    static TcpClient? Connect(string host, int number)
    {
        var client = new TcpClient();
        try
        {
            if (client.ConnectAsync(host, FirstTcpPort + number).Wait(Patience) && client.Connected)
                return client;
        }
        catch (Exception e) when (e is SocketException or AggregateException)
        {
        }
        client.Dispose();
        return null;
    }
}
