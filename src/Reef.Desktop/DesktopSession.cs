using Reef.Engine.Core;
using Reef.Engine.Hosting;
using Reef.Engine.Raylib;

namespace Reef.Desktop;

/// <summary>
/// One launch's hold on its data folder: the folder taken, the log file open before the engine writes
/// its first line, and the engine. Closing saves through the engine while the log can still take the
/// lines of a failed save, and lets the folder go last.
/// </summary>
public sealed class DesktopSession : IDisposable
{
    readonly DataFolderLock folderLock;
    readonly LogFile logFile;

    DesktopSession(DataFolderLock folderLock, LogFile logFile, GameEngine engine)
    {
        this.folderLock = folderLock;
        this.logFile = logFile;
        Engine = engine;
    }

    public GameEngine Engine { get; }

    public string LogPath => logFile.Path;

    /// <summary>The session, or null with one line for the player saying why the game cannot start.</summary>
    /// <param name="echo">The log also goes to the console (the game's own launch; tests keep the console to themselves).</param>
    public static DesktopSession? Open(DesktopOptions options, Func<string, string?> environment, IClock clock, out string? problem, bool echo = true)
    {
        var folder = DataFolder.Data.Resolve(options.DataDir, environment, out problem);
        if (folder is null)
            return null;
        var folderLock = DataFolderLock.Take(folder, out problem);
        if (folderLock is null)
            return null;
        var logFile = LogFile.Open(folder, clock, out problem, echo);
        if (logFile is null)
        {
            folderLock.Dispose();
            return null;
        }
        var log = new GameLog();
        log.AddSink(logFile.Write);
        var engine = new GameEngine(new EngineOptions
        {
            DataFolder = folder,
            Seed = options.Seed ?? Environment.TickCount,
            Clock = clock,
            ApplicationPlatform = new SystemApplicationPlatform(Clipboard.Copy),
            Platform = RuntimePlatform.Desktop,
            Log = log,
        });
        return new DesktopSession(folderLock, logFile, engine);
    }

    public void Dispose()
    {
        Engine.Dispose();
        logFile.Dispose();
        folderLock.Dispose();
    }
}
