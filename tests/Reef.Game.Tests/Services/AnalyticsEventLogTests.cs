using System.Text.Json;
using Reef.Engine.Core;
using Reef.Services.Analytics;

namespace Reef.Game.Tests.Services;

public sealed class AnalyticsEventLogTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("reef-analytics-").FullName;
    /// <summary>
    /// The 250 milliseconds make a time stamp cut to whole seconds fail the comparison.
    /// </summary>
    readonly ManualClock clock = new(new DateTime(2026, 3, 14, 9, 30, 15, 250, DateTimeKind.Local));
    readonly GameLog log = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Every_event_is_one_json_line_with_local_time_name_and_parameters_in_order()
    {
        var events = new AnalyticsEventLog(folder, clock, log);
        events.LogEvent("Tap_Play_Bttn");
        // The second event then carries 09:30:17.250, and the clock is not moved again before the
        // check.
        clock.Advance(TimeSpan.FromSeconds(2));
        events.LogEvent("ad_impression", new AnalyticsParameter("ad_platform", "reef_mediation"), new AnalyticsParameter("value", 0.0125));

        var lines = File.ReadAllLines(events.FilePath);
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("Tap_Play_Bttn", first.RootElement.GetProperty("name").GetString());
        // An event without parameters still writes an empty object, so readers can rely on the
        // property being there.
        Assert.Empty(first.RootElement.GetProperty("parameters").EnumerateObject());
        Assert.Equal(clock.Now, second.RootElement.GetProperty("time").GetDateTimeOffset().LocalDateTime);
        var parameters = second.RootElement.GetProperty("parameters").EnumerateObject().ToList();
        Assert.Equal(["ad_platform", "value"], parameters.Select(p => p.Name));
        Assert.Equal("reef_mediation", parameters[0].Value.GetString());
        // Numbers stay JSON numbers; GetDouble would throw on a string.
        Assert.Equal(0.0125, parameters[1].Value.GetDouble());
    }

    [Fact]
    public void A_full_file_becomes_the_previous_one_and_a_new_one_starts_so_the_events_take_at_most_two_files()
    {
        var events = new AnalyticsEventLog(folder, clock, log);
        var old = new string('x', (int)AnalyticsEventLog.MaxFileBytes - 10) + "\n";
        File.WriteAllText(events.FilePath, old);
        var previous = Path.Combine(folder, AnalyticsEventLog.PreviousFileName);
        File.WriteAllText(previous, "older still\n");

        events.LogEvent("Tap_Play_Bttn");

        Assert.Equal(old, File.ReadAllText(previous));
        Assert.Contains("Tap_Play_Bttn", Assert.Single(File.ReadAllLines(events.FilePath)), StringComparison.Ordinal);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_failing_write_is_logged_once_and_later_events_are_written_once_the_file_can_be_had()
    {
        var events = new AnalyticsEventLog(folder, clock, log);
        Directory.CreateDirectory(events.FilePath); // a folder where the file should be: every open fails

        events.LogEvent("USER_SCORE_000100");
        events.LogEvent("USER_SCORE_000200");
        // Two writes have failed by now, but one line in the log is enough; repeating it for each
        // event would flood the log.
        Assert.Single(log.Lines, l => l.Contains(AnalyticsEventLog.FileName, StringComparison.Ordinal));

        Directory.Delete(events.FilePath);
        // The same instance tries the file again, so one failure does not switch it off for the
        // session.
        events.LogEvent("USER_SCORE_000300");
        Assert.Contains("USER_SCORE_000300", File.ReadAllText(events.FilePath), StringComparison.Ordinal);
    }
}
