using System.Collections;
using System.Globalization;
using Frame.Replays;
using Reef.Engine.Core;
using Reef.Engine.Objects;
using Reef.Engine.Storage;
using Reef.Services;
using Reef.Services.Ads;
using Reef.Services.Analytics;

/// <summary>
/// The one sender of analytics events. Most events carry their value in the name ("PLAYED_LEVEL_03");
/// the played-level bookkeeping keeps "PLAYED_ALL_LEVELS" to once per installation.
/// </summary>
public class FirebaseManager : MonoBehaviour
{
    const string PlayedLevelPrefix = "PlayedLevel";
    const string AllLevelsSentKey = "All_Levels_Sent";
    const int LevelsOfAllLevels = 5;
    const int LevelNumberStart = 6;

    /// <summary>The event service's application handle, once its dependency check said it is available.</summary>
    public AnalyticsApp? app;

    static IAnalyticsEvents Events => PlatformServices.Current.AnalyticsEvents;

    protected override void Awake() => StartCoroutine(CheckDependencies(ServiceCall.Start(Events.CheckAndFixDependenciesAsync)));

    IEnumerator CheckDependencies(Task<DependencyStatus> check)
    {
        yield return ServiceCall.Finished(check);
        var status = ServiceCall.Succeeded(check) ? check.Result : DependencyStatus.UnavailableOther;
        if (status == DependencyStatus.Available)
            app = Events.DefaultInstance;
        else
            Debug.LogError($"Could not resolve all analytics dependencies: {status}");
    }

    public void Score(int score)
    {
        // In long arithmetic, so that the rounding of a total near the int limit does not wrap round.
        long value = score <= 100 ? score : (score + 50L) / 100 * 100;
        Send("USER_SCORE_" + SixDigits(value));
    }

    public void RewardClaimed(int day) => Send("REWARD_DAY_" + TwoDigits(day));

    public void UnlockPlayer(int player) => Send("UNLOCK_PLAYER_" + TwoDigits(player));

    public void TryUnlockLevel(int level) => Send("TRY_UNLOCK_LEVEL_" + TwoDigits(level));

    public void ChangePlayers() => Send("Change_Players");

    public void TapPlayButton() => Send("Tap_Play_Bttn");

    public void PlayedLevel(string levelString)
    {
        if (LevelNumber(levelString) is not { } level)
            return;
        Send("PLAYED_LEVEL_" + TwoDigits(level));
        PlayerPrefs.SetInt(PlayedLevelPrefix + level.ToString(CultureInfo.InvariantCulture), 1);
        var played = 0;
        for (var n = 1; n <= LevelsOfAllLevels; n++)
            if (PlayerPrefs.GetInt(PlayedLevelPrefix + n.ToString(CultureInfo.InvariantCulture), 0) == 1)
                played++;
        if (played == LevelsOfAllLevels)
            PlayedAllLevels();
    }

    public void PlayedAllLevels()
    {
        if (PlayerPrefs.HasKey(AllLevelsSentKey))
            return;
        PlayerPrefs.SetInt(AllLevelsSentKey, 1);
        Send("PLAYED_ALL_LEVELS");
    }

    public void NetworkTimeError() => Send("NETWORK_TIME_ERROR");

    public void FakeButtons(string value) => Send("FAKE_BUTTONS_" + value);

    /// <summary>The score event of the level whose scene is <paramref name="scene"/>; any other name is logged and sends nothing.</summary>
    public void Log_Score(int score, string scene)
    {
        if (KnownLevels.Current.ForScene(scene) is { } level)
            Log_Score(score, level);
        else
            Debug.Log($"Error in Log_Score scene '{scene}'.");
    }

    public void Log_Score(int score, LevelId level) => Send(level.ScoreEventPrefix + SixDigits(score));

    public void RewardAsk() => Send("Reward_Ask");

    public void InterstitialAsk() => Send("Inters_Ask");

    public void InterstitialImpression(string levelString) => SendLevel("INT_IMP_LEVEL_", levelString);

    public void RewardedImpression(string levelString) => SendLevel("REW_IMP_LEVEL_", levelString);

    public void NoRewardShowInterstitial() => Send("NoRewShowInt");

    public void ImpressionSuccessEvent(ImpressionData impressionData)
    {
        if (impressionData.Revenue is not { } revenue || RunReplays.Watching)
            return;
        Events.LogEvent("ad_impression",
            new AnalyticsParameter("ad_platform", PlatformServices.Current.Settings.AdPlatform),
            new AnalyticsParameter("ad_source", impressionData.AdNetwork),
            new AnalyticsParameter("ad_unit_name", impressionData.InstanceName),
            new AnalyticsParameter("ad_format", impressionData.AdUnit),
            new AnalyticsParameter("currency", "USD"),
            new AnalyticsParameter("value", revenue));
        if (impressionData.AdUnit == AdUnits.Interstitial)
            Send("Total_Inter_Imp");
        else if (impressionData.AdUnit == AdUnits.RewardedVideo)
            Send("Total_Reward_Imp");
    }

    void SendLevel(string prefix, string levelString)
    {
        if (LevelNumber(levelString) is { } level)
            Send(prefix + TwoDigits(level));
    }

    // A replay or a demo is no play of the player's: it sends nothing.
    static void Send(string name)
    {
        if (!RunReplays.Watching)
            Events.LogEvent(name);
    }

    /// <summary>"05" for 5, "10" for 10.</summary>
    public static string TwoDigits(long number) => number.ToString("D2", CultureInfo.InvariantCulture);

    /// <summary>"000096" for 96; longer numbers as they are.</summary>
    public static string SixDigits(long number) => number.ToString("D6", CultureInfo.InvariantCulture);

    /// <summary>The number after "Level_": 3 for "Level_3", 0 for the menu's "Level_0"; anything else is logged and gives null.</summary>
    public static int? LevelNumber(string levelString)
    {
        if (levelString.Length > LevelNumberStart &&
            int.TryParse(levelString.AsSpan(LevelNumberStart), NumberStyles.None, CultureInfo.InvariantCulture, out var level))
            return level;
        Debug.Log($"Error in level string '{levelString}'.");
        return null;
    }
}
