namespace Reef.Engine.Core;

/// <summary>The game's log. Lines go to the running engine's log, or to <see cref="Unhosted"/> when no engine runs.</summary>
public static class Debug
{
    /// <summary>Where lines go while no engine runs on the thread: the executable points it at the console; otherwise they are dropped.</summary>
    public static Action<string>? Unhosted { get; set; }

    public static void Log(string message) => Write(LogLevel.Info, message);

    public static void LogWarning(string message) => Write(LogLevel.Warning, message);

    public static void LogError(string message) => Write(LogLevel.Error, message);

    static void Write(LogLevel level, string message)
    {
        var engine = Hosting.GameEngine.CurrentOrNull;
        if (engine is null)
            Unhosted?.Invoke(message);
        else
            engine.Log.Write(level, message);
    }
}
