using System.Collections;
using System.Numerics;
using Frame;
using Reef.Engine.Animation;
using Reef.Engine.Core;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Physics;
using Reef.Engine.Rendering;
using Reef.Engine.Timing;
using Reef.Engine.UI;

namespace Level2;

/// <summary>
/// The rules of Level 2: builds a set of brick columns with one safe gap, opens them, places the fish,
/// counts down, closes them, moves the fish one column per press, and ends the run when a brick comes
/// down on the fish, handing over to the reward panel.
/// </summary>
public class GameManager : MonoBehaviour, IRunEnding
{
    public const string OverlayHideState = "GameOverlayHide";
    static readonly string SceneName = Level2Entry.Entry.SceneName;

    /// <summary>The closing stops once the first brick is this close to its place; all are then set exactly.</summary>
    public const float SnapDistance = 0.001f;

    /// <summary>The brick step is a fraction per frame of a 60 fps game.</summary>
    const float ReferenceFrameRate = 60f;

    const float OverlayDelay = 0.1f;
    public const float DropWait = 3.5f;
    const float RingsWait = 0.6f;
    const float GameOverSoundDelay = 0.5f;
    const float RewardPanelDelay = 2.4f;
    const float RestartDelay = 0.1f;

    static readonly Vector3 LeftRest = new(-0.9f, 0.9f, 1f);
    static readonly Vector3 RightRest = new(0.9f, 0.9f, 1f);
    static readonly Vector3 LeftPressed = new(-0.8f, 0.8f, 1f);
    static readonly Vector3 RightPressed = new(0.8f, 0.8f, 1f);
    static readonly Vector3 FacingRight = new(1f, 1f, 1f);
    static readonly Vector3 FacingLeft = new(-1f, 1f, 1f);

    // Scene references.
    public UIManager uIManager = null!;
    public ScoreManager scoreManager = null!;
    public GameObject player = null!;
    public Animator gameOverlay = null!;
    public Template smasherPrefab = null!;
    public int minNumberOfSmashers = 5;
    public int maxNumberOfSmashers = 10;
    public List<GameObject> upSmashers = new();
    public List<GameObject> bottomSmashers = new();

    /// <summary>World units the top bricks rise in the opening.</summary>
    public float moveDistance;

    /// <summary>Fraction of the remaining distance the top bricks cover per frame at 60 fps, 0 to 1.</summary>
    public float smasherMoveSpeed;

    public bool canMove;
    public List<float> smashersStartPositions = new();
    public List<float> smashersTargetPositions = new();
    public GameObject deathFX = null!;
    public GameObject rings = null!;
    public GameObject tutorialPanel = null!;
    public GameObject leftButton = null!;
    public GameObject rightButton = null!;
    public GameObject pauseButton = null!;
    public GameObject pauseTxt = null!;
    public GameObject sound1 = null!;
    public GameObject sound2 = null!;
    public GameObject sound3 = null!;
    public GameObject gameplayGUI = null!;
    public GameObject pauseGUI = null!;
    public GameObject directionalButtons = null!;
    public GameObject exitButton = null!;
    public GameObject soundButton = null!;
    public GameObject score = null!;
    public GameObject menuGUI = null!;
    public GameObject rewardPanel = null!;
    public GameObject[] gameOverObjects = [];
    public GameObject gameOverScore = null!;

    /// <summary>The count-down shown over the wait before a drop.</summary>
    public GameObject countDown = null!;

    /// <summary>The sign in the gap of the column that stops short, lit through the count-down.</summary>
    public GameObject safeMarker = null!;

    /// <summary>Seconds the fish takes to swim to the next column.</summary>
    public const float SwimSeconds = 0.12f;

    /// <summary>How far the fish's arc clears the higher of the two bricks it swims between.</summary>
    const float SwimClearance = 0.15f;

    // Run state.
    public Vector3 screenSize;
    public int numOfSmashers;
    public int indexShorterSmasher;
    public int currentPosition;

    /// <summary>False while the top bricks rise (the opening), true while they close.</summary>
    public bool position;

    public GameObject? lastSmasher;

    /// <summary>The scene is being left (restart, home or exit): every such control acts once, and the run stays over.</summary>
    public bool wait;

    /// <summary>Play the overlay's hide once the next set is built; the first set of every load is built under it.</summary>
    public bool showOverlay = true;

    public bool pausedGame;

    /// <summary>The menu is still hidden behind the tutorial.</summary>
    public bool firstTime = true;

