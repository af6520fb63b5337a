using System.Globalization;
using Reef.Engine.Core;
using Reef.Engine.Storage;

namespace Reef.Probe;

/// <summary>
/// The process the kill harness kills: it counts the stored ring total up and saves after every step, as
/// fast as it can, saying each total before it saves it and again once it is saved.
/// </summary>
public static class SaveChild
{
    public const string Mode = "save-child";
    public const string TotalKey = "totalrings";
    public const string Ready = "ready";
    public const string Saving = "saving ";
    public const string Saved = "saved ";

    /// <summary>Other keys around the total, about the size of a well-played game's file, so a write takes a while.</summary>
    const int FillerKeys = 200;

    public static int Run(string folder)
    {
        var log = new GameLog();
        log.AddSink((_, line) => Console.Error.WriteLine(line));
        var prefs = new PreferencesStore(folder, log);
        for (var i = 0; i < FillerKeys; i++)
            prefs.SetString(string.Create(CultureInfo.InvariantCulture, $"filler_{i:000}"), new string('~', 64));
        var total = prefs.GetInt(TotalKey);
        var output = Console.Out;
        output.WriteLine(Ready);
        output.Flush();
        while (true)
        {
            total++;
            prefs.SetInt(TotalKey, total);
            output.WriteLine(Saving + total.ToString(CultureInfo.InvariantCulture));
            output.Flush();
            prefs.Save();
            output.WriteLine(Saved + total.ToString(CultureInfo.InvariantCulture));
            output.Flush();
        }
    }
}
