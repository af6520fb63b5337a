using System.Numerics;
using Reef.Engine.Objects;

namespace Level5;

/// <summary>
/// The rings that fly from a picked drop to the ring counter, shrinking on the way. They are pooled: a ring
/// that lands, or has flown for 3 s, is switched off and ready for the next drop.
/// </summary>
public sealed class RingFlights
{
    const int RingPoolSize = 4;
    const float RingFlightSpeed = 200f;
    const float RingShrinkSpeed = 1f;
    const float RingArrival = 0.1f;
    const float RingDepth = -3f;

    readonly ObjectPool pool;
    readonly Vector3 ringScale;
    readonly GameObject target;

    /// <summary>The rings now flying to the counter.</summary>
    public readonly List<RingPrefab> flying = [];

    public RingFlights(Template ringPrefab, GameObject target)
    {
        pool = new ObjectPool(ringPrefab, RingPoolSize, new GameObject("ring_pool").transform);
        ringScale = pool.instantiatedObjects[0].transform.localScale;
        this.target = target;
    }

    public void Launch(Vector3 at)
    {
        var ring = pool.GetObject();
        ring.transform.position = at;
        ring.transform.localScale = ringScale;
        ring.SetActive(true);
        flying.Add(ring.GetComponent<RingPrefab>()!);
    }

    /// <summary>Forgets the rings whose time ran out.</summary>
    public void ForgetFinished()
    {
        for (var i = flying.Count - 1; i >= 0; i--)
            if (!flying[i].gameObject.activeSelf)
                flying.RemoveAt(i);
    }

    public void Fly(float deltaTime)
    {
        var to = target.transform.position;
        var goal = new Vector3(to.X, to.Y, RingDepth);
        for (var i = flying.Count - 1; i >= 0; i--)
        {
            var ring = flying[i];
            if (!ring.gameObject.activeSelf)
            {
                flying.RemoveAt(i);
                continue;
            }
            var t = ring.transform;
            t.position = Frame.Motion.MoveTowards(t.position, goal, RingFlightSpeed * deltaTime);
            t.localScale = Frame.Motion.MoveTowards(t.localScale, Vector3.Zero, RingShrinkSpeed * deltaTime);
            var p = t.position;
            if (Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(to.X, to.Y)) < RingArrival)
            {
                ring.gameObject.SetActive(false);
                flying.RemoveAt(i);
            }
        }
    }
}
