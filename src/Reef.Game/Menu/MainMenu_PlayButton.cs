using System.Collections;
using Reef.Engine.Objects;
using Reef.Engine.Timing;

namespace MainMenu;

/// <summary>The menu's play button: opens the level-selection panel once its press has played.</summary>
public class MainMenu_PlayButton : MonoBehaviour
{
    public GameObject selectLevel = null!;

    public bool wait;

    public void ShowSelectPlayerPanel() => StartCoroutine(OpenLevels());

    // A panel that covers the menu within the press switches this button off and ends the press;
    // the button must still answer when it comes back.
    protected override void OnDisable() => wait = false;

    IEnumerator OpenLevels()
    {
        if (wait)
            yield break;
        wait = true;
        yield return new WaitForSeconds(0.4f);
        selectLevel.SetActive(true);
        wait = false;
        Singleton.FirebaseManager.TapPlayButton();
    }
}
