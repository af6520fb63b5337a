using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Reef.Engine.Core;

namespace Reef.Engine.Storage;

/// <summary>
/// Key-value preferences in one JSON file. Writes go to a temporary file that is flushed to disk and
/// then renamed over the old one, so a crash leaves either the old or the new file, never half of one;
/// the old one stays as a backup. The file is written compactly, and what the store takes in is capped
/// below what it reads back, so the game never writes a file it would then refuse.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "prefs.json";

    public const string BackupFileName = FileName + ".bak";

    /// <summary>A file beyond this was not written by the game; it is refused rather than read and rewritten at every save.</summary>
    public const long MaxFileBytes = 1 << 20;

    /// <summary>
    /// What texts may bring the entries to in the file. Numbers are never refused for room (a ring total must
    /// always change): each takes at most a key and <see cref="MaxNumberBytes"/>, and with at most
    /// <see cref="MaxKeys"/> of them the file stays under <see cref="MaxFileBytes"/>.
    /// </summary>
    public const int MaxStoredBytes = 640 * 1024;

    /// <summary>Longest text one value may take in the file.</summary>
    public const int MaxValueBytes = 64 * 1024;

    /// <summary>Longest key, in the file.</summary>
    public const int MaxKeyBytes = 128;

    public const int MaxKeys = 1024;

    /// <summary>The most a number takes in the file (a double's shortest round-trip form is 24 characters).</summary>
    const int MaxNumberBytes = 32;

    const double MaxRetrySeconds = 30;

    static readonly JsonWriterOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly Dictionary<string, Entry> values = new(StringComparer.Ordinal);
    readonly HashSet<string> told = new(StringComparer.Ordinal);
    readonly HashSet<string> refusedKeys = new(StringComparer.Ordinal);
    bool toldFull;
    readonly ArrayBufferWriter<byte> measureBuffer = new();
    readonly Utf8JsonWriter measurer;
    readonly GameLog log;
    readonly Func<double> realTime;
    double retryAt;
    int failures;

    /// <summary>Bytes the entries take in the file: each key and value, a colon, and a comma or brace.</summary>
    long storedBytes = 1;

    /// <param name="Bytes">The key, the value, the colon between and the comma or brace after, in the file.</param>
    readonly record struct Entry(JsonValue Value, int KeyBytes, int Bytes);

    /// <param name="realTime">Seconds of real time, for the pause before a failed write is tried again.</param>
    public PreferencesStore(string folder, GameLog log, Func<double>? realTime = null)
    {
        this.log = log;
        this.realTime = realTime ?? (static () => Environment.TickCount64 / 1000.0);
        measurer = new Utf8JsonWriter(measureBuffer, Compact);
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

    /// <summary>
    /// The whole number at <paramref name="key"/>. A number written as text is read as the number, one beyond
    /// the range of a whole number stops at its end; each such reading is logged once for its key.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        if (!values.TryGetValue(key, out var entry))
            return defaultValue;
        var v = entry.Value;
        if (v.TryGetValue<int>(out var i))
            return i;
        if (!Number(key, v, out var d))
            return defaultValue;
        var whole = d >= int.MaxValue ? int.MaxValue : d <= int.MinValue ? int.MinValue : (int)d;
        if (whole != d && Math.Abs(d) >= int.MaxValue)
            Correct(key, v, whole.ToString(CultureInfo.InvariantCulture));
        return whole;
    }

    /// <summary>The number at <paramref name="key"/>, read as <see cref="GetInt"/> reads one; beyond a float's range it stops at its end.</summary>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!values.TryGetValue(key, out var entry) || !Number(key, entry.Value, out var d))
            return defaultValue;
        var f = (float)Math.Clamp(d, float.MinValue, float.MaxValue);
        if (Math.Abs(d) > float.MaxValue)
            Correct(key, entry.Value, f.ToString(CultureInfo.InvariantCulture));
        return f;
    }

    public string GetString(string key, string defaultValue = "")
    {
        if (!values.TryGetValue(key, out var entry))
            return defaultValue;
        return entry.Value.TryGetValue<string>(out var s) ? s : defaultValue;
    }

    /// <summary>
    /// The flag at <paramref name="key"/>, stored by the game as the text "true" or "false". Other spellings
    /// of yes and no ("TRUE", "yes", "on", 1, true) read the same; anything else, or no key, reads as
    /// <paramref name="defaultValue"/>.
    /// </summary>
    public bool GetBool(string key, bool defaultValue)
    {
        if (!values.TryGetValue(key, out var entry))
            return defaultValue;
        var v = entry.Value;
        if (v.TryGetValue<string>(out var s) && s is "true" or "false")
            return s == "true";
        bool? flag = v.GetValueKind() switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            JsonValueKind.Number => IsNumber(v, out var d) ? d != 0 : null,
            _ => s?.Trim().ToLowerInvariant() switch
            {
                "true" or "yes" or "on" or "1" => true,
                "false" or "no" or "off" or "0" or "" => false,
                _ => null,
            },
        };
        Correct(key, v, (flag ?? defaultValue) ? "true" : "false");
        return flag ?? defaultValue;
    }

    /// <summary>A number, or a text holding one in the invariant form; false (and logged once) for anything else.</summary>
    bool Number(string key, JsonValue v, out double d)
    {
        if (IsNumber(v, out d))
            return true;
        if (v.TryGetValue<string>(out var s) && double.TryParse(s.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out d))
        {
            Correct(key, v, d.ToString(CultureInfo.InvariantCulture));
            return true;
        }
        if (told.Add(key))
            log.Write(LogLevel.Warning, $"Preferences: {LogText.Value(key)} holds {LogText.Value(v.ToJsonString())}, not a number; reading the default.");
        return false;
    }

    static bool IsNumber(JsonValue v, out double d)
    {
        if (v.TryGetValue(out d))
            return true;
        if (!v.TryGetValue<int>(out var i))
            return false;
        d = i;
        return true;
    }

    /// <summary>Logs, once for the key, that a stored value was read other than as it stands.</summary>
    void Correct(string key, JsonValue stored, string readAs)
    {
        if (told.Add(key))
            log.Write(LogLevel.Warning, $"Preferences: {LogText.Value(key)} holds {LogText.Value(stored.ToJsonString())}; reading it as {readAs}.");
    }

    public void SetInt(string key, int value) => Set(key, JsonValue.Create(value));

    /// <summary>Stores <paramref name="value"/>; JSON has no infinity, so one stops at the float's range (and not a number is not stored).</summary>
    public void SetFloat(string key, float value)
    {
        if (float.IsNaN(value))
        {
            if (refusedKeys.Add(key))
                log.Write(LogLevel.Error, $"Preferences: did not store {LogText.Value(key)}: the value is not a number; its last value stays.");
            return;
        }
        Set(key, JsonValue.Create((double)Math.Clamp(value, float.MinValue, float.MaxValue)));
    }

    public void SetString(string key, string value) => Set(key, JsonValue.Create(value));

    public void DeleteKey(string key)
    {
        if (!values.Remove(key, out var entry))
            return;
        storedBytes -= entry.Bytes;
        IsDirty = true;
    }

    public void DeleteAll()
    {
        IsDirty |= values.Count > 0;
        Clear();
    }

    void Clear()
    {
        values.Clear();
        storedBytes = 1;
    }

    void Set(string key, JsonValue value)
    {
        if (Admit(key, value, out var full) is { } refused)
        {
            // A full store refuses key after key: that is one line; a value too long for its key is one a key.
            if (full ? !toldFull : refusedKeys.Add(key))
                log.Write(LogLevel.Error, $"Preferences: did not store {LogText.Value(key)}: {refused}; its last value stays{(full ? ", and later new values are not stored either" : "")}.");
            toldFull |= full;
            return;
        }
        IsDirty = true;
    }

    /// <summary>Takes the entry in, or says why not; the caps keep the file within what <see cref="Load"/> reads.</summary>
    /// <param name="full">The store has no room left, rather than this one value being too long.</param>
    string? Admit(string key, JsonValue value, out bool full)
    {
        var known = values.TryGetValue(key, out var old);
        var keyBytes = known ? old.KeyBytes : Measure(key);
        var valueBytes = Measure(value);
        // A number, or true or false: small, and never refused for room.
        var isNumber = value.GetValueKind() != JsonValueKind.String;
        full = !known && values.Count >= MaxKeys;
        if (full)
            return string.Create(CultureInfo.InvariantCulture, $"the preferences hold {MaxKeys} keys already");
        if (keyBytes > MaxKeyBytes)
            return string.Create(CultureInfo.InvariantCulture, $"the key is longer than {MaxKeyBytes} bytes");
        if (isNumber ? valueBytes > MaxNumberBytes : valueBytes > MaxValueBytes)
            return string.Create(CultureInfo.InvariantCulture, $"the value takes {valueBytes} bytes, more than the {(isNumber ? MaxNumberBytes : MaxValueBytes)} one may");
        var entry = new Entry(value, keyBytes, keyBytes + valueBytes + 2);
        var after = storedBytes - (known ? old.Bytes : 0) + entry.Bytes;
        full = after > MaxStoredBytes && !isNumber && entry.Bytes > (known ? old.Bytes : 0);
        if (full)
            return string.Create(CultureInfo.InvariantCulture, $"the preferences would grow past {MaxStoredBytes} bytes");
        values[key] = entry;
        storedBytes = after;
        return null;
    }

    int Measure(string key)
    {
        measureBuffer.ResetWrittenCount();
        measurer.Reset();
        measurer.WriteStringValue(key);
        measurer.Flush();
        return measureBuffer.WrittenCount;
    }

    int Measure(JsonValue value)
    {
        measureBuffer.ResetWrittenCount();
        measurer.Reset();
        value.WriteTo(measurer);
        measurer.Flush();
        return measureBuffer.WrittenCount;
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
        var temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            ClearTemporary(temp);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, Compact))
                {
                    writer.WriteStartObject();
                    foreach (var (key, entry) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
                    {
                        writer.WritePropertyName(key);
                        entry.Value.WriteTo(writer);
                    }
                    writer.WriteEndObject();
                }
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
                log.Write(LogLevel.Error, $"Preferences could not be saved: {(Directory.Exists(FilePath) ? $"{FileName} is a folder, not a file; the game goes on and tries again" : LogText.Reason(e))}.");
            SaveFailing = true;
            retryAt = realTime() + Math.Min(MaxRetrySeconds, Math.Pow(2, failures));
            failures++;
        }
    }

    void Load()
    {
        // A temporary file left by a crash between write and rename is not trusted: the renamed file is the last whole one.
        ClearTemporary(FilePath + ".tmp");
        if (!File.Exists(FilePath) && new FileInfo(FilePath).LinkTarget is null)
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
    /// A folder where the temporary file goes would block every save: an empty one is removed, anything
    /// else is moved aside under a name of its own (nothing in it is lost). A file left there is removed.
    /// </summary>
    void ClearTemporary(string temp)
    {
        if (File.Exists(temp))
        {
            File.Delete(temp);
            return;
        }
        if (!Directory.Exists(temp))
            return;
        try
        {
            Directory.Delete(temp);
        }
        catch (IOException)
        {
            var aside = temp + "-folder-" + Guid.NewGuid().ToString("N")[..8];
            Directory.Move(temp, aside);
            log.Write(LogLevel.Warning, $"A folder stood where preferences are written first; moved it to {Path.GetFileName(aside)}.");
        }
    }

    /// <summary>
    /// Loads every plain value of the file at <paramref name="path"/>; values that are not plain (null, an
    /// object, a list, a value that cannot be read) and names given twice are dropped and named in one line,
    /// as are entries beyond the store's caps. False, with nothing loaded, when the file as a whole cannot be read.
    /// </summary>
    bool TryRead(string path, out string problem)
    {
        Clear();
        try
        {
            var entries = PreferencesText.Parse(SmallFile.ReadText(path, MaxFileBytes), out var dropped);
            foreach (var (key, value) in entries)
            {
                if (Admit(key, Bounded(value), out _) is not null)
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
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Clear();
            problem = LogText.Reason(e);
            return false;
        }
    }

    /// <summary>A number written at great length in the file (a thousand digits) is kept as the double it reads as.</summary>
    JsonValue Bounded(JsonValue value) =>
        value.GetValueKind() == JsonValueKind.Number && Measure(value) > MaxNumberBytes && value.TryGetValue<double>(out var d)
            ? JsonValue.Create(Math.Clamp(d, -double.MaxValue, double.MaxValue))
            : value;
}
