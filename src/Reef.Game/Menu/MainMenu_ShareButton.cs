using System.Collections;
using Reef.Engine.Objects;
using Reef.Engine.Timing;

namespace MainMenu;

/// <summary>The share button: it presses and bounces, and shares nothing yet.</summary>
public class MainMenu_ShareButton : MonoBehaviour
{
    public bool wait;

    public void shareGame()
    {
        if (!wait)
            StartCoroutine(Press());
    }

    IEnumerator Press()
    {
        wait = true;
        yield return new WaitForSeconds(0.4f);
        wait = false;
    }
}
