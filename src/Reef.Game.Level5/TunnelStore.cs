using Reef.Engine.Storage;

namespace Level5;

/// <summary>
/// The tunnel game's own records in the preferences store: the runner in use, the score statistics, the
/// drops total and the unlocked runners. Nothing here saves the store; the save at game over writes them.
/// </summary>
public static class TunnelStore
{
    public const string CurrentPlayerIndexKey = "TunnelGame_CurrentPlayerIndex";
    public const string HighScoreKey = "TunnelGame_HighScore";
    public const string AverageScoreKey = "TunnelGame_AverageScore";
    public const string TimesPlayedKey = "TunnelGame_TimesPlayed";
    public const string DropsCollectedKey = "TunnelGame_DropsCollected";
    public const string UnlockedPlayerInfosKey = "TunnelGame_UnlockedPlayerInfos";

    public static int CurrentPlayerIndex
    {
        get => PlayerPrefs.GetInt(CurrentPlayerIndexKey, 0);
        set => PlayerPrefs.SetInt(CurrentPlayerIndexKey, value);
    }

    public static int HighScore
    {
        get => PlayerPrefs.GetInt(HighScoreKey, 0);
        set => PlayerPrefs.SetInt(HighScoreKey, value);
    }

    public static int AverageScore
    {
        get => PlayerPrefs.GetInt(AverageScoreKey, 0);
        set => PlayerPrefs.SetInt(AverageScoreKey, value);
    }

    /// <summary>Runs played; a stored count below 0 reads as none, and the count stops one short of the top so a run can always add itself.</summary>
    public static int TimesPlayed
    {
        get => Math.Clamp(PlayerPrefs.GetInt(TimesPlayedKey, 0), 0, int.MaxValue - 1);
        set => PlayerPrefs.SetInt(TimesPlayedKey, value);
    }

    /// <summary>
    /// Kept as a float under its key, as it always was, but counted in whole drops: a price is then met by
    /// exactly the amount shown, with no fraction drifting in from repeated additions. A stored total beyond
    /// a whole number stops at its top, and one below 0 reads as none.
    /// </summary>
    public static int DropsCollected
    {
        get => (int)Math.Clamp(Math.Round((double)PlayerPrefs.GetFloat(DropsCollectedKey, 0f)), 0, int.MaxValue);
        set => PlayerPrefs.SetFloat(DropsCollectedKey, value);
    }

    /// <summary>The unlocked runners' indices in decimal, separated by ";" ("0;2").</summary>
    public static string UnlockedPlayerInfos
    {
        get => PlayerPrefs.GetString(UnlockedPlayerInfosKey, "");
        set => PlayerPrefs.SetString(UnlockedPlayerInfosKey, value);
    }
}
