/*
 * Runs the game as a child process against a private data folder and checks which advert
 * impressions it wrote to its analytics log. The log is the only evidence: AdFormatsSeen reads it
 * back after the process has ended, so each run must be over and must start from no log.
 */
using System.Text.Json;
using Reef.Services;
using Reef.Services.Analytics;

namespace Reef.Desktop.Tests.Window;

public sealed class ServicesWindowTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "reef-services-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    IReadOnlyList<string> AdFormatsSeen()
    {
        var path = Path.Combine(folder, AnalyticsEventLog.FileName);
        // No log file counts as no impressions, so a run that writes nothing still compares as an
        // empty list.
        if (!File.Exists(path))
            return [];
        return File.ReadAllLines(path)
            .Select(static l => JsonDocument.Parse(l).RootElement)
            .Where(static e => e.GetProperty("name").GetString() == "ad_impression")
            .Select(static e => e.GetProperty("parameters").GetProperty("ad_format").GetString()!)
            .ToList();
    }

    [WindowFact]
    public void The_command_line_chooses_the_fill_over_the_settings_file_and_the_banner_impression_is_logged()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, ServiceSettings.FileName), """{ "ads": "none", "banner": { "loadSeconds": 0 } }""");

        var filled = GameProcess.RunInWindow("--frames", "90", "--data-dir", folder, "--ads", "always");
        Assert.True(filled.ExitCode == 0, $"exit {filled.ExitCode}\n{filled.Output}\n{filled.Errors}");
        Assert.Equal(["banner"], AdFormatsSeen());

        // The first run's banner would otherwise still be read after the second run, which relies
        // on the file's "none" alone.
        File.Delete(Path.Combine(folder, AnalyticsEventLog.FileName));
        var empty = GameProcess.RunInWindow("--frames", "90", "--data-dir", folder);
        Assert.True(empty.ExitCode == 0, $"exit {empty.ExitCode}\n{empty.Output}\n{empty.Errors}");
        Assert.Empty(AdFormatsSeen());
    }
}
