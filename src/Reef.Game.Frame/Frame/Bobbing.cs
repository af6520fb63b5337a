using System.Numerics;
using Reef.Engine.Core;
using Reef.Engine.Objects;

namespace Frame;

/// <summary>
/// A slow drift that swings back and forth in both axes: every physics step the object moves by a step
/// that grows towards a limit, flips, shrinks through zero towards the opposite limit, and so on, so the
/// object wanders around where it started. Each scene's copy gives its step speeds and limits.
/// </summary>
public abstract class Bobbing : MonoBehaviour
{
    readonly Vector2 verticalSpeed;
    readonly Vector2 horizontalSpeed;
    readonly float verticalLimit;
    readonly float horizontalLimit;
    readonly bool local;

    public bool up = true;
    public bool right = true;
    /// <summary>The current vertical step.</summary>
    public float counter1;
    /// <summary>The current horizontal step.</summary>
    public float counter2;
    /// <summary>How much the vertical step changes per physics step.</summary>
    public float speed1;
    /// <summary>How much the horizontal step changes per physics step.</summary>
    public float speed2;
    public Vector3 vector;

    /// <param name="verticalSpeed">Range (min, max) the vertical step change is drawn from.</param>
    /// <param name="horizontalSpeed">Range (min, max) the horizontal step change is drawn from.</param>
    /// <param name="local">Moves the local position instead of the world position.</param>
    protected Bobbing(Vector2 verticalSpeed, Vector2 horizontalSpeed, float verticalLimit, float horizontalLimit, bool local)
    {
        this.verticalSpeed = verticalSpeed;
        this.horizontalSpeed = horizontalSpeed;
        this.verticalLimit = verticalLimit;
        this.horizontalLimit = horizontalLimit;
        this.local = local;
    }

    protected override void Start()
    {
        speed1 = Rand.Range(verticalSpeed.X, verticalSpeed.Y);
        speed2 = Rand.Range(horizontalSpeed.X, horizontalSpeed.Y);
    }

    protected override void FixedUpdate()
    {
        counter1 += up ? speed1 : -speed1;
        counter2 += right ? speed2 : -speed2;
        vector = local ? transform.localPosition : transform.position;
        vector = new Vector3(vector.X + counter2, vector.Y + counter1, 0f);
        if (local)
            transform.localPosition = vector;
        else
            transform.position = vector;
        if (MathF.Abs(counter1) > verticalLimit)
            up = !up;
        if (MathF.Abs(counter2) > horizontalLimit)
            right = !right;
    }
}