    // The picture's swim from one column to the next: where it began from where the fish now stands, how far it
    // has come (0 to 1), and its place on the fish at rest.
    Vector3 swimFrom;
    float swum = 1f;
    Vector3 swimOffset;
    Vector3 pictureRest;

    public static GameManager Instance => SceneInstances.Current.gameManager!;

    protected override void Awake() => SceneInstances.Current.gameManager = this;

    protected override void OnDestroy()
    {
        var instances = SceneInstances.Current;
        if (instances.gameManager == this)
            instances.gameManager = null;
    }

    protected override void Start()
    {
        screenSize = Camera.main!.ScreenToWorldPoint(new Vector3(Screen.width, Screen.height, 0f));
        pictureRest = Picture.localPosition;
        // A game left from the pause panel arrives with the listener still paused.
        Singleton.SoundManager.PauseAllSounds(false);
        Singleton.SoundManager.Play_SceneMusic_Level2();
        StartCoroutine(CreateScene());
    }

    internal IEnumerator CreateScene()
    {
        leftButton.transform.localScale = LeftRest;
        rightButton.transform.localScale = RightRest;
        HidePlayer();
        position = false;
        uIManager.gameState = GameState.CREATINGSCENE;

        numOfSmashers = Rand.Range(minNumberOfSmashers, maxNumberOfSmashers + 1);
        indexShorterSmasher = Rand.Range(0, numOfSmashers);
        var set = new ColumnSet(screenSize, numOfSmashers, indexShorterSmasher);
        for (var i = 0; i < numOfSmashers; i++)
            bottomSmashers.Add(Brick(set.Bottom(i, Rand.Range(set.LowestHeight, set.HighestHeight))));

        for (var i = 0; i < numOfSmashers; i++)
        {
            var bottom = bottomSmashers[i].transform;
            var top = set.Top(i, bottom.position.X, bottom.position.Y, bottom.localScale.Y);
            smashersStartPositions.Add(top.at.Y);
            smashersTargetPositions.Add(top.at.Y + moveDistance);
            upSmashers.Add(Brick(top));
        }

        Singleton.SoundManager.SlideDownBricks_Level2();
        uIManager.gameState = GameState.MOVINGSMASHERS;

        yield return new WaitForSeconds(OverlayDelay);
        if (showOverlay)
            gameOverlay.Play(OverlayHideState);
    }

    GameObject Brick((Vector3 at, Vector3 scale) brick)
    {
        lastSmasher = Instantiate(smasherPrefab, brick.at, Quaternion.Identity);
        lastSmasher.transform.localScale = brick.scale;
        return lastSmasher;
    }

    protected override void Update()
    {
        if (!tutorialPanel.activeInHierarchy && firstTime)
        {
            firstTime = false;
            menuGUI.transform.localScale = Vector3.One;
        }

        Moves();
        Swim();
        if (uIManager.gameState == GameState.MOVINGSMASHERS)
            MoveSmashers();

        // Taken in every state: a press let go after the drop began would otherwise leave the next
        // round's first press without a move.
        if (Input.GetMouseButtonUp(0) || MoveKeyReleased())
        {
            leftButton.transform.localScale = LeftRest;
            rightButton.transform.localScale = RightRest;
            if (Input.GetMouseButtonUp(0))
                canMove = true;
        }
    }

    void Moves()
    {
        if (uIManager.gameState != GameState.PLAYING || pausedGame || wait || tutorialPanel.activeInHierarchy)
            return;
        if (Input.GetMouseButtonDown(0) && canMove)
        {
            if (uIManager.IsButton())
                return;
            pauseGUI.SetActive(true);
            Move(Input.mousePosition.X > Screen.width * 0.5f);
            canMove = false;
        }
        else if (Input.GetKeyDown(KeyCode.Right) || Input.GetKeyDown(KeyCode.D))
            Move(right: true);
        else if (Input.GetKeyDown(KeyCode.Left) || Input.GetKeyDown(KeyCode.A))
            Move(right: false);
    }

    void Move(bool right)
    {
        var seen = player.transform.position + swimOffset;
        if (right)
        {
            rightButton.transform.localScale = RightPressed;
            player.transform.localScale = FacingRight;
            // The last column is bounded below, after the sound: a press at the right edge still splashes.
            if (currentPosition < numOfSmashers)
            {
                currentPosition++;
                Singleton.SoundManager.PlayerMovingBubbles();
            }
        }
        else
        {
            leftButton.transform.localScale = LeftPressed;
            player.transform.localScale = FacingLeft;
            if (currentPosition > 0)
            {
                currentPosition--;
                Singleton.SoundManager.PlayerMovingBubbles();
            }
        }
        currentPosition = Math.Min(currentPosition, numOfSmashers - 1);
        PlacePlayer(currentPosition);
        swimFrom = seen - player.transform.position;
        swum = 0f;
        Swim();
    }

