using System.Collections;
using System.Numerics;
using Frame;
using Reef.Engine.Objects;
using Reef.Engine.Physics;
using Reef.Engine.Rendering;
using Reef.Engine.Scenes;
using Reef.Engine.Timing;
using Reef.Engine.UI;

namespace Level1;

/// <summary>
/// The rules of Level 1: builds the board from a layout, swims the player's fish to the tapped neighbour,
/// eats or is eaten, follows with the camera, scrolls the background, plays the effects, and ends the run
/// with the ring count, the best score and the reward offer.
/// </summary>
public class GamePlay2Controller : MonoBehaviour, IRunEnding
{
    public const string ObjectName = "GamePlay2Controller";
    public const string TutorialCanvasName = "TutorialCanvas";
    static readonly string SceneName = Level1Entry.Entry.SceneName;

    public const int StartScore = Board.StartScore;
    public const int StartCol = Board.StartCol;
    public const int StartRow = Board.StartRow;
    public const float CellSize = 2.5f;
    public const float SwimSpeed = 1f;
    const float ArrivalOffset = 0.4f;
    const float FightDistance = 1f;

    /// <summary>The bonus count's tick, made once: a wait holds no state of its own.</summary>
    static readonly WaitForSeconds BonusCountStep = new(0.05f);
    const float TiltAngle = 30f;
    const float TiltRate = 10f;
    const float ScrollX = 0.6f;
    const float ScrollY = 0.3f;
    public const float LabelScale = 0.035f;

    /// <summary>The player's tag in world units: its ends, the width of a digit, and its height, on a 360 × 110 pill picture.</summary>
    const float TagEnds = 0.45f;
    const float TagDigit = 0.44f;
    const float TagHeight = 0.74f;
    static readonly Vector2 PillUnits = new(3.6f, 1.1f);

    /// <summary>A longer number on a badge shrinks to the width of this many digits, so it stays inside the badge.</summary>
    public const int BadgeDigits = 3;
    const float LabelZoom = 4f;
    const float ZoomDone = 0.1f;
    static readonly Vector3 FishLabelOffset = new(-0.7f, 0.7f, 0f);
    static readonly Vector3 BossLabelOffset = new(-1f, 2f, 0f);
    static readonly Vector2 BossColliderSize = new(2f, 4f);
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
    public EnemyPreFab? enemyInstantiated;
    public GameObject? enemyScore;
    public EnemyPreFab boss = null!;
    public GameObject bossScore = null!;
    public EnemyPreFab? currentEnemy;
    public Vector3 enemyNewPos;
    public bool isMoving;
    public bool isMovingRight;
    public bool isMovingUp;
    public bool isMovingLeft;
    public bool isMovingDown;
    public bool goingRight;
    public Vector3 flipVector;
    public float newAngle;
    public float playerAngle;
    public Vector3 cameraOffset = new(0f, 0f, -1f);
    public Vector3 scaleOrigin;
    public Vector3 scaleTarget;
    public bool zoomScore;
    public bool showingFightFX;
    public Coroutine? pointer;
    public bool isGameOver;
    public bool victory;
    public bool isPause;
    public bool waitTryAgain;

    /// <summary>The run's rings, one per landed ring; the ring counter shows them.</summary>
    readonly RunResult run = new(Level1Entry.Entry.Id);

    public GamePlay2Controller() => run.ScoreChanged += ShowRingsScore;

    public int ringsScore { get => run.Score; set => run.Score = value; }

    /// <summary>Set by the menu control, so a second press does not start a second scene load.</summary>
    bool waitGoToMenu;

    Level level = null!;

    /// <summary>Where the player's number sits from the fish, on the screen: it stays upright above the head as the fish tilts.</summary>
    Vector3 labelOffset;

