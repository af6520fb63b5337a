using System.Globalization;

namespace Reef.Engine.Storage;

/// <summary>
/// How often the application has been started, kept by the engine in the preferences store as decimal
/// text and counted up once at every start. A missing or unreadable count reads as none so far.
/// </summary>
public static class LaunchCount
{
    public const string Key = "engine_launch_count";

    /// <summary>The launches so far, this one included once it was counted; 0 when the count is missing or unreadable.</summary>
    public static int Read(PreferencesStore prefs) =>
        int.TryParse(prefs.GetString(Key, ""), NumberStyles.None, CultureInfo.InvariantCulture, out var count) ? count : 0;

    /// <summary>Counts this start and saves at once, so a crash during the first launch still counts it.</summary>
    public static int CountLaunch(PreferencesStore prefs)
    {
        var before = Read(prefs);
        var count = before == int.MaxValue ? before : before + 1;
        prefs.SetString(Key, count.ToString(CultureInfo.InvariantCulture));
        prefs.Save();
        return count;
    }
}
