/*
 * Runs the game as a separate process several times on one data folder and checks what it
 * remembers of its window. The window file carries the state between runs: the tests read it back
 * as JSON after a run, or overwrite it before the next one. The size a run opened at is taken from
 * its screenshot. The order of the runs matters, since each starts from the file the last one, or
 * the test, left there.
 */
using System.Text.Json;
using SkiaSharp;

namespace Reef.Desktop.Tests.Window;

public sealed class WindowMemoryTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "reef-window-memory-" + Guid.NewGuid().ToString("N"));

    string WindowFilePath => Path.Combine(folder, WindowFile.Name);

    [WindowFact]
    public void The_window_opens_at_the_size_and_place_it_had_and_a_bad_window_file_is_one_log_line()
    {
        var first = GameProcess.RunInWindow("--frames", "5", "--data-dir", folder, "--size", "600x900");
        Assert.True(first.ExitCode == 0, $"exit {first.ExitCode}\n{first.Errors}");
        using (var kept = JsonDocument.Parse(File.ReadAllText(WindowFilePath)))
        {
            Assert.Equal(600, kept.RootElement.GetProperty("width").GetInt32());
            Assert.Equal(900, kept.RootElement.GetProperty("height").GetInt32());
        }

        // Values unlike those of the first run, so a 500 by 700 picture can only come from this
        // file. No --size is passed, as it would hide what was loaded.
        File.WriteAllText(WindowFilePath, """{"x": 40, "y": 30, "width": 500, "height": 700, "maximised": false, "fullScreen": false}""");
        var shot = Path.Combine(folder, "again.png");
        var second = GameProcess.RunInWindow("--frames", "5", "--data-dir", folder, "--screenshot", shot);
        Assert.True(second.ExitCode == 0, $"exit {second.ExitCode}\n{second.Errors}");
        using (var image = SKBitmap.Decode(shot))
            Assert.Equal((500, 700), (image.Width, image.Height));
        // The position does not show in a picture, so it is read from the file after the run: 40
        // and 30 must still be there.
        using (var kept = JsonDocument.Parse(File.ReadAllText(WindowFilePath)))
            Assert.Equal((40, 30), (kept.RootElement.GetProperty("x").GetInt32(), kept.RootElement.GetProperty("y").GetInt32()));

        File.WriteAllText(WindowFilePath, "{ not json");
        var third = GameProcess.RunInWindow("--frames", "5", "--data-dir", folder, "--screenshot", shot);
        Assert.True(third.ExitCode == 0, $"exit {third.ExitCode}\n{third.Errors}");
        Assert.Single(File.ReadAllLines(Path.Combine(folder, LogFile.FileName)), l => l.Contains("Ignoring the window file", StringComparison.Ordinal));
        // With no usable file and no --size the window falls back to 540 by 960. The third run
        // writes over the second's screenshot, whose 500 by 700 would fail here.
        using (var image = SKBitmap.Decode(shot))
            Assert.Equal((540, 960), (image.Width, image.Height));
    }

    [WindowFact]
    public void A_window_left_full_screen_opens_full_screen_again_and_keeps_its_windowed_size_for_later()
    {
        var first = GameProcess.RunInWindow("--frames", "5", "--data-dir", folder, "--size", "600x900", "--fullscreen");
        Assert.True(first.ExitCode == 0, $"exit {first.ExitCode}\n{first.Errors}");
        using (var kept = JsonDocument.Parse(File.ReadAllText(WindowFilePath)))
        {
            // The windowed width of 600 is kept beside the full screen flag, not replaced by the
            // width of the screen.
            Assert.True(kept.RootElement.GetProperty("fullScreen").GetBoolean());
            Assert.Equal(600, kept.RootElement.GetProperty("width").GetInt32());
        }

        var shot = Path.Combine(folder, "again.png");
        var second = GameProcess.RunInWindow("--frames", "5", "--data-dir", folder, "--screenshot", shot);
        Assert.True(second.ExitCode == 0, $"exit {second.ExitCode}\n{second.Errors}");
        using var image = SKBitmap.Decode(shot);
        // No --fullscreen was passed this time, so a picture of 1280 by 1024 instead of 600 by 900
        // shows the flag came from the file.
        Assert.Equal((1280, 1024), (image.Width, image.Height));
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
