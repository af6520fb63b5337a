/*
 * Runs thirty seeded kills through SaveKiller and fails on a reported failure, or when no kill
 * landed mid-save, since such a run would prove nothing about interrupted saves.
 */
using Reef.Probe;

namespace Reef.Game.Tests.Reliability;

/// <summary>A few dozen kills here; <c>bench -- kill-soak</c> runs several hundred.</summary>
public sealed class KillDuringSaveTests
{
    [Fact]
    public void Killed_at_random_moments_while_saving_every_file_loads_with_a_total_once_written()
    {
        var report = SaveKiller.Run(kills: 30, seed: 3);

        Assert.True(report.Failures == 0, report.Line() + "\n" + string.Join("\n", report.Problems));
        Assert.True(report.MidSave > 0, $"no kill landed during a save: {report.Line()}");
    }
}
