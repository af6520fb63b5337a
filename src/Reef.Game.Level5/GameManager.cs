using System.Collections;
using System.Globalization;
using System.Numerics;
using Frame;
using Reef.Engine.Core;
using Reef.Engine.Hosting;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.Timing;
using Reef.Engine.UI;

namespace Level5;

/// <summary>
/// The zig-zag tunnel's run: draws the corridor's shape (<see cref="TunnelGeometry"/>) as one mesh, scrolls
/// it under the runner, extends and culls it, places drops in it, turns the runner on every tap, ends the
/// run at the first wall contact and hands the drops picked (one ring each) to the shared end-of-run flow.
/// The rides and their shop are <see cref="RideShop"/>'s, the flying rings <see cref="RingFlights"/>'.
/// </summary>
public sealed class GameManager : SingletonComponent<GameManager>, IRunEnding
{
    public enum GameState
    {
        Idle = 0,
        PlayerSelect = 1,
        Playing = 2,
        Over = 3,
        Pause = 4,
    }

    /// <summary>One runner of the level's own roster, bought with drops.</summary>
    public sealed class PlayerInfo
    {
        public Template playerPrefab = null!;
        public bool locked;

        /// <summary>The price in drops.</summary>
        public int unlockAmount;
        public Sprite icon = null!;
        public Color iconColor = Color.white;
    }

    static string SceneName => Level5Entry.Entry.SceneName;

    const float GameOverDelay = 2.5f;

    /// <summary>The score event goes out before the rings are added.</summary>
    static readonly RunStep[] EndSteps = [RunStep.SaveBest, RunStep.Report, RunStep.Grant, RunStep.Offer];

    /// <summary>The follow closes a tenth of the gap per frame at 60 fps, and the same share per second at any rate.</summary>
    const float FollowShare = 0.1f;
    const float FollowFrameRate = 60f;
    static readonly Vector3 DeathScale = new(10f, 10f, 1f);

    /// <summary>The corridor's shape: every draw comes from the engine's seeded random source.</summary>
    readonly TunnelGeometry tunnel = new(GameEngine.Current.Random);
    readonly TunnelView view;
    readonly RideShop shop;
    readonly Runner runner = new();
    readonly LevelButtons buttons = new();
    RingFlights ringFlights = null!;

    public GameManager()
    {
        view = new TunnelView(tunnel);
        shop = new RideShop(CreatePlayer);
        run.ScoreChanged += ShowRingCount;
    }

    // Tunnel settings, from the scene; the shape keeps them.
    public float unitSize { get => tunnel.unitSize; set => tunnel.unitSize = value; }
    public float textureSize { get => tunnel.textureSize; set => tunnel.textureSize = value; }
    public float minTunnelSizeInUnits { get => tunnel.minTunnelSizeInUnits; set => tunnel.minTunnelSizeInUnits = value; }
    public float maxTunnelSizeInUnits { get => tunnel.maxTunnelSizeInUnits; set => tunnel.maxTunnelSizeInUnits = value; }
    public float minTunnelLengthInUnits { get => tunnel.minTunnelLengthInUnits; set => tunnel.minTunnelLengthInUnits = value; }
    public float maxTunnelLengthInUnits { get => tunnel.maxTunnelLengthInUnits; set => tunnel.maxTunnelLengthInUnits = value; }
    public bool textureFillsTunnel { get => tunnel.textureFillsTunnel; set => tunnel.textureFillsTunnel = value; }
    public bool alignTextureWithTunnel { get => tunnel.alignTextureWithTunnel; set => tunnel.alignTextureWithTunnel = value; }
    public Material tunnelMaterial { get => view.tunnelMaterial; set => view.tunnelMaterial = value; }
    public float dropChance { get => view.dropChance; set => view.dropChance = value; }
    public float dropEdgePadding { get => view.dropEdgePadding; set => view.dropEdgePadding = value; }
    public Template dropPrefab { get => view.dropPrefab; set => view.dropPrefab = value; }
    public Material bkgMaterial { get => view.bkgMaterial; set => view.bkgMaterial = value; }
    public float bkgMoveSpeed { get => view.bkgMoveSpeed; set => view.bkgMoveSpeed = value; }
    public float bkgRepeatSize { get => view.bkgRepeatSize; set => view.bkgRepeatSize = value; }
    public TunnelRim? rim { get => view.rim; set => view.rim = value; }

