/*
 * Runs a tap-to-turn tunnel run from start screen to game over. Start prepares the roster, pools,
 * runner and background, then calls Reset, which builds a first tunnel and shows the start screen.
 * Update then acts on gameState: in play, PlayingFrame moves the runner sideways and the tunnel
 * down, scores the distance and checks contacts. The tunnel lives in vertex, index and width lists
 * that AddTunnel extends, UpdateTunnelPosition trims and CheckCollisions reads, so their
 * four-per-row layout must stay in step. A wall hit goes to OnBallCollision, which stores the
 * results and opens the end screens.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frame;
using Reef.Engine.Core;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.Timing;
using Reef.Engine.UI;

namespace Level5;

/// <summary>
/// The zig-zag tunnel: builds the corridor as one mesh of 45° segments with square corners, extends it above
/// the view and culls it below, places drops in it, scrolls it under the runner, turns the runner on every
/// tap, ends the run at the first wall contact and hands the drops picked (one ring each) to the shared
/// end-of-run flow. It also keeps the level's own runner roster and statistics.
/// </summary>
public sealed class GameManager : SingletonComponent<GameManager>
{
    /// <summary>
    /// ChangeGameState switches the screens along with the state, while OnPauseClick moves between
    /// Playing and Pause by plain assignment.
    /// </summary>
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

    public const float tunnelAngle = 45f;
    /// <summary>
    /// Sine and cosine of 45°, so (±Diagonal, Diagonal) is a unit vector and distances along the
    /// corridor keep their true length.
    /// </summary>
    const float Diagonal = 0.70710677f;
    const float DegreesToRadians = 0.017453292f;
    const int DropPoolSize = 5;
    const int RingPoolSize = 4;
    const int SizesKept = 1024;
    /// <summary>
    /// Lower end of the draw in PlaceDrop. A dropChance under 0.01 gives no drop, since the draw
    /// can't fall below it, and a dropChance of 1 lets each draw pass.
    /// </summary>
    const float DropChanceFloor = 0.01f;
    /// <summary>
    /// How deep behind its surface a wall still counts as solid. A long frame that carries the
    /// runner past the surface is still a hit, up to this depth.
    /// </summary>
    const float WallReach = 100f;
    const float GameOverDelay = 2.5f;
    const float MenuDelay = 0.5f;

    /// <summary>The follow closes a tenth of the gap per frame at 60 fps, and the same share per second at any rate.</summary>
    const float FollowShare = 0.1f;
    const float FollowFrameRate = 60f;
    const float RingFlightSpeed = 200f;
    const float RingShrinkSpeed = 1f;
    const float RingArrival = 0.1f;
    const float RingDepth = -3f;
    const float TunnelDepth = -1f;
    const float BackgroundDistance = 20f;
    const float TiltAngle = 20f;
    static readonly Vector3 DeathScale = new(10f, 10f, 1f);
    static readonly Vector3 Facing = new(0f, 0f, -1f);

    // Tunnel settings, from the scene.
    public float unitSize;
    public float textureSize;
    public float minTunnelSizeInUnits;
    public float maxTunnelSizeInUnits;
    public float minTunnelLengthInUnits;
    public float maxTunnelLengthInUnits;
    public bool textureFillsTunnel;
    public bool alignTextureWithTunnel;
    public Material tunnelMaterial = null!;
    public float dropChance;
    public float dropEdgePadding;
    public Template dropPrefab = null!;
    public Material bkgMaterial = null!;
    public float bkgMoveSpeed;
    public float bkgRepeatSize;

    /// <summary>The outline along the walls, laid again with every refresh of the mesh; none when the scene has none.</summary>
    public TunnelRim? rim;

    // Run settings and scene references.
    public Camera gameCamera = null!;
    public GameObject startUI = null!;
    public GameObject gameUI = null!;
    public GameObject overUI = null!;

    /// <summary>The runner selection screen, shown exactly in <see cref="GameState.PlayerSelect"/>.</summary>
    public GameObject? playerSelectUI;
    public PlayerInfo[] playerInfos = [];
    /// <summary>
    /// Units per second along the diagonal, so the sideways and downward rates are each about 0.707
    /// of it.
    /// </summary>
    public float speed;
    public float scoreMultiplier;

    /// <summary>Whole drops added to the stored total per drop picked.</summary>
    public int dropCollectAmount;
    public Text scorePanelTxt = null!;
    public Template ringPrefab = null!;
    public GameObject ringsTarget = null!;
    public GameObject pauseButton = null!;
    public Sprite spritePauseOn = null!;
    public Sprite spritePauseOff = null!;
    public GameObject pauseTxt = null!;
    public GameObject soundButton = null!;
    public GameObject soundOff = null!;
    public Template deathFX = null!;
    public GameObject currentGameScore = null!;
    public GameObject bestGameScore = null!;
    public GameObject gameOverContent = null!;
    public GameObject rewardPanel = null!;
    public GameObject scorePanel = null!;
    public FishSchool[] fishArray = [];

    // Run state.
    public GameState gameState;
    /// <summary>
    /// The way the runner moves now; each turn flips it, and it picks leftDirection or
    /// rightDirection for the frame.
    /// </summary>
    public Direction playerDirection;
    public Player? player;
    public ActivePlayer activePlayer = null!;
    public ParticleSystem bubbles = null!;
    /// <summary>
    /// The runner's own scale as its prefab has it; playerScaleLeft is the same with X mirrored.
    /// FaceHeading decides which of them goes with which heading.
    /// </summary>
    public Vector3 playerScaleRight;
    public Vector3 playerScaleLeft;
    public Vector3 playerAngleRight;
    public Vector3 playerAngleLeft;
    public int ringCount;
    public List<RingPrefab> ringList = [];

    /// <summary>The flying rings, reused: a ring a drop would make is one taken from here.</summary>
    public ObjectPool ringPool = null!;
    /// <summary>
    /// The size of a ring before any flight. Flying shrinks the pooled ring itself, so LaunchRing
    /// must put this back.
    /// </summary>
    Vector3 ringScale;

    // Tunnel state.
    public Vector2 leftDirection;
    public Vector2 rightDirection;
    /// <summary>
    /// Rows of four in the tunnel's local space, lowest row first: outer left, left wall edge,
    /// right wall edge, outer right. Two neighbouring rows bound one segment. The index arithmetic
    /// in CheckCollisions, AddTunnel and UpdateTunnelPosition depends on this order.
    /// </summary>
    public List<Vector3> tunnelVertices = [];
    public List<Vector3> tunnelNormals = [];
    public List<Vector2> tunnelUVs = [];
    /// <summary>
    /// Each pair of neighbouring rows owns a fixed run of indices, 6 when the texture fills the
    /// tunnel and 12 when it fills the walls, in the same order as the rows.
    /// </summary>
    public List<int> tunnelTriangles = [];
    /// <summary>
    /// Corridor widths in the order drawn. AddTunnel reads the last but one and appends one;
    /// culling rows leaves this list alone, so it grows through the whole run.
    /// </summary>
    public List<float> tunnelSizes = [];
    /// <summary>
    /// The heading of the next segment to be added, not of the last one built; AddTunnel flips it
    /// when done.
    /// </summary>
    public Direction tunnelDirection;
    public Vector2 uvStartPoint;
    public GameObject? tunnelGameObject;
    public Mesh? tunnelMesh;
    public List<Drop> drops = [];
    public ObjectPool dropObjectPool = null!;

    /// <summary>Where the selection screen was opened from, so its back control returns there.</summary>
    GameState selectOpenedFrom = GameState.Idle;

    /// <summary>Set by the first restart or leave control, so a second press loads nothing more.</summary>
    bool leaving;
    /// <summary>
    /// Turns true once Start has built everything. Until then Update does nothing and CreatePlayer
    /// leaves the facing to Reset.
    /// </summary>
    bool ready;

    public int CurrentScore { get; set; }

    public PlayerInfo[] PlayerInfos => playerInfos;

    public int CurrentPlayerIndex { get => TunnelStore.CurrentPlayerIndex; set => TunnelStore.CurrentPlayerIndex = value; }

    public int HighScore { get => TunnelStore.HighScore; set => TunnelStore.HighScore = value; }

    public int AverageScore { get => TunnelStore.AverageScore; set => TunnelStore.AverageScore = value; }

    public int TimesPlayed { get => TunnelStore.TimesPlayed; set => TunnelStore.TimesPlayed = value; }

    /// <summary>The stored drops total, with the drops of this run that are not written yet.</summary>
    public int DropsCollected
    {
        // The sum is made in long and capped, so it can't wrap to a negative: 2147483640 stored
        // plus 10 pending gives int.MaxValue.
        get => (int)Math.Min((long)TunnelStore.DropsCollected + unstoredDrops, int.MaxValue);
        set
        {
            // The value assigned is taken as the full total, pending drops included, so the
            // pending count must go to zero or those drops would be counted twice.
            TunnelStore.DropsCollected = value;
            unstoredDrops = 0;
        }
    }

    // Drops picked during the run are added up here and written to the store at game over or when the
    // level goes: a store write per drop would make garbage in the middle of play.
    int unstoredDrops;

    public string UnlockedPlayerInfos { get => TunnelStore.UnlockedPlayerInfos; set => TunnelStore.UnlockedPlayerInfos = value; }

    public float MaxTunnelSizeInPixels => maxTunnelSizeInUnits * unitSize;

    public float MinTunnelSizeInPixels => minTunnelSizeInUnits * unitSize;

    public float MaxTunnelLengthInPixels => maxTunnelLengthInUnits * unitSize;

    public float MinTunnelLengthInPixels => minTunnelLengthInUnits * unitSize;

    /// <summary>How far the walls' outer vertices reach sideways and the straight start reaches back: far off screen.</summary>
    public float OffScreenVertDistance => (MaxTunnelLengthInPixels + MaxTunnelSizeInPixels + Utilities.WorldWidth(gameCamera)) * 2f;

    /// <summary>
    /// Culling and extending take the view's edges as plus and minus this height, which holds while
    /// the camera stays at y = 0. The code here moves the camera only in X.
    /// </summary>
    float HalfViewHeight => Utilities.WorldHeight(gameCamera) / 2f;

    /// <summary>
    /// Zero at the start of a run and falling as the tunnel scrolls, so its negative is the height
    /// climbed.
    /// </summary>
    float TunnelY => tunnelGameObject is null ? 0f : tunnelGameObject.transform.position.Y;

    /// <summary>The tunnel height where the high score was reached, scrolled with the tunnel.</summary>
    public float HighScoreYPos => tunnelGameObject is null ? 0f : TunnelY + HighScore / scoreMultiplier;

    /// <summary>
    /// Undoes the score formula of PlayingFrame. With a multiplier of 2, an average of 50 and the
    /// tunnel at -20, the mark is at 50 / 2 - 20 = 5, five units above the runner's row at y = 0.
    /// </summary>
    public float AverageScoreYPos => tunnelGameObject is null ? 0f : TunnelY + AverageScore / scoreMultiplier;

    public int GetRingCount() => ringCount;

    // ---- Level start ----------------------------------------------------------------------------------

    protected override void Start()
    {
        ringList = [];
        // A game left from its pause arrives with the listener still paused.
        Singleton.SoundManager.PauseAllSounds(false);
        ShowSoundState();
        if (playerInfos.Length == 0)
        {
            // Leaving here keeps ready false, so the level stays still instead of failing on a
            // missing runner in each frame.
            Debug.LogError("There are no player infos!");
            return;
        }
        // Runner 0 must be free: KeepStoredPlayerInRoster falls back to it, and the list built in
        // SetSavedUnlockedPlayerInfos counts on it for its separators.
        if (playerInfos[0].locked)
        {
            Debug.LogWarning("The first player info cannot be locked!");
            playerInfos[0].locked = false;
        }
        SetSavedUnlockedPlayerInfos();
        // Must follow the unlocking above, because it reads the locked flags; the other way round,
        // a bought runner would be swapped for runner 0.
        KeepStoredPlayerInRoster();

        tunnelVertices = [];
        tunnelNormals = [];
        tunnelUVs = [];
        tunnelTriangles = [];
        // Room for a long run's widths up front, so the list never grows in the middle of play.
        tunnelSizes = new List<float>(SizesKept);
        dropObjectPool = new ObjectPool(dropPrefab, DropPoolSize, new GameObject("drop_pool").transform);
        ringPool = new ObjectPool(ringPrefab, RingPoolSize, new GameObject("ring_pool").transform);
        // Read now, while no ring has flown and shrunk.
        ringScale = ringPool.instantiatedObjects[0].transform.localScale;
        drops = [];
        leftDirection = new Vector2(-Diagonal, Diagonal);
        rightDirection = new Vector2(Diagonal, Diagonal);

        // Comes before Reset, which moves the runner and uses activePlayer and bubbles.
        CreatePlayer();
        SetupBackground();
        Reset();
        ready = true;
        Singleton.SoundManager.Play_SceneMusic_Level5();
    }

    /// <summary>A stored runner the roster no longer has, or one not bought, falls back to the first.</summary>
    void KeepStoredPlayerInRoster()
    {
        var index = CurrentPlayerIndex;
        if (index >= 0 && index < playerInfos.Length && !playerInfos[index].locked)
            return;
        Debug.LogWarning($"Stored runner {index} is not in the roster or not unlocked; using runner 0.");
        CurrentPlayerIndex = 0;
    }

    /// <summary>Unlocks the runners of the stored list, or stores the scene's unlocked runners on a first start.</summary>
    public void SetSavedUnlockedPlayerInfos()
    {
        var saved = UnlockedPlayerInfos;
        if (saved.Length == 0)
        {
            var built = new System.Text.StringBuilder();
            for (var i = 0; i < playerInfos.Length; i++)
            {
                if (playerInfos[i].locked)
                    continue;
                // Runner 0 is unlocked by Start before this runs, so each later index follows
                // another and needs a separator. With runners 0 and 2 unlocked the text is "0;2".
                if (i != 0)
                    built.Append(';');
                built.Append(i.ToString(CultureInfo.InvariantCulture));
            }
            UnlockedPlayerInfos = built.ToString();
            return;
        }
        List<string>? skipped = null;
        foreach (var piece in saved.Split(';'))
        {
            // NumberStyles.None refuses signs and spaces, so a parsed index can't be negative and
            // the upper bound is the one check left. A refused piece is skipped and named in the
            // warning, and the rest still count.
            if (int.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out var index) && index < playerInfos.Length)
                playerInfos[index].locked = false;
            else
                (skipped ??= []).Add(piece);
        }
        if (skipped is not null)
            Debug.LogWarning($"Skipped unlocked runners not in the roster: \"{string.Join(";", skipped)}\".");
    }

    // ---- Runner ---------------------------------------------------------------------------------------

    public void CreatePlayer()
    {
        var at = Vector3.Zero;
        if (player is not null && player.IsAlive)
        {
            // The new runner takes over the old one's place; with no living runner it starts at
            // the origin.
            at = player.transform.position;
            Destroy(player.gameObject);
        }
        player = Instantiate(playerInfos[CurrentPlayerIndex].playerPrefab, at, Quaternion.Identity).GetComponent<Player>()!;
        activePlayer = player.gameObject.GetComponentInChildren<ActivePlayer>(includeInactive: true)!;
        // The prefab must have its bubbles as the second child, since they are found by position
        // and not by name.
        bubbles = player.transform.GetChild(1).gameObject.GetComponent<ParticleSystem>()!;
        playerScaleRight = activePlayer.transform.localScale;
        playerScaleLeft = playerScaleRight with { X = -playerScaleRight.X };
        var e = activePlayer.transform.localEulerAngles;
        playerAngleRight = e with { Z = -TiltAngle };
        playerAngleLeft = e with { Z = TiltAngle };
        // Runs for a swap made after Start, since the new object comes with its prefab's facing.
        // During Start, Reset sets the facing instead.
        if (ready && gameState != GameState.Playing)
            FaceHeading();
    }

    /// <summary>The runner in use becomes <paramref name="index"/>, replacing the one on screen where it stands.</summary>
    public void SwapPlayer(int index)
    {
        if (index < 0 || index >= playerInfos.Length)
        {
            Debug.LogError("Player index out of range.");
            return;
        }
        CurrentPlayerIndex = index;
        CreatePlayer();
    }

    void FaceHeading()
    {
        // The field names run opposite to the heading: moving right takes the mirrored "Left"
        // scale with a tilt of +20°, moving left the prefab's own scale with -20°. Swapping them
        // by name would turn the runner backwards.
        var right = playerDirection == Direction.Right;
        activePlayer.transform.localScale = right ? playerScaleLeft : playerScaleRight;
        activePlayer.transform.localEulerAngles = right ? playerAngleLeft : playerAngleRight;
    }

    // ---- Screens and controls -------------------------------------------------------------------------

    public void ChangeGameState(GameState newGameState)
    {
        startUI.SetActive(newGameState == GameState.Idle);
        gameUI.SetActive(newGameState == GameState.Playing);
        overUI.SetActive(newGameState == GameState.Over);
        // The selection screen is optional, so a scene without one still changes state.
        playerSelectUI?.SetActive(newGameState == GameState.PlayerSelect);
        gameState = newGameState;
    }

    /// <summary>Puts the level back on its start screen with a fresh tunnel.</summary>
    public void Reset()
    {
        activePlayer.gameObject.SetActive(true);
        CurrentScore = 0;
        drops.Clear();
        // Placed drops are children of the tunnel object, so they go back to the pool before that
        // object is destroyed.
        dropObjectPool.ReturnAllObjectsToPool();
        if (tunnelGameObject is not null)
            Destroy(tunnelGameObject);
        // Cleared so that the drop and height code sees no tunnel until SetupMesh has made the new
        // one.
        tunnelGameObject = null;
        tunnelMesh = null;
        tunnelVertices.Clear();
        tunnelNormals.Clear();
        tunnelUVs.Clear();
        tunnelTriangles.Clear();
        tunnelSizes.Clear();

        player!.transform.position = Vector3.Zero;
        // Follows the runner's return to the origin and snaps, so the view doesn't glide back from
        // where the last run ended.
        UpdateCameraPosition(true);
        // SetupMesh lays its straight start along leftDirection, so the first segment and the
        // runner must both head left.
        tunnelDirection = Direction.Left;
        playerDirection = Direction.Left;
        FaceHeading();
        ChangeGameState(GameState.Idle);
        SetupMesh();

        bubbles.gravityModifier = -0.1f;
        bubbles.Play();
        bubbles.Clear();

        ringCount = 0;
        scorePanelTxt.text = "0";
        // Goes backwards so that a removal doesn't shift the entries still to be checked. Rings
        // that are still active stay in the list.
        for (var i = ringList.Count - 1; i >= 0; i--)
            if (!ringList[i].gameObject.activeSelf)
                ringList.RemoveAt(i);
        gameOverContent.SetActive(false);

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
        Singleton.SoundManager.Play_SceneMusic_Level5();
        bubbles.gravityModifier = 7f;
    }

    public void ShowPlayerSelectScreen()
    {
        if (gameState is not (GameState.Idle or GameState.Over))
            return;
        // Saved before the state changes; afterwards it would hold PlayerSelect and the back
        // control would lead nowhere.
        selectOpenedFrom = gameState;
        ChangeGameState(GameState.PlayerSelect);
    }

    /// <summary>The selection screen's back control: back to the screen it was opened from.</summary>
    public void ClosePlayerSelectScreen()
    {
        if (gameState == GameState.PlayerSelect)
            ChangeGameState(selectOpenedFrom);
    }

    public void OnTryAgainClick()
    {
        if (leaving)
            return;
        leaving = true;
        Singleton.FirebaseManager.PlayedLevel(SceneName);
        Singleton.LevelManager.LoadLevel(SceneName);
    }

    public void GoToMenu()
    {
        if (leaving)
            return;
        leaving = true;
        StartCoroutine(LeaveForMenu());
    }

    // Real time: the menu control also sits on the pause screen, where scaled time stands still.
    IEnumerator LeaveForMenu()
    {
        yield return new WaitForSecondsRealtime(MenuDelay);
        if (Singleton.AdsManager.IsInterstitialReady())
            Singleton.AdsManager.ShowInterstitial(SceneName);
        Singleton.DataManager.showTutorial = true;
        Singleton.LevelManager.LoadLevel(Singleton.TextManager.MainMenuLevel);
    }

    public void OnPauseClick()
    {
        Singleton.SoundManager.PauseSound();
        if (gameState == GameState.Pause)
        {
            // Scaled time is what deltaTime and WaitForSeconds run on, so it is set back to 1 on
            // resume and to 0 on pausing.
            Time.timeScale = 1f;
            pauseButton.GetComponent<Image>()!.sprite = spritePauseOff;
            Singleton.SoundManager.PauseAllSounds(false);
            pauseTxt.SetActive(false);
            soundButton.SetActive(true);
            gameState = GameState.Playing;
        }
        else if (gameState == GameState.Playing)
        {
            Time.timeScale = 0f;
            pauseButton.GetComponent<Image>()!.sprite = spritePauseOn;
            Singleton.SoundManager.PauseAllSounds(true);
            pauseTxt.SetActive(true);
            soundButton.SetActive(false);
            // Set directly because ChangeGameState shows gameUI in Playing alone and would hide
            // the in-game screen during a pause.
            gameState = GameState.Pause;
        }
    }

    public void SoundButton()
    {
        Singleton.DataManager.ChangeSoundState();
        ShowSoundState();
    }

    void ShowSoundState() => soundOff.SetActive(!Singleton.DataManager.GetSoundState());

    public void TapSoundButtons() => Singleton.SoundManager.ButtonTap();

    // ---- Every frame ----------------------------------------------------------------------------------

    protected override void Update()
    {
        if (!ready)
            return;
        // Handled before the switch, so a pause stops movement in this same frame. In states other
        // than Playing and Pause, OnPauseClick changes no state.
        if (Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.P))
            OnPauseClick();
        switch (gameState)
        {
            // The keys start a run from the start screen, not from under the tutorial over it.
            case GameState.Idle when KeyTapped() && !Singleton.DataManager.showTutorial:
                Play();
                break;
            case GameState.Playing:
                PlayingFrame();
                break;
            case GameState.Over:
                // The follow lags behind the runner, so after the crash the camera goes on closing
                // the gap that is left.
                UpdateCameraPosition(false);
                break;
        }
    }

    static bool KeyTapped() => Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.Return);

    void PlayingFrame()
    {
        // The order below matters: turn, move runner and tunnel, score the new height, then test
        // contacts at the new positions.
        var turn = KeyTapped();
        if (Input.touchCount > 0 && Input.GetTouch(0) is { phase: TouchPhase.Began } touch)
        {
            // A touch that begins on a control, such as the pause button, must not turn the
            // runner. The return skips this whole frame, movement included, and the next frame
            // goes on as usual.
            if (EventSystem.current.IsPointerOverGameObject(touch.fingerId))
                return;
            turn = true;
        }
        if (turn)
        {
            playerDirection = playerDirection == Direction.Left ? Direction.Right : Direction.Left;
            Singleton.SoundManager.PlayerMovingBubbles();
            FaceHeading();
        }

        var d = playerDirection == Direction.Right ? rightDirection : leftDirection;
        // Both headings have the same Y part, so the tunnel scrolls at one rate whichever way the
        // runner goes. At speed 10 and a frame of 0.02 s, s is 0.2 and the runner shifts about
        // 0.14 sideways while the tunnel drops about 0.14.
        var s = speed * Time.deltaTime;
        UpdateBkgMaterialOffsets(d);
        UpdateBallPosition(d.X * s);
        UpdateTunnelPosition(d.Y * s);
        // The score is distance climbed, cut to a whole number: tunnel at -12.7 with a multiplier
        // of 2 gives 25. Drops picked are counted apart, in ringCount.
        CurrentScore = (int)(-TunnelY * scoreMultiplier);
        UpdateCameraPosition(false);
        CheckCollisions();
        // CheckCollisions may just have ended the run, and the rest belongs to a run still going.
        if (gameState != GameState.Playing)
            return;
        CheckDropsOffScreen();
        FlyRings();
    }

    void UpdateBallPosition(float xAmount)
    {
        var p = player!.transform.position;
        player.transform.position = new Vector3(p.X + xAmount, p.Y, 0f);
    }

    /// <summary>The camera follows the runner sideways; <paramref name="snap"/> puts it there at once.</summary>
    void UpdateCameraPosition(bool snap)
    {
        // What is left of the gap shrinks by the same factor per second at any frame rate. At 60
        // fps the share is 1 - 0.9 = 0.1; at 30 fps it is 1 - 0.9² = 0.19, the same as two frames
        // at 60.
        var share = snap ? 1f : 1f - MathF.Pow(1f - FollowShare, Time.deltaTime * FollowFrameRate);
        var c = gameCamera.transform.position;
        gameCamera.transform.position = c with { X = c.X + (player!.transform.position.X - c.X) * share };
    }

    /// <summary>
    /// Walls go first and a hit returns at once, so a drop touched in the frame of the crash isn't
    /// counted.
    /// </summary>
    void CheckCollisions()
    {
        // Index o is the last vertex of a row, starting with the second: o - 2 and o - 1 are that
        // row's left and right edges, o - 6 and o - 5 those of the row below.
        for (var o = 7; o < tunnelVertices.Count; o += 4)
        {
            // One wall per segment is enough. The runner moves along the two diagonals, so it
            // can't run into a wall parallel to its path: moving left it meets the left walls of
            // right-heading segments, moving right the right walls of left-heading ones.
            var headsRight = tunnelVertices[o - 1].X > tunnelVertices[o - 5].X;
            var hit = headsRight
                ? CheckWallCollision(tunnelVertices[o - 2], tunnelVertices[o - 6])
                : CheckWallCollision(tunnelVertices[o - 1], tunnelVertices[o - 5]);
            if (hit)
            {
                OnBallCollision();
                return;
            }
        }

        var c = player!.transform.position;
        // The index advances only when a drop is kept, since RemoveAt moves the next drop into the
        // current place.
        for (var i = 0; i < drops.Count;)
        {
            var drop = drops[i];
            var at = drop.transform.position;
            if (Vector2.Distance(new Vector2(c.X, c.Y), new Vector2(at.X, at.Y)) > player.CollisionSize + drop.CollisionSize)
            {
                i++;
                continue;
            }
            // Kept in memory until StoreDrops. One pick adds dropCollectAmount here but one to
            // ringCount, so the stored total and the score on the panel can differ.
            unstoredDrops += dropCollectAmount;
            ringCount++;
            scorePanelTxt.text = NumberTexts.Of(ringCount);
            Singleton.SoundManager.PickRing();
            drop.gameObject.SetActive(false);
            drops.RemoveAt(i);
            ringList.Add(LaunchRing(c));
        }
    }

    RingPrefab LaunchRing(Vector3 at)
    {
        var ring = ringPool.GetObject();
        // A pooled ring comes back where its last flight ended, small and switched off, so
        // position, scale and active state are all set again.
        ring.transform.position = at;
        ring.transform.localScale = ringScale;
        ring.SetActive(true);
        return ring.GetComponent<RingPrefab>()!;
    }

    /// <summary>Whether the runner's square of half-side r touches the wall between the two points, in the frame turned by 45°.</summary>
    public bool CheckWallCollision(Vector3 wallVert1, Vector3 wallVert2)
    {
        // The vertices are local to the tunnel while the runner is in world space, so the tunnel's
        // position is added first. wallVert1 must be the upper end of the wall and wallVert2 the
        // lower.
        var offset = tunnelGameObject!.transform.position;
        var a = wallVert1 + offset;
        var b = wallVert2 + offset;
        var c = player!.transform.position;
        var r = player.CollisionSize;
        // U is the distance along rightDirection and V along leftDirection; W is V with its sign
        // turned. In these axes a wall is an upright or level line, and the test is an overlap of
        // two boxes.
        static float U(Vector3 p) => (p.X + p.Y) * Diagonal;
        if (a.X > b.X)
        {
            static float V(Vector3 p) => (p.Y - p.X) * Diagonal;
            // A left wall of a right-heading segment has one V along its length, and solid ground
            // lies beyond it. With r = 1 and the wall at V = 10, V from 9 to 111 touches, provided
            // U overlaps the wall's two ends.
            return V(c) + r >= V(b) && V(c) - r <= V(b) + WallReach && U(c) + r >= U(b) && U(c) - r <= U(a);
        }
        static float W(Vector3 p) => (p.X - p.Y) * Diagonal;
        // A right wall of a left-heading segment has one U along its length, with solid ground on
        // the larger side. W grows from the upper end a to the lower end b, hence the order of the
        // bounds.
        return U(c) + r >= U(a) && U(c) - r <= U(a) + WallReach && W(c) + r >= W(a) && W(c) - r <= W(b);
    }

    void CheckDropsOffScreen()
    {
        var bottom = -HalfViewHeight;
        for (var i = drops.Count - 1; i >= 0; i--)
        {
            if (drops[i].transform.position.Y >= bottom)
                continue;
            drops[i].gameObject.SetActive(false);
            drops.RemoveAt(i);
        }
    }

    void FlyRings()
    {
        // Read again each frame, so the rings keep heading for the target if it moves.
        var target = ringsTarget.transform.position;
        var goal = new Vector3(target.X, target.Y, RingDepth);
        for (var i = ringList.Count - 1; i >= 0; i--)
        {
            var ring = ringList[i];
            // A ring that something else switched off is only dropped from the list.
            if (!ring.gameObject.activeSelf)
            {
                ringList.RemoveAt(i);
                continue;
            }
            var t = ring.transform;
            t.position = Frame.Motion.MoveTowards(t.position, goal, RingFlightSpeed * Time.deltaTime);
            t.localScale = Frame.Motion.MoveTowards(t.localScale, Vector3.Zero, RingShrinkSpeed * Time.deltaTime);
            var p = t.position;
            // Measured in X and Y alone, because the flight ends at RingDepth, which need not be
            // the target's own depth.
            if (Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(target.X, target.Y)) < RingArrival)
            {
                ring.gameObject.SetActive(false);
                ringList.RemoveAt(i);
            }
        }
    }

    // ---- End of the run -------------------------------------------------------------------------------

    void OnBallCollision()
    {
        if (gameState != GameState.Playing)
            return;
        // Writes the run's drops before anything else happens at the end of the run.
        StoreDrops();
        var t = TimesPlayed + 1;
        TimesPlayed = t;
        if (HighScore < CurrentScore)
            HighScore = CurrentScore;
        // A running mean that needs only the old mean and the count. An average of 10 over three
        // runs and a fourth score of 20 give (20 + 30) / 4 = 12, the fraction cut. The product is
        // made in long so that it can't overflow.
        AverageScore = (int)((CurrentScore + (long)AverageScore * (t - 1)) / t);

        ChangeGameState(GameState.Over);
        activePlayer.gameObject.SetActive(false);
        bubbles.Stop();
        bubbles.gravityModifier = -1f;
        var sound = Singleton.SoundManager;
        sound.Stop_SceneMusic_Level5();
        Instantiate(deathFX, player!.transform.position, Quaternion.Identity).transform.localScale = DeathScale;
        sound.ExplotionDeath();
        sound.Play_GameOver_Level5();

        var data = Singleton.DataManager;
        var rings = ringCount.ToString(CultureInfo.InvariantCulture);
        currentGameScore.GetComponent<Text>()!.text = rings;
        // Saved before it is read back, so a new best shows on this very screen. This best counts
        // drops picked, while HighScore above counts distance.
        data.SaveBestScore(ringCount, SceneName);
        bestGameScore.GetComponent<Text>()!.text = data.GetBestScore(SceneName).ToString(CultureInfo.InvariantCulture);
        Singleton.FirebaseManager.Log_Score(ringCount, SceneName);
        data.UpdateRings(ringCount);
        StartCoroutine(ClearRings());

        // The reward question needs a due panel and at least one drop; the offer also needs an ad
        // that is ready. If the panel is due but no ad is ready, the ask is still logged and the
        // normal game-over content shows.
        var askable = data.ShowRewardPanel() && ringCount > 0;
        var offer = askable && Singleton.AdsManager.IsRewardReady();
        if (askable)
            Singleton.FirebaseManager.RewardAsk();
        if (offer)
            StartCoroutine(OpenRewardPanel());
        else
        {
            StartCoroutine(ShowGameOverContent());
            // The count moves on only after a run in which the panel wasn't due, so a due panel
            // that couldn't be offered isn't counted past.
            if (!data.ShowRewardPanel())
                data.UpdateRewardPanelCount();
        }
    }

    void StoreDrops()
    {
        // Not a no-op: the getter adds the pending drops to the stored total, and the setter
        // writes that sum and zeroes the pending count. A second call finds zero and writes
        // nothing.
        if (unstoredDrops != 0)
            DropsCollected = DropsCollected;
    }

    protected override void OnDestroy() => StoreDrops();

    /// <summary>
    /// A paused app may be ended without OnDestroy, so the drops are written on the way out.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            StoreDrops();
    }

    IEnumerator ClearRings()
    {
        yield return null;
        ringList.Clear();
    }

    IEnumerator OpenRewardPanel()
    {
        yield return new WaitForSeconds(GameOverDelay);
        rewardPanel.SetActive(true);
        scorePanel.SetActive(true);
    }

    IEnumerator ShowGameOverContent()
    {
        yield return new WaitForSeconds(GameOverDelay);
        gameOverContent.SetActive(true);
    }

    // ---- Tunnel ---------------------------------------------------------------------------------------

    /// <summary>The water behind the tunnel: one quad that rides 20 units in front of the camera.</summary>
    public void SetupBackground()
    {
        var w = Utilities.WorldWidth(gameCamera);
        var h = Utilities.WorldHeight(gameCamera);
        // The texture repeats b times up the quad and w / h * b times across, so it isn't
        // stretched. With w / h = 0.5 and b = 4 that is 2 across and 4 up.
        var b = bkgRepeatSize;
        var quad = new GameObject("backgound_mesh");
        // As a child of the camera the quad fills the view wherever the camera goes; its apparent
        // motion comes from UpdateBkgMaterialOffsets.
        quad.transform.SetParent(gameCamera.transform, false);
        quad.transform.localPosition = new Vector3(0f, 0f, BackgroundDistance);
        var mesh = new Mesh("backgound_mesh")
        {
            vertices = [new(-w / 2f, h / 2f, 0f), new(w / 2f, h / 2f, 0f), new(-w / 2f, -h / 2f, 0f), new(w / 2f, -h / 2f, 0f)],
            uv = [new(0f, b), new(w / h * b, b), new(0f, 0f), new(w / h * b, 0f)],
            normals = [Facing, Facing, Facing, Facing],
            triangles = [0, 1, 2, 1, 3, 2],
        };
        mesh.RecalculateBounds();
        quad.AddComponent<MeshFilter>().mesh = mesh;
        var renderer = quad.AddComponent<MeshRenderer>();
        renderer.material = bkgMaterial;
        renderer.sortingOrder = BackgroundOrder;
    }

    /// <summary>The background draws behind everything of the level.</summary>
    public const int BackgroundOrder = -200;

    /// <summary>The tunnel draws above the water and below the drops and the runner.</summary>
    public const int TunnelOrder = -100;

    /// <summary>A fresh tunnel: the straight start reaching back below the screen, then the first segment.</summary>
    public void SetupMesh()
    {
        // Expects the lists empty and tunnelDirection at Left, as Reset leaves them.
        var s = MaxTunnelSizeInPixels;
        var d = OffScreenVertDistance;
        var w = Utilities.WorldWidth(gameCamera);
        // p and q are the right and left edges of the start's upper end, half a width to each side
        // of the origin, so the runner begins in the middle of the corridor.
        var p = rightDirection * s / 2f;
        var q = -p;
        // Going back against leftDirection puts the lower end down and to the right, far out of
        // view.
        var a = p - leftDirection * d;
        var c = q - leftDirection * d;
        // Set before the first vertex, because AddVertice adds it to each texture coordinate.
        // Changing it later would make a seam.
        uvStartPoint = alignTextureWithTunnel ? p : Vector2.Zero;

        AddVertice(-d, c.Y);
        AddVertice(c);
        AddVertice(a);
        // Fills the fourth place of the row; no triangle or wall test uses it, but without it the
        // later rows would be out of step.
        AddVertice(0f, 0f);
        AddVertice(-d, q.Y);
        AddVertice(q);
        AddVertice(p);
        AddVertice(a.X + d, p.Y);
        if (textureFillsTunnel)
        {
            AddTriangle(6, 2, 5);
            AddTriangle(5, 2, 1);
        }
        else
        {
            // Degenerate, so the first row pair owns 12 indices like every other and culls the same way.
            AddTriangle(0, 0, 0);
            AddTriangle(4, 5, 0);
            AddTriangle(5, 1, 0);
            AddTriangle(6, 7, 2);
        }
        // The start's end is cut square, so its two edges are level and the first segment has no
        // earlier width to make up: that is the 0 AddTunnel reads as previous.
        tunnelSizes.Add(0f);
        tunnelSizes.Add(s);
        // The length is the view width rounded up to whole units: width 11 with a unit of 2 gives
        // 12. No drop is allowed in this first segment.
        AddTunnel(unitSize * MathF.Ceiling(w / unitSize), false);

        tunnelGameObject = new GameObject("mesh");
        tunnelGameObject.transform.position = new Vector3(0f, 0f, TunnelDepth);
        tunnelMesh = new Mesh("mesh");
        // Needs tunnelMesh to exist and the rows above to be complete.
        RefreshMesh();
        tunnelGameObject.AddComponent<MeshFilter>().mesh = tunnelMesh;
        var renderer = tunnelGameObject.AddComponent<MeshRenderer>();
        renderer.material = tunnelMaterial;
        renderer.sortingOrder = TunnelOrder;
    }

    /// <summary>Appends one segment heading the way of <see cref="tunnelDirection"/>, and maybe a drop in it.</summary>
    public void AddTunnel(float nextTunnelLength, bool canAddDrop)
    {
        var n = tunnelVertices.Count;
        // The wall edges of the last row, where the new segment begins.
        var lastLeft = Flat(tunnelVertices[n - 3]);
        var lastRight = Flat(tunnelVertices[n - 2]);
        var headsLeft = tunnelDirection == Direction.Left;
        // The leading wall is on the side the segment heads for. It runs on to the far side of the
        // next corner, while the trailing wall stops at the near side.
        var (leading, trailing) = headsLeft ? (lastLeft, lastRight) : (lastRight, lastLeft);
        // The trailing edge lies one earlier corridor width behind the leading one, so it must
        // make that up first. After a start of width 4, a segment of length 10 and next width 3
        // extends its left wall by 13 and its right by 10; the following segment reads previous =
        // 4.
        var previous = tunnelSizes[^2];
        // The width of the corridor after this one: it is the gap this segment leaves open at its
        // far end.
        var width = unitSize * WholeUnits(minTunnelSizeInUnits, maxTunnelSizeInUnits);
        // A length at or under the minimum, such as the 0 from UpdateTunnelPosition, asks for a
        // random one.
        if (nextTunnelLength <= MinTunnelLengthInPixels)
            nextTunnelLength = unitSize * WholeUnits(minTunnelLengthInUnits, maxTunnelLengthInUnits);
        var dir = headsLeft ? leftDirection : rightDirection;
        var newLeading = leading + (width + nextTunnelLength) * dir;
        var newTrailing = trailing + (previous + nextTunnelLength) * dir;
        var (newLeft, newRight) = headsLeft ? (newLeading, newTrailing) : (newTrailing, newLeading);

        var far = OffScreenVertDistance;
        AddVertice(newLeft.X - far, newLeft.Y);
        AddVertice(newLeft);
        AddVertice(newRight);
        AddVertice(newLeft.X + far, newRight.Y);
        var m = tunnelVertices.Count;
        if (textureFillsTunnel)
        {
            // Counted back from the end: m - 4 to m - 1 are the new row and m - 8 to m - 5 the row
            // below. These two triangles fill the corridor between the edges.
            AddTriangle(m - 7, m - 3, m - 2);
            AddTriangle(m - 7, m - 2, m - 6);
        }
        else
        {
            // Four triangles, 12 indices: two for the solid left of the corridor and two for the
            // solid right of it. The corridor itself stays open.
            AddTriangle(m - 8, m - 3, m - 7);
            AddTriangle(m - 8, m - 4, m - 3);
            AddTriangle(m - 6, m - 2, m - 1);
            AddTriangle(m - 6, m - 1, m - 5);
        }
        if (canAddDrop)
            PlaceDrop(m, newLeft, newRight);
        tunnelDirection = headsLeft ? Direction.Right : Direction.Left;
        tunnelSizes.Add(width);
    }

    /// <summary>A whole number of units from the range, its ends cut toward zero; a range whose ends cross gives its lower end.</summary>
    static int WholeUnits(float min, float max)
    {
        // Both ends become whole numbers, with one added to the upper: a range of 2 to 4 passes 2
        // and 5.
        var lo = (int)min;
        var hi = (int)(max + 1f);
        return Rand.Range(lo, hi);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Picks a random spot in the straight part of the segment just added, by turning the segment
    /// upright so that its walls become plain X bounds.
    /// </summary>
    void PlaceDrop(int m, Vector2 newLeft, Vector2 newRight)
    {
        // A dropChance of 0.505 lets about half of the draws through, as the draw runs from 0.01
        // to 1.
        if (Rand.Range(DropChanceFloor, 1f) > dropChance)
            return;
        var offset = Flat(tunnelGameObject?.transform.position ?? Vector3.Zero);
        var prevLeft = Flat(tunnelVertices[m - 7]) + offset;
        var prevRight = Flat(tunnelVertices[m - 6]) + offset;
        var left = newLeft + offset;
        var right = newRight + offset;
        // Left-heading segments turn by -45° and right-heading ones by +45°; both then point
        // straight up.
        var theta = left.X < prevLeft.X ? -tunnelAngle : tunnelAngle;
        prevLeft = RotateVector2(prevLeft, theta);
        prevRight = RotateVector2(prevRight, theta);
        left = RotateVector2(left, theta);
        right = RotateVector2(right, theta);

        var drop = dropObjectPool.GetObject().GetComponent<Drop>()!;
        var cs = drop.CollisionSize;
        // Keeps the drop off both walls by half its size and the padding. If these leave no room
        // the bounds cross, and Between puts them in order.
        var u = Between(left.X + cs / 2f + dropEdgePadding, right.X - cs / 2f - dropEdgePadding);
        // From the higher edge of the lower end to the lower edge of the upper end: the straight
        // stretch between the two corners.
        var v = Between(MathF.Min(left.Y, right.Y), MathF.Max(prevLeft.Y, prevRight.Y));
        // Turned back by the opposite angle, or the drop would land outside the corridor.
        var at = RotateVector2(new Vector2(u, v), -theta);
        // The parent makes the drop scroll with the tunnel. The position is set afterwards, in
        // world space, because the edges were moved by the tunnel's offset above.
        drop.transform.SetParent(tunnelGameObject?.transform, false);
        drop.transform.position = new Vector3(at.X, at.Y, 0f);
        drop.gameObject.SetActive(true);
        drops.Add(drop);
    }

    /// <summary>A value between two bounds, both included, whichever is larger.</summary>
    static float Between(float a, float b) => Rand.Range(MathF.Min(a, b), MathF.Max(a, b));

    public void AddVertice(Vector2 vert) => AddVertice(vert.X, vert.Y);

    public void AddVertice(float x, float y)
    {
        tunnelVertices.Add(new Vector3(x, y, 0f));
        tunnelNormals.Add(Facing);
        // Turns the texture by 45° so that it runs along the corridor, with one repeat per
        // textureSize of diagonal. With a size of 4 and a zero start point, 4 units along
        // rightDirection move the coordinates by (0, 1). They depend on local position alone, so
        // rows join without seams.
        var u = (uvStartPoint.X + x) / textureSize * Diagonal;
        var v = (uvStartPoint.Y + y) / textureSize * Diagonal;
        tunnelUVs.Add(new Vector2(u - v, u + v));
    }

    /// <summary>
    /// Indices point into tunnelVertices as it is now; culling a row lowers them all by four.
    /// </summary>
    public void AddTriangle(int v1, int v2, int v3)
    {
        tunnelTriangles.Add(v1);
        tunnelTriangles.Add(v2);
        tunnelTriangles.Add(v3);
    }

    /// <summary>Copies the lists into the mesh, into buffers the mesh keeps from one refresh to the next.</summary>
    public void RefreshMesh()
    {
        // What is seen changes only here, while the wall test reads the lists directly. Call it
        // after adding rows, or the runner would hit walls that aren't drawn.
        var mesh = tunnelMesh!;
        mesh.Clear();
        mesh.SetVertices(tunnelVertices);
        mesh.SetUVs(tunnelUVs);
        mesh.SetNormals(tunnelNormals);
        mesh.SetTriangles(tunnelTriangles);
        mesh.RecalculateBounds();
        rim?.Rebuild(tunnelVertices);
    }

    /// <summary>Scrolls the tunnel down, drops at most one row below the view and adds at most one segment above it.</summary>
    public void UpdateTunnelPosition(float yAmount)
    {
        var tunnel = tunnelGameObject!.transform;
        var y = tunnel.position.Y - yAmount;
        // X stays 0: sideways movement belongs to the runner and the camera.
        tunnel.position = new Vector3(0f, y, TunnelDepth);
        var half = HalfViewHeight;

        // Indices 5 and 6 are the wall edges of the second row. The lowest segment is out of view
        // only when both its upper edges are below the bottom, as one corner lies higher than the
        // other.
        if (tunnelVertices[5].Y + y <= -half && tunnelVertices[6].Y + y <= -half)
        {
            tunnelVertices.RemoveRange(0, 4);
            tunnelUVs.RemoveRange(0, 4);
            tunnelNormals.RemoveRange(0, 4);
            // The first row pair's triangles are the first in the list, so the count here must
            // match what SetupMesh and AddTunnel add per pair.
            tunnelTriangles.RemoveRange(0, textureFillsTunnel ? 6 : 12);
            // The remaining indices still count from the removed row. The mesh isn't refreshed for
            // a cull alone; it catches up at the next added segment.
            for (var i = 0; i < tunnelTriangles.Count; i++)
                tunnelTriangles[i] -= 4;
        }

        var n = tunnelVertices.Count;
        // One edge of the last row is lower than the other, so the first of them to come into view
        // calls for more tunnel.
        if (tunnelVertices[n - 2].Y + y <= half || tunnelVertices[n - 3].Y + y <= half)
        {
            AddTunnel(0f, true);
            RefreshMesh();
        }
    }

    /// <summary>
    /// The offset moves with the heading, so the water seems to slide the other way. The step uses
    /// bkgMoveSpeed, not the runner's speed.
    /// </summary>
    public void UpdateBkgMaterialOffsets(Vector2 dir) =>
        bkgMaterial.mainTextureOffset += dir * bkgMoveSpeed * Time.deltaTime;

    /// <summary>
    /// A positive angle, in degrees, turns counter-clockwise: (1, 0) by 45 gives about (0.707,
    /// 0.707).
    /// </summary>
    public static Vector2 RotateVector2(Vector2 v, float angle)
    {
        var a = angle * DegreesToRadians;
        var (sin, cos) = MathF.SinCos(a);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
