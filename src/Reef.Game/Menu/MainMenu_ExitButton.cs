using System.Collections;
using Reef.Engine.Core;
using Reef.Engine.Objects;
using Reef.Engine.Timing;

namespace MainMenu;

/// <summary>Leaves the game straight away, after one last advert for a player who never watched a rewarded video.</summary>
public class MainMenu_ExitButton : MonoBehaviour
{
    /// <summary>The level string of the menu's exit in adverts and analytics.</summary>
    public const string ExitLevel = "Level_0";

    public void ExitGame() => StartCoroutine(Exit());

    IEnumerator Exit()
    {
        yield return new WaitForSeconds(0.4f);
        if (!Singleton.DataManager.GetRewardedVisit())
            Singleton.AdsManager.ShowInterstitial(ExitLevel);
        yield return new WaitForSeconds(5f);
        Application.Quit();
    }
}
