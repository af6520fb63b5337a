using System.Collections;
using Reef.Engine.Objects;
using Reef.Engine.Timing;

namespace MainMenu;

/// <summary>The menu's players button: its "new" marker, the chosen character's picture, and the way to the character panel.</summary>
public class PlayersButton : MonoBehaviour
{
    /// <summary>One picture per character, each tagged with the character's name.</summary>
    public GameObject[] players = [];

    public GameObject selectPlayer = null!;

    public GameObject redDot = null!;

    public bool wait;

    protected override void Start()
    {
        if (Singleton.DataManager.HideRedDot())
            redDot.SetActive(false);
        Singleton.EventManager.onChangePlayer += ChangePlayer;
        ChangePlayer();
    }

    protected override void OnDisable() => Singleton.EventManager.onChangePlayer -= ChangePlayer;

    /// <summary>Shows exactly the chosen character's picture (none when no picture carries its name).</summary>
    public void ChangePlayer()
    {
        var chosen = Singleton.DataManager?.GetActivePlayer();
        foreach (var picture in players)
        {
            picture.SetActive(false);
            if (chosen is not null && picture.CompareTag(chosen))
                picture.SetActive(true);
        }
    }

    public void OnButtonClick()
    {
        Singleton.FirebaseManager.ChangePlayers();
        StartCoroutine(OpenPlayers());
    }

    IEnumerator OpenPlayers()
    {
        if (!wait)
        {
            wait = true;
            yield return new WaitForSeconds(0.4f);
            selectPlayer.SetActive(true);
            wait = false;
        }
        redDot.SetActive(false);
        Singleton.DataManager.SetRedDot();
    }
}
