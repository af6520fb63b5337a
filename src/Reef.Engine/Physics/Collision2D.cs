using Reef.Engine.Objects;

namespace Reef.Engine.Physics;

/// <summary>A contact between two colliders, seen from one of them.</summary>
public sealed class Collision2D(Collider2D collider, Collider2D otherCollider)
{
    /// <summary>The other collider.</summary>
    public Collider2D collider { get; } = collider;

    /// <summary>This side's collider.</summary>
    public Collider2D otherCollider { get; } = otherCollider;

    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;
}
