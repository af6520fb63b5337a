using System.Collections;
using System.Numerics;
using Reef.Engine.Core;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Physics;
using Reef.Engine.Rendering;
using Reef.Engine.Timing;
using Reef.Engine.UI;

namespace Level4;

/// <summary>
/// Lays the column of platforms out at the start and, each time the lowest one reaches this trigger area,
/// moves every collected platform further down, alternating sides, with a random pickup on it. It also runs
/// the three power-ups: the magnet, the ray and the time power-up, each 20 s on and 60 s counting down.
/// </summary>
public sealed class ObjectsSpawner : MonoBehaviour
{
    public const string ObjectName = "Objects Spawner";
    public const string Tag = "spawner";

    const float PickupHeight = 1.5f;
    const int PickupOrder = 4;
    const float HeartScale = 0.6f;
    const float PlatformMargin = 0.5f;
    const float InnerEdge = 1f;
    const float PlayerAbove = 3f;
    const float StartDelay = 0.1f;
    const float WorkingSeconds = 20f;
    const int CountDownSeconds = 60;
    const int ShuffleAttempts = 64;
    static readonly Vector2 MagnetArea = new(15f, 5f);
    static readonly Vector2 PickupArea = new(1f, 1f);
    static readonly Color Spent = new(70f / 255f, 70f / 255f, 70f / 255f, 1f);

    // The waits are the same every time; made once, the power-ups cost nothing while they run.
    static readonly WaitForSeconds StartWait = new(StartDelay);
    static readonly WaitForSeconds WorkingWait = new(WorkingSeconds);
    static readonly WaitForSeconds TenthWait = new(0.1f);
    static readonly WaitForSeconds SecondWait = new(1f);

    public GameObject[] platforms = [];
    public GameObject[] collectables = [];
    public GameObject magnetBttn = null!;
    public GameObject rayBttn = null!;
    public GameObject timeBttn = null!;
    public GameObject magnetButtonOn = null!;
    public GameObject rayButtonOn = null!;
    public GameObject timeButtonOn = null!;
    public Text magnetCTB = null!;
    public Text magnetCTW = null!;
    public Text rayCTB = null!;
    public Text rayCTW = null!;
    public Text timeCTB = null!;
    public Text timeCTW = null!;

    /// <summary>The advert badge on each power-up button, shown while that power-up is not unlocked.</summary>
    public GameObject magnetBadge = null!;
    public GameObject rayBadge = null!;
    public GameObject timeBadge = null!;

    public GameObject enemy1 = null!;
    public GameObject enemy2 = null!;
    public GameObject enemy3 = null!;
    public GameObject enemy4 = null!;
    public GameObject enemy5 = null!;

    public GameObject[] platforms2 = [];
    public float minX;
    public float maxX;
    public float controlx;
    public float lastPlatformY;

    /// <summary>The lowest platform placed; its arrival here lays the next batch.</summary>
    public GameObject? lowestPlatform;

    public bool magnetOn;
    public bool rayOn;
    public bool timeOn;
    public bool timeSlowed;
    public Player player = null!;
    public GamePlayController gamePlayController = null!;

    EnemyScript[] enemyScripts = [];
    BoxCollider2D[] pickupAreas = [];

    protected override void Start()
    {
        platforms2 = GameObject.FindGameObjectsWithTag(Singleton.TextManager.Platform);
        controlx = 0f;
        player = GameObject.FindWithTag(Singleton.TextManager.ActivePlayer)!.GetComponent<ActivePlayer>()!.player.GetComponent<Player>()!;
        gamePlayController = GameObject.Find(GamePlayController.ObjectName)!.GetComponent<GamePlayController>()!;
        foreach (var pickup in collectables)
            pickup.SetActive(false);
        pickupAreas = Array.ConvertAll(collectables, c => c.GetComponent<BoxCollider2D>()!);
        enemyScripts =
        [
            enemy1.GetComponent<EnemyScript>()!, enemy2.GetComponent<EnemyScript>()!, enemy3.GetComponent<EnemyScript>()!,
            enemy4.GetComponent<EnemyScript>()!, enemy5.GetComponent<EnemyScript>()!,
        ];
        SetPlatformBounds();
        CreatePlatforms();
        PositionPlayer();
        ShowBadges();
    }

    public void SetPlatformBounds()
    {
        var w = Camera.main!.ScreenToWorldPoint(new Vector3(Screen.width, Screen.height, 0f)).X;
        minX = PlatformMargin - w;
        maxX = w - PlatformMargin;
    }