    // Run settings and scene references.
    public Camera gameCamera = null!;
    public GameObject startUI = null!;
    public GameObject gameUI = null!;
    public GameObject overUI = null!;

    /// <summary>The runner selection screen, shown exactly in <see cref="GameState.PlayerSelect"/>.</summary>
    public GameObject? playerSelectUI;
    public PlayerInfo[] playerInfos { get => shop.playerInfos; set => shop.playerInfos = value; }
    public float speed;
    public float scoreMultiplier;

    /// <summary>Whole drops added to the stored total per drop picked.</summary>
    public int dropCollectAmount;
    public Text scorePanelTxt = null!;
    public Template ringPrefab = null!;
    public GameObject ringsTarget = null!;
    public GameObject pauseTxt = null!;
    public GameObject soundButton = null!;
    public GameObject soundOff { get => buttons.soundOff; set => buttons.soundOff = value; }
    public Template deathFX = null!;
    public GameObject currentGameScore = null!;
    public GameObject bestGameScore = null!;
    public GameObject rewardPanel = null!;
    public GameObject scorePanel = null!;
    public FishSchool[] fishArray = [];

    /// <summary>The flash a run starts with, however it was started.</summary>
    public GameOverlay? gameOverlay;

    // Run state.
    public GameState gameState;
    public Direction playerDirection { get => runner.playerDirection; set => runner.playerDirection = value; }
    public Player? player => runner.player;
    public ActivePlayer activePlayer => runner.activePlayer;
    public ParticleSystem bubbles => runner.bubbles;

    /// <summary>The run's rings; the ring counter shows them.</summary>
    readonly RunResult run = new(Level5Entry.Entry.Id);

    public int ringCount { get => run.Score; set => run.Score = value; }

    /// <summary>The drops this run added to the shop's wallet; the reward panel multiplies the rings, never these.</summary>
    public int RunDrops { get; private set; }
    public List<RingPrefab> ringList => ringFlights.flying;

    // Tunnel state.
    public Vector2 leftDirection => TunnelGeometry.leftDirection;
    public Vector2 rightDirection => TunnelGeometry.rightDirection;
    public List<Vector3> tunnelVertices => tunnel.vertices;
    public List<Vector3> tunnelNormals => tunnel.normals;
    public List<Vector2> tunnelUVs => tunnel.uvs;
    public List<int> tunnelTriangles => tunnel.triangles;
    public List<float> tunnelSizes => tunnel.sizes;
    public GameObject? tunnelGameObject => view.tunnelGameObject;
    public Mesh? tunnelMesh => view.tunnelMesh;
    public List<Drop> drops => view.drops;
    public ObjectPool dropObjectPool => view.dropObjectPool;

    /// <summary>Where the selection screen was opened from, so its back control returns there.</summary>
    GameState selectOpenedFrom = GameState.Idle;

    bool ready;

    // The level's records and its shop, as its screens and the tests reach them.
    public int CurrentScore { get; set; }
    public PlayerInfo[] PlayerInfos => playerInfos;
    public int CurrentPlayerIndex { get => shop.CurrentPlayerIndex; set => shop.CurrentPlayerIndex = value; }
    public int HighScore { get => TunnelStore.HighScore; set => TunnelStore.HighScore = value; }
    public int AverageScore { get => TunnelStore.AverageScore; set => TunnelStore.AverageScore = value; }
    public int TimesPlayed { get => TunnelStore.TimesPlayed; set => TunnelStore.TimesPlayed = value; }

    /// <summary>The stored drops total, with the drops of this run that are not written yet.</summary>
    public int DropsCollected { get => shop.DropsCollected; set => shop.DropsCollected = value; }
    public string UnlockedPlayerInfos { get => shop.UnlockedPlayerInfos; set => shop.UnlockedPlayerInfos = value; }

    float HalfViewHeight => Utilities.WorldHeight(gameCamera) / 2f;

    /// <summary>The tunnel height where the high score was reached, scrolled with the tunnel.</summary>
    public float HighScoreYPos => tunnelGameObject is null ? 0f : view.TunnelY + HighScore / scoreMultiplier;

    public float AverageScoreYPos => tunnelGameObject is null ? 0f : view.TunnelY + AverageScore / scoreMultiplier;

    public int GetRingCount() => ringCount;

    // ---- Level start ----------------------------------------------------------------------------------

