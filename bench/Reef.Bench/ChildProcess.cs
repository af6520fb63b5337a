using System.Diagnostics;

namespace Reef.Bench;

/// <summary>A benchmark child process: its output lines, each with when it appeared, and when it ended.</summary>
static class ChildProcess
{
    /// <summary>Times are milliseconds from just before the process was started.</summary>
    public sealed record Outcome(int ExitCode, IReadOnlyList<(double Ms, string Line)> Timed, double ExitMs)
    {
        public IReadOnlyList<string> Lines => [.. Timed.Select(t => t.Line)];

        /// <summary>When the first line containing <paramref name="marker"/> appeared; NaN when none did.</summary>
        public double At(string marker)
        {
            foreach (var (ms, line) in Timed)
                if (line.Contains(marker, StringComparison.Ordinal))
                    return ms;
            return double.NaN;
        }
    }

    /// <summary>Starts <paramref name="file"/>, with <paramref name="environment"/> added to its environment, and waits for it to exit.</summary>
    public static Outcome Run(string file, IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null)
    {
        var info = new ProcessStartInfo(file)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in args)
            info.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            info.Environment[name] = value;
        var timed = new List<(double, string)>();
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"Could not start {file}.");
        process.ErrorDataReceived += (_, e) => { };
        process.BeginErrorReadLine();
        while (process.StandardOutput.ReadLine() is { } line)
            timed.Add((watch.Elapsed.TotalMilliseconds, line));
        process.WaitForExit();
        return new Outcome(process.ExitCode, timed, watch.Elapsed.TotalMilliseconds);
    }
}