    /// <summary>
    /// Shuffles until the first item does not slide. A pool with no still platform is shuffled once and left
    /// so rather than shuffled for ever.
    /// </summary>
    public static void Shuffle(GameObject[] items)
    {
        if (items.Length == 0)
            return;
        var anyStill = Array.Exists(items, i => !Slides(i));
        for (var attempt = 0; attempt < ShuffleAttempts; attempt++)
        {
            for (var i = 0; i < items.Length; i++)
            {
                var r = Rand.Range(i, items.Length);
                (items[i], items[r]) = (items[r], items[i]);
            }
            if (!anyStill || !Slides(items[0]))
                return;
        }
        // A run of bad luck: put a still one first by hand.
        var still = Array.FindIndex(items, i => !Slides(i));
        (items[0], items[still]) = (items[still], items[0]);
    }

    /// <summary>Whether the platform slides (its mover on itself or a child).</summary>
    public static bool Slides(GameObject platform) => platform.GetComponentInChildren<MovePlatformLeftRight>(includeInactive: true) is not null;

    /// <summary>The x of the next platform: right, left, right at least 1 out, left at least 1 out, and round again.</summary>
    float NextX()
    {
        var step = (int)controlx;
        controlx = (step + 1) % 4;
        return step switch
        {
            0 => Rand.Range(0f, maxX),
            1 => Rand.Range(minX, 0f),
            2 => Rand.Range(InnerEdge, maxX),
            _ => Rand.Range(minX, -InnerEdge),
        };
    }

    static int Gap() => Rand.Range(2, 4);

    /// <summary>
    /// The start layout. Every ledge but the character's own draws a pickup as a batch's ledges do: left bare,
    /// the whole first layout (some 40 units of descent) would pass with nothing to collect for about half a
    /// minute, until the first batch came up from below.
    /// </summary>
    public void CreatePlatforms()
    {
        Shuffle(platforms);
        var h = 0f;
        foreach (var platform in platforms)
        {
            var g = Gap();
            var x = NextX();
            platform.transform.position = new Vector3(x, h, platform.transform.position.Z);
            // A run starts with every life: no heart on the start layout.
            if (platform != platforms[0])
                PlacePickup(platform.transform.position, livesFull: true);
            lastPlatformY = h;
            lowestPlatform = platform;
            h -= g;
        }
    }

