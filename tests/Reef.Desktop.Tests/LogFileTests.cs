/*
 * Checks that trouble with the log or the preferences file never stops the game. Each test writes
 * through a GameLog whose sink is a LogFile on top of a FullDisk, so setting Full makes log lines
 * fail while the real temporary folder goes on working. Preferences are blocked separately, by a
 * folder that takes their file's name. The last test leaves the fake disk aside and opens a log on
 * real files.
 */
using Reef.Engine.Core;
using Reef.Engine.Hosting;
using Reef.Engine.Storage;
using Reef.Services;

namespace Reef.Desktop.Tests;

public sealed class LogFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("reef-log-").FullName;
    readonly FullDisk disk = new();
    readonly LogFile file;
    readonly GameLog log = new();

    public LogFileTests()
    {
        // The path names a file in the folder, but the lines go to the stream, so the tests read
        // them from disk.Text.
        file = new LogFile(Path.Combine(folder, LogFile.FileName), disk, new ManualClock(new DateTime(2026, 5, 1)), echo: false);
        log.AddSink(file.Write);
    }

    public void Dispose()
    {
        file.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_full_disk_drops_and_counts_lines_without_throwing_and_says_once_how_many_when_there_is_room_again()
    {
        log.Write(LogLevel.Info, "before");
        disk.Full = true;
        for (var i = 0; i < 3; i++)
            log.Write(LogLevel.Error, "lost " + i);
        // All three writes failed inside the sink, and none of them threw out of log.Write.
        Assert.Equal(3, file.Dropped);

        disk.Full = false;
        log.Write(LogLevel.Info, "after");
        // A second line after the recovery shows that the loss is reported once and not before
        // each line.
        log.Write(LogLevel.Info, "later");

        var lines = disk.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Four lines: "before", the report, "after" and "later". The report comes ahead of the
        // first line that fits again, so the gap shows where it happened.
        Assert.Equal(4, lines.Length);
        Assert.EndsWith("before", lines[0], StringComparison.Ordinal);
        Assert.EndsWith("3 log lines were lost while the log could not be written (No space left on device : '/data/game.log').", lines[1], StringComparison.Ordinal);
        Assert.EndsWith("after", lines[2], StringComparison.Ordinal);
        Assert.EndsWith("later", lines[3], StringComparison.Ordinal);
        Assert.DoesNotContain(lines, l => l.Contains("lost 0", StringComparison.Ordinal));
    }

    [Fact]
    public void Settings_read_at_start_with_the_disk_full_give_their_lines_to_a_log_that_cannot_take_them_and_the_start_goes_on()
    {
        disk.Full = true;

        var settings = ServiceSettings.Load(folder, log);

        // No settings file was put in the folder, so the result equals the defaults, and the one
        // line Load logs is dropped.
        Assert.Equal(new ServiceSettings(), settings);
        Assert.Equal(1, file.Dropped);
    }

    [Fact]
    public void A_save_that_fails_on_a_full_disk_keeps_the_rings_in_memory_and_saves_them_once_there_is_room()
    {
        using var engine = new GameEngine(new EngineOptions { DataFolder = folder, Seed = 1, Clock = new ManualClock(new DateTime(2026, 5, 1)), Log = log });
        var prefs = Path.Combine(folder, PreferencesStore.FileName);
        // Full affects only the log's stream, so the save needs an obstacle of its own.
        Directory.CreateDirectory(prefs);
        disk.Full = true;

        engine.Prefs.SetInt("totalrings", 500);
        engine.Prefs.Save();

        Assert.True(engine.Prefs.SaveFailing);
        Assert.Equal(500, engine.Prefs.GetInt("totalrings"));
        // The folder has to go before Flush, or the retry would meet the same obstacle.
        Directory.Delete(prefs);
        disk.Full = false;
        engine.Prefs.Flush();
        Assert.Contains("\"totalrings\":500", File.ReadAllText(prefs), StringComparison.Ordinal);
        // GameLog keeps its lines in memory, so the error can still be found there although the
        // file lost it.
        Assert.Contains(log.Lines, l => l.Contains("could not be saved", StringComparison.Ordinal));
        Assert.Contains("1 log lines were lost", disk.Text, StringComparison.Ordinal);
        Assert.Contains("saved again", disk.Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_folder_named_like_the_previous_log_costs_at_most_the_previous_log_never_the_start(bool withContent)
    {
        var clock = new ManualClock(new DateTime(2026, 5, 1));
        File.WriteAllText(Path.Combine(folder, LogFile.FileName), "last launch\n");
        var previous = Path.Combine(folder, LogFile.PreviousFileName);
        Directory.CreateDirectory(previous);
        if (withContent)
            File.WriteAllText(Path.Combine(previous, "mine.txt"), "mine");

        using var opened = LogFile.Open(folder, clock, out var problem, echo: false);

        Assert.NotNull(opened);
        Assert.Null(problem);
        // An empty folder gives way, and the last log takes its name; one with content stays, and
        // the last log is given up instead.
        Assert.Equal(withContent, Directory.Exists(previous));
        if (!withContent)
            Assert.Equal("last launch\n", File.ReadAllText(previous));
    }
}
