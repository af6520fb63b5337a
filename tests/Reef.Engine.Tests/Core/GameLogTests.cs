/*
 * Checks that text written to the game log comes out as one line of limited length, with awkward
 * characters shown as escapes.
 */
using Reef.Engine.Core;

namespace Reef.Engine.Tests.Core;

public sealed class GameLogTests
{
    /// <summary>
    /// Line breaks, Unicode separators, control characters and the right-to-left override must all
    /// come out as visible text, so that one Write cannot pass for two entries.
    /// </summary>
    [Theory]
    [InlineData("plain line", "plain line")]
    [InlineData("value 'a\nerror forged'", "value 'a\\nerror forged'")]
    [InlineData("bell\a and \r return", "bell\\u0007 and \\r return")]
    [InlineData("line\u2028separator and \u2029paragraph", "line\\u2028separator and \\u2029paragraph")]
    [InlineData("name \u202Egnp.exe", "name \\u202egnp.exe")]
    public void Every_line_reaches_the_sinks_as_one_line(string written, string received)
    {
        var log = new GameLog();
        var lines = new List<string>();
        log.AddSink((_, line) => lines.Add(line));

        log.Write(LogLevel.Info, written);

        Assert.Equal([received], lines);
    }

    [Fact]
    public void A_huge_line_is_cut_with_a_note_of_what_was_left_out()
    {
        var log = new GameLog();

        log.Write(LogLevel.Info, new string('x', 100_000));

        var line = Assert.Single(log.Lines);
        // The note counts the characters past MaxLineLength, not the full 100,000.
        Assert.EndsWith($"({100_000 - LogText.MaxLineLength} more characters)", line, StringComparison.Ordinal);
    }
}
