using System.Collections;
using Reef.Engine.Core;
using Reef.Engine.Objects;
using Reef.Engine.Timing;

namespace MainMenu;

/// <summary>The share button: a short line about the game goes on the clipboard, to paste wherever the player likes.</summary>
public class MainMenu_ShareButton : MonoBehaviour
{
    public const string ShareLine = "Come and play Reef Arcade with me: six little games under the sea!";
    public const string Copied = "Copied!";

    public bool wait;

    public void shareGame()
    {
        if (!wait)
            StartCoroutine(Share());
    }

    IEnumerator Share()
    {
        wait = true;
        yield return new WaitForSeconds(0.4f);
        Application.CopyToClipboard(ShareLine);
        Singleton.ToastManager.ShowToastMessage(Copied, warning: false);
        wait = false;
    }
}
