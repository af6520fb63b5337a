using System.Numerics;
using Reef.Engine.Objects;

namespace Frame;

/// <summary>
/// An ambient fish that swims sideways and turns round at the edges of the view: it faces the way its
/// x scale points (negative faces left) and swims at <see cref="speed"/> units per second.
/// </summary>
public abstract class FishSchoolBase : MonoBehaviour
{
    /// <summary>Swimming towards smaller x.</summary>
    public bool left;
    public Vector3 tempPosition;
    public Vector3 tempScale;
    /// <summary>Units per second.</summary>
    public float speed;

    protected abstract float DrawSpeed();

    protected override void Start()
    {
        left = transform.localScale.X < 0f;
        speed = DrawSpeed();
    }

    /// <summary>Faces the fish the other way round, mirroring its x scale; <paramref name="flatten"/> sets the scale's z to 0.</summary>
    protected void Turn(bool towardsLeft, bool flatten)
    {
        left = towardsLeft;
        tempScale = transform.localScale;
        // Mirrored from its size, not its current sign, so the picture faces the way the fish swims
        // even when it meets an edge it is already swimming away from.
        tempScale.X = towardsLeft ? -MathF.Abs(tempScale.X) : MathF.Abs(tempScale.X);
        if (flatten)
            tempScale.Z = 0f;
        transform.localScale = tempScale;
        speed = DrawSpeed();
    }

    protected float Step => (left ? -speed : speed) * Reef.Engine.Timing.Time.deltaTime;
}
