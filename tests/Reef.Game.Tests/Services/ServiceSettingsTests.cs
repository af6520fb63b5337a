using Reef.Engine.Core;
using Reef.Services;

namespace Reef.Game.Tests.Services;

public sealed class ServiceSettingsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("reef-settings-").FullName;
    readonly GameLog log = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    ServiceSettings Load(string? text)
    {
        if (text is not null)
            File.WriteAllText(Path.Combine(folder, ServiceSettings.FileName), text);
        return ServiceSettings.Load(folder, log);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ \"appId\": ")]
    [InlineData("[1, 2]")]
    public void A_missing_or_broken_file_gives_the_defaults_and_one_log_line(string? text)
    {
        var settings = Load(text);

        Assert.Equal(new ServiceSettings(), settings);
        Assert.Equal("5b2e9d1a", settings.AppId);
        Assert.Single(log.Lines);
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("/dev/zero")]
    [InlineData("/dev/urandom")]
    public async Task A_pipe_or_a_link_to_a_device_in_place_of_the_file_gives_the_defaults_without_waiting_or_reading_on(string kind)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var path = Path.Combine(folder, ServiceSettings.FileName);
        if (kind == "fifo")
        {
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
            await mkfifo.WaitForExitAsync();
        }
        else
        {
            File.CreateSymbolicLink(path, kind);
        }

        // On a worker, so a read that waits on the pipe fails the test instead of hanging the run.
        var settings = await Task.Run(() => ServiceSettings.Load(folder, log)).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(new ServiceSettings(), settings);
        Assert.Contains("not a plain file", Assert.Single(log.Lines), StringComparison.Ordinal);
        Assert.DoesNotContain("..", log.Lines.Single(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_file_names_only_what_it_changes_and_a_misfit_keeps_its_default_with_a_line_naming_it()
    {
        var settings = Load("""
            {
              "appId": "NOT-HEX!",
              "privacyPolicyUrl": "https://example.org/privacy",
              "ads": "always",
              "interstitial": { "fillRate": 0.25, "loadSeconds": 4 },
              "rewardedVideo": { "fillRate": 3 },
              "region": "de",
              "requiredConsents": ["pipl"]
            }
            """);

        Assert.Equal("5b2e9d1a", settings.AppId);
        Assert.Equal("https://example.org/privacy", settings.PrivacyPolicyUrl);
        Assert.Equal(AdsMode.Always, settings.Ads);
        Assert.Equal(new(0.25, 4f, new ServiceSettings().Interstitial.CloseAfterSeconds), settings.Interstitial);
        Assert.Equal(new ServiceSettings().RewardedVideo, settings.RewardedVideo);
        Assert.Equal("DE", settings.Region);
        Assert.Equal(["pipl"], settings.RequiredConsents);
        Assert.Equal(2, log.Lines.Count);
        Assert.Contains(log.Lines, l => l.Contains("'appId'", StringComparison.Ordinal) && !l.Contains("NOT-HEX", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Contains("'fillRate'", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("https://example.org/a/@team?x=1", true)]
    [InlineData("http://example.org/privacy", false)]
    [InlineData("https://user:secret@example.org/privacy", false)]
    [InlineData("https://example.org@evil.example/privacy", false)]
    [InlineData("https://example.org/pri\nvacy", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    public void The_privacy_address_is_taken_only_as_https_without_user_info_or_control_characters(string address, bool taken)
    {
        var settings = Load($$"""{ "privacyPolicyUrl": "{{address}}" }""");

        Assert.Equal(taken ? address : new ServiceSettings().PrivacyPolicyUrl, settings.PrivacyPolicyUrl);
        Assert.Equal(taken ? 0 : 1, log.Lines.Count);
    }

    [Fact]
    public void A_name_given_twice_keeps_its_default_with_one_warning_and_the_rest_still_counts()
    {
        var settings = Load("""{ "ads": "always", "region": "de", "region": "fr" }""");

        Assert.Equal(AdsMode.Always, settings.Ads);
        Assert.Equal(new ServiceSettings().Region, settings.Region);
        Assert.Contains("'region'", Assert.Single(log.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void Oversized_text_values_and_oversized_files_are_refused_with_one_line()
    {
        var settings = Load($$"""{ "adPlatform": "{{new string('x', ServiceSettings.MaxTextLength + 1)}}", "ads": "always" }""");
        Assert.Equal(new ServiceSettings().AdPlatform, settings.AdPlatform);
        Assert.Equal(AdsMode.Always, settings.Ads);

        var huge = Load($$"""{ "ads": "always", "adPlatform": "{{new string('x', (int)ServiceSettings.MaxFileBytes)}}" }""");
        Assert.Equal(new ServiceSettings(), huge);
        Assert.Equal(2, log.Lines.Count);
        Assert.Contains("bytes", log.Lines.Last(), StringComparison.Ordinal);
    }
}
