using Reef.Engine.Objects;

namespace Level4;

/// <summary>
/// A smooth bob: every physics step the object rises by a step that grows to a limit, flips and falls back
/// through zero to the opposite limit, so it swings gently up and down.
/// </summary>
public abstract class BobbingMover : MonoBehaviour
{
    const float Change = 0.01f;

    public bool up;

    /// <summary>The current vertical step.</summary>
    public float counter;

    protected abstract float Limit { get; }

    protected override void FixedUpdate()
    {
        counter += up ? Change : -Change;
        var p = transform.position;
        transform.position = new System.Numerics.Vector3(p.X, p.Y + counter, 0f);
        if (counter > Limit || counter < -Limit)
            up = !up;
    }
}
