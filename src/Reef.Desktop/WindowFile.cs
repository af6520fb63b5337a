using System.Text.Json;
using Reef.Engine.Core;
using Reef.Engine.Raylib;

namespace Reef.Desktop;

/// <summary>
/// The window's own small file in the data folder, apart from the game's preferences: where the window
/// was, its size, and whether it was maximised or full screen. A file that cannot be read or holds
/// nonsense is left out with one log line, and the window opens as it does the first time.
/// </summary>
public static class WindowFile
{
    public const string Name = "window.json";

    /// <summary>Sides outside these (in pixels) are not a window anyone had.</summary>
    public const int MinSide = 100;
    public const int MaxSide = 16384;

    /// <summary>A file beyond this was not written by the game: it is refused, not read.</summary>
    const long MaxFileBytes = 64 * 1024;

    /// <summary>Desktop coordinates beyond this are taken for a corrupt file rather than a real place.</summary>
    const int MaxCoordinate = 1 << 20;

    public static WindowPlacement? Load(string folder, GameLog log)
    {
        var path = Path.Combine(folder, Name);
        if (!File.Exists(path) && new FileInfo(path).LinkTarget is null)
            return null;
        try
        {
            // Only a plain file, read to its cap: a pipe or a link to a device in its place would hang or never end.
            using var doc = JsonDocument.Parse(Reef.Engine.Storage.SmallFile.ReadBytes(path, MaxFileBytes));
            var root = doc.RootElement;
            return new WindowPlacement(
                Whole(root, "x", -MaxCoordinate, MaxCoordinate),
                Whole(root, "y", -MaxCoordinate, MaxCoordinate),
                Whole(root, "width", MinSide, MaxSide),
                Whole(root, "height", MinSide, MaxSide),
                Flag(root, "maximised"),
                Flag(root, "fullScreen"));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            log.Write(LogLevel.Warning, $"Ignoring the window file {path}: {LogText.Reason(e)}.");
            return null;
        }
    }

    /// <summary>Writes the placement whole or not at all (a temporary file renamed over the old one); a failure is one log line.</summary>
    public static void Save(string folder, WindowPlacement placement, GameLog log)
    {
        var path = Path.Combine(folder, Name);
        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    json.WriteStartObject();
                    json.WriteNumber("x", placement.X);
                    json.WriteNumber("y", placement.Y);
                    json.WriteNumber("width", placement.Width);
                    json.WriteNumber("height", placement.Height);
                    json.WriteBoolean("maximised", placement.Maximised);
                    json.WriteBoolean("fullScreen", placement.FullScreen);
                    json.WriteEndObject();
                }
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Warning, $"Could not keep the window's place in {path}: {e.Message}");
        }
    }

    static int Whole(JsonElement root, string name, int min, int max)
    {
        var value = root.GetProperty(name).GetInt32();
        if (value < min || value > max)
            throw new FormatException($"{name} {value} is outside {min}..{max}");
        return value;
    }

    static bool Flag(JsonElement root, string name) => root.GetProperty(name).GetBoolean();
}