    protected override void Start()
    {
        // A game left from its pause arrives with the listener still paused.
        Singleton.SoundManager.PauseAllSounds(false);
        buttons.ShowSoundState();
        if (!shop.Open())
            return;

        view.OpenDropPool();
        ringFlights = new RingFlights(ringPrefab, ringsTarget);

        CreatePlayer();
        view.SetupBackground(gameCamera);
        Reset();
        ready = true;
        Singleton.SoundManager.Play_SceneMusic_Level5();
    }

    // ---- Runner ---------------------------------------------------------------------------------------

    public void CreatePlayer()
    {
        runner.Create(playerInfos[CurrentPlayerIndex].playerPrefab);
        if (ready && gameState != GameState.Playing)
            runner.FaceHeading();
    }

    /// <summary>The runner in use becomes <paramref name="index"/>, replacing the one on screen where it stands.</summary>
    public void SwapPlayer(int index) => shop.SwapPlayer(index);

    /// <summary>The selection list's buy control; false when the runner cannot be bought.</summary>
    public bool BuyPlayer(int index) => shop.Buy(index);

    // ---- Screens and controls -------------------------------------------------------------------------

    public void ChangeGameState(GameState newGameState)
    {
        startUI.SetActive(newGameState == GameState.Idle);
        gameUI.SetActive(newGameState == GameState.Playing);
        overUI.SetActive(newGameState == GameState.Over);
        playerSelectUI?.SetActive(newGameState == GameState.PlayerSelect);
        gameState = newGameState;
    }

    /// <summary>Puts the level back on its start screen with a fresh tunnel.</summary>
    public void Reset()
    {
        activePlayer.gameObject.SetActive(true);
        CurrentScore = 0;
        view.Clear();

        player!.transform.position = Vector3.Zero;
        UpdateCameraPosition(true);
        playerDirection = Direction.Left;
        runner.FaceHeading();
        ChangeGameState(GameState.Idle);
        view.SetupMesh(Utilities.WorldWidth(gameCamera));
        runner.RestartTrail();

        ringCount = 0;
        RunDrops = 0;
        ringFlights.ForgetFinished();

        Singleton.SoundManager.Play_SceneMusic_Level5();
        Singleton.SoundManager.Stop_GameOver_Level5();
        foreach (var fish in fishArray)
            fish.ResetPosition();
    }

    /// <summary>The start control.</summary>
    public void Play()
    {
        if (gameState != GameState.Idle)
            return;
        ChangeGameState(GameState.Playing);
        gameOverlay?.PlayOverlay();
        Singleton.SoundManager.Play_SceneMusic_Level5();
        bubbles.gravityModifier = 7f;
    }

    public void ShowPlayerSelectScreen()
    {
        if (gameState is not (GameState.Idle or GameState.Over))
            return;
        selectOpenedFrom = gameState;
        ChangeGameState(GameState.PlayerSelect);
    }

    /// <summary>The selection screen's back control: back to the screen it was opened from.</summary>
    public void ClosePlayerSelectScreen()
    {
        if (gameState == GameState.PlayerSelect)
            ChangeGameState(selectOpenedFrom);
    }

    public void OnTryAgainClick() => buttons.OnTryAgainClick();

    public void GoToMenu()
    {
        if (buttons.Leave())
            StartCoroutine(LevelButtons.LeaveForMenu());
    }

    /// <summary>Pauses a run in play or resumes a paused one; in any other state only its sound plays.</summary>
    public void OnPauseClick()
    {
        Singleton.SoundManager.PauseSound();
        if (gameState is not (GameState.Pause or GameState.Playing))
            return;
        var pausing = gameState == GameState.Playing;
        Time.timeScale = pausing ? 0f : 1f;
        Singleton.SoundManager.PauseAllSounds(pausing);
        pauseTxt.SetActive(pausing);
        soundButton.SetActive(!pausing);
        gameState = pausing ? GameState.Pause : GameState.Playing;
    }

    public void SoundButton() => buttons.SoundButton();

    public void TapSoundButtons() => Singleton.SoundManager.ButtonTap();

    // ---- Every frame ----------------------------------------------------------------------------------

    protected override void Update()
    {
        if (!ready)
            return;
        switch (gameState)
        {
            case GameState.Playing:
                PlayingFrame();
                break;
            case GameState.Over:
                UpdateCameraPosition(false);
                break;
        }
    }

