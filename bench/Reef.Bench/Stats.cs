namespace Reef.Bench;

/// <summary>Figures over a benchmark's repeated runs.</summary>
static class Stats
{
    /// <summary>The middle value (the mean of the middle two for an even count): one slow run does not move it.</summary>
    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2.0;
    }
}
