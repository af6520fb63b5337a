using System.Globalization;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Reef.Engine.Core;
using Reef.Engine.Replays;

namespace Frame.Replays;

/// <summary>
/// The replays under "replays/" in the data folder, one file a run named "NNNNNN-Scene-Score.replay" (NNNNNN
/// counts the runs): the best run of each level is kept and the last <see cref="KeptRuns"/> runs; older ones go.
/// A file that cannot be read is one line in the log and is skipped; it is never the end of anything else.
/// </summary>
public sealed class ReplayShelf(string dataFolder, GameLog log)
{
    public const string FolderName = "replays";
    public const string Extension = ".replay";
    public const int KeptRuns = 20;

    public string Folder { get; } = Path.Combine(dataFolder, FolderName);

    /// <summary>
    /// The version recordings are made and read at: the game's version and the identity of its build (the
    /// compiled modules of the engine, the frame and, once the game has said which, the levels), so a run kept
    /// by any other build, whose levels may play otherwise, is told apart.
    /// </summary>
    public static string GameVersion { get; private set; } = Identity([typeof(ReplayShelf).Assembly, typeof(Replay).Assembly]);

    /// <summary>The game's assemblies, levels and all, whose build a replay belongs to.</summary>
    public static void Know(IEnumerable<Assembly> game) =>
        GameVersion = Identity([typeof(ReplayShelf).Assembly, typeof(Replay).Assembly, .. game]);

    static string Identity(IEnumerable<Assembly> assemblies)
    {
        var modules = assemblies.Distinct().OrderBy(a => a.GetName().Name, StringComparer.Ordinal)
            .Select(a => a.ManifestModule.ModuleVersionId.ToString("N"));
        var build = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join(",", modules))))[..12].ToLowerInvariant();
        return (typeof(ReplayShelf).Assembly.GetName().Version?.ToString() ?? "0") + "+" + build;
    }

    readonly record struct Entry(string Path, int Number, string Scene, int Score);

    /// <summary>Writes <paramref name="replay"/> as a new run (a temporary file flushed to the disk, then renamed) and lets the old ones go; the path, or null when it could not be written.</summary>
    public string? Keep(Replay replay)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            var entries = Entries();
            var number = entries.Count == 0 ? 1 : entries.Max(e => e.Number) + 1;
            var path = Path.Combine(Folder, string.Create(CultureInfo.InvariantCulture, $"{number:D6}-{replay.Scene}-{replay.Score}{Extension}"));
            var temp = path + ".tmp";
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                ReplayCodec.Write(file, replay);
                file.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            Prune();
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Warning, $"The replay of this run could not be kept: {e.Message}");
            return null;
        }
    }

    /// <summary>The kept run of <paramref name="scene"/> with the highest score (the earlier of equals), read; null when there is none that reads.</summary>
    public Replay? Best(string scene)
    {
        foreach (var entry in Entries().Where(e => e.Scene == scene).OrderByDescending(e => e.Score).ThenBy(e => e.Number))
            if (Read(entry.Path, log) is { } replay)
                return replay;
        return null;
    }

    /// <summary>Reads a replay file; a missing, cut, foreign or changed one is one line in the log and null.</summary>
    public static Replay? Read(string path, GameLog log)
    {
        var name = Path.GetFileName(path);
        try
        {
            using var file = File.OpenRead(path);
            var replay = ReplayCodec.Read(file);
            if (replay.GameVersion != GameVersion)
            {
                log.Write(LogLevel.Warning, $"Replay {LogText.Value(name)} skipped: it was recorded by game version {LogText.Value(replay.GameVersion)}; this is {GameVersion}.");
                return null;
            }
            return replay;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            log.Write(LogLevel.Warning, $"Replay {LogText.Value(name)} skipped: there is no such file.");
        }
        catch (InvalidDataException e)
        {
            log.Write(LogLevel.Warning, $"Replay {LogText.Value(name)} skipped: {e.Message}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Warning, $"Replay {LogText.Value(name)} skipped: it cannot be read ({e.Message}).");
        }
        return null;
    }

    /// <summary>Removes every run that is neither among the last <see cref="KeptRuns"/> nor the best of its level.</summary>
    void Prune()
    {
        var entries = Entries();
        var keep = entries.OrderByDescending(e => e.Number).Take(KeptRuns).Select(e => e.Path).ToHashSet(StringComparer.Ordinal);
        foreach (var level in entries.GroupBy(e => e.Scene))
            keep.Add(level.OrderByDescending(e => e.Score).ThenBy(e => e.Number).First().Path);
        foreach (var entry in entries.Where(e => !keep.Contains(e.Path)))
            File.Delete(entry.Path);
    }

    List<Entry> Entries()
    {
        var entries = new List<Entry>();
        if (!Directory.Exists(Folder))
            return entries;
        foreach (var path in Directory.EnumerateFiles(Folder, "*" + Extension))
            if (Parse(path) is { } entry)
                entries.Add(entry);
        return entries;
    }

    /// <summary>A file named as this shelf names its runs; any other file in the folder is not the shelf's to touch.</summary>
    static Entry? Parse(string path)
    {
        var parts = Path.GetFileNameWithoutExtension(path).Split('-');
        if (parts.Length != 3
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            || !int.TryParse(parts[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var score))
            return null;
        return new Entry(path, number, parts[1], score);
    }
}
