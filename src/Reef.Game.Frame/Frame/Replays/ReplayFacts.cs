using System.Globalization;
using System.Numerics;
using Reef.Engine.Inputs;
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
    /// The frames the cover of the fade into the run's scene waited for the scene's content after its load: as many
    /// as the machine took to make it, which a replay on another machine or headless would not take.
    /// </summary>
    public const string CoverHeld = "#cover";

    /// <summary>The input of the frame the run's scene was loaded in: its first frame's presses and releases are told against it.</summary>
    public const string InputAtLoad = "#input";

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

    public static string Of(in InputFrame input) => string.Join(';',
        input.PointerDown ? "1" : "0", Number(input.PointerPosition.X), Number(input.PointerPosition.Y),
        input.KeysDown.ToString(CultureInfo.InvariantCulture), input.PadConnected ? "1" : "0",
        input.PadButtonsDown.ToString(CultureInfo.InvariantCulture), Number(input.PadStick.X), Number(input.PadStick.Y));

    /// <summary>The input written by <see cref="Of(in InputFrame)"/>; false for any other text.</summary>
    public static bool TryInput(string text, out InputFrame input)
    {
        input = default;
        var parts = text.Split(';');
        if (parts.Length != 8
            || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
            || !uint.TryParse(parts[3], NumberStyles.None, CultureInfo.InvariantCulture, out var keys)
            || !uint.TryParse(parts[5], NumberStyles.None, CultureInfo.InvariantCulture, out var pad)
            || !float.TryParse(parts[6], NumberStyles.Float, CultureInfo.InvariantCulture, out var sx)
            || !float.TryParse(parts[7], NumberStyles.Float, CultureInfo.InvariantCulture, out var sy))
            return false;
        input = new InputFrame
        {
            PointerDown = parts[0] == "1",
            PointerPosition = new Vector2(x, y),
            KeysDown = keys,
            PadConnected = parts[4] == "1",
            PadButtonsDown = pad,
            PadStick = new Vector2(sx, sy),
        };
        return true;
    }

    static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    public static bool Flag(IReadOnlyDictionary<string, string> facts, string key) =>
        facts.TryGetValue(key, out var value) && value == "true";

    public static string Of(bool value) => value ? "true" : "false";

    /// <summary>The count kept under <paramref name="key"/>; 0 when there is none.</summary>
    public static int Count(IReadOnlyDictionary<string, string> facts, string key) =>
        facts.TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;
}