    /// <summary>
    /// The fish's picture swims to its column in a quick arc over the higher of the two bricks, so it is
    /// seen to go there. The fish itself, and the body the bricks hit, stand in the new column from the
    /// press on: a brick corner between two columns of very different heights never catches it mid-swim.
    /// </summary>
    void Swim()
    {
        if (swum >= 1f)
            return;
        swum = Math.Min(1f, swum + Time.deltaTime / SwimSeconds);
        var eased = swum * swum * (3f - 2f * swum);
        var hop = MathF.Abs(swimFrom.Y) / 2f + SwimClearance;
        swimOffset = swimFrom * (1f - eased);
        swimOffset.Y += 4f * hop * eased * (1f - eased);
        var facing = player.transform.localScale;
        Picture.localPosition = pictureRest + new Vector3(swimOffset.X / facing.X, swimOffset.Y / facing.Y, 0f);
    }

    Transform Picture => player.transform.GetChild(0);

    static bool MoveKeyReleased() =>
        Input.GetKeyUp(KeyCode.Right) || Input.GetKeyUp(KeyCode.D) || Input.GetKeyUp(KeyCode.Left) || Input.GetKeyUp(KeyCode.A);

    /// <summary>
    /// Moves the top bricks towards their targets. The step follows the frame time, so the bricks cover the
    /// same ground each second at any frame rate and stand still while the game is paused.
    /// </summary>
    void MoveSmashers()
    {
        var perFrame = Math.Clamp(smasherMoveSpeed, 0f, 1f);
        var step = 1f - MathF.Pow(1f - perFrame, ReferenceFrameRate * Time.deltaTime);
        for (var i = 0; i < upSmashers.Count; i++)
        {
            var brick = upSmashers[i].transform;
            var y = brick.position.Y;
            brick.position = new Vector3(brick.position.X, y + (smashersTargetPositions[i] - y) * step, 0f);
        }
        if (MathF.Abs(upSmashers[0].transform.position.Y - smashersTargetPositions[0]) >= SnapDistance)
            return;
        for (var i = 0; i < upSmashers.Count; i++)
        {
            var brick = upSmashers[i].transform;
            brick.position = new Vector3(brick.position.X, smashersTargetPositions[i], 0f);
        }
        var opened = !position;
        position = !position;
        if (opened)
        {
            currentPosition = Rand.Range(0, numOfSmashers);
            PlacePlayer(currentPosition);
            swum = 1f;
            swimOffset = Vector3.Zero;
            Picture.localPosition = pictureRest;
            ShowPlayer();
            if (uIManager.mainMenuGui.activeInHierarchy)
                uIManager.gameState = GameState.MENU;
            else
            {
                Slide();
                uIManager.gameState = GameState.PLAYING;
            }
        }
        else
            StartCoroutine(NewScene());
    }

    /// <summary>Stands the fish on the bottom brick of <paramref name="column"/>.</summary>
    void PlacePlayer(int column)
    {
        var brick = bottomSmashers[column].transform;
        var y = brick.position.Y + brick.localScale.Y / 2f + FishHeight / 2f;
        player.transform.position = new Vector3(brick.position.X, y, 0f);
    }

    /// <summary>The height of the fish's picture in the world.</summary>
    float FishHeight
    {
        get
        {
            var picture = player.GetComponentInChildren<SpriteRenderer>(includeInactive: true)!;
            return picture.sprite!.size.Y * MathF.Abs(picture.transform.lossyScale.Y);
        }
    }

    /// <summary>Starts the count-down to the next drop; the level's menu starts the first one. No control is bound to it.</summary>
    public void Slide() => StartCoroutine(SlideDown());

    IEnumerator SlideDown()
    {
        Singleton.SoundManager.CountDown_Level2();
        for (var i = 0; i < smashersTargetPositions.Count; i++)
            smashersTargetPositions[i] = smashersStartPositions[i];
        countDown.SetActive(true);
        MarkSafeGap();
        yield return new WaitForSeconds(DropWait);
        countDown.SetActive(false);
        safeMarker.SetActive(false);
        Singleton.SoundManager.SlideDownBricks_Level2();
        uIManager.gameState = GameState.MOVINGSMASHERS;
    }

