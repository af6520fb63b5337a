using System.Collections;
using Reef.Engine.Core;
using Reef.Engine.Objects;
using Reef.Engine.Timing;

namespace MainMenu;

/// <summary>Opens the game's page in the store.</summary>
public class MainMenu_RateButton : MonoBehaviour
{
    const string StoreLink = "market://details?id=";

    public bool wait;

    public void goToRateGame() => StartCoroutine(Rate());

    IEnumerator Rate()
    {
        if (wait)
            yield break;
        wait = true;
        yield return new WaitForSeconds(0.4f);
        Application.OpenURL(StoreLink + Application.identifier);
        wait = false;
    }
}
