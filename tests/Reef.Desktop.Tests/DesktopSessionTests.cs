/*
 * Opens sessions through DesktopSession.Open on a temporary folder and judges them by the problem
 * text and by the log files left on disk. xunit builds a new instance for each test, so the
 * constructor and Dispose give every case its own root. A session holds its folder until it is
 * disposed, and the tests lean on that: some keep the first session open to have a second refused,
 * others close it before starting again.
 */
using Reef.Engine.Core;
using Reef.Engine.Storage;

namespace Reef.Desktop.Tests;

/// <summary>Start-up and shutdown on data folders a player's machine can have, short of opening the window.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class DesktopSessionTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "reef-session-" + Guid.NewGuid().ToString("N"));

    public DesktopSessionTests() => Directory.CreateDirectory(root);

    public void Dispose()
    {
        // Gives the owner full access to each folder again, since entries cannot be deleted from a
        // folder without write permission.
        foreach (var dir in Directory.GetDirectories(root, "*", SearchOption.AllDirectories))
            File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// With no environment given, each variable reads as null, so the data folder comes from the
    /// option alone.
    /// </summary>
    static DesktopSession? Open(string? dataDir, out string? problem, Dictionary<string, string?>? environment = null) =>
        DesktopSession.Open(new DesktopOptions { DataDir = dataDir, Seed = 1 }, name => environment?.GetValueOrDefault(name), new ManualClock(new DateTime(2026, 5, 1)), out problem, echo: false);

    /// <summary>
    /// Only a path: a test that needs the folder to exist beforehand creates it itself.
    /// </summary>
    string Folder => Path.Combine(root, "data");

    public static TheoryData<string> UnusableFolders => new() { "file", "under-file", "xdg-proc", "read-only" };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void An_unusable_data_folder_is_one_line_naming_it_instead_of_a_crash(string kind)
    {
        if (kind == "read-only" && Environment.UserName == "root")
            return; // root writes into read-only folders; the other kinds show the same path
        var file = Path.Combine(root, "a-file");
        File.WriteAllText(file, "");
        // "xdg-proc" falls to null, so XDG_DATA_HOME decides and the folder becomes
        // /proc/reef-arcade, which cannot be made.
        string? dataDir = kind switch
        {
            "file" => file,
            "under-file" => Path.Combine(file, "data"),
            "read-only" => Folder,
            _ => null,
        };
        if (kind == "read-only")
        {
            Directory.CreateDirectory(Folder);
            File.SetUnixFileMode(Folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }
        // HOME is a usable folder here, so falling back to it after /proc fails would open a
        // session and fail the test.
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = "/proc", ["HOME"] = root };

        var session = Open(dataDir, out var problem, environment);

        Assert.Null(session);
        Assert.Contains(dataDir ?? "/proc/reef-arcade", problem, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', problem!);
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_is_told_the_game_is_already_running_and_the_first_keeps_its_log()
    {
        using var first = Open(Folder, out _)!;
        first.Engine.Log.Write(LogLevel.Info, "first copy here");

        Assert.Null(Open(Folder, out var problem));
        Assert.Contains("already running", problem, StringComparison.Ordinal);

        first.Engine.Log.Write(LogLevel.Info, "still writing");
        Assert.Contains("first copy here", ReadShared(first.LogPath), StringComparison.Ordinal);
        // A ".1" file would mean the refused start had already moved the running game's log aside.
        Assert.False(File.Exists(first.LogPath + ".1"));
    }

    [Fact]
    public void A_second_copy_is_kept_out_even_when_the_lock_file_was_deleted_under_the_first()
    {
        using var first = Open(Folder, out _)!;
        // On Linux this removes only the name while the first session keeps its open file. A lock
        // file made anew under that name would be a different file, so locking it alone would not
        // keep the second copy out.
        File.Delete(Path.Combine(Folder, DataFolderLock.FileName));

        Assert.Null(Open(Folder, out var problem));
        Assert.Contains("already running", problem, StringComparison.Ordinal);
        Assert.False(File.Exists(first.LogPath + ".1"));
    }

    [Fact]
    public void Each_start_keeps_the_previous_launch_log_as_game_log_1()
    {
        // The braces close the first session before the second opens; otherwise the second would
        // be refused as already running.
        using (var first = Open(Folder, out _)!)
            first.Engine.Log.Write(LogLevel.Info, "first launch");
        using var second = Open(Folder, out _)!;
        second.Engine.Log.Write(LogLevel.Info, "second launch");

        Assert.Contains("first launch", File.ReadAllText(Path.Combine(Folder, LogFile.PreviousFileName)), StringComparison.Ordinal);
        Assert.DoesNotContain("first launch", ReadShared(second.LogPath), StringComparison.Ordinal);
    }

    [Fact]
    public void The_line_about_unreadable_preferences_written_while_the_engine_starts_reaches_the_log_file()
    {
        Directory.CreateDirectory(Folder);
        // The line is written inside Open, so it reaches the file only if the log file is attached
        // before the engine reads its preferences.
        File.WriteAllText(Path.Combine(Folder, PreferencesStore.FileName), "{ broken");

        using var session = Open(Folder, out _)!;

        Assert.Contains("unreadable", ReadShared(session.LogPath), StringComparison.Ordinal);
    }

    [Fact]
    public void Preferences_that_cannot_be_written_log_one_error_and_the_game_still_closes_cleanly()
    {
        var session = Open(Folder, out _)!;
        var log = session.LogPath;
        // A folder under the preferences file's name blocks the write whoever runs the test, root
        // included.
        Directory.CreateDirectory(Path.Combine(Folder, PreferencesStore.FileName));
        session.Engine.Prefs.SetInt("totalrings", 5);
        // 200 frames are about 3.3 seconds of game time, so an error logged on each frame would
        // push the count far past one.
        for (var frame = 0; frame < 200; frame++)
            session.Engine.RunFrame(1f / 60f, default);

        session.Dispose();

        // Read after Dispose, so an error repeated while closing would be counted too.
        var errors = File.ReadAllLines(log).Count(l => l.Contains("could not be saved", StringComparison.Ordinal));
        Assert.Equal(1, errors);
    }

    /// <summary>Reads a log the session still holds open.</summary>
    static string ReadShared(string path)
    {
        // FileShare.ReadWrite accepts a handle that is open for writing; File.ReadAllText shares
        // for reading only.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
