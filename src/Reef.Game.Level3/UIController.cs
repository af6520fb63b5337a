using System.Collections;
using Frame;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Scenes;
using Reef.Engine.Timing;
using Reef.Engine.UI;

namespace Level3;

/// <summary>
/// The run of Level 3: its start from the level's menu, the score, the pause panel, and the end: the ring
/// grant, the best score, the reward offer and the game-over display with its timeline (game-over display
/// 1.9 s after the crash; with the offer the reward panel at 2.9 s, without it the quit control comes with
/// the display, so the card never shows without its way back).
/// </summary>
public sealed class UIController : MonoBehaviour, IRunEnding
{
    static readonly string SceneName = Level3Entry.Entry.SceneName;

    const float ShowCanvasDelay = 1f;
    const float RingScoreDelay = 0.5f;
    const float RewardPanelDelay = 2.4f;
    const float GameOverDisplayDelay = 1.3f;
    const float NewGameDelay = 0.5f;

    /// <summary>The offer is made at the crash; the rest waits for the game-over display.</summary>
    static readonly RunStep[] EndSteps = [RunStep.Offer, RunStep.SaveBest, RunStep.Grant, RunStep.Report];

    public GameObject MenuPanel = null!;
    public GameObject PausePanel = null!;
    public GameObject GameoverPanel = null!;
    public Text scoreText = null!;
    public Text scoreTextGameover = null!;
    public Text highScoreTextGameover = null!;

    /// <summary>The playing canvas.</summary>
    public GameObject uiCanvas = null!;

    public GameObject pauseButton = null!;

    /// <summary>The score display of the run.</summary>
    public GameObject scoreGUI = null!;

    public GameObject quitButton = null!;
    public GameObject rewardPanel = null!;

    /// <summary>The ring count shown before the reward panel.</summary>
    public GameObject ringScore = null!;

    /// <summary>The parts of the game-over display the reward panel brings back.</summary>
    public GameObject[] gameOverObjects = [];

    /// <summary>Points per ring.</summary>
    public int ScoreFactor;

    /// <summary>The level's pause toggle: the pause control, the back key and a system pause all go through it.</summary>
    public _SceneController sceneController = null!;

    public ObstacleSpawner _spawner = null!;

    /// <summary>The run's score; <see cref="scoreText"/> shows it.</summary>
    readonly RunResult run = new(Level3Entry.Entry.Id);

    /// <summary>The steps of the run's end that wait for the game-over display.</summary>
    Action? settle;

    bool started;
    bool over;
    bool displayLoading;
    bool leaving;

    /// <summary>No reward panel was offered: the display comes with its quit control.</summary>
    bool quitWithDisplay;

    public int playScore { get => run.Score; set => run.Score = value; }

    protected override void Start() => run.Show(scoreText);

    protected override void OnEnable()
    {
        _spawner = FindObjectOfType<ObstacleSpawner>()!;
        Time.timeScale = 1f;
    }

    /// <summary>The start control of the level's menu; one run, one spawning chain, however often it is pressed.</summary>
    public void StartGame()
    {
        if (started)
            return;
        started = true;
        GarbageCollectionManager.CollectGarbage();
        Time.timeScale = 1f;
        MenuPanel.SetActive(false);
        _spawner.SpawnObjects(0f);
        TheGlobals.playingMode = true;
        pauseButton.SetActive(true);
        Singleton.SoundManager.PlayerMovingBubbles();
    }

    /// <summary>A ring reached the score display.</summary>
    public void DisplayScore() => run.Add(ScoreFactor);

    /// <summary>A bomb hit a character. The run ends once, however many bombs hit in the same moment.</summary>
    public void GameOver()
    {
        if (over)
            return;
        over = true;
        Singleton.SoundManager.Stop_SceneMusic_Level3();
        // Cleared before the collect, which holds back while a run turns on the screen.
        TheGlobals.playingMode = false;
        GarbageCollectionManager.CollectGarbage();
        pauseButton.SetActive(false);
        scoreGUI.SetActive(false);
        run.End(this);
    }

    IReadOnlyList<RunStep> IRunEnding.Steps => EndSteps;

    void IRunEnding.Take(RunStep step, Action action)
    {
        if (step == RunStep.Offer)
            action();
        else
            settle += action;
    }

    void IRunEnding.ShowScores(int score, int best)
    {
        scoreTextGameover.text = NumberTexts.Of(score);
        highScoreTextGameover.text = NumberTexts.Of(best);
    }

    void IRunEnding.OpenRewardPanel() => StartCoroutine(OfferReward());

    void IRunEnding.ShowGameOver() => quitWithDisplay = true;

    IEnumerator OfferReward()
    {
        yield return new WaitForSeconds(RingScoreDelay);
        foreach (var part in gameOverObjects)
            part.SetActive(false);
        ringScore.SetActive(true);
        yield return new WaitForSeconds(RewardPanelDelay);
        run.OpenRewardPanel(rewardPanel);
    }

    public void WaitForGameOver() => quitButton.SetActive(true);

    /// <summary>The shake is over: the game-over sound, and the display 1.3 s later.</summary>
    public void LoadGameover()
    {
        if (displayLoading)
            return;
        displayLoading = true;
        Singleton.SoundManager.GameOver();
        Invoke(ShowGameOver, GameOverDisplayDelay);
    }

    /// <summary>The game-over display; the best score is stored, the run's rings added and its score sent now.</summary>
    public void ShowGameOver()
    {
        GameoverPanel.SetActive(true);
        if (quitWithDisplay)
            WaitForGameOver();
        var steps = settle;
        settle = null;
        steps?.Invoke();
    }

    /// <summary>Play again: the scene anew, without the tutorial.</summary>
    public void RestartGame()
    {
        if (!BeginLeaving())
            return;
        Singleton.FirebaseManager.PlayedLevel(SceneName);
        StartCoroutine(NewGameLater());
    }

    // In real time: a restart from the pause panel waits at time scale 0.
    IEnumerator NewGameLater()
    {
        yield return new WaitForSecondsRealtime(NewGameDelay);
        NewGame();
    }

    public void NewGame() => SceneManager.LoadScene(SceneManager.GetActiveScene().name);

    /// <summary>
    /// Claims the one scene change this load may make; false when a restart or a way back to the menu has
    /// already been taken, so a second press loads nothing and sends nothing.
    /// </summary>
    public bool BeginLeaving()
    {
        if (leaving)
            return false;
        leaving = true;
        return true;
    }

    public void PauseGame()
    {
        PausePanel.SetActive(true);
        Time.timeScale = 0f;
        GarbageCollectionManager.CollectGarbage();
    }

    public void ResumeGame()
    {
        GarbageCollectionManager.CollectGarbage();
        PausePanel.SetActive(false);
        StartCoroutine(ResumeAtFrameEnd());
    }

    IEnumerator ResumeAtFrameEnd()
    {
        yield return new WaitForEndOfFrame();
        // Paused again within the same frame: the pause stands.
        if (!PausePanel.activeSelf)
            Time.timeScale = 1f;
    }

    /// <summary>The tutorial's slides have closed: the playing canvas follows a second later.</summary>
    public void OnTutorialClose() => Invoke(ShowCanvas, ShowCanvasDelay);

    public void ShowCanvas() => uiCanvas.SetActive(true);

}