    public void PositionPlayer()
    {
        GameObject? highest = null;
        foreach (var platform in platforms2)
            if (highest is null || platform.transform.position.Y > highest.transform.position.Y)
                highest = platform;
        if (highest is null)
            return;
        var p = highest.transform.position;
        player.transform.position = new Vector3(p.X, p.Y + PlayerAbove, p.Z);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject == lowestPlatform && other.gameObject.CompareTag(Singleton.TextManager.Platform))
            NextBatch(other.transform.position);
    }

    /// <summary>Once the run is over a power-up could do nothing: its button goes with the steering controls.</summary>
    protected override void Update()
    {
        if (!player.gameOver || !(magnetBttn.activeSelf || rayBttn.activeSelf || timeBttn.activeSelf))
            return;
        magnetBttn.SetActive(false);
        rayBttn.SetActive(false);
        timeBttn.SetActive(false);
    }

    // The lowest platform may pass this area while every platform is still in use; the batch then follows
    // as soon as one is free, so the column never ends.
    protected override void FixedUpdate()
    {
        if (lowestPlatform is null || lowestPlatform.transform.position.Y < transform.position.Y || !AnyFree())
            return;
        NextBatch(lowestPlatform.transform.position);
    }

    bool AnyFree()
    {
        foreach (var platform in platforms)
            if (!platform.activeInHierarchy)
                return true;
        return false;
    }

    void NextBatch(Vector3 from)
    {
        Shuffle(platforms);
        var y = from.Y;
        foreach (var platform in platforms)
        {
            if (platform.activeInHierarchy)
                continue;
            var x = NextX();
            y -= Gap();
            platform.transform.position = new Vector3(x, y, from.Z);
            platform.SetActive(true);
            platform.tag = Singleton.TextManager.Platform;
            lastPlatformY = y;
            lowestPlatform = platform;
            PlacePickup(platform.transform.position, player.lifeCount == Player.MaxLives);
        }
    }

    void PlacePickup(Vector3 on, bool livesFull)
    {
        if (collectables.Length == 0)
            return;
        var r = Rand.Range(0, collectables.Length);
        var pickup = collectables[r];
        if (pickup.activeSelf)
            return;
        var text = Singleton.TextManager;
        pickup.transform.position = on + new Vector3(0f, PickupHeight, 0f);
        pickup.layer = 0;
        pickup.GetComponentInChildren<SpriteRenderer>(includeInactive: true)!.sortingOrder = PickupOrder;
        pickupAreas[r].enabled = true;
        var heart = pickup.CompareTag(text.Life);
        pickup.transform.localScale = heart ? new Vector3(HeartScale, HeartScale, 1f) : Vector3.One;
        pickup.SetActive(true);
        if (heart && livesFull)
            pickup.SetActive(false);
    }

    public bool isMagnetOn() => magnetOn;

    public bool isRayOn() => rayOn;

    public bool isTimeOn() => timeOn;

    public bool isTimeSlowed() => timeSlowed;

    // Each power-up is taken on the click itself: a second click in the 0.1 s before it works would start it twice.
    public void MagnetClick()
    {
        if (magnetOn || !Unlocked(Singleton.TextManager.MagnetReward))
            return;
        magnetOn = true;
        StartCoroutine(MagnetOn());
        magnetButtonOn.SetActive(true);
    }

    public void rayClick()
    {
        if (rayOn || !Unlocked(Singleton.TextManager.RayReward))
            return;
        rayOn = true;
        player.stopFlash();
        StartCoroutine(RayOn());
        rayButtonOn.SetActive(true);
    }

    public void timeClick()
    {
        if (timeOn || !Unlocked(Singleton.TextManager.TimeReward))
            return;
        timeOn = true;
        StartCoroutine(TimeOn());
        timeButtonOn.SetActive(true);
    }

    /// <summary>
    /// Whether the power-up may start. A locked one offers a rewarded advert instead: watched, it unlocks the
    /// power-up for good; the run waits on the pause panel meanwhile. With no video ready the toast says so,
    /// with its wrong-action buzz.
    /// </summary>
    bool Unlocked(string flag)
    {
        var data = Singleton.DataManager;
        if (data.getRewards(flag))
            return true;
        if (!player.gameOver && Singleton.AdsManager.ShowRewardedVideoFor(GamePlayController.SceneName, () => Grant(flag)))
        {
            if (gamePlayController.IsPlaying)
                gamePlayController.PauseResumeGame();
        }
        else
            Singleton.ToastManager.ShowToastMessage(Singleton.TextManager.NoReward);
        return false;
    }

    void Grant(string flag)
    {
        Singleton.DataManager.SaveRewards(flag);
        ShowBadges();
    }

    void ShowBadges()
    {
        var data = Singleton.DataManager;
        var text = Singleton.TextManager;
        magnetBadge.SetActive(!data.getRewards(text.MagnetReward));
        rayBadge.SetActive(!data.getRewards(text.RayReward));
        timeBadge.SetActive(!data.getRewards(text.TimeReward));
    }

    IEnumerator MagnetOn()
    {
        SetPickupAreas(MagnetArea);
        yield return StartWait;
        yield return WorkingWait;
        SetPickupAreas(PickupArea);
        magnetButtonOn.SetActive(false);
        yield return CountDown(magnetBttn, magnetCTB, magnetCTW);
        magnetOn = false;
    }

    void SetPickupAreas(Vector2 size)
    {
        foreach (var area in pickupAreas)
            area.size = size;
    }

    IEnumerator RayOn()
    {
        yield return StartWait;
        player.setInvincibility(true);
        for (var i = 0; i < 200; i++)
            yield return TenthWait;
        player.setInvincibility(false);
        rayButtonOn.SetActive(false);
        yield return CountDown(rayBttn, rayCTB, rayCTW);
        rayOn = false;
    }

    IEnumerator TimeOn()
    {
        yield return StartWait;
        timeSlowed = true;
        foreach (var enemy in enemyScripts)
            enemy.setSlow(true);
        for (var i = 0; i < WorkingSeconds; i++)
            yield return SecondWait;
        foreach (var enemy in enemyScripts)
            enemy.setSlow(false);
        timeSlowed = false;
        timeButtonOn.SetActive(false);
        yield return CountDown(timeBttn, timeCTB, timeCTW);
        timeOn = false;
    }

    static IEnumerator CountDown(GameObject button, Text black, Text white)
    {
        var picture = button.GetComponent<Image>()!;
        var counter = button.transform.GetChild(0).gameObject;
        picture.color = Spent;
        counter.SetActive(true);
        for (var n = CountDownSeconds; n > 0; n--)
        {
            black.text = CountText(n);
            white.text = black.text;
            yield return SecondWait;
        }
        picture.color = Color.white;
        counter.SetActive(false);
    }

    static readonly string[] Numbers = Enumerable.Range(0, CountDownSeconds + 1).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    static string CountText(int n) => Numbers[n];
}
