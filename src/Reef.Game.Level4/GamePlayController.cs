using System.Collections;
using Frame;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.Timing;
using Reef.Engine.UI;

namespace Level4;

/// <summary>
/// The level controller of the descent: starts the run or its tutorial, keeps the lives display and the ring
/// counter, pauses, switches the sound, ends the run with the rings, the best score and the reward offer,
/// and leaves for a replay or the menu.
/// </summary>
public sealed class GamePlayController : MonoBehaviour, IRunEnding
{
    public const string ObjectName = "GamePlayController";
    public const string SceneName = "Level_4";

    /// <summary>Real seconds between the end of a run and its game-over display or reward offer.</summary>
    public const float GameOverDisplayDelay = 2.6f;

    const int BehindOrder = -1;

    public GameObject life1 = null!;
    public GameObject life2 = null!;
    public GameObject life3 = null!;
    public Text ringCountTxt = null!;
    public GameObject pausePanel = null!;
    public GameObject gameOverPanel = null!;
    public GameObject pauseButton = null!;
    public Text bestGameScore = null!;
    public Text currentGameScore = null!;
    public GameObject leftBttn = null!;
    public GameObject rightBttn = null!;
    public GameObject soundButton = null!;
    /// <summary>The sound control's "off" face, shown while the sound is off.</summary>
    public GameObject soundOffMark = null!;
    public GameObject resumeImg = null!;
    public GameObject scorePanel = null!;
    public GameObject lifePanel = null!;
    public Template deathFX = null!;
    public GameObject tutorialPanel = null!;
    public GameObject quitButton = null!;
    public GameObject directionButtons = null!;
    public GameObject rewardPanel = null!;
    public EnemiesController enemiesController = null!;

    /// <summary>The run's rings; <see cref="ringCountTxt"/> shows them.</summary>
    readonly RunResult run = new(Level4Entry.Entry.Id);

    public bool pausedGame;
    public ActivePlayer activeP = null!;
    public Player player = null!;

    /// <summary>A replay or the way to the menu has been chosen; further presses of either change nothing.</summary>
    public bool leaving;

    public int ringCount { get => run.Score; set => run.Score = value; }

    protected override void Start()
    {
        ShowRings(0);
        activeP = GameObject.FindWithTag(Singleton.TextManager.ActivePlayer)!.GetComponent<ActivePlayer>()!;
        player = activeP.player.GetComponent<Player>()!;
        pauseButton.SetActive(true);
        leftBttn.SetActive(true);
        rightBttn.SetActive(true);

        var data = Singleton.DataManager;
        var soundOn = data.GetSoundState();
        data.SetSoundState(soundOn);
        soundOffMark.SetActive(!soundOn);

        if (data.GetTutorial())
        {
            soundButton.SetActive(false);
            pauseButton.SetActive(false);
            scorePanel.SetActive(false);
            lifePanel.SetActive(false);
            directionButtons.SetActive(false);
            player.gameObject.SetActive(false);
        }
        else
        {
            tutorialPanel.SetActive(false);
            Camera.main!.GetComponent<CameraMovement>()!.SetCameraMove(true);
            enemiesController.StartCounter();
        }
        // A restart from the pause panel leaves the sound paused with it; every run starts with it playing.
        Singleton.SoundManager.PauseAllSounds(false);
        Singleton.SoundManager.Play_SceneMusic_Level4();
    }

    /// <summary>Whether the run is being played: not in the tutorial, not paused and not over.</summary>
    public bool IsPlaying => !tutorialPanel.activeInHierarchy && !pausedGame && !player.gameOver;

    public void SetLivesScore(int lives)
    {
        life1.SetActive(lives is >= 1 and <= 3);
        life2.SetActive(lives is >= 2 and <= 3);
        life3.SetActive(lives == 3);
    }

    public void SetBananaScore(int bananas) => ringCount = bananas;

    /// <summary>The rings the counter shows: the run counts a ring at its pickup, the counter as its flight lands.</summary>
    int shownRings;

    /// <summary>A picked ring's flight reached the counter.</summary>
    public void RingLanded() => ShowRings(Math.Min(shownRings + 1, ringCount));

