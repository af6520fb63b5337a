namespace Reef.Engine.Core;

/// <summary>Keeps the last lines in memory (tests read them) and forwards every line to the sinks.</summary>
public sealed class GameLog
{
    const int Kept = 2000;
    readonly Queue<string> lines = new();
    readonly List<Action<LogLevel, string>> sinks = new();

    public IReadOnlyCollection<string> Lines => lines;

    public void AddSink(Action<LogLevel, string> sink) => sinks.Add(sink);

    /// <summary>Writes one line; control characters in it are escaped, so no text can forge a line of its own.</summary>
    public void Write(LogLevel level, string message)
    {
        message = LogText.Line(message);
        if (lines.Count == Kept)
            lines.Dequeue();
        lines.Enqueue(message);
        foreach (var sink in sinks)
            sink(level, message);
    }

    public bool Contains(string text) => lines.Any(l => l.Contains(text, StringComparison.Ordinal));
}
