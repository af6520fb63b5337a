using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Reef.Engine.Core;

namespace Reef.Engine.Storage;

/// <summary>
/// Key-value preferences in one JSON file. Writes go to a temporary file that is flushed to disk and
/// then renamed over the old one, so a crash leaves either the old or the new file, never half of one.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "prefs.json";

    readonly Dictionary<string, JsonValue> values = new(StringComparer.Ordinal);
    readonly GameLog log;

    public PreferencesStore(string folder, GameLog log)
    {
        this.log = log;
        Folder = folder;
        Directory.CreateDirectory(folder);
        Load();
    }

    public string Folder { get; }

    public string FilePath => Path.Combine(Folder, FileName);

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

    /// <summary>Writes the file if anything changed since the last write.</summary>
    public void Save()
    {
        if (!IsDirty)
            return;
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
            File.Move(temp, FilePath, overwrite: true);
            IsDirty = false;
        }
        catch (IOException e)
        {
            log.Write(LogLevel.Error, $"Preferences could not be saved: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            log.Write(LogLevel.Error, $"Preferences could not be saved: {e.Message}");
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
        try
        {
            var node = JsonNode.Parse(File.ReadAllText(FilePath));
            if (node is not JsonObject obj)
                throw new JsonException("the file does not hold an object");
            foreach (var (key, value) in obj)
            {
                if (value is not JsonValue v)
                    throw new JsonException($"the value of '{key}' is not plain");
                values[key] = (JsonValue)v.DeepClone();
            }
        }
        // A key written twice surfaces as ArgumentException from the object's dictionary.
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException or FormatException or ArgumentException)
        {
            values.Clear();
            // Named after when the bad file was last written, which needs no clock.
            var aside = Path.Combine(Folder, $"prefs.corrupt-{File.GetLastWriteTimeUtc(FilePath).ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}.json");
            File.Move(FilePath, aside, overwrite: true);
            log.Write(LogLevel.Warning, $"Preferences file was unreadable ({e.Message}); kept it as {Path.GetFileName(aside)} and started fresh.");
        }
    }
}
