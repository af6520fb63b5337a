using System.Numerics;
using Reef.Engine.Objects;

namespace Reef.Engine.Physics;

/// <summary>What a ray met first; converts to false when it met nothing.</summary>
public readonly record struct RaycastHit2D(Collider2D? collider, Vector2 point, Vector2 normal, float distance, float fraction)
{
    public Transform? transform => collider?.transform;

    public Rigidbody2D? rigidbody => collider?.attachedRigidbody;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;
}
