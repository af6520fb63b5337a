using System.Globalization;
using Reef.Engine.Storage;

namespace Frame.Replays;

/// <summary>
/// The stored values a run read, as a replay keeps them: "s:" and the text for a text, "n:" and the number
/// (round-trip form) for an int or a float; a key the store does not hold is left out, so it reads absent again.
/// Keys starting with "#" are the game's own in-memory state at the start (the tutorial flag) and the
/// outcomes the run asked of the world outside (whether an advert for the reward was ready).
/// </summary>
public static class ReplayFacts
{
    public const string Tutorial = "#tutorial";
    public const string RewardCount = "#rewardCount";
    public const string RewardReady = "#rewardReady";
    public const string TimeScale = "#timeScale";
    public const string Faded = "#faded";

    /// <summary>
    /// What came into the run from outside its frames, comma-separated: "advert" (a rewarded video in its middle,
    /// Level 4's power-up unlock, which a replay answers "no advert"), "focus" (the window left, which paused
    /// it); a replay may part from its run there.
    /// </summary>
    public const string Outside = "#outside";

    const string TextMark = "s:";
    const string NumberMark = "n:";

    /// <summary>What <paramref name="store"/> holds under each of <paramref name="keys"/>.</summary>
    public static Dictionary<string, string> Read(PreferencesStore store, IEnumerable<string> keys)
    {
        var facts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var key in keys)
        {
            if (!store.HasKey(key) || facts.ContainsKey(key))
                continue;
            const string none = "\0";
            var text = store.GetString(key, none);
            facts[key] = text != none
                ? TextMark + text
                : NumberMark + ((double)store.GetFloat(key)).ToString("R", CultureInfo.InvariantCulture);
        }
        return facts;
    }

    /// <summary>Puts the stored values among <paramref name="facts"/> into <paramref name="store"/>; the game's own state is not a stored value.</summary>
    public static void Write(PreferencesStore store, IReadOnlyDictionary<string, string> facts)
    {
        foreach (var (key, value) in facts)
        {
            if (key.StartsWith('#'))
                continue;
            if (value.StartsWith(TextMark, StringComparison.Ordinal))
                store.SetString(key, value[TextMark.Length..]);
            else if (value.StartsWith(NumberMark, StringComparison.Ordinal)
                && double.TryParse(value.AsSpan(NumberMark.Length), NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
            {
                if (number == Math.Floor(number) && number is >= int.MinValue and <= int.MaxValue)
                    store.SetInt(key, (int)number);
                else
                    store.SetFloat(key, (float)number);
            }
        }
    }

    public static bool Flag(IReadOnlyDictionary<string, string> facts, string key) =>
        facts.TryGetValue(key, out var value) && value == "true";

    public static string Of(bool value) => value ? "true" : "false";
}
