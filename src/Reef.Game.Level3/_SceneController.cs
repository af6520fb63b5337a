using Reef.Engine.Objects;

namespace Level3;

/// <summary>
/// The level's music, its tutorial or menu at the start, the way back to the menu, and the one pause
/// toggle: whichever path pauses (the control, the back key, the system), the sound pauses with it and the
/// control shows its resume face; whichever path resumes, both come back.
/// </summary>
public sealed class _SceneController : MonoBehaviour
{
    public GameObject tutorialCanvas = null!;
    public GameObject mainCanvas = null!;

    public GameObject soundButton = null!;
    public UIController UIController = null!;
    public bool pausedGame;

    protected override void Start()
    {
        var sound = Singleton.SoundManager;
        // A run left from its pause panel comes back with the listener still paused.
        sound.PauseAllSounds(false);
        sound.Play_SceneMusic_Level3();
        if (Singleton.DataManager.GetTutorial())
            return;
        tutorialCanvas.SetActive(false);
        mainCanvas.SetActive(true);
    }

    /// <summary>The pause and resume control; outside a run there is nothing to pause.</summary>
    public void OnPauseClick()
    {
        if (!pausedGame && !TheGlobals.playingMode)
            return;
        pausedGame = !pausedGame;
        var sound = Singleton.SoundManager;
        if (pausedGame)
        {
            sound.PauseAllSounds(true);
            sound.PauseSound();
            UIController.PauseGame();
            soundButton.SetActive(false);
        }
        else
        {
            sound.PauseAllSounds(false);
            UIController.ResumeGame();
            soundButton.SetActive(true);
        }
    }

    /// <summary>Back to the menu, once, with an interstitial when one is ready.</summary>
    public void OnGoToMenuClick()
    {
        if (!UIController.BeginLeaving())
            return;
        var sound = Singleton.SoundManager;
        sound.ButtonTap();
        var ads = Singleton.AdsManager;
        if (ads.IsInterstitialReady())
            ads.ShowInterstitial(Level3Entry.Entry.SceneName);
        Singleton.DataManager.SetTutorial(true);
        Singleton.LevelManager.LoadLevel(Singleton.TextManager.MainMenuLevel);
        sound.Stop_SceneMusic_Level3();
        // Left from the pause panel: the menu's sounds must not arrive paused.
        sound.PauseAllSounds(false);
    }
}
