using System.Globalization;

namespace Reef.Engine.Core;

/// <summary>The local clock, and the date-time text the game stores.</summary>
public static class Clock
{
    /// <summary>How the game writes a date and time from now on: the same text on every machine.</summary>
    public const string StoredFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>
    /// The forms earlier versions wrote, each the system's general date-time text of the culture of the
    /// day, in the order they are tried: ours, the United States' (its AM/PM makes it unmistakable), the
    /// invariant culture's (what a machine without a language writes), then day-first, dotted, year-first
    /// and dashed dates, and day-first with AM/PM.
    /// </summary>
    static readonly string[] WrittenForms =
    [
        StoredFormat,
        "yyyy-MM-dd'T'HH:mm:ss",
        "M/d/yyyy h:mm:ss tt",
        "M/d/yyyy H:mm:ss",
        "d/M/yyyy H:mm:ss",
        "d.M.yyyy H:mm:ss",
        "yyyy/M/d H:mm:ss",
        "d-M-yyyy H:mm:ss",
        "d/M/yyyy h:mm:ss tt",
    ];

    public static DateTime now => Hosting.GameEngine.Current.Clock.Now;

    /// <summary><paramref name="value"/> as the game stores it, to the second.</summary>
    public static string ToStoredText(DateTime value) => value.ToString(StoredFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// Every date and time <paramref name="text"/> can be read as, in the fixed order of the forms the game
    /// has written (the same on every machine), then as the current culture reads it: a text such as
    /// "03/01/2027 20:49:34" was written either month-first or day-first, and the caller picks the first
    /// reading that makes sense.
    /// </summary>
    public static IEnumerable<DateTime> Readings(string text)
    {
        // Newer system libraries put a narrow no-break space before AM and PM.
        var plain = text.Replace('\u202F', ' ').Replace('\u00A0', ' ').Trim();
        var seen = new HashSet<DateTime>();
        foreach (var form in WrittenForms)
        {
            if (DateTime.TryParseExact(plain, form, CultureInfo.InvariantCulture, DateTimeStyles.None, out var value) && seen.Add(value))
                yield return value;
        }
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out var local) && seen.Add(local))
            yield return local;
    }
}
