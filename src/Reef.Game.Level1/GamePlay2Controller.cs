using System.Collections;
using System.Numerics;
using Frame;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.Timing;
using Reef.Engine.UI;

namespace Level1;

/// <summary>
/// The run of Level 1: sets the board up from a layout, starts a swim on a legal tap and resolves the bite on
/// arrival, plays the effects, and ends the run with the ring count, the best score and the reward offer. The
/// pieces are laid out by <see cref="BoardBuilder"/>, the swim is <see cref="PlayerSwim"/>, the player's number
/// <see cref="PlayerNumber"/>, the pause and leave buttons <see cref="PauseAndLeave"/>, the rules <see cref="Board"/>.
/// </summary>
public class GamePlay2Controller : MonoBehaviour, IRunEnding
{
    public const string ObjectName = "GamePlay2Controller";
    public const string TutorialCanvasName = "TutorialCanvas";

    public const int StartScore = Board.StartScore;
    public const int StartCol = Board.StartCol;
    public const int StartRow = Board.StartRow;
    const float FightDistance = 1f;

    /// <summary>The bonus count's tick, made once: a wait holds no state of its own.</summary>
    static readonly WaitForSeconds BonusCountStep = new(0.05f);
    static readonly Vector3 BubblesScale = new(1.5f, 1.5f, 1f);

    static readonly RunStep[] LostSteps = [RunStep.Grant, RunStep.SaveBest, RunStep.Report, RunStep.Offer];
    static readonly RunStep[] WonSteps = [RunStep.SaveBest, RunStep.Report, RunStep.Offer];

    public readonly int fishesCol = Collection.Columns;
    public readonly int fishesRow = Collection.Rows;

    // Scene references.
    public ActivePlayer activePlayer = null!;
    public GameObject playerScore = null!;

    /// <summary>The navy tag behind the player's number, as wide as the number needs.</summary>
    public Transform playerTag = null!;
    public Transform playerPos = null!;
    public Transform bossPos = null!;
    public Transform enemyPos = null!;
    public Template enemyPreFab = null!;
    public GameObject gamePlayCanvas = null!;
    public Template enemyScorePrefab = null!;
    public Camera mainCamera = null!;
    public GameObject startArrow = null!;
    public GameObject endArrow = null!;
    public GameObject gameOverPanel = null!;
    public GameObject pausePanel = null!;
    public GameObject pauseButton = null!;
    public GameObject scorePanelMain = null!;
    public GameObject rings = null!;
    public GameObject fightFX = null!;
    public ParticleSystem pickItemFX = null!;
    public ParticleSystem bonusRingsFX = null!;
    public GameObject deathFX = null!;
    public GameObject tutorialPanel = null!;
    public GameObject soundButton = null!;
    public Text gameOverGameScore = null!;
    public Text gameOverBestGame = null!;
    public MeshRenderer backImg = null!;
    public GameObject goToMenuButton = null!;
    public GameObject tryAgainButton = null!;
    public GameObject bubbles = null!;
    public GameObject rewardPanel = null!;

    // Run state.
    public GameObject player = null!;
    /// <summary>The board's rules and state: the player's number and cell, and the cells eaten.</summary>
    Board board = new();
    public int playerScoreValue { get => board.playerScoreValue; set => board.playerScoreValue = value; }
    public int playerCol { get => board.playerCol; set => board.playerCol = value; }
    public int playerRow { get => board.playerRow; set => board.playerRow = value; }
    public bool[,] enemiesDead => board.enemiesDead;
    public Collection collection = null!;
    public EnemyPreFab boss = null!;
    public GameObject bossScore = null!;
    public EnemyPreFab? currentEnemy;
    public Vector3 flipVector;

    PlayerNumber number = null!;
    public bool zoomScore { get => number.zoomScore; set => number.zoomScore = value; }
    public Vector3 scaleOrigin => number.scaleOrigin;

    PlayerSwim swim = null!;
    public Vector3 enemyNewPos => swim.enemyNewPos;
    public bool isMoving => swim.isMoving;
    public bool isMovingUp => swim.isMovingUp;
    public bool goingRight => swim.goingRight;
    public float playerAngle => swim.playerAngle;

    public bool showingFightFX;
    public Coroutine? pointer;
    public bool isGameOver;
    public bool victory;

    /// <summary>Made on first use: the buttons answer as soon as the scene is wired, even before the first frame.</summary>
    PauseAndLeave Buttons => buttons ??= new PauseAndLeave(this, tutorialPanel, pausePanel, pauseButton, soundButton, scorePanelMain);
    PauseAndLeave? buttons;
    public bool isPause => Buttons.isPause;

