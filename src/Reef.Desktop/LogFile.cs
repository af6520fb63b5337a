using System.Globalization;
using System.Text;
using Reef.Engine.Core;

namespace Reef.Desktop;

/// <summary>
/// The game log as it reaches the console and <c>game.log</c> in the data folder. Writing it never fails
/// the game: a line the disk cannot take (it is full) is dropped and counted, and the first line written
/// once there is room again says how many were lost.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "game.log";

    /// <summary>The previous launch's log, kept for one more launch.</summary>
    public const string PreviousFileName = FileName + ".1";

    readonly Stream stream;
    readonly IClock clock;
    readonly bool echo;
    int dropped;
    string? dropReason;

    /// <param name="stream">Where the lines go, unbuffered, so the lines before a crash are kept.</param>
    internal LogFile(string path, Stream stream, IClock clock, bool echo)
    {
        Path = path;
        this.stream = stream;
        this.clock = clock;
        this.echo = echo;
    }

    public string Path { get; }

    /// <summary>Lines lost since the log last took one.</summary>
    public int Dropped => dropped;

    /// <summary>
    /// Starts a fresh <c>game.log</c> in <paramref name="folder"/>, keeping the last one as <c>game.log.1</c>;
    /// null, with the reason, when it cannot be written.
    /// </summary>
    /// <param name="echo">Also writes every line to the console (info to standard output, the rest to standard error).</param>
    public static LogFile? Open(string folder, IClock clock, out string? problem, bool echo = true)
    {
        problem = null;
        var path = System.IO.Path.Combine(folder, FileName);
        var kept = KeepPrevious(folder, path);
        try
        {
            var log = new LogFile(path, new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0), clock, echo);
            if (kept is not null)
                log.Write(LogLevel.Warning, kept);
            return log;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the log {path} cannot be written: {LogText.Reason(e)}";
            return null;
        }
    }

    /// <summary>
    /// Moves the last log to <c>game.log.1</c>. Something in the way (a folder by that name) costs only the
    /// old log, never the start: an empty folder is removed, else the old log is let go; the line saying so
    /// is returned for the new log.
    /// </summary>
    static string? KeepPrevious(string folder, string path)
    {
        var previous = System.IO.Path.Combine(folder, PreviousFileName);
        try
        {
            if (!File.Exists(path))
                return null;
            if (Directory.Exists(previous))
                Directory.Delete(previous);
            File.Move(path, previous, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var why = Directory.Exists(previous) ? $"{PreviousFileName} is a folder with something in it" : LogText.Reason(e);
            return $"The previous launch's log could not be kept as {PreviousFileName} ({why}); this log replaces it.";
        }
    }

    public void Write(LogLevel level, string message)
    {
        var line = Line(level, message);
        if (echo)
            Echo(level, line);
        if (dropped > 0 && !TryAppend(Line(LogLevel.Warning, string.Create(CultureInfo.InvariantCulture, $"{dropped} log lines were lost while the log could not be written ({dropReason})."))))
        {
            dropped++;
            return;
        }
        dropped = 0;
        dropReason = null;
        if (!TryAppend(line))
            dropped++;
    }

    /// <summary>The console copy is a courtesy: a console redirected to a full disk or a closed pipe loses it, nothing more.</summary>
    static void Echo(LogLevel level, string line)
    {
        try
        {
            (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(line);
        }
        catch (IOException)
        {
        }
    }

    string Line(LogLevel level, string message) =>
        string.Create(CultureInfo.InvariantCulture, $"{clock.Now:yyyy-MM-dd HH:mm:ss.fff} {Label(level)} {message}");

    bool TryAppend(string line)
    {
        try
        {
            stream.Write(Encoding.UTF8.GetBytes(line + "\n"));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
        {
            dropReason ??= LogText.Reason(e);
            return false;
        }
    }

    static string Label(LogLevel level) => level switch
    {
        LogLevel.Warning => "warning",
        LogLevel.Error => "error",
        _ => "info",
    };

    public void Dispose() => stream.Dispose();
}
