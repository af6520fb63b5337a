using Frame.Replays;
using Reef.Engine.Audio;
using Reef.Engine.Core;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Storage;

/// <summary>
/// The player's lasting state over the preferences store, read and written straight through (no cache),
/// and three flags that live only while the application runs.
/// </summary>
public class DataManager : MonoBehaviour
{
    const string TotalRingsKey = "totalrings";
    const string ActivePlayerKey = "activePlayer";
    const string SoundStateKey = "soundState";
    const string RedDotPlayersKey = "redDot_players";
    const string RedDotLevelPrefix = "redDot_";
    const string FirstDayKey = "firstDay";
    const string MaxDaysRewardKey = "max_days_reward";
    const string RewardsKey = "rewardsString";
    const string RewardedVisitKey = "rewarded_visit";
    const string FullScreenKey = "fullScreen";
    const string MusicVolumeKey = "musicVolume";
    const string EffectsVolumeKey = "effectsVolume";
    const string PauseOnFocusLossKey = "pauseOnFocusLoss";
    const string ReducedMotionKey = "reducedMotion";
    const string True = "true";
    const string False = "false";

    /// <summary>The reward panel may be offered when this is 3; it runs 3, 1, 2, 3 as offers are made.</summary>
    public int rewardCount = 3;

    /// <summary>The menu has been shown once since the application started.</summary>
    public bool ShowLevelsPanel;

    /// <summary>The next level start shows that level's tutorial.</summary>
    public bool showTutorial = true;

    public const string ProgressNotSaved = "Progress cannot be saved right now.";

    /// <summary>The ring ledger: raised after every change of the total, with its reason.</summary>
    public event Action<RingChange>? RingsChanged;

    bool toldSaveFailing;
    bool toldUnknownPlayer;
    bool toldNegativeTotal;

    /// <summary>The ring total; a stored total below 0 (no play can make one) reads as 0, logged once.</summary>
    public int GetTotalRings()
    {
        var stored = PlayerPrefs.GetInt(TotalRingsKey, 0);
        if (stored >= 0)
            return stored;
        if (!toldNegativeTotal)
            Debug.LogWarning($"The stored ring total {stored} is below 0; counting it as 0.");
        toldNegativeTotal = true;
        return 0;
    }

    /// <summary>Adds a run's rings; see <see cref="UpdateRings(int, RingReason, string?)"/>.</summary>
    public void UpdateRings(int num) => UpdateRings(num, RingReason.RunScore);

    /// <summary>
    /// Adds <paramref name="num"/> (negative to pay) for <paramref name="reason"/> and reports the new total
    /// after a gain. The total stops at 0 and at the limit of a whole number instead of going below 0 or
    /// wrapping round to the other sign.
    /// </summary>
    /// <param name="item">The purchase key of what a purchase bought.</param>
    public void UpdateRings(int num, RingReason reason, string? item = null)
    {
        var before = GetTotalRings();
        var total = (int)Math.Clamp((long)before + num, 0, int.MaxValue);
        PlayerPrefs.SetInt(TotalRingsKey, total);
        PlayerPrefs.Save();
        // A replay's rings are its sandbox's: the player's ring ledger never hears of them.
        if (RunReplays.Watching)
            return;
        RingsChanged?.Invoke(new RingChange(reason, num, total - before, total, item));
        if (num > 0)
            Singleton.FirebaseManager.Score(total);
    }

    // The store keeps the progress in memory while it cannot write; the player hears of it once.
    protected override void Update()
    {
        if (toldSaveFailing || !PlayerPrefs.SaveFailing || Singleton.ToastManager.toastShowing)
            return;
        toldSaveFailing = true;
        Singleton.ToastManager.ShowToastMessage(ProgressNotSaved);
    }

    /// <summary>The best score of the level whose scene is <paramref name="scene"/>; any other name is logged and reads the empty key.</summary>
    public int GetBestScore(string scene) => ReadBest(BestScoreKey(scene, "Error in GetBestScore key."));

    public int GetBestScore(LevelId level) => ReadBest(level.BestScoreKey);

    /// <summary>Keeps the larger score for the level whose scene is <paramref name="scene"/>; any other name is logged and uses the empty key.</summary>
    public void SaveBestScore(int score, string scene) => KeepBest(score, BestScoreKey(scene, "Error in SetBestScore key."));

    public void SaveBestScore(int score, LevelId level) => KeepBest(score, level.BestScoreKey);

    static int ReadBest(string key) => PlayerPrefs.GetInt(key, 0);

