using System.Globalization;

namespace Level5;

/// <summary>
/// The decimal texts of the counts a run shows, made once when the level first needs them, so a counter
/// that ticks up during play makes no new string per change.
/// </summary>
public static class NumberTexts
{
    /// <summary>Counts below this are kept; a run's rings stay well under it.</summary>
    public const int Kept = 1000;

    static readonly string[] texts = [.. Enumerable.Range(0, Kept).Select(i => i.ToString(CultureInfo.InvariantCulture))];

    public static string Of(int value) => value is >= 0 and < Kept ? texts[value] : value.ToString(CultureInfo.InvariantCulture);
}
