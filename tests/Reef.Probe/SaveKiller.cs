using System.Diagnostics;
using System.Globalization;
using Reef.Engine.Core;
using Reef.Engine.Storage;

namespace Reef.Probe;

/// <summary>
/// Kills a child process at random moments while it saves the preferences, again and again on one folder,
/// and after every kill loads the file the way the game would: it must load without being set aside, with
/// a total the child once set out to write and no lower than the last one it had finished saving. The
/// backup must load the same way.
/// </summary>
public static class SaveKiller
{
    /// <param name="MidSave">Kills that landed while a save was under way (after "saving", before "saved").</param>
    public sealed record Report(int Kills, int MidSave, int Failures, IReadOnlyList<string> Problems, double Seconds)
    {
        public string Line() => string.Create(CultureInfo.InvariantCulture,
            $"kill-during-save kills={Kills} mid_save={MidSave} failures={Failures} seconds={Seconds:0.0}");
    }

    static string ChildPath => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Reef.Probe.exe" : "Reef.Probe");

    public static Report Run(int kills, int seed)
    {
        var folder = Path.Combine(Path.GetTempPath(), "reef-kill-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var random = new Random(seed);
        var problems = new List<string>();
        var watch = Stopwatch.StartNew();
        var confirmed = 0;
        var midSave = 0;
        var written = new HashSet<int> { 0 };
        try
        {
            for (var kill = 0; kill < kills; kill++)
            {
                var (attempted, saved) = RunAndKill(folder, TimeSpan.FromMilliseconds(random.Next(0, 40)));
                if (attempted.Count > 0 && attempted.Max() > saved)
                    midSave++;
                confirmed = Math.Max(confirmed, saved);
                written.UnionWith(attempted);
                Check(folder, PreferencesStore.FileName, kill, confirmed, written, problems);
                if (File.Exists(Path.Combine(folder, PreferencesStore.BackupFileName)))
                    Check(folder, PreferencesStore.BackupFileName, kill, 0, written, problems);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        return new Report(kills, midSave, problems.Count, problems, watch.Elapsed.TotalSeconds);
    }

    /// <summary>Starts the child, lets it save for <paramref name="after"/> and kills it; the totals it set out to write and the last it saved.</summary>
    static (HashSet<int> Attempted, int Saved) RunAndKill(string folder, TimeSpan after)
    {
        var info = new ProcessStartInfo(ChildPath)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(SaveChild.Mode);
        info.ArgumentList.Add(folder);
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"Could not start {ChildPath}.");
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginErrorReadLine();
        var attempted = new HashSet<int>();
        var saved = 0;
        var ready = new ManualResetEventSlim();
        var reader = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (line == SaveChild.Ready)
                    ready.Set();
                else if (line.StartsWith(SaveChild.Saving, StringComparison.Ordinal))
                    lock (attempted)
                        attempted.Add(int.Parse(line.AsSpan(SaveChild.Saving.Length), CultureInfo.InvariantCulture));
                else if (line.StartsWith(SaveChild.Saved, StringComparison.Ordinal))
                    saved = int.Parse(line.AsSpan(SaveChild.Saved.Length), CultureInfo.InvariantCulture);
            }
            ready.Set();
        });
        ready.Wait(TimeSpan.FromSeconds(30));
        Thread.Sleep(after);
        process.Kill();
        process.WaitForExit();
        reader.Wait();
        return (attempted, saved);
    }

    static void Check(string folder, string file, int kill, int atLeast, HashSet<int> written, List<string> problems)
    {
        if (!File.Exists(Path.Combine(folder, file)))
        {
            // Killed before its first save finished: nothing may have been saved yet.
            if (atLeast > 0)
                problems.Add($"kill {kill}: {file} is gone although {atLeast} was saved");
            return;
        }
        var copy = Path.Combine(Path.GetTempPath(), "reef-kill-check-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(copy);
        try
        {
            File.Copy(Path.Combine(folder, file), Path.Combine(copy, PreferencesStore.FileName));
            var log = new GameLog();
            var prefs = new PreferencesStore(copy, log);
            var total = prefs.GetInt(SaveChild.TotalKey);
            if (log.Lines.Count > 0)
                problems.Add($"kill {kill}: {file} did not load cleanly: {log.Lines.First()}");
            else if (total < atLeast)
                problems.Add($"kill {kill}: {file} holds {total}, less than the {atLeast} saved before");
            else if (!written.Contains(total))
                problems.Add($"kill {kill}: {file} holds {total}, a total never written");
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }
}
