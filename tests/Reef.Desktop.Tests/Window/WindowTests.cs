/*
 * Starts the real game in a child process and judges it from outside, by exit code, console
 * output, log file and saved picture. GameProcess supplies the run, with or without a display, and
 * the shared folder field serves as the game's data folder. xUnit builds a new instance for each
 * test, so each gets its own folder name and Dispose removes whatever was created there.
 */
using SkiaSharp;

namespace Reef.Desktop.Tests.Window;

public sealed class WindowTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "reef-window-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void The_game_runs_its_frames_and_saves_a_letterboxed_screenshot_of_the_window()
    {
        // Nothing here creates the "shots" folder, so the game has to make it before saving.
        var shot = Path.Combine(folder, "shots", "last.png");

        // 640×960 is wider than the portrait screen: the picture is 540 wide with 50-pixel bars at the sides.
        var run = GameProcess.RunInWindow("--frames", "120", "--screenshot", shot, "--data-dir", folder, "--size", "640x960");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        using var image = SKBitmap.Decode(shot);
        Assert.NotNull(image);
        Assert.Equal((640, 960), (image.Width, image.Height));
        // With bars covering x 0 to 49 and 590 to 639, x = 20 falls in the left bar and x = 320 in
        // the middle of the picture.
        var bar = image.GetPixel(20, 480);
        var picture = image.GetPixel(320, 480);
        // The bar shows the scene's water going on, never flat black.
        Assert.True(bar.Blue > bar.Red && bar.Blue > 60, $"The bar is {bar}.");
        Assert.NotEqual(bar, picture);
        Assert.Contains("First frame shown", File.ReadAllText(Path.Combine(folder, LogFile.FileName)), StringComparison.Ordinal);
    }

    // One run for both, so the suite starts one X server fewer.
    [WindowFact]
    public void A_screenshot_path_under_a_file_and_no_sound_device_are_one_game_log_line_each_and_the_game_ends_as_it_would()
    {
        Directory.CreateDirectory(folder);
        // A plain file stands where the screenshot's parent folder would have to be, so the save
        // fails whatever rights the user has.
        var file = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(file, "");
        var alsa = Path.Combine(folder, "no-card.conf");
        File.WriteAllText(alsa, "pcm.!default { type hw card 99 }\nctl.!default { type hw card 99 }\n");

        // The sound configuration is set in the child's environment only, leaving the test process
        // and its other tests untouched.
        var run = GameProcess.RunInWindow(env => env["ALSA_CONFIG_PATH"] = alsa, "--frames", "30", "--screenshot", Path.Combine(file, "shot.png"), "--data-dir", folder);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Single(File.ReadAllLines(Path.Combine(folder, LogFile.FileName)), l => l.Contains("Could not save the screenshot", StringComparison.Ordinal));
        // Only the game log's own lines reach the console: raylib's warning among them, none of the sound library's.
        var lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The pattern is a timestamp with milliseconds followed by warning or error, so one stray
        // line from a native library fails the test.
        Assert.All(lines, line => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} (warning|error) ", line));
        Assert.Contains(lines, line => line.Contains("warning raylib: AUDIO", StringComparison.Ordinal));
    }

    [WindowFact]
    public void A_data_folder_that_is_a_file_is_one_line_naming_it_and_exit_1()
    {
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(file, "");

        // The file itself is passed as the data folder, so the game has nowhere to keep its data
        // and must stop with exit code 1.
        var run = GameProcess.RunInWindow("--frames", "5", "--data-dir", file);

        Assert.Equal(1, run.ExitCode);
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"reef-arcade: the data folder {file} is a file", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// A plain Fact, because this test needs no X server and must run where the window tests are
    /// skipped.
    /// </summary>
    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_fails()
    {
        var run = GameProcess.RunWithoutDisplay("--data-dir", folder);

        Assert.NotEqual(0, run.ExitCode);
        Assert.StartsWith("No display: ", run.Errors, StringComparison.Ordinal);
        Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
