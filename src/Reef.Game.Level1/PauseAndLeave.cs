using System.Collections;
using Reef.Engine.Objects;
using Reef.Engine.Scenes;
using Reef.Engine.Timing;

namespace Level1;

/// <summary>
/// The level's own buttons: pause freezes the clock and the sounds under the pause panel and resume lets them
/// go; try again and the menu leave the level, the first of them pressed being the only one that acts; the
/// sound, pause and ring counter wait for the tutorial to end. Its sequences run on <paramref name="level"/>.
/// </summary>
public sealed class PauseAndLeave(MonoBehaviour level, GameObject tutorialPanel, GameObject pausePanel, GameObject pauseButton, GameObject soundButton, GameObject scorePanelMain)
{
    static readonly string SceneName = Level1Entry.Entry.SceneName;

    public bool isPause;
    public bool waitTryAgain;

    /// <summary>Set by the menu control, so a second press does not start a second scene load.</summary>
    bool waitGoToMenu;

    /// <summary>While the tutorial shows, the game's buttons are hidden; without it, the tutorial is.</summary>
    public void SetUp(bool tutorial)
    {
        if (tutorial)
        {
            soundButton.SetActive(false);
            pauseButton.SetActive(false);
            scorePanelMain.SetActive(false);
        }
        else
            tutorialPanel.SetActive(false);
    }

    IEnumerator TryAgain(string scene)
    {
        yield return new WaitForSeconds(0.1f);
        Singleton.LevelManager.LoadLevel(scene);
    }

    IEnumerator GoToMenu()
    {
        yield return new WaitForSeconds(0.1f);
        if (Singleton.AdsManager.IsInterstitialReady())
            Singleton.AdsManager.ShowInterstitial(SceneName);
        Singleton.DataManager.showTutorial = true;
        Singleton.SoundManager.Stop_SceneMusic_Level1();
        Singleton.LevelManager.LoadLevel(Singleton.TextManager.MainMenuLevel);
    }

    public void OnTryAgainGameOverClick()
    {
        if (waitTryAgain || waitGoToMenu)
            return;
        waitTryAgain = true;
        Singleton.FirebaseManager.PlayedLevel(SceneName);
        LeavePause();
        level.StartCoroutine(TryAgain(SceneManager.GetActiveScene().name));
    }

    public void OnPauseButtonClick()
    {
        if (tutorialPanel.activeInHierarchy)
            return;
        Singleton.SoundManager.PauseSound();
        isPause = true;
        Singleton.SoundManager.PauseAllSounds(true);
        Time.timeScale = 0f;
        pausePanel.SetActive(true);
        pauseButton.SetActive(false);
        soundButton.SetActive(false);
    }

    public void OnResumeButtonClick()
    {
        Time.timeScale = 1f;
        Singleton.SoundManager.PauseSound();
        isPause = false;
        Singleton.SoundManager.PauseAllSounds(false);
        pausePanel.SetActive(false);
        pauseButton.SetActive(true);
        soundButton.SetActive(true);
    }

    public void OnGoToMenuButtonClick()
    {
        if (waitTryAgain || waitGoToMenu)
            return;
        waitGoToMenu = true;
        LeavePause();
        level.StartCoroutine(GoToMenu());
    }

    /// <summary>
    /// The leaving sequences wait in scaled time, which stands still while paused: the clock runs again,
    /// while the board stays frozen (isPause) under the fade.
    /// </summary>
    static void LeavePause() => Time.timeScale = 1f;

    public void ShowButtonsAfterTutorial() => level.Invoke(Wait1, 0.8f);

    void Wait1()
    {
        soundButton.SetActive(true);
        pauseButton.SetActive(true);
        scorePanelMain.SetActive(true);
        Singleton.DataManager.showTutorial = false;
    }
}
