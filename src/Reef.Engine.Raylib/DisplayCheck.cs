using System.Buffers.Binary;
using System.Globalization;
using System.Net.Sockets;
using System.Text;

namespace Reef.Engine.Raylib;

/// <summary>
/// Opening a window with no display to open it on takes the process down inside raylib (a display that
/// is named but not there, a screen it does not have, a cookie it refuses, a port that is no X server),
/// so look first, the way the window library will: name the display, connect to the X server's socket and
/// go through the X handshake with the session's cookie, then ask for the GL extension the window needs.
/// Each step waits two seconds at most, so a listener that never answers cannot hang the start. The
/// connection is a plain socket, not Xlib (an Xlib connection made before the window library sets Xlib up
/// unsettles the window it opens), and it stays open until the window is: an X server resets when its
/// last client leaves, and a reset under a window being opened leaves it without GL.
/// </summary>
public static class DisplayCheck
{
    const int FirstTcpPort = 6000;
    const ushort FamilyInternet = 0;
    const ushort FamilyLocal = 256;
    const ushort FamilyWild = 65535;
    const string CookieName = "MIT-MAGIC-COOKIE-1";
    const long MaxAuthorityBytes = 1 << 20;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Why no window can be opened, or null when the display's server takes a client and offers GL; then
    /// <paramref name="connection"/> is open (or null for systems other than X) and is to be closed once the
    /// window is open.
    /// </summary>
    public static string? Problem(Func<string, string?> environment, out IDisposable? connection)
    {
        connection = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? "neither DISPLAY nor WAYLAND_DISPLAY is set (run under a desktop session or xvfb-run)"
                : "WAYLAND_DISPLAY is set but DISPLAY is not: the window opens through X, so it needs XWayland or an X server";
        }
        if (Parse(display) is not var (host, number, screen))
            return $"DISPLAY={display} does not name an X display such as :0";
        var local = host is "" or "unix";
        var socket = local ? ConnectLocal(number) : ConnectTcp(host, number);
        if (socket is null)
            return $"the X server at DISPLAY={display} cannot be reached";
        string? problem;
        try
        {
            socket.ReceiveTimeout = socket.SendTimeout = (int)Patience.TotalMilliseconds;
            problem = Handshake(socket, Cookie(environment, local ? null : host, number), screen);
        }
        catch (SocketException e) when (e.SocketErrorCode is SocketError.TimedOut or SocketError.WouldBlock)
        {
            problem = "gave no answer within two seconds";
        }
        catch (Exception e) when (e is SocketException or IOException)
        {
            problem = "closed the connection without answering as an X server";
        }
        if (problem is not null)
        {
            socket.Dispose();
            return $"the X server at DISPLAY={display} {problem}";
        }
        connection = socket;
        return null;
    }

    /// <summary>Host, display number and screen of a DISPLAY such as ":0", "unix:1.0" or "host:2.1".</summary>
    static (string Host, int Number, int Screen)? Parse(string display)
    {
        var colon = display.LastIndexOf(':');
        if (colon < 0)
            return null;
        var parts = display[(colon + 1)..].Split('.');
        if (parts.Length > 2 ||
            !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var number) ||
            number > ushort.MaxValue - FirstTcpPort)
            return null;
        var screen = 0;
        if (parts.Length == 2 && !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out screen))
            return null;
        return (display[..colon], number, screen);
    }

    /// <summary>
    /// The connection set-up of the X protocol: null when the server takes the client, has the screen and
    /// offers GLX; else what went wrong, to follow "the X server at DISPLAY=…".
    /// </summary>
    static string? Handshake(Socket socket, byte[]? cookie, int screen)
    {
        var name = cookie is null ? [] : Encoding.ASCII.GetBytes(CookieName);
        var data = cookie ?? [];
        var request = new byte[12 + Padded(name.Length) + Padded(data.Length)];
        request[0] = (byte)'l'; // the numbers that follow are little-endian
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(2), 11);
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(6), (ushort)name.Length);
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(8), (ushort)data.Length);
        name.CopyTo(request, 12);
        data.CopyTo(request, 12 + Padded(name.Length));
        socket.Send(request);

        var head = Receive(socket, 8);
        var status = head[0];
        var major = BinaryPrimitives.ReadUInt16LittleEndian(head.AsSpan(2));
        if (status > 2 || (status != 2 && major != 11))
            return "did not answer as an X server";
        var rest = Receive(socket, BinaryPrimitives.ReadUInt16LittleEndian(head.AsSpan(6)) * 4);
        if (status != 1)
        {
            var length = Math.Min(status == 0 ? head[1] : rest.Length, rest.Length);
            var reason = Encoding.ASCII.GetString(rest, 0, length).Trim().TrimEnd('.');
            return $"refused the connection ({(reason.Length > 0 ? reason : "no reason given")}; is XAUTHORITY right?)";
        }
        var screens = rest.Length > 20 ? rest[20] : 0;
        if (screen >= screens)
            return string.Create(CultureInfo.InvariantCulture, $"has no screen {screen} (it has {screens})");
        return HasExtension(socket, "GLX") ? null : "offers no GLX, so no GL window can be opened on it";
    }

    static bool HasExtension(Socket socket, string extension)
    {
        var name = Encoding.ASCII.GetBytes(extension);
        var request = new byte[8 + Padded(name.Length)];
        request[0] = 98; // QueryExtension
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(2), (ushort)(request.Length / 4));
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(4), (ushort)name.Length);
        name.CopyTo(request, 8);
        socket.Send(request);
        var reply = Receive(socket, 32);
        return reply[0] == 1 && reply[8] != 0;
    }

    static int Padded(int length) => (length + 3) & ~3;

    static byte[] Receive(Socket socket, int count)
    {
        var buffer = new byte[count];
        var read = 0;
        while (read < count)
        {
            var n = socket.Receive(buffer, read, count - read, SocketFlags.None);
            if (n == 0)
                throw new IOException("the server closed the connection");
            read += n;
        }
        return buffer;
    }

    /// <summary>
    /// The session's cookie for the display from the authority file (XAUTHORITY, else ~/.Xauthority), as
    /// Xlib picks it: an entry for this machine (or any address) and this display number (or any); null
    /// when there is none, and the server decides whether it needs one.
    /// </summary>
    static byte[]? Cookie(Func<string, string?> environment, string? tcpHost, int number)
    {
        var path = environment("XAUTHORITY");
        if (string.IsNullOrEmpty(path))
        {
            var home = environment("HOME");
            if (string.IsNullOrEmpty(home))
                return null;
            path = Path.Combine(home, ".Xauthority");
        }
        byte[] file;
        try
        {
            file = Storage.SmallFile.ReadBytes(path, MaxAuthorityBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var machine = Encoding.ASCII.GetBytes(System.Net.Dns.GetHostName());
        var localHost = tcpHost is null or "localhost" or "127.0.0.1";
        var wanted = Encoding.ASCII.GetBytes(number.ToString(CultureInfo.InvariantCulture));
        var at = 0;
        while (at + 2 <= file.Length)
        {
            var family = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(at));
            at += 2;
            if (Field(file, ref at) is not { } address || Field(file, ref at) is not { } display ||
                Field(file, ref at) is not { } name || Field(file, ref at) is not { } data)
                return null;
            var forMachine = family == FamilyWild ||
                             (family == FamilyLocal && localHost && address.SequenceEqual(machine)) ||
                             (family == FamilyInternet && localHost && address.SequenceEqual(new byte[] { 127, 0, 0, 1 }));
            if (forMachine && (display.Length == 0 || display.SequenceEqual(wanted)) && Encoding.ASCII.GetString(name) == CookieName)
                return data;
        }
        return null;
    }

    /// <summary>One length-prefixed field of an authority entry; null when the file ends inside it.</summary>
    static byte[]? Field(byte[] file, ref int at)
    {
        if (at + 2 > file.Length)
            return null;
        var length = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(at));
        at += 2;
        if (at + length > file.Length)
            return null;
        var field = file[at..(at + length)];
        at += length;
        return field;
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

    static Socket? ConnectTcp(string host, int number)
    {
        var client = new TcpClient();
        try
        {
            if (client.ConnectAsync(host, FirstTcpPort + number).Wait(Patience) && client.Connected)
                return client.Client;
        }
        catch (Exception e) when (e is SocketException or AggregateException)
        {
        }
        client.Dispose();
        return null;
    }
}
