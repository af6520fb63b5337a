/*
 * Saves and loads a window placement in a temporary folder and checks that whatever is wrong with
 * the file ends in a null placement or an untouched old file, with one log line. Save and Load
 * report through the log they are given instead of throwing, so the tests count its lines. The
 * last theory needs no file: it judges placements against a fixed pair of monitors.
 */
using Reef.Engine.Core;
using Reef.Engine.Raylib;

namespace Reef.Desktop.Tests;

public sealed class WindowFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the folder and the log start empty every time
    /// and exact line counts hold.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("reef-window-file-").FullName;
    readonly GameLog log = new();

    string FilePath => Path.Combine(folder, WindowFile.Name);

    [Theory]
    [InlineData(120, 80, 540, 960, false, false)]
    [InlineData(-1800, -20, 1200, 800, true, false)]
    [InlineData(0, 0, 100, 16384, false, true)]
    public void A_placement_comes_back_as_it_was_saved(int x, int y, int width, int height, bool maximised, bool fullScreen)
    {
        var placement = new WindowPlacement(x, y, width, height, maximised, fullScreen);
        WindowFile.Save(folder, placement, log);
        Assert.Equal(placement, WindowFile.Load(folder, log));
        Assert.Empty(log.Lines);
        // The window file must be the only one left in the folder, so a save may leave no
        // temporary file behind.
        Assert.Equal([WindowFile.Name], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("/dev/zero")]
    [InlineData("/dev/urandom")]
    public async Task A_pipe_or_a_link_to_a_device_in_place_of_the_file_is_left_out_without_waiting_or_reading_on(string kind)
    {
        if (!OperatingSystem.IsLinux())
            return;
        if (kind == "fifo")
        {
            // Waiting for mkfifo to exit makes sure the pipe exists before Load looks for it.
            // Opening a pipe to read normally blocks until a writer comes, and the two devices
            // never reach an end.
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [FilePath]);
            await mkfifo.WaitForExitAsync();
        }
        else
        {
            File.CreateSymbolicLink(FilePath, kind);
        }

        // On a worker, so a read that waits on the pipe fails the test instead of hanging the run.
        var placement = await Task.Run(() => WindowFile.Load(folder, log)).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Null(placement);
        Assert.Contains("not a plain file", Assert.Single(log.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void No_file_is_the_first_start_and_says_nothing()
    {
        Assert.Null(WindowFile.Load(folder, log));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The first three texts are empty, cut off and not an object. Each of the others spoils one
    /// field of a good object: height missing, width as text, as a fraction or zero, height or x
    /// far too large, and a flag that is not a boolean.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"x\": 10, \"y\": 10, \"width\": 540")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"x\": 10, \"y\": 10, \"width\": 540, \"maximised\": false, \"fullScreen\": false}")]
    [InlineData("{\"x\": 10, \"y\": 10, \"width\": \"540\", \"height\": 960, \"maximised\": false, \"fullScreen\": false}")]
    [InlineData("{\"x\": 10, \"y\": 10, \"width\": 5.5, \"height\": 960, \"maximised\": false, \"fullScreen\": false}")]
    [InlineData("{\"x\": 10, \"y\": 10, \"width\": 0, \"height\": 960, \"maximised\": false, \"fullScreen\": false}")]
    [InlineData("{\"x\": 10, \"y\": 10, \"width\": 540, \"height\": 99999999, \"maximised\": false, \"fullScreen\": false}")]
    [InlineData("{\"x\": 99999999, \"y\": 10, \"width\": 540, \"height\": 960, \"maximised\": false, \"fullScreen\": false}")]
    [InlineData("{\"x\": 10, \"y\": 10, \"width\": 540, \"height\": 960, \"maximised\": \"yes\", \"fullScreen\": false}")]
    public void A_bad_file_is_ignored_with_one_log_line_naming_it(string text)
    {
        File.WriteAllText(FilePath, text);
        Assert.Null(WindowFile.Load(folder, log));
        var line = Assert.Single(log.Lines);
        Assert.Contains(FilePath, line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_one_log_line_and_the_old_one_stays()
    {
        var placement = new WindowPlacement(1, 2, 300, 400, false, false);
        WindowFile.Save(folder, placement, log);
        // A folder under the temporary name blocks the second save, which has to fail before it
        // touches the file already there.
        Directory.CreateDirectory(FilePath + ".tmp");
        WindowFile.Save(folder, placement with { Width = 500 }, log);
        // The one line belongs to the second save. The width loaded must still be 300, not the 500
        // that could not be written.
        Assert.Single(log.Lines);
        Assert.Equal(placement, WindowFile.Load(folder, log));
    }

    /// <summary>
    /// Two monitors side by side, as x, y, width and height: the second starts at x 1920 and is 56
    /// pixels shorter than the first.
    /// </summary>
    static readonly (int, int, int, int)[] TwoMonitors = [(0, 0, 1920, 1080), (1920, 0, 1280, 1024)];

    /// <summary>
    /// The window is 540 wide. At x -400 its top edge reaches 140 pixels onto the first monitor and
    /// counts; at -480 only 60 remain and it does not. At x 3150 just 50 pixels are left before the
    /// right end at 3200. At y 1010 on the second monitor only 14 rows remain above its bottom at
    /// 1024, too few to grip.
    /// </summary>
    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(2500, 300, true)]
    [InlineData(1870, 10, true)]
    [InlineData(3150, 10, false)]
    [InlineData(-500, 10, false)]
    [InlineData(100, 1070, false)]
    [InlineData(2500, 1010, false)]
    [InlineData(-400, 500, true)]
    [InlineData(-480, 500, false)]
    public void A_place_counts_as_on_screen_while_a_grip_of_its_top_edge_lies_on_a_monitor(int x, int y, bool onScreen) =>
        Assert.Equal(onScreen, new WindowPlacement(x, y, 540, 960, false, false).IsOnScreen(TwoMonitors));

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
