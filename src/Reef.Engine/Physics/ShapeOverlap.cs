/*
 * Decides whether two physics fixtures touch or overlap, working in world space. Test chooses the
 * method by shape: two circles compare centre distance with summed radii, a polygon and a circle
 * go to PolygonCircle, and two polygons go through HasSeparatingEdge in both directions. Nothing
 * is kept between calls; polygon corners are transformed into stack buffers each time.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Reef.Engine.Physics;

/// <summary>
/// Exact overlap of two fixtures (convex polygons and circles) at their bodies' current poses. Trigger
/// areas are tested here rather than by the library, whose own overlap test allocates on every step.
/// </summary>
internal static class ShapeOverlap
{
    /// <summary>
    /// Capacity of the stack buffers; ToWorld copies at most this many corners of a polygon.
    /// </summary>
    const int MaxVertices = 8;

    public static bool Test(Fixture a, Fixture b)
    {
        a.Body.GetTransform(out var xa);
        b.Body.GetTransform(out var xb);
        if (a.Shape is CircleShape circleA)
        {
            var centerA = ToWorld(circleA.Position, ref xa);
            if (b.Shape is CircleShape circleB)
            {
                var r = circleA.Radius + circleB.Radius;
                return Vector2.DistanceSquared(centerA, ToWorld(circleB.Position, ref xb)) <= r * r;
            }
            return PolygonCircle((PolygonShape)b.Shape, ref xb, centerA, circleA.Radius);
        }
        // From here any shape that is not a circle must be a polygon, otherwise the cast throws.
        var polygonA = (PolygonShape)a.Shape;
        if (b.Shape is CircleShape circle)
            return PolygonCircle(polygonA, ref xa, ToWorld(circle.Position, ref xb), circle.Radius);
        Span<Vector2> va = stackalloc Vector2[MaxVertices];
        Span<Vector2> vb = stackalloc Vector2[MaxVertices];
        va = va[..ToWorld(polygonA, ref xa, va)];
        vb = vb[..ToWorld((PolygonShape)b.Shape, ref xb, vb)];
        // Both orders are needed, since each call tries only the edge normals of its first
        // argument and the separating axis may belong to either polygon.
        return !HasSeparatingEdge(va, vb) && !HasSeparatingEdge(vb, va);
    }

    static Vector2 ToWorld(AVector2 local, ref ATransform xf) => ATransform.Multiply(ref local, ref xf).ToNumerics();

    static int ToWorld(PolygonShape polygon, ref ATransform xf, Span<Vector2> world)
    {
        var vertices = polygon.Vertices;
        var count = Math.Min(vertices.Count, world.Length);
        for (var i = 0; i < count; i++)
            world[i] = ToWorld(vertices[i], ref xf);
        return count;
    }

    /// <summary>Whether some edge of <paramref name="p"/> has all of <paramref name="q"/> beyond it.</summary>
    static bool HasSeparatingEdge(ReadOnlySpan<Vector2> p, ReadOnlySpan<Vector2> q)
    {
        for (var i = 0; i < p.Length; i++)
        {
            var edge = p[(i + 1) % p.Length] - p[i];
            // Left unnormalised: its length scales both projections alike, so comparing them still
            // holds.
            var axis = new Vector2(-edge.Y, edge.X);
            float minP = float.MaxValue, maxP = float.MinValue, minQ = float.MaxValue, maxQ = float.MinValue;
            foreach (var v in p)
            {
                var d = Vector2.Dot(axis, v);
                minP = MathF.Min(minP, d);
                maxP = MathF.Max(maxP, d);
            }
            foreach (var v in q)
            {
                var d = Vector2.Dot(axis, v);
                minQ = MathF.Min(minQ, d);
                maxQ = MathF.Max(maxQ, d);
            }
            // Strict comparison makes touching count as overlap. For squares spanning x 0 to 1 and
            // 2 to 3, axis (-1, 0) gives [-1, 0] and [-3, -2], so maxQ < minP separates them.
            if (maxQ < minP || maxP < minQ)
                return true;
        }
        return false;
    }

    static bool PolygonCircle(PolygonShape polygon, ref ATransform xf, Vector2 center, float radius)
    {
        Span<Vector2> v = stackalloc Vector2[MaxVertices];
        v = v[..ToWorld(polygon, ref xf, v)];
        var inside = true;
        var sign = 0f;
        var nearest = float.MaxValue;
        for (var i = 0; i < v.Length; i++)
        {
            var a = v[i];
            var edge = v[(i + 1) % v.Length] - a;
            var cross = edge.X * (center.Y - a.Y) - edge.Y * (center.X - a.X);
            // The first nonzero cross product sets the expected side, so either winding works; a
            // later opposite sign puts the centre outside.
            if (sign == 0f)
                sign = MathF.Sign(cross);
            else if (MathF.Sign(cross) != sign && cross != 0f)
                inside = false;
            // Clamping keeps the nearest point on the edge segment, and the tiny floor avoids
            // dividing by zero when two corners coincide.
            var t = Math.Clamp(Vector2.Dot(center - a, edge) / MathF.Max(edge.LengthSquared(), 1e-12f), 0f, 1f);
            nearest = MathF.Min(nearest, Vector2.DistanceSquared(center, a + edge * t));
        }
        // The inside test catches a small circle deep within the polygon, far from every edge.
        return inside || nearest <= radius * radius;
    }
}
