namespace Reef.Desktop.Tests.Window;

/// <summary>How a test can get an X server: a private one from xvfb-run, else the session's display.</summary>
static class XServer
{
    public static string? XvfbRun { get; } = FindOnPath("xvfb-run");

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static bool Available => XvfbRun is not null || HasDisplay;

    public const string SkipReason = "No X server can be had here: xvfb-run is not on PATH and DISPLAY is not set.";

    public static string? FindOnPath(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
