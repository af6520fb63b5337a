/*
 * Describes a circle by radius and offset, and scales it by the longer planar axis of the matrix,
 * so it stays round under uneven scale. The bounds use the world matrix, while CreateShape uses a
 * map into the body's frame.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Reef.Engine.Core;

namespace Reef.Engine.Physics;

/// <summary>A circle of <see cref="radius"/> around <see cref="Collider2D.offset"/>; the larger scale axis of its object scales it.</summary>
public sealed class CircleCollider2D : Collider2D
{
    float radiusValue = 0.5f;

    public float radius
    {
        get => radiusValue;
        set
        {
            radiusValue = value;
            MarkShapeDirty();
        }
    }

    public override Bounds bounds
    {
        get
        {
            var map = transform.localToWorldMatrix;
            // A radius of 0.5 under scale (2, 3) gives 1.5; a negative radius counts as positive.
            var r = MathF.Abs(radiusValue) * AetherMath.PlaneScale(map);
            var center = Vector3.Transform(new Vector3(offset, 0f), map);
            return new Bounds(center, new Vector3(2f * r, 2f * r, 0f));
        }
    }

    private protected override Shape? CreateShape(in Matrix4x4 toBody)
    {
        var r = MathF.Abs(radiusValue) * AetherMath.PlaneScale(toBody);
        // A circle scaled down to almost nothing yields no shape.
        if (r < 1e-5f)
            return null;
        return new CircleShape(r, 1f) { Position = Vector2.Transform(offset, toBody).ToAether() };
    }

    /// <summary>
    /// Compares scaled radius and centre only, as turning a circle about its centre changes
    /// nothing. For radius 0.5, scales 2 and 2.0001 differ by 0.00005, which is within SamePoint.
    /// </summary>
    private protected override bool SameOutline(in Matrix4x4 a, in Matrix4x4 b) =>
        MathF.Abs(AetherMath.PlaneScale(a) - AetherMath.PlaneScale(b)) * MathF.Abs(radiusValue) < AetherMath.SamePoint
        && Vector2.DistanceSquared(Vector2.Transform(offset, a), Vector2.Transform(offset, b)) < AetherMath.SamePointSquared;
}
