using System.Numerics;
using Reef.Engine.Objects;

namespace Reef.Engine.Physics;

/// <summary>A contact between two colliders, seen from one of them (<see cref="otherCollider"/>).</summary>
public sealed class Collision2D
{
    readonly ContactPoint2D contact;

    internal Collision2D(Collider2D collider, Collider2D otherCollider, Rigidbody2D? rigidbody, Rigidbody2D? otherRigidbody,
        Vector2 relativeVelocity, int contactCount, ContactPoint2D contact)
    {
        this.collider = collider;
        this.otherCollider = otherCollider;
        this.rigidbody = rigidbody;
        this.otherRigidbody = otherRigidbody;
        this.relativeVelocity = relativeVelocity;
        this.contactCount = contactCount;
        this.contact = contact;
    }

    /// <summary>The other collider.</summary>
    public Collider2D collider { get; }

    /// <summary>This side's collider.</summary>
    public Collider2D otherCollider { get; }

    /// <summary>The other collider's body, if it has one.</summary>
    public Rigidbody2D? rigidbody { get; }

    /// <summary>This side's body, if it has one.</summary>
    public Rigidbody2D? otherRigidbody { get; }

    /// <summary>The other object's velocity minus this one's, as they met (enter) or parted (exit).</summary>
    public Vector2 relativeVelocity { get; }

    /// <summary>Contact points reported (0 when the contact ended).</summary>
    public int contactCount { get; }

    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;

    public ContactPoint2D GetContact(int index) =>
        index >= 0 && index < contactCount ? contact : throw new ArgumentOutOfRangeException(nameof(index));
}
