/*
 * Plays the server's side of an X11 connection just far enough to steer a client's display check
 * to one chosen outcome. Start binds a loopback port and hands the listener to the constructor,
 * which sets off Serve in the background. Serve accepts connections and leaves each to its own
 * Reply, so a stalled client holds up no other. Accepted clients are kept in a shared list, under
 * a lock, until Dispose closes them.
 */
using System.Net;
using System.Net.Sockets;

namespace Reef.Desktop.Tests.Window;

/// <summary>
/// A listener on an X display's TCP port that answers the handshake as told: not at all, with bytes that
/// are no X, with a refusal, or as a server with so many screens and GLX or not.
/// </summary>
public sealed class FakeXServer : IDisposable
{
    public enum Answer { Silence, Garbage, Refusal, Screens }

    readonly TcpListener listener;
    readonly Answer answer;
    readonly int screens;
    readonly bool glx;
    readonly List<TcpClient> clients = [];

    FakeXServer(TcpListener listener, int number, Answer answer, int screens, bool glx)
    {
        this.listener = listener;
        Number = number;
        this.answer = answer;
        this.screens = screens;
        this.glx = glx;
        // Started last, because Serve runs on this thread up to its first wait and its replies
        // read the fields set above.
        _ = Serve();
    }

    public int Number { get; }

    /// <summary>
    /// An X display number maps to TCP port 6000 plus that number, so display 50 is reached on port
    /// 6050.
    /// </summary>
    public string Display => "127.0.0.1:" + Number;

    /// <summary>Listens on the first free display from :50 on.</summary>
    public static FakeXServer Start(Answer answer, int screens = 1, bool glx = true)
    {
        for (var number = 50; number < 100; number++)
        {
            var listener = new TcpListener(IPAddress.Loopback, 6000 + number);
            try
            {
                listener.Start();
                return new FakeXServer(listener, number, answer, screens, glx);
            }
            catch (SocketException)
            {
                // A port already in use makes Start throw, and the loop moves on to the next
                // display.
                listener.Dispose();
            }
        }
        throw new InvalidOperationException("No free X display port from 6050 to 6099.");
    }

    async Task Serve()
    {
        try
        {
            while (true)
            {
                var client = await listener.AcceptTcpClientAsync();
                lock (clients)
                    clients.Add(client);
                _ = Reply(client.GetStream());
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
        }
    }

    async Task Reply(NetworkStream stream)
    {
        try
        {
            var setup = new byte[12];
            // A setup request without authorisation data is exactly 12 bytes.
            await stream.ReadExactlyAsync(setup);
            switch (answer)
            {
                case Answer.Silence:
                    // Returns without closing the stream, so the client stays connected and waits
                    // for an answer.
                    return;
                case Answer.Garbage:
                    await stream.WriteAsync("HTTP/1.1 400 Bad Request\r\n\r\n"u8.ToArray());
                    stream.Close();
                    return;
                case Answer.Refusal:
                    var reason = "No protocol specified\n"u8.ToArray();
                    // Byte 0 stays 0, meaning failed. The 22-byte reason is padded to 24, which
                    // byte 6 gives as 6 four-byte units.
                    var refusal = new byte[8 + 24];
                    refusal[1] = (byte)reason.Length;
                    refusal[2] = 11;
                    refusal[6] = 6;
                    reason.CopyTo(refusal, 8);
                    await stream.WriteAsync(refusal);
                    return;
            }
            // Byte 0 set to 1 means success, and 10 four-byte units give the 40 bytes after the
            // header. The screen count sits at offset 28.
            var accepted = new byte[8 + 40];
            accepted[0] = 1;
            accepted[2] = 11;
            accepted[6] = 10;
            accepted[8 + 20] = (byte)screens;
            await stream.WriteAsync(accepted);
            var query = new byte[12];
            // An extension query naming GLX takes 12 bytes: 8 of header, 3 of name and 1 of
            // padding.
            await stream.ReadExactlyAsync(query);
            var reply = new byte[32];
            reply[0] = 1;
            // Byte 8 of the reply says whether the extension is present.
            reply[8] = glx ? (byte)1 : (byte)0;
            await stream.WriteAsync(reply);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
        }
    }

    public void Dispose()
    {
        listener.Stop();
        listener.Dispose();
        lock (clients)
            clients.ForEach(static c => c.Dispose());
    }
}
