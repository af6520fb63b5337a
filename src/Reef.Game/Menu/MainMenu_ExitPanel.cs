using System.Collections;
using Reef.Engine.Core;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Timing;

namespace MainMenu;

/// <summary>The exit confirmation, opened by the back key and the exit button; a player who never watched a rewarded video sees one last advert.</summary>
public class MainMenu_ExitPanel : MonoBehaviour
{
    const float PressTime = 0.4f;

    public GameObject content = null!;

    /// <summary>"No" was tapped and the question is on its way out; further taps wait for the next opening.</summary>
    public bool closing;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
            Ask();
    }

    /// <summary>Shows the question over the menu: the back key and the exit button both ask it.</summary>
    public void Ask()
    {
        closing = false;
        content.SetActive(true);
        Singleton.EventManager.HideButtons();
    }

    public void OnYesButtonClick() => StartCoroutine(Quit());

    IEnumerator Quit()
    {
        yield return new WaitForSeconds(PressTime);
        if (!Singleton.DataManager.GetRewardedVisit())
        {
            Singleton.AdsManager.ShowInterstitial(MainMenu_ExitButton.ExitLevel);
            yield return new WaitForSeconds(PressTime);
        }
        Application.Quit();
    }

    public void OnNoButtonClick()
    {
        if (closing)
            return;
        closing = true;
        Singleton.SoundManager.ButtonTap();
        StartCoroutine(Close());
    }

    IEnumerator Close()
    {
        yield return new WaitForSeconds(PressTime);
        // Escape may have shut and reopened the question meanwhile; a closed one has nothing to zoom out.
        GetComponentInChildren<PanelAnimation>()?.ClosePanel();
        yield return new WaitForSeconds(PressTime);
        ShowButtons();
    }

    public void ShowButtons() => Singleton.EventManager.ShowButtons();
}
