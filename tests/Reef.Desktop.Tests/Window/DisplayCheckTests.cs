/*
 * Checks that a display which is named but absent is reported as a problem, once by calling the
 * check with a made-up environment lookup and once by running the built game as a separate
 * process.
 */
using Reef.Engine.Raylib;

namespace Reef.Desktop.Tests.Window;

public sealed class DisplayCheckTests
{
    [Fact]
    public void A_display_that_is_named_but_not_there_is_found_out_before_raylib_opens_a_window()
    {
        // On other systems the test returns here and counts as passed, not skipped.
        if (!OperatingSystem.IsLinux())
            return;
        var problem = DisplayCheck.Problem(name => name == "DISPLAY" ? ":987" : null, out var connection);

        Assert.Contains(":987", problem, StringComparison.Ordinal);
        Assert.Null(connection);
    }

    [Fact]
    public void The_game_started_on_a_display_that_is_not_there_says_so_in_one_line_and_exits_1()
    {
        var run = GameProcess.RunOnDisplay(":987", "--data-dir", Path.Combine(Path.GetTempPath(), "reef-display-" + Guid.NewGuid().ToString("N")));

        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith("No display: ", run.Errors, StringComparison.Ordinal);
        // Empty entries are dropped, so a trailing newline does not count as a second line.
        Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