    static bool KeyTapped() => Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.Return);

    void PlayingFrame()
    {
        var turn = KeyTapped();
        if (Input.touchCount > 0 && Input.GetTouch(0) is { phase: TouchPhase.Began } touch)
        {
            if (EventSystem.current.IsPointerOverGameObject(touch.fingerId))
                return;
            turn = true;
        }
        if (turn)
        {
            runner.Turn();
            Singleton.SoundManager.PlayerMovingBubbles();
        }

        var d = runner.Heading;
        var s = speed * Time.deltaTime;
        view.UpdateBkgMaterialOffsets(d);
        runner.MoveAcross(d.X * s);
        UpdateTunnelPosition(d.Y * s);
        CurrentScore = (int)(-view.TunnelY * scoreMultiplier);
        UpdateCameraPosition(false);
        CheckCollisions();
        if (gameState != GameState.Playing)
            return;
        view.RemoveDropsBelow(-HalfViewHeight);
        ringFlights.Fly(Time.deltaTime);
    }

    /// <summary>The camera follows the runner sideways; <paramref name="snap"/> puts it there at once.</summary>
    void UpdateCameraPosition(bool snap) =>
        runner.Follow(gameCamera, snap ? 1f : 1f - MathF.Pow(1f - FollowShare, Time.deltaTime * FollowFrameRate));

    void CheckCollisions()
    {
        var c = player!.transform.position;
        if (tunnel.HitsWall(view.tunnelGameObject!.transform.position, c, player.CollisionSize))
        {
            OnBallCollision();
            return;
        }

        for (var picked = view.TakeDropsWithin(c, player.CollisionSize); picked > 0; picked--)
        {
            shop.PickDrops(dropCollectAmount);
            RunDrops += dropCollectAmount;
            run.Add(1);
            Singleton.SoundManager.PickRing();
            ringFlights.Launch(c);
        }
    }

    // ---- End of the run -------------------------------------------------------------------------------

    void OnBallCollision()
    {
        if (gameState != GameState.Playing)
            return;
        shop.StoreDrops();
        var t = TimesPlayed + 1;
        TimesPlayed = t;
        if (HighScore < CurrentScore)
            HighScore = CurrentScore;
        AverageScore = (int)((CurrentScore + (long)AverageScore * (t - 1)) / t);

        ChangeGameState(GameState.Over);
        // The card comes with its controls, once the burst has played out.
        overUI.SetActive(false);
        activePlayer.gameObject.SetActive(false);
        bubbles.Stop();
        bubbles.gravityModifier = -1f;
        var sound = Singleton.SoundManager;
        sound.Stop_SceneMusic_Level5();
        Instantiate(deathFX, player!.transform.position, Quaternion.Identity).transform.localScale = DeathScale;
        sound.ExplotionDeath();
        sound.Play_GameOver_Level5();

        StartCoroutine(ClearRings());
        run.End(this);
    }

    void ShowRingCount(int rings) => scorePanelTxt.text = NumberTexts.Of(rings);

    IReadOnlyList<RunStep> IRunEnding.Steps => EndSteps;

    void IRunEnding.ShowScores(int score, int best)
    {
        currentGameScore.GetComponent<Text>()!.text = NumberTexts.Of(score);
        bestGameScore.GetComponent<Text>()!.text = NumberTexts.Of(best);
    }

    void IRunEnding.OpenRewardPanel() => StartCoroutine(OpenRewardPanel());

    void IRunEnding.ShowGameOver() => StartCoroutine(ShowGameOverContent());

    protected override void OnDestroy() => shop.StoreDrops();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            shop.StoreDrops();
    }

    IEnumerator ClearRings()
    {
        yield return null;
        ringFlights.flying.Clear();
    }

    IEnumerator OpenRewardPanel()
    {
        yield return new WaitForSeconds(GameOverDelay);
        run.OpenRewardPanel(rewardPanel);
        scorePanel.SetActive(true);
    }

    IEnumerator ShowGameOverContent()
    {
        yield return new WaitForSeconds(GameOverDelay);
        overUI.SetActive(true);
    }

    // ---- Tunnel, as the tests and the level's pieces reach it -------------------------------------------

    public void AddTunnel(float nextTunnelLength, bool canAddDrop) => view.AddTunnel(nextTunnelLength, canAddDrop);

    public void AddVertice(Vector2 vert) => tunnel.AddVertice(vert);

    public void RefreshMesh() => view.RefreshMesh();

    public void UpdateTunnelPosition(float yAmount) => view.UpdateTunnelPosition(yAmount, HalfViewHeight);
}
