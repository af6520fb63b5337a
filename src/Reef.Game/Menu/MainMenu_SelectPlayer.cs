using System.Collections;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.Timing;
using Reef.Engine.UI;

namespace MainMenu;

/// <summary>
/// The character panel: characters 2 to 6 are bought for rings one by one, and any owned character can be
/// chosen. Buying does not choose; the player taps the character's select button afterwards.
/// </summary>
public class MainMenu_SelectPlayer : MenuPanel
{
    public GameObject selectPlayer1 = null!;
    public GameObject selectPlayer2 = null!;
    public GameObject selectPlayer3 = null!;
    public GameObject selectPlayer4 = null!;
    public GameObject selectPlayer5 = null!;
    public GameObject selectPlayer6 = null!;

    public GameObject unlockPlayer2 = null!;
    public GameObject unlockPlayer3 = null!;
    public GameObject unlockPlayer4 = null!;
    public GameObject unlockPlayer5 = null!;
    public GameObject unlockPlayer6 = null!;

    public GameObject player2 = null!;
    public GameObject player3 = null!;
    public GameObject player4 = null!;
    public GameObject player5 = null!;
    public GameObject player6 = null!;

    public GameObject fireWorks2 = null!;
    public GameObject fireWorks3 = null!;
    public GameObject fireWorks4 = null!;
    public GameObject fireWorks5 = null!;
    public GameObject fireWorks6 = null!;

    /// <summary>"IN USE" on each character's card, character 1 first; it takes the place of the chosen one's select button.</summary>
    public GameObject[] inUseMarks = [];

    public GameObject fishMessage = null!;

    public MainMenu_ShowFishes showFishes = null!;

    public bool wait;

    /// <summary>Character <paramref name="k"/>'s name in roster order, 1 to 6.</summary>
    public static string CharacterName(int k) => CharacterCatalog.ForNumber(k).Name;

    /// <summary>The purchase key of character <paramref name="k"/>, 2 to 6.</summary>
    static string PurchaseKey(int k) => CharacterCatalog.ForNumber(k).PurchaseKey!;

    /// <summary>Whether character <paramref name="k"/> (2 to 6) has been bought.</summary>
    public static bool IsOwned(int k) => Singleton.DataManager.GetUnlockPlayer(PurchaseKey(k));

    protected override void OnEnable()
    {
        Singleton.EventManager.HideButtons();
        wait = false;
        ShowInUse();
    }

    protected override void Start()
    {
        foreach (var character in CharacterCatalog.ForSale)
            if (IsOwned(character.Number))
                ShowOwned(character.Number);
        ShowInUse();
    }

    /// <summary>The character in use says so instead of offering itself; every other owned one keeps its select button.</summary>
    void ShowInUse()
    {
        var active = Singleton.DataManager.GetActivePlayer();
        GameObject[] selects = [selectPlayer1, .. SelectButtons()];
        foreach (var character in CharacterCatalog.All)
        {
            var k = character.Number;
            var owned = character.PurchaseKey is null || IsOwned(k);
            var inUse = owned && CharacterName(k) == active;
            inUseMarks[k - 1].SetActive(inUse);
            selects[k - 1].SetActive(owned && !inUse);
        }
    }

    protected override void OnDisable()
    {
        foreach (var fireworks in FireWorks())
            fireworks.SetActive(false);
        Invoke(ShowButtons, 0f);
        Singleton.EventManager.ChangePlayer();
    }

    public void onClickSelectPlayer1() => StartCoroutine(Select(1));

    public void onClickSelectPlayer2() => StartCoroutine(Select(2));

    public void onClickSelectPlayer3() => StartCoroutine(Select(3));

    public void onClickSelectPlayer4() => StartCoroutine(Select(4));

    public void onClickSelectPlayer5() => StartCoroutine(Select(5));

    public void onClickSelectPlayer6() => StartCoroutine(Select(6));

    public void onClickUnlockPlayer2() => StartCoroutine(Unlock(2));

    public void onClickUnlockPlayer3() => StartCoroutine(Unlock(3));

    public void onClickUnlockPlayer4() => StartCoroutine(Unlock(4));

    public void onClickUnlockPlayer5() => StartCoroutine(Unlock(5));

    public void onClickUnlockPlayer6() => StartCoroutine(Unlock(6));

    // `wait` stays set once a character is chosen: the panel is closing, and opening it again clears it.
    IEnumerator Select(int k)
    {
        if (wait)
            yield break;
        wait = true;
        yield return new WaitForSeconds(PressTime);
        Singleton.DataManager.SetActivePlayer(CharacterName(k));
        ContinueToLevels();
    }

    IEnumerator Unlock(int k)
    {
        if (wait)
            yield break;
        var sound = Singleton.SoundManager;
        var price = CharacterCatalog.ForNumber(k).Price;
        if (Rings() >= price)
        {
            FireWorks()[k - 2].SetActive(true);
            sound.Fireworks();
            sound.UnlockFanfare();
        }
        wait = true;
        yield return new WaitForSeconds(PressTime);
        if (Rings() < price)
        {
            sound.WrongSound();
            MainMenu_AnimateFishMessage.Say(fishMessage, Singleton.TextManager.CollectMoreRings);
        }
        else
        {
            var data = Singleton.DataManager;
            data.UpdateRings(-price, RingReason.Purchase, PurchaseKey(k));
            Singleton.EventManager.ScoreUpdated();
            data.SaveUnlockPlayer(PurchaseKey(k));
            showFishes.UpdateFishes();
            ShowOwned(k);
            Singleton.FirebaseManager.UnlockPlayer(k);
        }
        wait = false;
    }

    static int Rings() => Singleton.DataManager.GetTotalRings();

    void ShowOwned(int k)
    {
        var i = k - 2;
        UnlockButtons()[i].SetActive(false);
        SelectButtons()[i].SetActive(true);
        Pictures()[i].GetComponent<Image>()!.color = Color.white;
    }

    public void ContinueToLevels() => ClosePanel();

    GameObject[] SelectButtons() => [selectPlayer2, selectPlayer3, selectPlayer4, selectPlayer5, selectPlayer6];

    GameObject[] UnlockButtons() => [unlockPlayer2, unlockPlayer3, unlockPlayer4, unlockPlayer5, unlockPlayer6];

    GameObject[] Pictures() => [player2, player3, player4, player5, player6];

    GameObject[] FireWorks() => [fireWorks2, fireWorks3, fireWorks4, fireWorks5, fireWorks6];
}
