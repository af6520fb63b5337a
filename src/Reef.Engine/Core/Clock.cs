using System.Globalization;

namespace Reef.Engine.Core;

/// <summary>The local clock, and the culture-aware date-time text the game stores.</summary>
public static class Clock
{
    public static DateTime now => Hosting.GameEngine.Current.Clock.Now;

    /// <summary>The date-time text of the current culture (general long form, as the system prints it).</summary>
    public static string ToCultureText(DateTime value) => value.ToString(CultureInfo.CurrentCulture);

    /// <summary>Parses text written by <see cref="ToCultureText"/>; false when the current culture cannot read it.</summary>
    public static bool TryParseCultureText(string text, out DateTime value) =>
        DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out value);
}
