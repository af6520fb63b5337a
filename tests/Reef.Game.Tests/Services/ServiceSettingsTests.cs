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
}
