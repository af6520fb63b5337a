using System.Collections;
using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Timing;

namespace Frame;

/// <summary>
/// Five rings that leave one point one after another and fly to the ring counter, each landing counting
/// one ring; the object switches itself off when the last has landed. The level only activates it.
/// Activating it again while it is still flying changes nothing.
/// </summary>
public abstract class RingsBase : MonoBehaviour
{
    const float LandingDistance = 0.1f;

    /// <summary>One wait between launches, made once: waits hold no state of their own.</summary>
    readonly WaitForSeconds launchInterval;
    readonly float scaleSpeed;

    /// <summary>The ring pictures; at least <see cref="ringsLength"/> of them.</summary>
    public GameObject[] rings = [];

    /// <summary>The ring counter the rings fly to.</summary>
    public GameObject ringsTarget = null!;

    /// <summary>Units per second.</summary>
    public float ringSpeed;

    public int ringsLength = 5;

    protected RingsBase(float ringSpeed, float launchInterval, float scaleSpeed)
    {
        this.ringSpeed = ringSpeed;
        this.launchInterval = new WaitForSeconds(launchInterval);
        this.scaleSpeed = scaleSpeed;
    }

    /// <summary>
    /// Waits while rings of this flight are still in the air. A run's total read at a fixed time after its
    /// end misses the last landings on a slow machine, where each launch waits a whole frame longer; a level
    /// yields this before it reads, stores or sends its ring count.
    /// </summary>
    public WaitWhile Landing() => new(() => gameObject.activeSelf);

    /// <summary>Where the rings leave from, worked out at each activation.</summary>
    protected abstract Vector3 StartPoint();

    /// <summary>A ring's scale as it leaves.</summary>
    protected abstract Vector3 StartScale { get; }

    /// <summary>The (x, y) scale a ring shrinks towards.</summary>
    protected abstract Vector2 EndScale { get; }

    /// <summary>One ring reached the counter.</summary>
    protected abstract void OnRingLanded();

    protected override void OnEnable()
    {
        var start = StartPoint();
        for (var i = 0; i < ringsLength; i++)
        {
            rings[i].transform.position = start;
            rings[i].transform.localScale = StartScale;
        }
        StartCoroutine(SendRings());
    }

    IEnumerator SendRings()
    {
        for (var i = 0; i < ringsLength; i++)
        {
            rings[i].SetActive(true);
            yield return launchInterval;
        }
    }

    protected override void Update()
    {
        var target = Motion.Flat(ringsTarget.transform.position);
        for (var i = 0; i < ringsLength; i++)
        {
            var ring = rings[i].transform;
            if (!ring.gameObject.activeInHierarchy)
                continue;
            var at = Motion.MoveTowards(Motion.Flat(ring.position), target, ringSpeed * Time.deltaTime);
            ring.position = new Vector3(at, 0f);
            var scale = Motion.MoveTowards(Motion.Flat(ring.localScale), EndScale, scaleSpeed * Time.deltaTime);
            ring.localScale = new Vector3(scale, 0f);
            if (Vector2.Distance(at, target) < LandingDistance)
            {
                ring.gameObject.SetActive(false);
                OnRingLanded();
                if (i + 1 == ringsLength)
                    gameObject.SetActive(false);
            }
        }
    }

    /// <summary>
    /// The last child of <paramref name="parent"/>, scanning from the first, that is active in the scene:
    /// the character the player chose among its variants.
    /// </summary>
    protected static GameObject? LastActiveChild(GameObject parent)
    {
        GameObject? found = null;
        var children = parent.transform;
        for (var i = 0; i < children.childCount; i++)
            if (children.GetChild(i).gameObject.activeInHierarchy)
                found = children.GetChild(i).gameObject;
        return found;
    }

    protected static Vector3 OnScreenPlane(Vector3 point, float z) => point with { Z = z };
}
