using System.Numerics;
using Reef.Engine.Core;
using Reef.Engine.Objects;
using Reef.Engine.Timing;

namespace Frame;

/// <summary>
/// One ring picture that waits a moment after it first becomes active, then flies to its target,
/// shrinking on the way, and is gone with a pick sound when it arrives.
/// </summary>
public abstract class MoveRingsToTargetBase : MonoBehaviour
{
    const float ArrivalDistance = 0.1f;
    const float ShortestWait = 0.5f;
    const float LongestWait = 1.5f;

    readonly float shrinkSpeed;

    public GameObject target = null!;
    public bool move;

    /// <summary>The wait before the flight, drawn before the first frame.</summary>
    public float time;

    /// <summary>Units per second.</summary>
    public float speed;

    /// <param name="speed">Flight speed in units per second.</param>
    /// <param name="shrinkSpeed">How fast the scale falls towards nothing, per second.</param>
    protected MoveRingsToTargetBase(float speed, float shrinkSpeed)
    {
        this.speed = speed;
        this.shrinkSpeed = shrinkSpeed;
    }

    protected override void Start()
    {
        time = Rand.Range(ShortestWait, LongestWait);
        Invoke(StartMoving, time);
    }

    public void StartMoving() => move = true;

    protected override void Update()
    {
        if (!move)
            return;
        var goal = target.transform.position;
        transform.position = Motion.MoveTowards(transform.position, goal, speed * Time.deltaTime);
        transform.localScale = Shrink(transform.localScale);
        if (Vector3.Distance(transform.position, goal) < ArrivalDistance)
        {
            Singleton.SoundManager.PickRing();
            Destroy(gameObject);
        }
    }

    /// <summary>The scale one frame later.</summary>
    protected virtual Vector3 Shrink(Vector3 scale) => Motion.MoveTowards(scale, Vector3.Zero, shrinkSpeed * Time.deltaTime);
}
