/*
 * Turns a parsed settings object into a ServiceSettings one property at a time, so a bad value
 * costs only itself. The typed helpers share one pattern: a missing entry or a JSON null returns
 * the fallback silently, a fitting value is returned, and anything else is logged through Misfit
 * before the fallback is returned. Slot applies the pattern to a nested object by passing that
 * object to Number in place of the root.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Reef.Engine.Core;
using Reef.Services.Ads;

namespace Reef.Services;

/// <summary>Reads the values one by one; each misfit is logged with its name and keeps its default.</summary>
sealed class ServiceSettingsReader(JsonObject root, GameLog log)
{
    /// <summary>
    /// Fallbacks come from a plain ServiceSettings, so the default values are written down only in
    /// that record.
    /// </summary>
    static readonly ServiceSettings Defaults = new();

    /// <summary>
    /// Region is upper-cased after its check, so "de" is accepted and stored as "DE".
    /// </summary>
    public ServiceSettings Read() => new()
    {
        AppId = Text("appId", Defaults.AppId, IsAppId, "8 lowercase hexadecimal digits"),
        PrivacyPolicyUrl = Text("privacyPolicyUrl", Defaults.PrivacyPolicyUrl, SafeLink.IsSafe, "an https address without user name or control characters"),
        AdPlatform = Text("adPlatform", Defaults.AdPlatform, static s => s.Length > 0, "a name"),
        Ads = Mode("ads", Defaults.Ads),
        Banner = Slot("banner", Defaults.Banner),
        Interstitial = Slot("interstitial", Defaults.Interstitial),
        RewardedVideo = Slot("rewardedVideo", Defaults.RewardedVideo),
        RewardedShowFailRate = Number("rewardedShowFailRate", root, Defaults.RewardedShowFailRate, 0, 1),
        Region = Text("region", Defaults.Region, static s => s.Length == 0 || (s.Length == 2 && s.All(char.IsAsciiLetter)), "a two-letter region code").ToUpperInvariant(),
        RequiredConsents = List("requiredConsents", Defaults.RequiredConsents),
    };

    static bool IsAppId(string s) => s.Length == 8 && s.All(static c => char.IsAsciiDigit(c) || c is >= 'a' and <= 'f');

    void Misfit(string name, string wanted) => log.Write(LogLevel.Warning, $"{ServiceSettings.FileName}: '{name}' should be {wanted}; keeping its default.");

    string Text(string name, string fallback, Func<string, bool> fits, string wanted)
    {
        if (root[name] is not { } node)
            return fallback;
        // The length is tested before the caller's rule, so a rule only sees strings of at most
        // MaxTextLength characters.
        if (node is JsonValue v && v.TryGetValue<string>(out var s) && s.Length <= ServiceSettings.MaxTextLength && fits(s))
            return s;
        Misfit(name, wanted);
        return fallback;
    }

    AdsMode Mode(string name, AdsMode fallback)
    {
        if (root[name] is not { } node)
            return fallback;
        if (node is JsonValue v && v.TryGetValue<string>(out var s) && AdsModes.TryParse(s, out var mode))
            return mode;
        Misfit(name, "none, always or normal");
        return fallback;
    }

    double Number(string name, JsonObject from, double fallback, double min, double max)
    {
        if (from[name] is not { } node)
            return fallback;
        // Both bounds are allowed. A number written in quotes is a string in JSON and counts as a
        // misfit.
        if (node is JsonValue v && v.TryGetValue<double>(out var d) && d >= min && d <= max)
            return d;
        // The invariant culture keeps the decimal point the same on every system.
        Misfit(name, string.Create(CultureInfo.InvariantCulture, $"a number from {min} to {max}"));
        return fallback;
    }

    AdSlotSettings Slot(string name, AdSlotSettings fallback)
    {
        if (root[name] is not { } node)
            return fallback;
        if (node is not JsonObject slot)
        {
            Misfit(name, "an object with fillRate, loadSeconds and closeAfterSeconds");
            return fallback;
        }
        // Fields fall back one by one: a banner of { "fillRate": 0.5 } keeps its default 1 second
        // load and 60 second close.
        return new AdSlotSettings(
            Number("fillRate", slot, fallback.FillRate, 0, 1),
            (float)Number("loadSeconds", slot, fallback.LoadSeconds, 0, 600),
            (float)Number("closeAfterSeconds", slot, fallback.CloseAfterSeconds, 0, 600));
    }

    IReadOnlyList<string> List(string name, IReadOnlyList<string> fallback)
    {
        if (root[name] is not { } node)
            return fallback;
        // The list is taken whole or not at all: one number, null or overlong text among the items
        // rejects it. An empty array fits and gives an empty list.
        if (node is JsonArray items && items.All(static i => i is JsonValue v && v.TryGetValue<string>(out var s) && s.Length <= ServiceSettings.MaxTextLength))
            return items.Select(static i => i!.GetValue<string>()).ToArray();
        Misfit(name, "a list of texts");
        return fallback;
    }
}
