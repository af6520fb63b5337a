using System.Globalization;

namespace Reef.Probe;

/// <summary>What the monkey found over its seeds; the figures that must be zero are zero on a sound game.</summary>
public sealed record MonkeyReport(
    IReadOnlyList<int> Seeds,
    long Events,
    long Frames,
    int Exceptions,
    int Stuck,
    int DeadTaps,
    int UnexplainedRingChanges,
    double Seconds,
    IReadOnlyDictionary<string, int> LevelVisits,
    IReadOnlyDictionary<RingReason, int> RingChanges,
    IReadOnlyList<string> Problems)
{
    public bool Clean => Exceptions == 0 && Stuck == 0 && DeadTaps == 0 && UnexplainedRingChanges == 0;

    public string Line() => string.Create(CultureInfo.InvariantCulture,
        $"monkey seeds={string.Join(',', Seeds)} events={Events} frames={Frames} exceptions={Exceptions} stuck={Stuck} dead_taps={DeadTaps} unexplained_ring_changes={UnexplainedRingChanges} events_per_s={Events / Math.Max(Seconds, 1e-9):0}");

    /// <summary>How often each built mini-game was reached through the menu.</summary>
    public string LevelsLine() => "monkey levels " + string.Join(' ', LevelVisits.Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Key}={p.Value}")));

    /// <summary>How many ring changes of each reason the ledger explained.</summary>
    public string RingsLine() => "monkey rings " + string.Join(' ', RingChanges.Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Key}={p.Value}")));

    public static MonkeyReport Sum(IReadOnlyList<MonkeyReport> runs) => new(
        runs.SelectMany(r => r.Seeds).ToArray(),
        runs.Sum(r => r.Events),
        runs.Sum(r => r.Frames),
        runs.Sum(r => r.Exceptions),
        runs.Sum(r => r.Stuck),
        runs.Sum(r => r.DeadTaps),
        runs.Sum(r => r.UnexplainedRingChanges),
        runs.Sum(r => r.Seconds),
        runs.SelectMany(r => r.LevelVisits).GroupBy(p => p.Key).ToDictionary(g => g.Key, g => g.Sum(p => p.Value)),
        runs.SelectMany(r => r.RingChanges).GroupBy(p => p.Key).ToDictionary(g => g.Key, g => g.Sum(p => p.Value)),
        runs.SelectMany(r => r.Problems).ToArray());
}