    static void KeepBest(int score, string key)
    {
        if (PlayerPrefs.GetInt(key, 0) < score)
        {
            PlayerPrefs.SetInt(key, score);
            PlayerPrefs.Save();
        }
    }

    /// <summary>The best-score key of a level scene; any other name logs <paramref name="error"/> and gives the empty key.</summary>
    static string BestScoreKey(string scene, string error)
    {
        if (KnownLevels.Current.ForScene(scene) is { } level)
            return level.BestScoreKey;
        Debug.Log(error);
        return "";
    }

    /// <summary>The chosen character; a stored name that is no character of the game reads as the first one.</summary>
    public string GetActivePlayer()
    {
        var first = CharacterCatalog.First.Name;
        var stored = PlayerPrefs.GetString(ActivePlayerKey, first);
        if (CharacterCatalog.Contains(stored))
            return stored;
        if (!toldUnknownPlayer)
            Debug.LogWarning($"Unknown character {LogText.Value(stored)} in the preferences; showing {first}.");
        toldUnknownPlayer = true;
        return first;
    }

    public void SetActivePlayer(string value) => SaveString(ActivePlayerKey, value);

    public bool GetUnlockPlayer(string name) => IsSet(name);

    public void SaveUnlockPlayer(string name) => SaveString(name, True);

    public bool GetUnlockLevel(string name) => IsSet(name);

    public void SaveUnlockLevel(string name) => SaveString(name, True);

    public bool getRewards(string name) => IsSet(name);

    public void SaveRewards(string name) => SaveString(name, True);

    public bool GetSoundState() => PlayerPrefs.GetBool(SoundStateKey, true);

    /// <summary>Raised after the sound switch was set, from any control or the M key, so every switch shows it.</summary>
    public event Action<bool>? SoundStateChanged;

    /// <summary>Applies the sound switch to the listener and stores it.</summary>
    public void SetSoundState(bool value)
    {
        AudioListener.volume = value ? 1f : 0f;
        SaveString(SoundStateKey, value ? True : False);
        SoundStateChanged?.Invoke(value);
    }

    public void ChangeSoundState() => SetSoundState(!GetSoundState());

    public bool GetFullScreen() => PlayerPrefs.GetString(FullScreenKey, False) == True;

    /// <summary>Puts the window in or out of full screen and stores the choice for the next start.</summary>
    public void SetFullScreen(bool value)
    {
        Screen.fullScreen = value;
        SaveString(FullScreenKey, value ? True : False);
    }

    public float GetVolume(AudioMix mix) => Math.Clamp(PlayerPrefs.GetFloat(VolumeKey(mix), 1f), 0f, 1f);

    /// <summary>Sets the music or the effects volume, heard at once, and stores it; the sound switch still silences both.</summary>
    public void SetVolume(AudioMix mix, float value)
    {
        AudioListener.SetMixVolume(mix, value);
        PlayerPrefs.SetFloat(VolumeKey(mix), Math.Clamp(value, 0f, 1f));
        PlayerPrefs.Save();
    }

    static string VolumeKey(AudioMix mix) => mix == AudioMix.Music ? MusicVolumeKey : EffectsVolumeKey;

    public bool GetPauseOnFocusLoss() => PlayerPrefs.GetString(PauseOnFocusLossKey, True) == True;

    /// <summary>Whether a level pauses and the sound holds while the window is out of focus (a minimised window always pauses).</summary>
    public void SetPauseOnFocusLoss(bool value)
    {
        Application.runInBackground = !value;
        SaveString(PauseOnFocusLossKey, value ? True : False);
    }

    /// <summary>Less movement on the screen: the player's setting, or the command line's for this launch.</summary>
    public bool GetReducedMotion() => Reef.Engine.Hosting.GameEngine.Current.Global<MotionPreference>().forced || PlayerPrefs.GetString(ReducedMotionKey, False) == True;

    public void SetReducedMotion(bool value)
    {
        SaveString(ReducedMotionKey, value ? True : False);
        ApplyReducedMotion();
    }

    void ApplyReducedMotion() =>
        Reef.Engine.Hosting.GameEngine.Current.Render.ParticleShare = GetReducedMotion() ? Frame.ReducedMotion.ParticleShare : 1f;

    /// <summary>
    /// Starts the player's progress over: the ring total, the bought characters (back to the first one), the
    /// daily streak, and the given keys of the levels (their purchase, best score and own progress). The
    /// settings, the sound switch and everything else are kept.
    /// </summary>
    public void ResetProgress(IEnumerable<string> levelKeys)
    {
        var before = GetTotalRings();
        string[] keys = [TotalRingsKey, ActivePlayerKey, FirstDayKey, RewardsKey];
        foreach (var key in keys.Concat(CharacterCatalog.ForSale.Select(static c => c.PurchaseKey!)).Concat(levelKeys))
            PlayerPrefs.DeleteKey(key);
        PlayerPrefs.Save();
        RingsChanged?.Invoke(new RingChange(RingReason.Reset, -before, -before, 0, null));
    }

