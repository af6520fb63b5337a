using System.Collections;
using System.Numerics;
using Reef.Engine.Core;
using Reef.Engine.Objects;
using Reef.Engine.Timing;
using Reef.Engine.UI;

namespace Level1;

/// <summary>
/// A piece of the board: one of the fish looks, a "half" or "double" item, or the boss. A tap on it is
/// handed to the level controller unless the tutorial is showing.
/// </summary>
public class EnemyPreFab : MonoBehaviour
{
    public const string EnemyTag = "enemy";
    public const string HalfTag = "half";
    public const string DoubleTag = "double";

    /// <summary>Looks 0–22 are fish, 23–25 the "half" item, 26 the "double" item; any further look counts as a fish.</summary>
    public const int FishLooks = 23;
    public const int FirstHalfLook = 23;
    public const int DoubleLook = 26;

    /// <summary>A random cell's number is drawn from 0 to this, both included.</summary>
    public const int RandomNumberMax = 399;

    public GameObject[] items = [];
    public GameObject boss = null!;
    public int number;
    public GamePlay2Controller gamePlay2Controller = null!;
    public int col;
    public int row;
    public string enemyTag = EnemyTag;
    public int pos;
    public GameObject? tutorial;

    /// <summary>A refused tap shakes the piece's look side to side, fading out, so a wrong tap reads without sound.</summary>
    const float ShakeSeconds = 0.35f;
    const float ShakeWidth = 0.18f;
    const float ShakeTurns = 3f;

    Coroutine? shaking;

    public void Init()
    {
        pos = Rand.Range(0, items.Length);
        items[pos].SetActive(true);
        gamePlay2Controller = GameObject.Find(GamePlay2Controller.ObjectName)!.GetComponent<GamePlay2Controller>()!;
        tutorial = GameObject.Find(GamePlay2Controller.TutorialCanvasName);
        enemyTag = pos switch
        {
            >= FirstHalfLook and < DoubleLook => HalfTag,
            DoubleLook => DoubleTag,
            _ => EnemyTag,
        };
    }

    public void SetNumber(int value)
    {
        if (value == -1)
        {
            // A random cell keeps the look and tag Init drew: a fish with a random number, or an item.
            number = Rand.Range(0, RandomNumberMax + 1);
            return;
        }
        items[pos].SetActive(false);
        pos = Rand.Range(0, FishLooks);
        items[pos].SetActive(true);
        enemyTag = EnemyTag;
        number = value;
    }

    public void SetBoss()
    {
        foreach (var item in items)
            item.SetActive(false);
        boss.SetActive(true);
        enemyTag = EnemyTag;
    }

    /// <summary>The tap on this piece was not a legal move.</summary>
    public void Refuse()
    {
        if (shaking is not null)
            StopCoroutine(shaking);
        shaking = StartCoroutine(Shake());
    }

    IEnumerator Shake()
    {
        var body = transform.GetChild(0);
        for (var t = 0f; t < ShakeSeconds; t += Time.deltaTime)
        {
            var fade = 1f - t / ShakeSeconds;
            body.localPosition = new Vector3(ShakeWidth * fade * MathF.Sin(2f * MathF.PI * ShakeTurns * t / ShakeSeconds), 0f, 0f);
            yield return null;
        }
        body.localPosition = Vector3.Zero;
        shaking = null;
    }

    public string GetTag() => enemyTag;

    public void SetTag(string tag) => enemyTag = tag;

    public int GetNumber() => number;

    public void SetNumber(int x, int value) => number = value;

    public void SetColRow(int xcol, int xrow)
    {
        col = xcol;
        row = xrow;
    }

    public int GetCol() => col;

    public int GetRow() => row;

    /// <summary>A tap on a control that covers the piece (the ring counter, a button) is the control's alone.</summary>
    protected override void OnMouseUpAsButton()
    {
        if (tutorial is not { activeInHierarchy: true } && !EventSystem.current.IsPointerOverGameObject())
            gamePlay2Controller.EnemyHit(this);
    }
}
