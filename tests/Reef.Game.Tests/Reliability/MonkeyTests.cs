/*
 * Runs Monkey for 700 events on four fixed seeds and requires the summed report to be clean.
 */
using Reef.Probe;

namespace Reef.Game.Tests.Reliability;

/// <summary>A short stretch of each shipped seed; <c>bench -- monkey</c> runs them long.</summary>
public sealed class MonkeyTests
{
    static readonly int[] Seeds = [1, 2, 3, 4];

    [Fact]
    public void The_shipped_seeds_find_no_exception_no_stuck_game_no_dead_tap_and_no_unexplained_ring_and_reach_every_level()
    {
        var report = MonkeyReport.Sum(Seeds.Select(seed => Monkey.Run(seed, events: 700)).ToArray());

        Assert.True(report.Clean, report.Line() + "\n" + string.Join("\n", report.Problems));
        // Visits are checked on the summed report, so a level missed by one seed passes if another
        // seed reaches it.
        foreach (var level in Monkey.BuiltLevels)
            Assert.True(report.LevelVisits[level] > 0, $"{level} was never reached from the menu: {report.LevelsLine()}");
    }
}
