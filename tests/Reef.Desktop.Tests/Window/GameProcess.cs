using System.Diagnostics;

namespace Reef.Desktop.Tests.Window;

/// <summary>Runs the built game executable (copied next to the tests) as its own process.</summary>
static class GameProcess
{
    public sealed record Outcome(int ExitCode, string Output, string Errors);

    /// <summary>
    /// The picture cache every launched game shares, never the account's own: one folder for all test runs,
    /// so after the first it is warm (a new build's pictures are painted again and written over).
    /// </summary>
    static readonly string PictureCache = Path.Combine(Path.GetTempPath(), "reef-arcade-tests-cache");

    static string Executable => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "reef-arcade.exe" : "reef-arcade");

    /// <summary>Runs the game under a private X server when xvfb-run is there, else on the session's display.</summary>
    public static Outcome RunInWindow(params string[] args)
    {
        if (XServer.XvfbRun is { } xvfb)
            return Run(xvfb, ["-a", "-s", "-screen 0 1280x1024x24", Executable, .. args], static _ => { });
        return Run(Executable, args, static _ => { });
    }

    /// <summary>Runs the game under a private X server with changes to its environment.</summary>
    public static Outcome RunInWindow(Action<IDictionary<string, string?>> environment, params string[] args)
    {
        if (XServer.XvfbRun is { } xvfb)
            return Run(xvfb, ["-a", "-s", "-screen 0 1280x1024x24", Executable, .. args], environment);
        return Run(Executable, args, environment);
    }

    /// <summary>Runs the game told to use <paramref name="display"/>, which need not exist.</summary>
    public static Outcome RunOnDisplay(string display, params string[] args) => Run(Executable, args, env =>
    {
        env["DISPLAY"] = display;
        env.Remove("WAYLAND_DISPLAY");
    });

    /// <summary>Runs the game with no display at all.</summary>
    public static Outcome RunWithoutDisplay(params string[] args) => Run(Executable, args, static env =>
    {
        env.Remove("DISPLAY");
        env.Remove("WAYLAND_DISPLAY");
    });

    /// <summary>Runs the game directly with changes to its environment.</summary>
    public static Outcome Run(IEnumerable<string> args, Action<IDictionary<string, string?>> environment) => Run(Executable, args, environment);

    static Outcome Run(string file, IEnumerable<string> args, Action<IDictionary<string, string?>> environment)
    {
        var info = new ProcessStartInfo(file)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in args)
            info.ArgumentList.Add(a);
        info.Environment["XDG_CACHE_HOME"] = PictureCache;
        environment(info.Environment);
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"Could not start {file}.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} {string.Join(' ', args)} did not finish.");
        }
        return new Outcome(process.ExitCode, output.Result, errors.Result);
    }
}
