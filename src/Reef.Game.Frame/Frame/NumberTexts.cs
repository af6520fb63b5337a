using System.Globalization;

namespace Frame;

/// <summary>
/// The decimal texts of the counts the games show, all made together at start (<see cref="MakeAhead"/>),
/// so a score or ring counter that ticks up during play makes no new string per change.
/// </summary>
public static class NumberTexts
{
    /// <summary>Counts below this are kept: a run's score and rings, and the counts most wallets hold.</summary>
    public const int Kept = 10000;

    static readonly string[] texts = [.. Enumerable.Range(0, Kept).Select(i => i.ToString(CultureInfo.InvariantCulture))];

    /// <summary>Makes the texts now rather than in the middle of the first run that counts.</summary>
    public static void MakeAhead() => _ = Of(0);

    public static string Of(int value) => value is >= 0 and < Kept ? texts[value] : value.ToString(CultureInfo.InvariantCulture);
}
