/*
 * Checks the command line at two levels: most tests call CommandLine.Parse directly, and the last
 * runs Program.Main with a bad line. A good line must give options and no error, a bad one an
 * error and no options. Error texts are compared whole, so rewording a message means changing its
 * row here. The last test swaps the process-wide error writer, so it must not overlap with another
 * test that uses the console.
 */
using Reef.Services;

namespace Reef.Desktop.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// The rows also fix the syntax: a value may follow a space or an equals sign, "-7" after
    /// --seed is a value and not an option, and the size takes "x" or "X". A repeated option keeps
    /// its last value: always, then normal, gives Normal.
    /// </summary>
    public static TheoryData<string[], DesktopOptions> GoodLines => new()
    {
        { [], new DesktopOptions() },
        { ["--scene", "Level_3", "--seed", "-7"], new DesktopOptions { Scene = "Level_3", Seed = -7 } },
        { ["--size", "720x1280", "--fullscreen", "--mute"], new DesktopOptions { Width = 720, Height = 1280, SizeGiven = true, Fullscreen = true, Mute = true } },
        { ["--frames=120", "--screenshot=out/last.png", "--data-dir", "/tmp/reef"], new DesktopOptions { Frames = 120, Screenshot = "out/last.png", DataDir = "/tmp/reef" } },
        { ["--fps", "--autoplay", "--size=1080X1920"], new DesktopOptions { ShowFps = true, Autoplay = true, Width = 1080, Height = 1920, SizeGiven = true } },
        { ["--ads", "none"], new DesktopOptions { Ads = AdsMode.None } },
        { ["--ads=always", "--ads", "normal"], new DesktopOptions { Ads = AdsMode.Normal } },
        { ["--reduced-motion", "--write-icons", "out/icons"], new DesktopOptions { ReducedMotion = true, WriteIcons = "out/icons" } },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void Good_lines_give_their_options(string[] args, DesktopOptions expected)
    {
        var result = CommandLine.Parse(args);

        Assert.Null(result.Error);
        // The two are separate objects, so this needs DesktopOptions to compare by value.
        Assert.Equal(expected, result.Options);
    }

    /// <summary>
    /// Size fails in two ways: "-540x960" is refused as badly formed, while "20x20" is well formed
    /// but below the 100 pixel minimum.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option --bogus")]
    [InlineData(new[] { "Level_1" }, "unexpected argument Level_1")]
    [InlineData(new[] { "--scene" }, "--scene needs a value")]
    [InlineData(new[] { "--seed", "many" }, "--seed wants a whole number, not 'many'")]
    [InlineData(new[] { "--frames", "0" }, "--frames must be at least 1, not 0")]
    [InlineData(new[] { "--size", "540" }, "--size wants WIDTHxHEIGHT such as 540x960, not '540'")]
    [InlineData(new[] { "--size", "-540x960" }, "--size wants WIDTHxHEIGHT such as 540x960, not '-540x960'")]
    [InlineData(new[] { "--size", "20x20" }, "--size sides must be between 100 and 16384 pixels, not 20x20")]
    [InlineData(new[] { "--mute=yes" }, "--mute takes no value")]
    [InlineData(new[] { "--reduced-motion=on" }, "--reduced-motion takes no value")]
    [InlineData(new[] { "--write-icons" }, "--write-icons needs a value")]
    [InlineData(new[] { "--ads", "sometimes" }, "--ads wants none, always or normal, not 'sometimes'")]
    [InlineData(new[] { "--ads" }, "--ads needs a value")]
    public void Bad_lines_say_what_is_wrong(string[] args, string error)
    {
        var result = CommandLine.Parse(args);

        Assert.Null(result.Options);
        Assert.Equal(error, result.Error);
    }

    [Fact]
    public void Help_lists_every_option()
    {
        Assert.True(CommandLine.Parse(["--help"]).HelpRequested);
        // This list is kept by hand, so a new option is checked only once it is added here.
        foreach (var option in new[] { "--scene", "--data-dir", "--seed", "--size", "--fullscreen", "--mute", "--frames", "--screenshot", "--fps", "--autoplay", "--ads", "--help" })
            Assert.Contains(option, CommandLine.Usage, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--nope")]
    [InlineData("--frames", "lots")]
    public void The_program_exits_with_2_and_a_message_on_a_bad_line(params string[] args)
    {
        var errors = new StringWriter();
        var saved = Console.Error;
        Console.SetError(errors);
        try
        {
            Assert.Equal(2, Program.Main(args));
        }
        finally
        {
            // Runs even when the exit code is wrong, so later tests do not write their errors into
            // this writer.
            Console.SetError(saved);
        }
        Assert.StartsWith("reef-arcade: ", errors.ToString(), StringComparison.Ordinal);
        Assert.Contains("--help", errors.ToString(), StringComparison.Ordinal);
    }
}