    protected override void Start()
    {
        // A game left from the pause panel arrives with the listener still paused.
        Singleton.SoundManager.PauseAllSounds(false);
        Singleton.SoundManager.Play_SceneMusic_Level1();

        board = new Board();
        player = activePlayer.player;

        playerScore.transform.SetParent(player.transform, true);
        labelOffset = playerScore.transform.position - player.transform.position;
        player.transform.position = playerPos.position;

        collection = new Collection();
        collection.Init();
        level = collection.GetLevel();

        flipVector = Vector3.Zero;
        bubbles.transform.SetParent(player.transform, true);
        bubbles.transform.localScale = BubblesScale;

        BuildBoard();
        GenerateBoss();

        playerScoreValue = StartScore;
        ShowPlayerNumber();
        playerScore.transform.localScale = new Vector3(LabelScale, LabelScale, LabelScale);

        enemyNewPos = player.transform.position;
        mainCamera = Camera.main!;
        cameraOffset = new Vector3(0f, 0f, -1f);
        scaleTarget = playerScore.transform.localScale * LabelZoom;
        scaleOrigin = playerScore.transform.localScale;

        if (Singleton.DataManager.showTutorial)
        {
            soundButton.SetActive(false);
            pauseButton.SetActive(false);
            scorePanelMain.SetActive(false);
        }
        else
            tutorialPanel.SetActive(false);
    }

    void BuildBoard()
    {
        var origin = enemyPos.position;
        for (var col = 0; col < fishesCol; col++)
        {
            for (var row = 0; row < fishesRow; row++)
            {
                var at = origin + new Vector3(CellSize * col, CellSize * row, 0f);
                enemyInstantiated = Instantiate(enemyPreFab, at, Quaternion.Identity).GetComponent<EnemyPreFab>()!;
                enemyInstantiated.Init();
                enemyInstantiated.transform.SetParent(gamePlayCanvas.transform, true);
                enemyInstantiated.col = col;
                enemyInstantiated.row = row;
                enemyScore = Instantiate(enemyScorePrefab, at + FishLabelOffset, Quaternion.Identity, enemyInstantiated.transform);
                enemyInstantiated.SetNumber(level.GetNumber(col, row));
                ShowNumber(enemyScore, enemyInstantiated.number);
                if (enemyInstantiated.enemyTag != EnemyPreFab.EnemyTag)
                    enemyScore.SetActive(false);
            }
        }
    }

    void GenerateBoss()
    {
        var at = bossPos.position;
        boss = Instantiate(enemyPreFab, at, Quaternion.Identity).GetComponent<EnemyPreFab>()!;
        boss.Init();
        boss.transform.SetParent(gamePlayCanvas.transform, true);
        boss.col = fishesCol;
        boss.row = StartRow;
        boss.SetNumber(collection.GetBossScore());
        boss.SetBoss();
        boss.GetComponent<BoxCollider2D>()!.size = BossColliderSize;
        bossScore = Instantiate(enemyScorePrefab, at + BossLabelOffset, Quaternion.Identity, boss.transform);
        ShowNumber(bossScore, boss.number);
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

        if (enemy.col < playerCol && goingRight)
        {
            goingRight = false;
            Face(-1f);
        }
        else if (enemy.col > playerCol && !goingRight)
        {
            goingRight = true;
            Face(1f);
        }

        if (enemy.row < playerRow)
        {
            isMovingDown = true;
            newAngle = goingRight ? -TiltAngle : TiltAngle;
        }
        else if (enemy.row > playerRow)
        {
            isMovingUp = true;
            newAngle = goingRight ? TiltAngle : -TiltAngle;
        }
        else
            newAngle = 0f;
        if (enemy.col < playerCol)
            isMovingLeft = true;
        else if (enemy.col > playerCol)
            isMovingRight = true;

        enemyNewPos = enemy.transform.position - new Vector3(ArrivalOffset, 0f, 0f);
        isMoving = true;
        currentEnemy = enemy;
        playerCol = enemy.col;
        playerRow = enemy.row;
    }

    /// <summary>Turns the fish and its number to face <paramref name="sign"/> (1 right, −1 left); the number stays readable.</summary>
    void Face(float sign)
    {
        player.transform.localScale = WithSignX(player.transform.localScale, sign);
        playerScore.transform.localScale = WithSignX(playerScore.transform.localScale, sign);
        scaleOrigin = WithSignX(scaleOrigin, sign);
        scaleTarget = WithSignX(scaleTarget, sign);
    }

