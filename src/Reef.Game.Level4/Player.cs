using System.Collections;
using System.Numerics;
using Frame;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Physics;
using Reef.Engine.Rendering;
using Reef.Engine.Timing;

namespace Level4;

/// <summary>
/// One character of the descent: its lives, the rings it picks, enemy hits with the flash that protects it
/// for 4 s, the little icons that fly from a pickup to the counters, and the end of the run.
/// </summary>
public sealed class Player : MonoBehaviour
{
    public const int MaxLives = 3;
    const int FlashBlinks = 20;
    const float BlinkSeconds = 0.1f;
    const float GameOverSoundDelay = 0.7f;
    /// <summary>Units per second: a picked ring or heart takes about half a second to the counter, long enough to be followed.</summary>
    const float IconSpeed = 20f;
    const float IconShrink = 1.5f;
    const float IconArrival = 1f;
    const int IconOrder = 10;

    const float SideMargin = 0.1f;
    const float KnockOutSeconds = 1.2f;
    const float KnockOutFall = 2.5f;
    const float KnockOutTurn = 300f;

    /// <summary>Icons of each kind kept ready, so a pickup costs no new object; more than ever fly at once.</summary>
    const int IconPool = 8;

    public CameraMovement cameraScript = null!;
    public int lifeCount;
    /// <summary>The run's rings, kept by the level controller.</summary>
    public int bananaScore => gamePlayController.ringCount;
    public float minX;
    public float maxX;
    public Camera camera = null!;
    public bool invincibility;
    public SpriteRenderer renderer = null!;
    public bool gameOver;
    public bool firstTime = true;
    public GamePlayController gamePlayController = null!;
    public Template ringPrefab = null!;
    public GameObject ringTargetPos = null!;
    public GameObject heartTargetPos = null!;
    public Template heartPrefab = null!;
    public List<GameObject> ringList = new(IconPool);
    public List<GameObject> heartList = new(IconPool);

    /// <summary>The two sensors; the run's end switches them off so nothing touches the character any more.</summary>
    public Collider2D footSensor = null!;
    public Collider2D bodySensor = null!;

    readonly List<GameObject> ringIcons = new(IconPool);
    readonly List<GameObject> heartIcons = new(IconPool);
    static readonly WaitForSeconds Blink = new(BlinkSeconds);
    Rigidbody2D body = null!;
    Coroutine? flash;

    protected override void Start()
    {
        ringList.Clear();
        heartList.Clear();
        Fill(ringIcons, ringPrefab);
        Fill(heartIcons, heartPrefab);
        camera = Camera.main ?? camera;
        cameraScript = camera.GetComponent<CameraMovement>() ?? cameraScript;
        // The whole character stays in the view: its middle keeps half its picture's width from each side, and
        // a step's travel more, for the step it moves on before the clamp holds it.
        renderer ??= GetComponent<SpriteRenderer>()!;
        var w = camera.ScreenToWorldPoint(new Vector3(Screen.width, Screen.height, 0f)).X - renderer.bounds.extents.X - SideMargin;
        minX = -w;
        maxX = w;
        gamePlayController = GameObject.Find(GamePlayController.ObjectName)?.GetComponent<GamePlayController>() ?? gamePlayController;
        footSensor.enabled = true;
        bodySensor.enabled = true;
        body = GetComponent<Rigidbody2D>()!;
        lifeCount = MaxLives;
        gamePlayController.SetLivesScore(MaxLives);
    }

    static void Fill(List<GameObject> pool, Template template)
    {
        for (var i = 0; i < IconPool; i++)
        {
            var icon = Instantiate(template);
            icon.GetComponentInChildren<SpriteRenderer>(includeInactive: true)!.sortingOrder = IconOrder;
            icon.SetActive(false);
            pool.Add(icon);
        }
    }

    protected override void FixedUpdate()
    {
        if (!gameOver)
        {
            // The side of the view stops the character as a wall would, so a push into it is not kept.
            var p = transform.position;
            if (p.X < minX || p.X > maxX)
            {
                transform.position = p with { X = Math.Clamp(p.X, minX, maxX) };
                body.velocity = body.velocity with { X = 0f };
            }
        }
        Fly(ringList, ringTargetPos, gamePlayController.RingLanded);
        Fly(heartList, heartTargetPos, null);
        body.gravityScale += 0.0001f;
    }

