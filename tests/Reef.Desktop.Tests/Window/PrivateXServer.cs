using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Reef.Desktop.Tests.Window;

/// <summary>
/// An Xvfb of the test's own on a free display, named in this process's DISPLAY (native environment
/// too, where the window library reads it), so a window can open inside the test process.
/// </summary>
sealed partial class PrivateXServer : IDisposable
{
    readonly Process server;
    readonly string? previous = Environment.GetEnvironmentVariable("DISPLAY");

    PrivateXServer(Process server, string display)
    {
        this.server = server;
        SetDisplay(display);
    }

    public static string? Xvfb { get; } = XServer.FindOnPath("Xvfb");

    public const string SkipReason = "Xvfb is not on PATH: no private X server for a window in the test process.";

    public static PrivateXServer Start()
    {
        var info = new ProcessStartInfo(Xvfb ?? throw new InvalidOperationException(SkipReason))
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // -displayfd 1: Xvfb picks a free display and writes its number to standard output once it is ready.
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
            info.ArgumentList.Add(a);
        var server = Process.Start(info) ?? throw new InvalidOperationException("Xvfb did not start.");
        server.ErrorDataReceived += static (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
            throw new InvalidOperationException("Xvfb gave no display number.");
        return new PrivateXServer(server, ":" + number.Trim());
    }

    static void SetDisplay(string? display)
    {
        Environment.SetEnvironmentVariable("DISPLAY", display);
        if (display is null)
            UnsetEnvironment("DISPLAY");
        else
            SetEnvironment("DISPLAY", display, 1);
    }

    public void Dispose()
    {
        SetDisplay(previous);
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnvironment(string name);
}
