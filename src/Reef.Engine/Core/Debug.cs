namespace Reef.Engine.Core;

/// <summary>The game's log. Lines go to the running engine's log, or to the console when no engine runs.</summary>
public static class Debug
{
    public static void Log(string message) => Write(LogLevel.Info, message);

    public static void LogWarning(string message) => Write(LogLevel.Warning, message);

    public static void LogError(string message) => Write(LogLevel.Error, message);

    static void Write(LogLevel level, string message)
    {
        var engine = Hosting.GameEngine.CurrentOrNull;
        if (engine is null)
            Console.Error.WriteLine(message);
        else
            engine.Log.Write(level, message);
    }
}