    void Fly(List<GameObject> icons, GameObject target, Action? landed)
    {
        var goal = target.transform.position;
        var dt = Time.deltaTime;
        for (var i = 0; i < icons.Count; i++)
        {
            var t = icons[i].transform;
            t.position = Motion.MoveTowards(t.position, goal, IconSpeed * dt);
            t.localScale = Motion.MoveTowards(t.localScale, Vector3.Zero, IconShrink * dt);
            if (Vector3.Distance(t.position, goal) < IconArrival)
            {
                icons[i].SetActive(false);
                icons.RemoveAt(i);
                i--;
                landed?.Invoke();
            }
        }
    }

    public void boundsCollision() => GameOverSequence();

    public void enemyCollision()
    {
        // A contact reported in the step the run ended would otherwise count a life that is already gone.
        if (invincibility || gameOver)
            return;
        lifeCount--;
        if (lifeCount > 0)
            Singleton.SoundManager.PlayerHit_Level4();
        if (lifeCount != 0)
            flash = StartCoroutine(Flash());
        else
            GameOverSequence();
        gamePlayController.SetLivesScore(lifeCount);
    }

    public void bananaCollision(Collider2D other) => PickRing(other);

    public void bananasCollision(Collider2D other) => PickRing(other);

    void PickRing(Collider2D other)
    {
        // Both sensors may report one pickup in the same step; the first report has taken it.
        if (!other.gameObject.activeSelf)
            return;
        Singleton.SoundManager.PickRing();
        other.gameObject.SetActive(false);
        gamePlayController.SetBananaScore(bananaScore + 1);
        Launch(ringIcons, ringList, other.transform.position);
    }

    public void lifeCollision(Collider2D other)
    {
        if (!other.gameObject.activeSelf)
            return;
        Singleton.SoundManager.PickHeart_Level4();
        other.gameObject.SetActive(false);
        if (lifeCount <= MaxLives - 1)
        {
            lifeCount++;
            gamePlayController.SetLivesScore(lifeCount);
        }
        Launch(heartIcons, heartList, other.transform.position);
    }

    static void Launch(List<GameObject> pool, List<GameObject> flying, Vector3 at)
    {
        foreach (var icon in pool)
        {
            if (icon.activeSelf)
                continue;
            icon.transform.position = at;
            icon.transform.localScale = Vector3.One;
            icon.SetActive(true);
            flying.Add(icon);
            return;
        }
    }

    IEnumerator Flash()
    {
        invincibility = true;
        for (var i = 0; i < FlashBlinks; i++)
        {
            renderer.enabled = false;
            yield return Blink;
            renderer.enabled = true;
            yield return Blink;
        }
        invincibility = false;
        flash = null;
    }

    public void setInvincibility(bool value) => invincibility = value;

    public void stopFlash()
    {
        StopCoroutine(flash);
        flash = null;
        renderer.enabled = true;
    }

    public void GameOverSequence()
    {
        if (!firstTime)
            return;
        firstTime = false;
        Invoke(Singleton.SoundManager.GameOver, GameOverSoundDelay);
        Singleton.SoundManager.Stop_SceneMusic_Level4();
        gameOver = true;
        lifeCount = 0;
        gamePlayController.SetLivesScore(0);
        gamePlayController.HidePauseBttn();
        cameraScript.SetCameraMove(false);
        gamePlayController.GameOver();
        cameraScript.DecreaseCameraMaxSpeed();
        StartCoroutine(KnockedOut());
    }

    /// <summary>
    /// The lost character does not stay standing on its ledge with its smile: it tumbles down out of the burst,
    /// turning and fading, and is gone.
    /// </summary>
    IEnumerator KnockedOut()
    {
        if (flash is not null)
            StopCoroutine(flash);
        flash = null;
        body.simulated = false;
        renderer.enabled = true;
        var colour = renderer.color;
        for (var t = 0f; t < KnockOutSeconds; t += Time.deltaTime)
        {
            var left = 1f - t / KnockOutSeconds;
            transform.position -= new Vector3(0f, KnockOutFall * Time.deltaTime, 0f);
            transform.eulerAngles = new Vector3(0f, 0f, t * KnockOutTurn);
            renderer.color = colour with { a = colour.a * left };
            yield return null;
        }
        renderer.enabled = false;
        renderer.color = colour;
    }

    /// <summary>Switches both sensors off or on.</summary>
    public void SetSensors(bool on)
    {
        footSensor.enabled = on;
        bodySensor.enabled = on;
    }

    public bool IsGameOver() => gameOver;

    public int GetLifeScore() => lifeCount;

    public int GetBananaScore() => bananaScore;
}
