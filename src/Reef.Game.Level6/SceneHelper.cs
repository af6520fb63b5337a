using System.Collections;
using System.Numerics;
using Frame;
using Level6.UI;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Scenes;
using Reef.Engine.Timing;
using Reef.Engine.UI;

namespace Level6;

/// <summary>
/// Everything around the board: the score and its count-up, the timer bar's refill after a match, the end
/// of the run (rings, the death burst, the reward panel or the game-over display), pause, try again and
/// the way back to the menu.
/// </summary>
public sealed class SceneHelper : MonoBehaviour, IRunEnding
{
    /// <summary>The bar's refill shrinks by this much per match while it is above <see cref="RefillFloor"/>.</summary>
    const float RefillStep = 0.02f;
    const float RefillFloor = 0.5f;

    const float HideBoardDelay = 0.5f;
    const float EndDisplayDelay = 3f;

    /// <summary>The try-again button's press bounce, in real time so it also runs out in a paused game.</summary>
    static readonly WaitForSecondsRealtime TryAgainWait = new(0.4f);

    /// <summary>The best score is stored when the game-over display first shows, after the reward panel's grant.</summary>
    static readonly RunStep[] EndSteps = [RunStep.Grant, RunStep.Offer, RunStep.Report, RunStep.SaveBest];

    readonly RunResult run = new(Level6Entry.Entry.Id);

    /// <summary>The end's saving of the best score, kept until the game-over display shows.</summary>
    Action? saveBest;

    /// <summary>The score display; the count-up shows the true score as it arrives.</summary>
    public ScoreUI? scoreView;
    public GameObject scoreRings = null!;
    public GameObject imgSlider = null!;
    public GameObject deathAni = null!;
    public GameObject canvasBoard = null!;
    public GameObject gameOverGUI = null!;
    public GameObject pauseButton = null!;
    public GameObject soundButton = null!;
    public GameObject pauseCanvas = null!;
    public GameObject rewardCanvas = null!;
    public GameObject tutorialCanvas = null!;

    /// <summary>World position of the block last added to a selection; the rings leave from here.</summary>
    public Vector3 lastTile;

    /// <summary>The fill the timer bar gets from the next refill.</summary>
    public float amount = 1f;

    /// <summary>Try again was pressed.</summary>
    public bool wait1;

    /// <summary>The way to the menu was taken.</summary>
    public bool leaving;

    public bool pause;
    public GameObject? playerInput;

    /// <summary>
    /// The run's true score: every match adds to it at once, while the display counts up behind it. The rings,
    /// the best score, the reward panel and the score event all read it.
    /// </summary>
    public int ringScore
    {
        get => run.Score;
        set => run.Score = value;
    }

    static string SceneName => SceneManager.GetActiveScene().name;

    PlayerInput InputHandler => playerInput!.GetComponent<PlayerInput>()!;

    protected override void Awake()
    {
        if (scoreView is not null)
            _ = new ScoreUIController(run, scoreView);
    }

    protected override void Start()
    {
        playerInput = GameObject.FindWithTag(Bootstrap.PlayerInputTag);
        var sound = Singleton.SoundManager;
        sound.Stop_CountDown_Level6();
        sound.Play_SceneMusic_Level6();
        if (Singleton.DataManager.showTutorial)
            canvasBoard.SetActive(false);
        else
            tutorialCanvas.SetActive(false);
    }

    /// <summary>A valid match's points: the true score takes them at once, the display counts up to it.</summary>
    public void IncreaseScore(int points) => ringScore += points;

    /// <summary>The timer bar after a valid match: full to the current refill level, green again, the count-down silenced.</summary>
    public void ResetSlider()
    {
        var image = imgSlider.GetComponent<Image>()!;
        image.fillAmount = amount;
        if (amount > RefillFloor)
            amount -= RefillStep;
        image.color = PlayerInput.Green;
        Singleton.SoundManager.Stop_CountDown_Level6();
    }

    public void ShowScoreRings() => scoreRings.SetActive(true);

