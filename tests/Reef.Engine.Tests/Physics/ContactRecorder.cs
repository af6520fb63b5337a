/*
 * Appends callbacks in arrival order to one list, so a test can check order and repeats by
 * comparing it whole. Entering a collision also stores its data and then runs an optional hook,
 * through which a test can change the scene in mid callback.
 */
using Reef.Engine.Objects;
using Reef.Engine.Physics;

namespace Reef.Engine.Tests.Physics;

/// <summary>Notes every physics callback its object gets as "Kind:otherName".</summary>
public sealed class ContactRecorder : MonoBehaviour
{
    public readonly List<string> calls = new();
    /// <summary>
    /// Null until the first collision enter; exits and triggers leave it as it was.
    /// </summary>
    public Collision2D? lastCollision;
    public Action<Collision2D>? onCollisionEnter;

    protected override void OnTriggerEnter2D(Collider2D other) => calls.Add("TriggerEnter:" + other.name);

    protected override void OnTriggerExit2D(Collider2D other) => calls.Add("TriggerExit:" + other.name);

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        calls.Add("CollisionEnter:" + collision.gameObject.name);
        lastCollision = collision;
        // Last, so the hook finds the call and the collision already recorded.
        onCollisionEnter?.Invoke(collision);
    }

    protected override void OnCollisionExit2D(Collision2D collision) => calls.Add("CollisionExit:" + collision.gameObject.name);

    protected override void OnMouseUpAsButton() => calls.Add("MouseUpAsButton");
}