    // The stored settings take hold at start. The window starts full screen when the command line or the
    // window's own file asked for it, or the player did last time.
    protected override void Start()
    {
        if (Screen.fullScreen && !GetFullScreen())
            SetFullScreen(true);
        else
            Screen.fullScreen = GetFullScreen();
        AudioListener.SetMixVolume(AudioMix.Music, GetVolume(AudioMix.Music));
        AudioListener.SetMixVolume(AudioMix.Effects, GetVolume(AudioMix.Effects));
        Application.runInBackground = !GetPauseOnFocusLoss();
        ApplyReducedMotion();
    }

    public void SetRedDot() => PlayerPrefs.SetString(RedDotPlayersKey, "");

    public bool HideRedDot() => PlayerPrefs.HasKey(RedDotPlayersKey);

    public void SetRedDotLevels(int level) => PlayerPrefs.SetString(RedDotLevelKey(level), "");

    public bool HideRedDotLevels(int level) => PlayerPrefs.HasKey(RedDotLevelKey(level));

    static string RedDotLevelKey(int level) => RedDotLevelPrefix + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Writes the first day of play once; a stored smallest date-time counts as unset.</summary>
    public void FirstDay()
    {
        if (!PlayerPrefs.HasKey(FirstDayKey) || Clock.Readings(PlayerPrefs.GetString(FirstDayKey)).Take(1).Contains(DateTime.MinValue))
            PlayerPrefs.SetString(FirstDayKey, Clock.ToStoredText(Clock.now));
    }

    /// <summary>
    /// The stored first day of play, read the same on every machine whatever language it was written in:
    /// the first reading of the text that is not more than a day ahead of now. A text with no such reading
    /// (it cannot be read, or it lies ahead, which would hold the rewards back for good) is replaced by now
    /// in one line; the claimed days stay claimed, so no day is paid twice.
    /// </summary>
    public DateTime GetFirstDay()
    {
        var stored = PlayerPrefs.GetString(FirstDayKey);
        var now = Clock.now;
        var readings = Clock.Readings(stored).ToList();
        foreach (var day in readings)
        {
            if (day <= now.AddDays(1))
                return day;
        }
        Debug.LogWarning(readings.Count == 0
            ? $"The stored first day of play {LogText.Value(stored)} cannot be read; starting the daily rewards from today."
            : $"The stored first day of play {LogText.Value(stored)} lies more than a day ahead; starting the daily rewards from today, claimed days stay claimed.");
        var today = Clock.ToStoredText(now);
        PlayerPrefs.SetString(FirstDayKey, today);
        return Clock.Readings(today).First();
    }

    public void SaveMaxDaysReward(int maxDays)
    {
        PlayerPrefs.SetInt(MaxDaysRewardKey, maxDays);
        PlayerPrefs.Save();
    }

    /// <summary>The claimed-days record, padded with '0' up to the number of reward days; the store is not changed.</summary>
    public string RecoverRewards()
    {
        var days = PlayerPrefs.GetInt(MaxDaysRewardKey, 0);
        var record = PlayerPrefs.GetString(RewardsKey, "0");
        return record.Length < days ? record.PadRight(days, '0') : record;
    }

    public void UpdateRewards(int pos)
    {
        var record = RecoverRewards().ToCharArray();
        record[pos] = '1';
        SaveString(RewardsKey, new string(record));
    }

    public void SetRewardedVisit() => PlayerPrefs.SetString(RewardedVisitKey, "");

    public bool GetRewardedVisit() => PlayerPrefs.HasKey(RewardedVisitKey);

    public bool ShowRewardPanel() => rewardCount == 3;

    public void UpdateRewardPanelCount() => rewardCount = rewardCount == 3 ? 1 : rewardCount + 1;

    public void SetShowLevelsPanel(bool value) => ShowLevelsPanel = value;

    public bool GetShowLevelsPanel() => ShowLevelsPanel;

    public void SetTutorial(bool value) => showTutorial = value;

    public bool GetTutorial() => showTutorial;

    static bool IsSet(string key) => PlayerPrefs.GetBool(key, false);

    static void SaveString(string key, string value)
    {
        PlayerPrefs.SetString(key, value);
        PlayerPrefs.Save();
    }
}
