using System.Diagnostics;

namespace Reef.Bench;

/// <summary>A benchmark child process: its output lines, and when a given line first appeared.</summary>
static class ChildProcess
{
    public sealed record Outcome(int ExitCode, double MarkerMs, IReadOnlyList<string> Lines);

    /// <summary>Starts <paramref name="file"/> and waits for it; MarkerMs is the time from the start to the first line containing <paramref name="marker"/>.</summary>
    public static Outcome Run(string file, IEnumerable<string> args, string marker)
    {
        var info = new ProcessStartInfo(file)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in args)
            info.ArgumentList.Add(a);
        var lines = new List<string>();
        var markerMs = double.NaN;
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"Could not start {file}.");
        process.ErrorDataReceived += (_, e) => { };
        process.BeginErrorReadLine();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (double.IsNaN(markerMs) && line.Contains(marker, StringComparison.Ordinal))
                markerMs = watch.Elapsed.TotalMilliseconds;
            lines.Add(line);
        }
        process.WaitForExit();
        return new Outcome(process.ExitCode, markerMs, lines);
    }
}
