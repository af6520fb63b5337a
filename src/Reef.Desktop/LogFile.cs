using System.Globalization;
using Reef.Engine.Core;

namespace Reef.Desktop;

/// <summary>The game log as it reaches the console and <c>game.log</c> in the data folder.</summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "game.log";

    /// <summary>The previous launch's log, kept for one more launch.</summary>
    public const string PreviousFileName = FileName + ".1";

    readonly StreamWriter writer;
    readonly IClock clock;
    readonly bool echo;

    LogFile(string path, StreamWriter writer, IClock clock, bool echo)
    {
        Path = path;
        this.writer = writer;
        this.clock = clock;
        this.echo = echo;
    }

    public string Path { get; }

    /// <summary>
    /// Starts a fresh <c>game.log</c> in <paramref name="folder"/>, keeping the last one as <c>game.log.1</c>;
    /// null, with the reason, when it cannot be written.
    /// </summary>
    /// <param name="echo">Also writes every line to the console (info to standard output, the rest to standard error).</param>
    public static LogFile? Open(string folder, IClock clock, out string? problem, bool echo = true)
    {
        problem = null;
        var path = System.IO.Path.Combine(folder, FileName);
        try
        {
            if (File.Exists(path))
                File.Move(path, System.IO.Path.Combine(folder, PreviousFileName), overwrite: true);
            // Written through, so the lines before a crash are kept.
            var writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            return new LogFile(path, writer, clock, echo);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the log {path} cannot be written: {e.Message}";
            return null;
        }
    }

    public void Write(LogLevel level, string message)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{clock.Now:yyyy-MM-dd HH:mm:ss.fff} {Label(level)} {message}");
        writer.WriteLine(line);
        if (echo)
            (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(line);
    }

    static string Label(LogLevel level) => level switch
    {
        LogLevel.Warning => "warning",
        LogLevel.Error => "error",
        _ => "info",
    };

    public void Dispose() => writer.Dispose();
}
