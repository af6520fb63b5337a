/*
 * Checks that a display which cannot take the game's window is found out early and reported in one
 * sentence. The first tests call DisplayCheck.Problem directly, against a missing server or a
 * FakeXServer that answers in a chosen way. The later ones start the game as a process of its own
 * and check its exit code, its error output and that its data folder was never made.
 * AuthorizedXvfb supplies a real X server that demands a cookie, for the cases a fake one does not
 * cover.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Reef.Engine.Raylib;

namespace Reef.Desktop.Tests.Window;

public sealed class DisplayCheckTests
{
    /// <summary>
    /// Only a path: the folder is not made, so finding it later means the game made it.
    /// </summary>
    static string DataDir() => Path.Combine(Path.GetTempPath(), "reef-display-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_display_that_is_named_but_not_there_is_found_out_before_raylib_opens_a_window()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // The lookup answers for DISPLAY alone, so the tester's own session variables have no say.
        var problem = DisplayCheck.Problem(name => name == "DISPLAY" ? ":987" : null, out var connection);

        Assert.Contains(":987", problem, StringComparison.Ordinal);
        Assert.Null(connection);
    }

    [Theory]
    [InlineData(FakeXServer.Answer.Silence, "", 1, true, "gave no answer within two seconds")]
    [InlineData(FakeXServer.Answer.Garbage, "", 1, true, "did not answer as an X server")]
    [InlineData(FakeXServer.Answer.Refusal, "", 1, true, "refused the connection (No protocol specified; is XAUTHORITY right?)")]
    [InlineData(FakeXServer.Answer.Screens, ".7", 1, true, "has no screen 7 (it has 1)")]
    [InlineData(FakeXServer.Answer.Screens, "", 1, false, "offers no GLX")]
    public void A_server_that_would_fail_the_window_is_found_out_in_the_handshake(FakeXServer.Answer answer, string screen, int screens, bool glx, string expected)
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var server = FakeXServer.Start(answer, screens, glx);

        // The suffix picks the screen. Screens count from 0, so ".7" on a server with one screen
        // asks for one that is not there.
        var problem = DisplayCheck.Problem(name => name == "DISPLAY" ? server.Display + screen : null, out var connection);

        // Only the start is compared, because the message may go on after the reason.
        Assert.StartsWith($"the X server at DISPLAY={server.Display}{screen} {expected}", problem, StringComparison.Ordinal);
        Assert.Null(connection);
    }

    [Fact]
    public void A_server_that_takes_the_client_and_has_the_screen_and_GLX_passes_and_its_connection_is_held()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var server = FakeXServer.Start(FakeXServer.Answer.Screens, screens: 2);

        // With two screens ".1" is the last valid one, so this also guards the upper end of the
        // range.
        Assert.Null(DisplayCheck.Problem(name => name == "DISPLAY" ? server.Display + ".1" : null, out var connection));
        Assert.NotNull(connection);
        // On success the open connection is handed to the caller, who has to close it.
        connection.Dispose();
    }

    [Fact]
    public void The_game_started_on_a_display_that_is_not_there_says_so_in_one_line_and_exits_1()
    {
        var run = GameProcess.RunOnDisplay(":987", "--data-dir", DataDir());

        AssertCannotStart(run);
    }

    /// <summary>Each way a display can be wrong past its socket, as the game meets it in a process of its own.</summary>
    public static TheoryData<string> WrongDisplays => new() { "absent screen", "wrong cookie", "silent port", "no X on the port", "wayland only" };

    [Theory]
    [MemberData(nameof(WrongDisplays))]
    public void The_game_on_a_display_that_cannot_take_its_window_says_so_in_one_line_and_exits_1_without_touching_its_data(string wrong)
    {
        if (!OperatingSystem.IsLinux())
            return;
        // The "or" belongs to the pattern and binds tighter than &&, so this skips only those two
        // kinds, and only when Xvfb is missing.
        if (wrong is "absent screen" or "wrong cookie" && PrivateXServer.Xvfb is null)
            return; // needs an X server of its own; the socket kinds below run anywhere
        var dataDir = DataDir();
        // Each case starts just the server it needs; the others get null, which using accepts.
        using var server = wrong switch
        {
            "silent port" => FakeXServer.Start(FakeXServer.Answer.Silence),
            "no X on the port" => FakeXServer.Start(FakeXServer.Answer.Garbage),
            _ => null,
        };
        using var xvfb = wrong is "absent screen" or "wrong cookie" ? AuthorizedXvfb.Start() : null;

        var run = GameProcess.Run(["--data-dir", dataDir], env =>
        {
            // The child inherits the tester's environment, so a Wayland session is taken out first
            // and only the "wayland only" case puts one back.
            env.Remove("WAYLAND_DISPLAY");
            switch (wrong)
            {
                case "absent screen":
                    env["DISPLAY"] = xvfb!.Display + ".7";
                    // The right cookie goes along, so the missing screen is the only thing left to
                    // fail on.
                    env["XAUTHORITY"] = xvfb.AuthorityFile;
                    break;
                case "wrong cookie":
                    env["DISPLAY"] = xvfb!.Display;
                    // An authority file that does not exist leaves the client without a cookie,
                    // and the server turns it away.
                    env["XAUTHORITY"] = Path.Combine(Path.GetTempPath(), "no-such-authority-" + Guid.NewGuid().ToString("N"));
                    break;
                case "wayland only":
                    env.Remove("DISPLAY");
                    env["WAYLAND_DISPLAY"] = "wayland-0";
                    break;
                default:
                    // Reached only by the two port cases, for which the fake server was started
                    // above.
                    env["DISPLAY"] = server!.Display;
                    break;
            }
        });

        AssertCannotStart(run);
        Assert.False(Directory.Exists(dataDir), "a start that cannot be left its data folder alone");
    }

    [Fact]
    public void An_unknown_scene_is_refused_before_the_data_folder_is_touched()
    {
        var dataDir = DataDir();

        var run = GameProcess.Run(["--scene", "Level_9", "--data-dir", dataDir], static _ => { });

        // Exit code 2 sets a wrong argument apart from a display that cannot be used, which gives
        // 1.
        Assert.Equal(2, run.ExitCode);
        Assert.Equal("reef-arcade: there is no scene named 'Level_9'.", run.Errors.Trim());
        Assert.False(Directory.Exists(dataDir));
    }

    static void AssertCannotStart(GameProcess.Outcome run)
    {
        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith("No display: ", run.Errors, StringComparison.Ordinal);
        // Empty entries are dropped, so the newline at the end does not count as a second line.
        Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.EndsWith(".", run.Errors.Trim(), StringComparison.Ordinal);
        // Catches a full stop doubled when a reason that already ends in one is put into the
        // sentence.
        Assert.DoesNotContain("..", run.Errors, StringComparison.Ordinal);
    }

    /// <summary>An Xvfb that lets in only clients with its cookie, written to an authority file of its own.</summary>
    sealed class AuthorizedXvfb : IDisposable
    {
        readonly Process server;
        readonly string folder;

        AuthorizedXvfb(Process server, string folder, string display)
        {
            this.server = server;
            this.folder = folder;
            Display = display;
        }

        public string Display { get; }

        public string AuthorityFile => Path.Combine(folder, "Xauthority");

        public static AuthorizedXvfb Start()
        {
            var folder = Directory.CreateTempSubdirectory("reef-xauth-").FullName;
            var info = new ProcessStartInfo(PrivateXServer.Xvfb!) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            // With -displayfd 1 the server picks a free display number itself and writes it to
            // standard output, so runs side by side do not collide over a fixed one.
            foreach (var a in new[] { "-displayfd", "1", "-auth", Path.Combine(folder, "server-auth"), "-screen", "0", "640x480x24", "-nolisten", "tcp" })
                info.ArgumentList.Add(a);
            // The server reads its cookie from the file named by -auth, so it is written before the start.
            var cookie = RandomNumberGenerator.GetBytes(16);
            File.WriteAllBytes(Path.Combine(folder, "server-auth"), Entry(65535, "", "", cookie));
            var server = Process.Start(info)!;
            // Standard error is redirected, so it has to be drained, or the server could block
            // once the pipe is full.
            server.ErrorDataReceived += static (_, _) => { };
            server.BeginErrorReadLine();
            // Waits until the server reports its number, which it does once it is ready for
            // clients.
            var number = server.StandardOutput.ReadLine()?.Trim();
            // The client looks its cookie up by display number, which is known only now, so its
            // file is written after the start and apart from the server's.
            File.WriteAllBytes(Path.Combine(folder, "Xauthority"), Entry(65535, "", number ?? "", cookie));
            return new AuthorizedXvfb(server, folder, ":" + number);
        }

        /// <summary>
        /// Builds one Xauthority record: the family as two bytes, high byte first, then address,
        /// display number, protocol name and cookie, each behind its own length.
        /// </summary>
        static byte[] Entry(ushort family, string address, string number, byte[] cookie)
        {
            var entry = new MemoryStream();
            void Field(byte[] bytes)
            {
                // Lengths are two bytes, high byte first: the 16-byte cookie is preceded by 0 and
                // 16.
                entry.WriteByte((byte)(bytes.Length >> 8));
                entry.WriteByte((byte)bytes.Length);
                entry.Write(bytes);
            }
            entry.WriteByte((byte)(family >> 8));
            entry.WriteByte((byte)family);
            Field(Encoding.ASCII.GetBytes(address));
            Field(Encoding.ASCII.GetBytes(number));
            Field("MIT-MAGIC-COOKIE-1"u8.ToArray());
            Field(cookie);
            return entry.ToArray();
        }

        public void Dispose()
        {
            server.Kill();
            // Kill does not wait for the process to end, so this does, before the folder it uses
            // is deleted.
            server.WaitForExit();
            server.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }
}