    static Vector3 WithSignX(Vector3 v, float sign)
    {
        v.X = sign * MathF.Abs(v.X);
        return v;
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

        if (zoomScore)
        {
            var scale = playerScore.transform.localScale;
            scale += (scaleTarget - scale) * MathF.Min(1f, dt);
            playerScore.transform.localScale = scale;
            if (Vector3.Distance(scale, scaleTarget) < ZoomDone)
            {
                zoomScore = false;
                playerScore.transform.localScale = scaleOrigin;
            }
        }

        if (!isMoving)
            newAngle = 0f;
        playerAngle += (newAngle - playerAngle) * MathF.Min(1f, TiltRate * dt);
        player.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, playerAngle * MathF.PI / 180f);
        playerScore.transform.rotation = Quaternion.Identity;
        playerScore.transform.position = player.transform.position + labelOffset;

        var cam = mainCamera.transform.position;
        cameraOffset = new Vector3(cam.X, cam.Y, -1f);
        mainCamera.transform.position = cameraOffset;
    }

    void Swim(float dt)
    {
        var target = Motion.Flat(enemyNewPos);
        var moved = Motion.MoveTowards(Motion.Flat(player.transform.position), target, SwimSpeed * dt);
        player.transform.position = new Vector3(moved, 0f);

        var camXY = Motion.Flat(mainCamera.transform.position);
        camXY += (target - camXY) * MathF.Min(1f, dt);
        mainCamera.transform.position = new Vector3(camXY, 0f);

        MoveBackground(dt);

        if (currentEnemy!.enemyTag == EnemyPreFab.EnemyTag && !showingFightFX && Vector2.Distance(moved, target) < FightDistance)
        {
            showingFightFX = true;
            Singleton.SoundManager.Stop_Swimming_Level1();
            pointer = StartCoroutine(ShowFightFX());
        }

        if (Vector3.DistanceSquared(player.transform.position, enemyNewPos) < 1e-10f)
            Arrive();
    }

    void MoveBackground(float dt)
    {
        var material = backImg.material!;
        var offset = material.mainTextureOffset;
        if (isMovingLeft)
            offset.X -= ScrollX * dt;
        if (isMovingRight)
            offset.X += ScrollX * dt;
        if (isMovingDown)
            offset.Y -= ScrollY * dt;
        if (isMovingUp)
            offset.Y += ScrollY * dt;
        material.mainTextureOffset = offset;
    }

    void Arrive()
    {
        isMoving = false;
        isMovingRight = isMovingUp = isMovingLeft = isMovingDown = false;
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
        StartCoroutine(TryAgain(SceneManager.GetActiveScene().name));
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
        StartCoroutine(GoToMenu());
    }

    /// <summary>
    /// The leaving sequences wait in scaled time, which stands still while paused: the clock runs again,
    /// while the board stays frozen (isPause) under the fade.
    /// </summary>
    static void LeavePause() => Time.timeScale = 1f;

    public void ShowButtonsAfterTutorial() => Invoke(Wait1, 0.8f);

    void Wait1()
    {
        soundButton.SetActive(true);
        pauseButton.SetActive(true);
        scorePanelMain.SetActive(true);
        Singleton.DataManager.showTutorial = false;
    }

    void ShowPlayerNumber()
    {
        ShowNumber(playerScore, playerScoreValue, onBadge: false);
        var width = TagEnds + TagDigit * NumberTexts.Of(playerScoreValue).Length;
        playerTag.localScale = new Vector3(width / PillUnits.X / LabelScale, TagHeight / PillUnits.Y / LabelScale, 1f);
    }

    /// <param name="onBadge">The number sits on a piece's white badge, which holds <see cref="BadgeDigits"/> digits at full size.</param>
    static void ShowNumber(GameObject label, int value, bool onBadge = true)
    {
        var text = label.GetComponentInChildren<TextMesh>(includeInactive: true)!;
        text.text = NumberTexts.Of(value);
        if (onBadge)
            text.characterSize = MathF.Min(1f, (float)BadgeDigits / text.text.Length);
    }

}
