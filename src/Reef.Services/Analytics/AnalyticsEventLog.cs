using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Reef.Engine.Core;

namespace Reef.Services.Analytics;

/// <summary>
/// The desktop's event service: every event is appended to <see cref="FileName"/> as one JSON object a
/// line (local time, name, parameters) and flushed at once. A failing write is logged the first time and
/// never stops the game; later events are tried again. The file is kept to <see cref="MaxFileBytes"/>: past
/// it, it becomes <see cref="PreviousFileName"/> and a new one starts, as the game log does.
/// </summary>
public sealed class AnalyticsEventLog(string folder, IClock clock, GameLog log) : IAnalyticsEvents
{
    public const string FileName = "analytics.jsonl";

    public const string PreviousFileName = FileName + ".1";

    public const long MaxFileBytes = 4 << 20;

    bool failureLogged;

    public string FilePath { get; } = Path.Combine(folder, FileName);

    public AnalyticsApp DefaultInstance { get; } = new("[DEFAULT]");

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public void LogEvent(string name) => LogEvent(name, []);

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        var line = Line(clock.Now, name, parameters);
        try
        {
            using var stream = Open(line.Length);
            stream.Write(line);
            stream.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (failureLogged)
                return;
            failureLogged = true;
            log.Write(LogLevel.Error, $"Analytics events could not be written to {FileName} ({LogText.Reason(e)}); the game goes on without them.");
        }
    }

    /// <summary>The file to append <paramref name="adding"/> bytes to, moved to the previous file first when they would take it past its cap.</summary>
    FileStream Open(int adding)
    {
        var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        if (stream.Length == 0 || stream.Length + adding <= MaxFileBytes)
            return stream;
        stream.Dispose();
        File.Move(FilePath, Path.Combine(folder, PreviousFileName), overwrite: true);
        return new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
    }

    /// <summary>One line of the file, ending in a line break.</summary>
    public static byte[] Line(DateTime time, string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var buffer = new MemoryStream();
        // The file is read by tools, not served in a page: no need to escape characters such as '+' of the time offset.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            writer.WriteStartObject();
            writer.WriteString("time", time.ToString("yyyy-MM-dd'T'HH:mm:ss.fffzzz", CultureInfo.InvariantCulture));
            writer.WriteString("name", name);
            writer.WriteStartObject("parameters");
            foreach (var p in parameters)
            {
                if (p.Text is not null)
                    writer.WriteString(p.Name, p.Text);
                else
                    writer.WriteNumber(p.Name, p.Number ?? 0);
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        buffer.Write("\n"u8);
        return buffer.ToArray();
    }
}
