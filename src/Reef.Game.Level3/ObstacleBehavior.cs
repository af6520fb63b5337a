using System.Numerics;
using Frame;
using Reef.Engine.Core;
using Reef.Engine.Objects;
using Reef.Engine.Timing;

namespace Level3;

/// <summary>
/// A pooled bomb or ring: each time it becomes active it picks a point beyond the characters' circle, above
/// the spawn point two times in five and below it three times in five, and drifts straight to it while a run
/// is in progress.
/// </summary>
public sealed class ObstacleBehavior : MonoBehaviour
{
    public const float DriftSpeed = 1.2f;
    public const float MaxX = 5f;
    public const float NearY = 5f;
    public const float FarY = 10f;

    /// <summary>Draws 0 to 4; the odd ones (two in five) drift upwards.</summary>
    const int SideCount = 5;

    /// <summary>The world point the object drifts to.</summary>
    public Vector2 Direction;

    public bool moveTowardsDirection;

    protected override void OnEnable()
    {
        var x = Rand.Range(-MaxX, MaxX);
        var y = Rand.Range(0, SideCount) % 2 == 1 ? Rand.Range(NearY, FarY) : Rand.Range(-FarY, -NearY);
        Direction = new Vector2(x, y);
    }

    protected override void Update()
    {
        if (!moveTowardsDirection || !TheGlobals.playingMode)
            return;
        var at = Motion.MoveTowards(Motion.Flat(transform.position), Direction, DriftSpeed * Time.deltaTime);
        transform.position = new Vector3(at, 0f);
    }
}
