using System.Text.Json;
using System.Text.Json.Nodes;
using Reef.Engine.Core;
using Reef.Engine.Storage;
using Reef.Services.Ads;

namespace Reef.Services;

/// <summary>
/// The settings of the platform services, read from <see cref="FileName"/> in the data folder. Every value
/// has a default, so the file may name only what it changes; a value that does not fit keeps its default.
/// </summary>
public sealed record ServiceSettings
{
    public const string FileName = "settings.json";

    /// <summary>A settings file beyond this was not written by hand: it is refused as a whole.</summary>
    public const long MaxFileBytes = 64 * 1024;

    /// <summary>Longest text value taken from the file; the values go into every analytics line.</summary>
    public const int MaxTextLength = 256;

    /// <summary>The application key given to the ad mediation service: 8 lowercase hexadecimal digits.</summary>
    public string AppId { get; init; } = "5b2e9d1a";

    /// <summary>The privacy-policy web address linked from the consent dialog.</summary>
    public string PrivacyPolicyUrl { get; init; } = "https://reef-arcade.example/privacy";

    /// <summary>The name of the ad mediation provider sent with every advert impression.</summary>
    public string AdPlatform { get; init; } = "reef_mediation";

    public AdsMode Ads { get; init; } = AdsMode.Normal;

    public AdSlotSettings Banner { get; init; } = new(0.9, 1f, 60f);

    public AdSlotSettings Interstitial { get; init; } = new(0.8, 2f, 5f);

    public AdSlotSettings RewardedVideo { get; init; } = new(0.7, 3f, 10f);

    /// <summary>Chance in [0, 1] that a rewarded video that was available still fails to show.</summary>
    public double RewardedShowFailRate { get; init; } = 0.05;

    /// <summary>Two-letter region code that decides whether data-protection consent applies; empty means the system's region.</summary>
    public string Region { get; init; } = "";

    /// <summary>The consents the analytics platform reports as required (none by default).</summary>
    public IReadOnlyList<string> RequiredConsents { get; init; } = [];

    /// <summary>The settings in <paramref name="folder"/>; a missing or broken file gives the defaults and one log line.</summary>
    public static ServiceSettings Load(string folder, GameLog log)
    {
        var path = Path.Combine(folder, FileName);
        JsonObject root;
        IReadOnlyList<string> duplicates;
        try
        {
            root = JsonObjectText.Parse(SmallFile.ReadText(path, MaxFileBytes), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }, out duplicates);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            log.Write(LogLevel.Info, $"No {FileName} in the data folder; the services use their defaults.");
            return new ServiceSettings();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Warning, $"{FileName} could not be read ({LogText.Reason(e)}); the services use their defaults.");
            return new ServiceSettings();
        }
        if (duplicates.Count > 0)
            log.Write(LogLevel.Warning, $"{FileName}: {string.Join(", ", duplicates.Select(LogText.Value))} given more than once; keeping the default.");
        return new ServiceSettingsReader(root, log).Read();
    }
}
