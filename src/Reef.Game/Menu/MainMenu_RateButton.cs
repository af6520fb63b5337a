using System.Collections;
using Reef.Engine.Objects;
using Reef.Engine.Timing;
using Reef.Services;

namespace MainMenu;

/// <summary>Rating the game: on the desktop there is no store page to go to, so the button opens the rating card.</summary>
public class MainMenu_RateButton : MonoBehaviour
{
    public bool wait;

    public void goToRateGame() => StartCoroutine(Rate());

    IEnumerator Rate()
    {
        if (wait)
            yield break;
        wait = true;
        yield return new WaitForSeconds(0.4f);
        PlatformServices.Current.StoreReview.RateNow();
        wait = false;
    }
}