    void ShowRings(int rings)
    {
        shownRings = rings;
        ringCountTxt.text = NumberTexts.Of(rings);
    }

    public void HidePauseBttn() => pauseButton.SetActive(false);

    public void PauseResumeGame()
    {
        pausedGame = !pausedGame;
        var sounds = Singleton.SoundManager;
        if (pausedGame)
        {
            sounds.PauseSound();
            pausePanel.SetActive(true);
            resumeImg.SetActive(true);
            // The hidden controls never hear their release: a held one would keep steering after the resume.
            ReleaseSteering();
            leftBttn.SetActive(false);
            rightBttn.SetActive(false);
            soundButton.SetActive(false);
            sounds.PauseAllSounds(true);
            Time.timeScale = 0f;
        }
        else
        {
            pausePanel.SetActive(false);
            resumeImg.SetActive(false);
            leftBttn.SetActive(true);
            rightBttn.SetActive(true);
            soundButton.SetActive(true);
            sounds.PauseAllSounds(false);
            Time.timeScale = 1f;
        }
    }

    void ReleaseSteering()
    {
        // Before the first frame (a focus loss as the scene comes in) the character is not found yet: nothing is held.
        if (player?.GetComponent<MovePlayerTapping>() is { } steering)
        {
            steering.SetMoveLeft(false);
            steering.SetMoveRight(false);
        }
        leftBttn.GetComponent<TapControls>()?.Release();
        rightBttn.GetComponent<TapControls>()?.Release();
    }

    public void SoundOnOff()
    {
        var data = Singleton.DataManager;
        data.ChangeSoundState();
        soundOffMark.SetActive(!data.GetSoundState());
    }

    public void GameOver()
    {
        Instantiate(deathFX, player.transform.position, System.Numerics.Quaternion.Identity);
        Singleton.SoundManager.ExplotionDeath();
        pauseButton.SetActive(false);
        scorePanel.SetActive(false);
        lifePanel.SetActive(false);
        ReleaseSteering();
        leftBttn.SetActive(false);
        rightBttn.SetActive(false);

        player.renderer.sortingOrder = BehindOrder;
        player.SetSensors(false);
        // Flights still on their way count at once: the run's rings stand as it ends.
        ShowRings(ringCount);
        run.End(this);
    }

    /// <summary>The offer waits for the game-over display, in real time.</summary>
    void IRunEnding.Take(RunStep step, Action action)
    {
        if (step == RunStep.Offer)
            StartCoroutine(GameOverDisplay(action));
        else
            action();
    }

    void IRunEnding.ShowScores(int score, int best)
    {
        bestGameScore.text = NumberTexts.Of(best);
        currentGameScore.text = NumberTexts.Of(score);
    }

    void IRunEnding.OpenRewardPanel()
    {
        run.OpenRewardPanel(rewardPanel);
        scorePanel.SetActive(true);
    }

    void IRunEnding.ShowGameOver()
    {
        gameOverPanel.SetActive(true);
        quitButton.SetActive(true);
    }

    static IEnumerator GameOverDisplay(Action offer)
    {
        yield return new WaitForSecondsRealtime(GameOverDisplayDelay);
        offer();
    }

    public void PlayButtonGameOverPanel()
    {
        if (leaving)
            return;
        leaving = true;
        Singleton.FirebaseManager.PlayedLevel(SceneName);
        Singleton.LevelManager.LoadLevel(SceneName);
        Singleton.SoundManager.Stop_SceneMusic_Level4();
    }

    public void QuitGameGotoMenu()
    {
        if (leaving)
            return;
        leaving = true;
        if (!pausedGame)
            Singleton.SoundManager.ButtonTap();
        var ads = Singleton.AdsManager;
        if (ads.IsInterstitialReady())
            ads.ShowInterstitial(SceneName);
        Singleton.DataManager.SetTutorial(true);
        Singleton.LevelManager.LoadLevel(Singleton.TextManager.MainMenuLevel);
        Singleton.SoundManager.Stop_SceneMusic_Level4();
    }

}