    /// <summary>Lights the gap of the column that stops short, from its top brick down to its bottom brick.</summary>
    void MarkSafeGap()
    {
        var top = upSmashers[indexShorterSmasher].transform;
        var bottom = bottomSmashers[indexShorterSmasher].transform;
        var from = top.position.Y - top.localScale.Y / 2f;
        var to = bottom.position.Y + bottom.localScale.Y / 2f;
        var picture = safeMarker.GetComponent<SpriteRenderer>()!.sprite!.size;
        safeMarker.transform.position = new Vector3(top.position.X, (from + to) / 2f, 0f);
        safeMarker.transform.localScale = new Vector3(top.localScale.X / picture.X, (from - to) / picture.Y, 1f);
        safeMarker.SetActive(true);
    }

    IEnumerator NewScene()
    {
        uIManager.gameState = GameState.CREATINGSCENE;
        rings.SetActive(true);
        yield return new WaitForSeconds(RingsWait);
        ClearScene();
        StartCoroutine(CreateScene());
    }

    public void ClearScene()
    {
        smashersStartPositions.Clear();
        smashersTargetPositions.Clear();
        upSmashers.Clear();
        bottomSmashers.Clear();
        foreach (var brick in GameObject.FindGameObjectsWithTag(Player.ObstacleTag))
            Destroy(brick);
    }

    public void ShowPlayer() => ShowFish(true);

    public void HidePlayer() => ShowFish(false);

    void ShowFish(bool shown)
    {
        foreach (var picture in player.GetComponentsInChildren<SpriteRenderer>())
            picture.enabled = shown;
        player.GetComponent<Collider2D>()!.enabled = shown;
    }

    public void GameOver()
    {
        var state = uIManager.gameState;
        if (state is GameState.PLAYING or GameState.MOVINGSMASHERS)
            EndRun();
        showOverlay = true;
    }

    void EndRun()
    {
        StopAllCoroutines();
        countDown.SetActive(false);
        safeMarker.SetActive(false);
        var sound = Singleton.SoundManager;
        sound.Stop_SceneMusic_Level2();
        sound.ExplotionDeath();
        Invoke(PlayGameOver, GameOverSoundDelay);

        player.SetActive(false);
        deathFX.transform.position = player.transform.position;
        deathFX.SetActive(true);
        foreach (var effect in deathFX.GetComponentsInChildren<ParticleSystem>())
            effect.Play(false);

        pauseGUI.SetActive(false);
        gameplayGUI.SetActive(false);
        uIManager.ShowGameOver();
        scoreManager.Run.End(this);
    }

    void IRunEnding.ShowScores(int score, int best) => scoreManager.ShowGameOverScores(score, best);

    void IRunEnding.OpenRewardPanel() => StartCoroutine(WaitRewardPanel());

    void IRunEnding.ShowGameOver() => gameOverScore.SetActive(false);

    public void PlayGameOver() => Singleton.SoundManager.GameOver();

    IEnumerator WaitRewardPanel()
    {
        yield return new WaitForSeconds(RewardPanelDelay);
        scoreManager.Run.OpenRewardPanel(rewardPanel);
        gameOverScore.SetActive(true);
        foreach (var shown in gameOverObjects)
            shown.SetActive(false);
    }

    IEnumerator Restart()
    {
        // Real time: a restart from the pause panel runs at time scale 0.
        yield return new WaitForSecondsRealtime(RestartDelay);
        Singleton.FirebaseManager.PlayedLevel(SceneName);
        Singleton.LevelManager.LoadLevel(SceneName);
    }

    /// <summary>The game-over screen's try-again control.</summary>
    public void RestartGame()
    {
        if (!Leave())
            return;
        StartCoroutine(Restart());
    }

    /// <summary>The pause screen's home control: the level's own menu, by loading the level anew.</summary>
    public void OnHomeClicked() => RestartGame();

    /// <summary>Claims the one leave of this load; false when a restart or an exit was already asked for.</summary>
    public bool Leave()
    {
        if (wait)
            return false;
        wait = true;
        return true;
    }

    public void PauseButtonClick()
    {
        pausedGame = !pausedGame;
        pauseTxt.SetActive(pausedGame);
        foreach (var shown in new[] { sound1, sound2, sound3, directionalButtons, soundButton, score })
            shown.SetActive(!pausedGame);
        Singleton.SoundManager.PauseAllSounds(pausedGame);
        Time.timeScale = pausedGame ? 0f : 1f;
    }
}
