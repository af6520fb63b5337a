using Reef.Engine.Objects;

namespace Level2;

/// <summary>Leaves the level for the main menu, showing an interstitial on the way when one is ready.</summary>
public class ExitButton : MonoBehaviour
{
    public void OnClickButton()
    {
        if (!GameManager.Instance.Leave())
            return;
        Singleton.DataManager.showTutorial = true;
        Singleton.SoundManager.ButtonTap();
        Singleton.LevelManager.LoadLevel(Singleton.TextManager.MainMenuLevel);
        Singleton.SoundManager.KillAllSounds();
        if (Singleton.AdsManager.IsInterstitialReady())
            Singleton.AdsManager.ShowInterstitial(Level2Entry.Entry.SceneName);
    }
}
