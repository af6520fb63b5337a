using System.Collections;
using Reef.Engine.Objects;
using Reef.Engine.Timing;
using Reef.Game.Levels;

namespace MainMenu;

/// <summary>
/// The level-selection panel: "new" markers, starting a level, buying the second level and the message
/// of a level that is still locked.
/// </summary>
public class MainMenu_SelectLevel : MenuPanel
{
    static int Level2Price => LevelCatalog.ForNumber(2).Price;
    const float ContentDelay = 0.2f;

    /// <summary>A level start is under way; cleared when the panel closes.</summary>
    public bool wait;

    public GameObject fishMessage = null!;

    public GameObject content = null!;

    /// <summary>The second level's price face and play face; neither exists while the level is not in the build.</summary>
    public GameObject? level2Price;

    public GameObject? level2Select;

    /// <summary>The "new" marker of each level button, level 1 first.</summary>
    public GameObject[] redDots = [];

    int levelToStart;

    protected override void OnEnable()
    {
        Singleton.EventManager.HideButtons();
        StartCoroutine(ShowContent());
        for (var i = 0; i < redDots.Length; i++)
            if (Singleton.DataManager.HideRedDotLevels(i + 1))
                redDots[i].SetActive(false);
        // The purchase is stored, so the bought level keeps its play face when the menu loads again
        // (only the purchase writes the flag; the daily reward pays rings, nothing else).
        if (Singleton.DataManager.GetUnlockLevel(Singleton.TextManager.Level2))
            ShowLevel2Bought();
    }

    protected override void OnDisable()
    {
        content.SetActive(false);
        wait = false;
    }

    IEnumerator ShowContent()
    {
        yield return new WaitForSeconds(ContentDelay);
        content.SetActive(true);
    }

    public void onClickSelectLevel1() => SelectLevel(1);

    public void onClickSelectLevel2() => SelectLevel(2);

    public void onClickSelectLevel3() => SelectLevel(3);

    public void onClickSelectLevel4() => SelectLevel(4);

    public void onClickSelectLevel5() => SelectLevel(5);

    public void onClickSelectLevel6() => SelectLevel(6);

    void SelectLevel(int level)
    {
        fishMessage.SetActive(false);
        StartCoroutine(StartLevel(level));
    }

    IEnumerator StartLevel(int level)
    {
        if (wait)
            yield break;
        wait = true;
        // The menu is on its way out: a request for the buttons made under this panel (the exit question
        // answered "no") is void, so they do not show through as the panel zooms away.
        Singleton.EventManager.HideButtons();
        yield return new WaitForSeconds(PressTime);
        ClosePanel();
        // A delayed call rather than a wait: at a low frame rate the zoom-out can finish (and switch this
        // panel off) within the 0.4 s, and the level must start all the same.
        levelToStart = level;
        Invoke(LoadChosenLevel, PressTime);
    }

    void LoadChosenLevel()
    {
        var scene = SceneName(levelToStart);
        Singleton.FirebaseManager.PlayedLevel(scene);
        Singleton.DataManager.SetRedDotLevels(levelToStart);
        Singleton.SoundManager.Stop_SceneMusic_Menu();
        Singleton.LevelManager.LoadLevel(scene);
    }

    static string SceneName(int level) => LevelCatalog.ForNumber(level).SceneName;

    /// <summary>A level that is not in the game yet: it says so, and nothing is charged, sent or stored.</summary>
    public void onClickSelectLevelComingSoon()
    {
        MainMenu_AnimateFishMessage.Say(fishMessage, Singleton.TextManager.ComingSoon);
        Singleton.SoundManager.WrongSound();
    }

    public void onClickSelectLevelNotAvailable(int level)
    {
        var data = Singleton.DataManager;
        var texts = Singleton.TextManager;
        if (level == 2 && data.GetUnlockLevel(texts.Level2))
            return; // bought a moment ago: its price face is on its way out, and one purchase is all it costs
        if (level == 2 && data.GetTotalRings() >= Level2Price)
        {
            data.SaveUnlockLevel(texts.Level2);
            data.UpdateRings(-Level2Price, RingReason.Purchase, texts.Level2);
            Singleton.EventManager.ScoreUpdated();
            StartCoroutine(SwapLevel2Face());
            return;
        }
        MainMenu_AnimateFishMessage.Say(fishMessage, level == 2 ? texts.CollectMoreRings : texts.FakeLevels);
        Singleton.SoundManager.WrongSound();
        Singleton.FirebaseManager.TryUnlockLevel(level);
    }

    IEnumerator SwapLevel2Face()
    {
        yield return new WaitForSeconds(PressTime);
        ShowLevel2Bought();
    }

    void ShowLevel2Bought()
    {
        level2Price?.SetActive(false);
        level2Select?.SetActive(true);
    }
}