    /// <summary>The run's rings, one per landed ring; the ring counter shows them.</summary>
    readonly RunResult run = new(Level1Entry.Entry.Id);

    public GamePlay2Controller() => run.ScoreChanged += ShowRingsScore;

    public int ringsScore { get => run.Score; set => run.Score = value; }

    protected override void Start()
    {
        // A game left from the pause panel arrives with the listener still paused.
        Singleton.SoundManager.PauseAllSounds(false);
        Singleton.SoundManager.Play_SceneMusic_Level1();

        board = new Board();
        player = activePlayer.player;

        number = new PlayerNumber(playerScore, playerTag);
        number.Attach(player.transform);
        player.transform.position = playerPos.position;

        collection = new Collection();
        collection.Init();
        var level = collection.GetLevel();

        flipVector = Vector3.Zero;
        bubbles.transform.SetParent(player.transform, true);
        bubbles.transform.localScale = BubblesScale;

        var builder = new BoardBuilder(enemyPreFab, enemyScorePrefab, gamePlayCanvas.transform);
        builder.BuildBoard(enemyPos.position, level);
        (boss, bossScore) = builder.GenerateBoss(bossPos.position, collection.GetBossScore());

        playerScoreValue = StartScore;
        number.Show(playerScoreValue);
        number.Rest();

        mainCamera = Camera.main!;
        swim = new PlayerSwim(player.transform, number, mainCamera, backImg);
        Buttons.SetUp(Singleton.DataManager.showTutorial);
    }

    public void EnemyHit(EnemyPreFab enemy)
    {
        if (isMoving || isPause || isGameOver)
            return;
        if (!board.CanSwimTo(enemy.col, enemy.row))
        {
            Singleton.SoundManager.WrongSound();
            enemy.Refuse();
            return;
        }

        Singleton.SoundManager.EnemyTap_Level1();
        Singleton.SoundManager.Play_Swimming_Level1();
        if (enemy.col == 0 && enemy.row == StartRow)
            startArrow.SetActive(false);
        if (enemy.col == fishesCol && enemy.row == StartRow)
            endArrow.SetActive(false);

        swim.Begin(playerCol, playerRow, enemy);
        currentEnemy = enemy;
        playerCol = enemy.col;
        playerRow = enemy.row;
    }

    /// <summary>One ring of the flight reached the counter.</summary>
    public void UpdateRingsScore() => run.Add(1);

    /// <summary>The ring counter shows the run's rings.</summary>
    void ShowRingsScore(int rings) => scorePanelMain.GetComponentInChildren<Text>(includeInactive: true)!.text = NumberTexts.Of(rings);

    protected override void Update()
    {
        if (tutorialPanel.activeInHierarchy || isPause || isGameOver)
            return;
        var dt = Time.deltaTime;

        bubbles.transform.position = player.transform.position;
        if (isMoving)
            Swim(dt);
        number.Zoom(dt);
        swim.Tilt(dt);
        number.KeepAbove(player.transform);
        swim.HoldCamera();
    }

    void Swim(float dt)
    {
        var left = swim.Step(dt);
        if (currentEnemy!.enemyTag == EnemyPreFab.EnemyTag && !showingFightFX && left < FightDistance)
        {
            showingFightFX = true;
            Singleton.SoundManager.Stop_Swimming_Level1();
            pointer = StartCoroutine(ShowFightFX());
        }

        if (swim.Arrived)
            Arrive();
    }

    void Arrive()
    {
        swim.Stop();
        var enemy = currentEnemy!;
        var bite = board.Reach(enemy.enemyTag, enemy.number, enemy.col, enemy.row);
        if (bite == Board.Bite.Item)
        {
            zoomScore = true;
            Singleton.SoundManager.UpdateNumber_Level1();
            ShowPlayerNumber();
            enemy.gameObject.SetActive(false);
            Singleton.SoundManager.Stop_Swimming_Level1();
            StartCoroutine(ShowPickItemFX());
        }
        else if (bite is Board.Bite.Ate or Board.Bite.Boss)
        {
            rings.SetActive(true);
            ShowPlayerNumber();
            enemy.gameObject.SetActive(false);
            if (bite == Board.Bite.Boss && !isGameOver)
            {
                isGameOver = true;
                victory = true;
                StartCoroutine(GameOver());
                return;
            }
        }
        else
        {
            player.SetActive(false);
            isGameOver = true;
            StartCoroutine(GameOver());
        }

        if (isGameOver)
            return;
        if (NoMoreFishNear(enemy.col, enemy.row) || playerScoreValue <= 0)
        {
            isGameOver = true;
            StartCoroutine(GameOver());
            player.SetActive(false);
        }
    }

