using System.Numerics;
using Frame;
using Reef.Engine.Objects;
using Reef.Engine.Physics;
using Reef.Engine.Timing;

namespace Level3;

/// <summary>
/// A caught ring flies to the score display ten times faster than the drift (which keeps acting on it),
/// shrinking a little; on arrival it counts and is put back in its pool.
/// </summary>
public sealed class AddInScore : MonoBehaviour
{
    const float FlightSpeed = 12f;
    const float ShrinkShare = 0.1f;
    const float ArrivalDistance = 0.1f;

    /// <summary>The point the ring flies to: the score display.</summary>
    public GameObject target = null!;

    public bool moveTowardsTarget;
    public Vector3 scaleTarget;

    UIController uiController = null!;
    Collider2D? ownCollider;

    protected override void Awake()
    {
        scaleTarget = new Vector3(0.6f, 0.6f, 1f);
        uiController = FindObjectOfType<UIController>()!;
        ownCollider = GetComponent<Collider2D>();
    }

    protected override void Update()
    {
        if (!moveTowardsTarget)
            return;
        var step = FlightSpeed * Time.deltaTime;
        var goal = Motion.Flat(target.transform.position);
        var at = Motion.MoveTowards(Motion.Flat(transform.position), goal, step);
        transform.position = new Vector3(at, 0f);
        var scale = Motion.MoveTowards(Motion.Flat(transform.localScale), Motion.Flat(scaleTarget), ShrinkShare * step);
        transform.localScale = new Vector3(scale, 0f);
        if (Vector2.Distance(at, goal) >= ArrivalDistance)
            return;
        if (ownCollider is not null)
            ownCollider.enabled = true;
        moveTowardsTarget = false;
        gameObject.SetActive(false);
        uiController.DisplayScore();
    }
}
