using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Reef.Engine.Core;

namespace Reef.Engine.Storage;

/// <summary>
/// Key-value preferences in one JSON file. Writes go to a temporary file that is flushed to disk and
/// then renamed over the old one, so a crash leaves either the old or the new file, never half of one;
/// the old one stays as a backup.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "prefs.json";

    public const string BackupFileName = FileName + ".bak";

    /// <summary>A file beyond this was not written by the game; it is refused rather than read and rewritten at every save.</summary>
    public const long MaxFileBytes = 1 << 20;

    const double MaxRetrySeconds = 30;

    readonly Dictionary<string, JsonValue> values = new(StringComparer.Ordinal);
    readonly GameLog log;
    readonly Func<double> realTime;
    double retryAt;
    int failures;

    /// <param name="realTime">Seconds of real time, for the pause before a failed write is tried again.</param>
    public PreferencesStore(string folder, GameLog log, Func<double>? realTime = null)
    {
        this.log = log;
        this.realTime = realTime ?? (static () => Environment.TickCount64 / 1000.0);
        Folder = folder;
        Directory.CreateDirectory(folder);
        Load();
    }

    public string Folder { get; }

    public string FilePath => Path.Combine(Folder, FileName);

    /// <summary>The file as it was before the last save: loaded when the file itself cannot be read.</summary>
    public string BackupPath => Path.Combine(Folder, BackupFileName);

    /// <summary>The last write failed; the game keeps its progress in memory and tries again now and then.</summary>
    public bool SaveFailing { get; private set; }

    public bool IsDirty { get; private set; }

    public int Count => values.Count;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0)
    {
        if (!values.TryGetValue(key, out var v))
            return defaultValue;
        if (v.TryGetValue<int>(out var i))
            return i;
        if (v.TryGetValue<double>(out var d) && d >= int.MinValue && d <= int.MaxValue)
            return (int)d;
        return defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!values.TryGetValue(key, out var v))
            return defaultValue;
        return v.TryGetValue<double>(out var d) ? (float)d : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        if (!values.TryGetValue(key, out var v))
            return defaultValue;
        return v.TryGetValue<string>(out var s) ? s : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, JsonValue.Create(value));

    public void SetFloat(string key, float value) => Set(key, JsonValue.Create((double)value));

    public void SetString(string key, string value) => Set(key, JsonValue.Create(value));

    public void DeleteKey(string key) => IsDirty |= values.Remove(key);

    public void DeleteAll()
    {
        IsDirty |= values.Count > 0;
        values.Clear();
    }

    void Set(string key, JsonValue value)
    {
        values[key] = value;
        IsDirty = true;
    }

    /// <summary>Writes the file if anything changed since the last write, unless a failed write is waiting out its back-off.</summary>
    public void Save()
    {
        if (IsDirty && (!SaveFailing || realTime() >= retryAt))
            Write();
    }

    /// <summary>Writes the file if anything changed, back-off or not: the last chance before the game closes.</summary>
    public void Flush()
    {
        if (IsDirty)
            Write();
    }

    void Write()
    {
        var root = new JsonObject();
        foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            root[key] = value.DeepClone();
        var temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                    root.WriteTo(writer);
                stream.Flush(flushToDisk: true);
            }
            // The file being replaced was whole (it was written this way), so it becomes the backup.
            if (File.Exists(FilePath))
                File.Replace(temp, FilePath, BackupPath, ignoreMetadataErrors: true);
            else
                File.Move(temp, FilePath);
            IsDirty = false;
            if (SaveFailing)
                log.Write(LogLevel.Info, "Preferences are saved again.");
            SaveFailing = false;
            failures = 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Once, not every frame: the game goes on in memory and tries again after a growing pause.
            if (!SaveFailing)
                log.Write(LogLevel.Error, $"Preferences could not be saved: {e.Message}");
            SaveFailing = true;
            retryAt = realTime() + Math.Min(MaxRetrySeconds, Math.Pow(2, failures));
            failures++;
        }
    }

    void Load()
    {
        // A temporary file left by a crash between write and rename is not trusted: the renamed file is the last whole one.
        var temp = FilePath + ".tmp";
        if (File.Exists(temp))
            File.Delete(temp);
        if (!File.Exists(FilePath))
            return;
        if (TryRead(FilePath, out var problem))
            return;
        // Named after when the bad file was last written, which needs no clock.
        var aside = Path.Combine(Folder, $"prefs.corrupt-{File.GetLastWriteTimeUtc(FilePath).ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}.json");
        File.Move(FilePath, aside, overwrite: true);
        if (File.Exists(BackupPath) && TryRead(BackupPath, out _))
        {
            log.Write(LogLevel.Warning, $"Preferences file was unreadable ({problem}); kept it as {Path.GetFileName(aside)} and loaded the backup {BackupFileName}.");
            IsDirty = true;
            return;
        }
        log.Write(LogLevel.Warning, $"Preferences file was unreadable ({problem}); kept it as {Path.GetFileName(aside)} and started fresh.");
    }

    /// <summary>
    /// Loads every plain value of the file at <paramref name="path"/>; values that are not plain (null, an
    /// object, a list) and names given twice are dropped and named in one line. False, with nothing loaded,
    /// when the file as a whole cannot be read.
    /// </summary>
    bool TryRead(string path, out string problem)
    {
        values.Clear();
        try
        {
            var length = new FileInfo(path).Length;
            if (length > MaxFileBytes)
            {
                problem = string.Create(CultureInfo.InvariantCulture, $"{length} bytes, more than the {MaxFileBytes} a preferences file may have");
                return false;
            }
            var obj = JsonObjectText.Parse(File.ReadAllText(path), default, out var duplicates);
            var dropped = new List<string>(duplicates);
            foreach (var (key, value) in obj)
            {
                if (value is JsonValue v && v.GetValueKind() is JsonValueKind.String or JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False)
                    values[key] = (JsonValue)v.DeepClone();
                else
                    dropped.Add(key);
            }
            if (dropped.Count > 0)
            {
                log.Write(LogLevel.Warning, $"Preferences: dropped the unreadable values of {string.Join(", ", dropped.Select(LogText.Value))}; kept the rest.");
                IsDirty = true;
            }
            problem = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException or FormatException)
        {
            values.Clear();
            problem = e.Message;
            return false;
        }
    }
}
