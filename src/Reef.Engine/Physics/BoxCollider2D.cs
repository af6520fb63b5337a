/*
 * Turns a size and an offset into four corners, which serve the world bounds, the physics shape
 * and the outline comparison alike. Corners maps them through whichever matrix it is given: the
 * world matrix for bounds, or a map into the body's frame for CreateShape. Changing the size marks
 * the shape dirty.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Reef.Engine.Core;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Reef.Engine.Physics;

/// <summary>A rectangle of <see cref="size"/> around <see cref="Collider2D.offset"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector2 sizeValue = Vector2.One;

    public Vector2 size
    {
        get => sizeValue;
        set
        {
            sizeValue = value;
            MarkShapeDirty();
        }
    }

    public override Bounds bounds
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            Corners(transform.localToWorldMatrix, corners);
            // The box is aligned to the world axes, so it grows as the object turns: a unit square
            // at 45 degrees gives about 1.41 on each side.
            var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
            var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
            var b = new Bounds();
            var z = transform.position.Z;
            b.SetMinMax(new Vector3(min, z), new Vector3(max, z));
            return b;
        }
    }

    void Corners(in Matrix4x4 map, Span<Vector2> corners)
    {
        // The absolute size keeps the corner order the same for negative sizes. Size (4, 2) with
        // offset (1, 0) spans (-1, -1) to (3, 1) before mapping.
        var h = Vector2.Abs(sizeValue) * 0.5f;
        var c = offset;
        corners[0] = Vector2.Transform(c + new Vector2(-h.X, -h.Y), map);
        corners[1] = Vector2.Transform(c + new Vector2(h.X, -h.Y), map);
        corners[2] = Vector2.Transform(c + new Vector2(h.X, h.Y), map);
        corners[3] = Vector2.Transform(c + new Vector2(-h.X, h.Y), map);
    }

    private protected override Shape? CreateShape(in Matrix4x4 toBody)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Corners(toBody, corners);
        var a = corners[1] - corners[0];
        var b = corners[3] - corners[0];
        // The cross product of two adjacent edges is the area, negative when the map mirrors the
        // box. A nearly flat box yields no shape.
        if (MathF.Abs(a.X * b.Y - a.Y * b.X) < 1e-6f)
            return null;
        var vertices = new Vertices(4);
        foreach (var corner in corners)
            vertices.Add(corner.ToAether());
        return new PolygonShape(vertices, 1f);
    }

    /// <summary>
    /// Compares corners regardless of order, so a square turned by 90 degrees about its centre
    /// still counts as the same outline.
    /// </summary>
    private protected override bool SameOutline(in Matrix4x4 a, in Matrix4x4 b)
    {
        Span<Vector2> first = stackalloc Vector2[4];
        Span<Vector2> second = stackalloc Vector2[4];
        Corners(a, first);
        Corners(b, second);
        foreach (var corner in first)
            if (!IsAmong(corner, second))
                return false;
        return true;
    }

    static bool IsAmong(Vector2 point, ReadOnlySpan<Vector2> points)
    {
        foreach (var p in points)
            if (Vector2.DistanceSquared(p, point) < AetherMath.SamePointSquared)
                return true;
        return false;
    }
}
