using System.Numerics;

namespace Reef.Engine.Physics;

/// <summary>Where two colliders touch; the normal points from the other collider towards this one.</summary>
public readonly record struct ContactPoint2D(Vector2 point, Vector2 normal);