    /// <summary>True when every grid neighbour of the cell is eaten and the boss is not the way on.</summary>
    public bool NoMoreFishNear(int col, int row) =>
        board.NoMoreFishNear(col, row, currentEnemy is { } at && Board.AtBossDoor(at.col, at.row) && !isGameOver);

    IEnumerator ShowFightFX()
    {
        Singleton.SoundManager.FightFX_Level1();
        fightFX.transform.position = enemyNewPos;
        fightFX.SetActive(true);
        // Played each time: the effect object stays active after the first fight.
        foreach (var effect in fightFX.GetComponentsInChildren<ParticleSystem>())
            effect.Play(false);
        yield return new WaitForSeconds(1f);
        foreach (var effect in fightFX.GetComponentsInChildren<ParticleSystem>())
            effect.Stop(false);
        yield return new WaitForSeconds(0.7f);
        zoomScore = true;
        Singleton.SoundManager.UpdateNumber_Level1();
        showingFightFX = false;
    }

    IEnumerator ShowPickItemFX()
    {
        Singleton.SoundManager.BubblePop_Level1();
        pickItemFX.transform.position = enemyNewPos;
        pickItemFX.Play();
        yield return new WaitForSeconds(2f);
        pickItemFX.Stop();
    }

    IEnumerator GameOver()
    {
        var sound = Singleton.SoundManager;
        sound.Stop_SceneMusic_Level1();
        pauseButton.SetActive(false);
        if (!victory)
        {
            StopCoroutine(pointer);
            fightFX.SetActive(false);
            currentEnemy?.gameObject.SetActive(false);
            sound.ExplotionDeath();
            var cam = mainCamera.transform.position;
            deathFX.transform.position = cam;
            deathFX.SetActive(true);
            sound.GameOver();
        }

        yield return new WaitForSeconds(1.5f);
        yield return rings.GetComponent<Rings>()!.Landing();

        if (victory)
        {
            tryAgainButton.SetActive(false);
            sound.LevelCompleted_Level1();
        }
        run.End(this);
        // The count starts once the run's own score is stored and sent: started before, its first step
        // would already have added a ring to the score shown, stored and sent.
        if (victory)
            StartCoroutine(IncreaseRingScore());
    }

    /// <summary>A won run's rings are paid doubled at the end of its count, so its end grants none.</summary>
    IReadOnlyList<RunStep> IRunEnding.Steps => victory ? WonSteps : LostSteps;

    /// <summary>Only a lost run is offered the panel, whatever its rings: a won one doubles them instead.</summary>
    bool IRunEnding.Earned(int score) => !victory;

    void IRunEnding.ShowScores(int score, int best)
    {
        gameOverGameScore.text = NumberTexts.Of(score);
        gameOverBestGame.text = NumberTexts.Of(best);
    }

    void IRunEnding.OpenRewardPanel() => StartCoroutine(ShowRewardPanel());

    void IRunEnding.ShowGameOver()
    {
        if (!victory)
            goToMenuButton.SetActive(true);
        gameOverPanel.SetActive(true);
        scorePanelMain.SetActive(false);
    }

    IEnumerator ShowRewardPanel()
    {
        yield return new WaitForSecondsRealtime(0.2f);
        run.OpenRewardPanel(rewardPanel);
        scorePanelMain.SetActive(true);
    }

    IEnumerator IncreaseRingScore()
    {
        bonusRingsFX.gameObject.SetActive(true);
        var target = 2 * ringsScore;
        Singleton.SoundManager.Play_BonusRings_Level1();
        while (ringsScore < target)
        {
            ringsScore++;
            gameOverGameScore.text = NumberTexts.Of(ringsScore);
            yield return BonusCountStep;
        }
        bonusRingsFX.Stop();
        Singleton.SoundManager.Stop_BonusRings_Level1();
        gameOverBestGame.text = NumberTexts.Of(run.Raise(ringsScore, ringsScore, RingReason.BossDoubling));
        goToMenuButton.SetActive(true);
        tryAgainButton.SetActive(true);
    }

    public void OnTryAgainGameOverClick() => Buttons.OnTryAgainGameOverClick();

    public void OnPauseButtonClick() => Buttons.OnPauseButtonClick();

    public void OnResumeButtonClick() => Buttons.OnResumeButtonClick();

    public void OnGoToMenuButtonClick() => Buttons.OnGoToMenuButtonClick();

    public void ShowButtonsAfterTutorial() => Buttons.ShowButtonsAfterTutorial();

    void ShowPlayerNumber() => number.Show(playerScoreValue);
}
