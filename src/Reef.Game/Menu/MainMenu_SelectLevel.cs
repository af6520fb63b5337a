using System.Collections;
using Frame;
using Reef.Engine.Objects;
using Reef.Engine.Timing;

namespace MainMenu;

/// <summary>
/// The level-selection panel: "new" markers, starting a level, buying a level that has a price and the message
/// of a level that is still locked. It knows the levels of the catalogue it was built with.
/// </summary>
public class MainMenu_SelectLevel : MenuPanel
{
    const float ContentDelay = 0.2f;

    /// <summary>A level start is under way; cleared when the panel closes.</summary>
    public bool wait;

    public GameObject fishMessage = null!;

    /// <summary>The menu's top bar (the ring counter and the sound control), which goes as a level starts.</summary>
    public GameObject topBar = null!;

    public GameObject content = null!;

    /// <summary>The mini-games on the panel, in menu order.</summary>
    internal IReadOnlyList<LevelEntry> levels = [];

    /// <summary>Each level's price face and play face, level 1 first; empty where a level has no price or is not in the build.</summary>
    public GameObject?[] priceFaces = [];

    public GameObject?[] playFaces = [];

    /// <summary>The "new" marker of each level button, level 1 first.</summary>
    public GameObject?[] redDots = [];

    int levelToStart;

    protected override void OnEnable()
    {
        Singleton.EventManager.HideButtons();
        StartCoroutine(ShowContent());
        for (var i = 0; i < redDots.Length; i++)
            if (Singleton.DataManager.HideRedDotLevels(i + 1))
                redDots[i]?.SetActive(false);
        // The purchase is stored, so a bought level keeps its play face when the menu loads again
        // (only the purchase writes the flag; the daily reward pays rings, nothing else).
        foreach (var level in levels)
            if (level.Price > 0 && Singleton.DataManager.GetUnlockLevel(level.UnlockKey))
                ShowBought(level.Number);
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

    /// <summary>Starts level <paramref name="level"/>: what the play face of every level in the catalogue is bound to.</summary>
    public void SelectLevel(int level)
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
        // The panel's zoom-out swells its ribbon up into the top bar first; the menu is leaving, so the bar goes.
        topBar.SetActive(false);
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

    string SceneName(int level) => Level(level).SceneName;

    LevelEntry Level(int number) => levels.First(l => l.Number == number);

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
        var entry = levels.FirstOrDefault(l => l.Number == level);
        var forSale = entry is { Price: > 0 };
        if (forSale && data.GetUnlockLevel(entry!.UnlockKey))
            return; // bought a moment ago: its price face is on its way out, and one purchase is all it costs
        if (forSale && data.GetTotalRings() >= entry!.Price)
        {
            data.SaveUnlockLevel(entry.UnlockKey);
            data.UpdateRings(-entry.Price, RingReason.Purchase, entry.UnlockKey);
            Singleton.EventManager.ScoreUpdated();
            StartCoroutine(SwapFace(level));
            return;
        }
        MainMenu_AnimateFishMessage.Say(fishMessage, forSale ? texts.CollectMoreRings : texts.FakeLevels);
        Singleton.SoundManager.WrongSound();
        Singleton.FirebaseManager.TryUnlockLevel(level);
    }

    IEnumerator SwapFace(int level)
    {
        yield return new WaitForSeconds(PressTime);
        ShowBought(level);
    }

    void ShowBought(int level)
    {
        priceFaces[level - 1]?.SetActive(false);
        playFaces[level - 1]?.SetActive(true);
    }
}