    /// <summary>The reward panel's grant: the display and the true score take the multiplied total.</summary>
    public void SetCurrentScore(int total)
    {
        ringScore = total;
        scoreView?.Show(total);
    }

    /// <summary>The timer ran out.</summary>
    public void GameOverSequence()
    {
        scoreView?.Show(ringScore);
        Singleton.SoundManager.Stop_SceneMusic_Level6();
        Singleton.SoundManager.ExplotionDeath();
        deathAni.SetActive(true);
        Invoke(HideCanvasBoard, HideBoardDelay);
        // The run's score is sent whether or not the panel follows; a grant sends the multiplied one too.
        run.End(this);
    }

    IReadOnlyList<RunStep> IRunEnding.Steps => EndSteps;

    void IRunEnding.Take(RunStep step, Action action)
    {
        if (step == RunStep.SaveBest)
            saveBest = action;
        else
            action();
    }

    void IRunEnding.ShowScores(int score, int best) => gameOverGUI.GetComponent<GameOverScore>()!.Show(score, best);

    void IRunEnding.OpenRewardPanel() => Invoke(ShowRewardCanvas, EndDisplayDelay);

    void IRunEnding.ShowGameOver() => Invoke(ShowGameOver, EndDisplayDelay);

    /// <summary>The game-over display shows: the run's score, multiplied if the panel granted, is stored as the best if it beats it.</summary>
    public void OnGameOverShown()
    {
        var save = saveBest;
        saveBest = null;
        save?.Invoke();
    }

    public void HideCanvasBoard()
    {
        canvasBoard.SetActive(false);
        Singleton.SoundManager.GameOver();
    }

    public void ShowGameOver() => gameOverGUI.SetActive(true);

    public void ShowRewardCanvas() => run.OpenRewardPanel(rewardCanvas);

    /// <summary>The try-again control: only the first press of any leaving control counts.</summary>
    public void OnTryAgainGameOverClick()
    {
        if (wait1 || leaving)
            return;
        wait1 = true;
        Singleton.FirebaseManager.PlayedLevel(SceneName);
        StartCoroutine(TryAgain(SceneName));
    }

    IEnumerator TryAgain(string level)
    {
        yield return TryAgainWait;
        Resume();
        Singleton.LevelManager.LoadLevel(level);
    }

    /// <summary>The way back to the menu; the level's music and beeps end here, the shared sounds with the load.</summary>
    public void ExitButton()
    {
        if (wait1 || leaving)
            return;
        leaving = true;
        Singleton.DataManager.showTutorial = true;
        var sound = Singleton.SoundManager;
        sound.ButtonTap();
        sound.Stop_SceneMusic_Level6();
        sound.Stop_CountDown_Level6();
        Resume();
        Singleton.LevelManager.LoadLevel(Singleton.TextManager.MainMenuLevel);
        sound.KillAllSounds();
        if (Singleton.AdsManager.IsInterstitialReady())
            Singleton.AdsManager.ShowInterstitial(SceneName);
    }

    /// <summary>The pause control (Escape and P press it); the board's end, the tutorial and a leaving level take no pause.</summary>
    public void PauseButtonClick()
    {
        var input = InputHandler;
        if (input.gameOver || input.tutorialOn || wait1 || leaving)
            return;
        input.OnPauseButtonClick();
        var wasPaused = pause;
        pause = !pause;
        var sound = Singleton.SoundManager;
        if (wasPaused)
        {
            Time.timeScale = 1f;
            sound.PauseSound();
            sound.PauseAllSounds(false);
        }
        else
        {
            sound.PauseSound();
            sound.PauseAllSounds(true);
            Time.timeScale = 0f;
        }
        pauseCanvas.SetActive(pause);
        soundButton.SetActive(!pause);
    }

    /// <summary>A paused level being left: the sound comes back for the next scene; the load sets the clock going again.</summary>
    void Resume()
    {
        if (pause)
            Singleton.SoundManager.PauseAllSounds(false);
    }
}
