using System.Globalization;
using Reef.Engine.Core;

namespace Reef.Desktop;

/// <summary>The game log as it reaches the console and <c>game.log</c> in the data folder.</summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "game.log";

    readonly StreamWriter writer;
    readonly IClock clock;

    public LogFile(string folder, IClock clock)
    {
        this.clock = clock;
        Path = System.IO.Path.Combine(folder, FileName);
        // Written through, so the lines before a crash are kept.
        writer = new StreamWriter(new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    public string Path { get; }

    public void Write(LogLevel level, string message)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{clock.Now:yyyy-MM-dd HH:mm:ss.fff} {Label(level)} {message}");
        writer.WriteLine(line);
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
