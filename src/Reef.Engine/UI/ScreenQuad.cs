using System.Numerics;
using Reef.Engine.Rendering;

namespace Reef.Engine.UI;

/// <summary>
/// Where an interface rectangle lies on the virtual screen (pixels, origin bottom left, y up). The corners
/// are those of the element's own rectangle: <see cref="bottomLeft"/> is its local minimum corner, so a
/// mirrored (negative scale) or turned element has it elsewhere on the screen. Scale and rotation keep
/// it a parallelogram.
/// </summary>
public readonly record struct ScreenQuad(Vector2 bottomLeft, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight)
{
    /// <summary>The screen point at (u, v) of the rectangle: u from its left (0) to its right edge (1), v from its bottom (0) to its top (1).</summary>
    public Vector2 PointAt(float u, float v) => bottomLeft + (bottomRight - bottomLeft) * u + (topLeft - bottomLeft) * v;

    public Vector2 center => (bottomLeft + topRight) * 0.5f;

    /// <summary>The axis-aligned screen rectangle around the four corners.</summary>
    public Rect bounds
    {
        get
        {
            var min = Vector2.Min(Vector2.Min(bottomLeft, topLeft), Vector2.Min(topRight, bottomRight));
            var max = Vector2.Max(Vector2.Max(bottomLeft, topLeft), Vector2.Max(topRight, bottomRight));
            return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
        }
    }

    /// <summary>True when the point is inside or on the edge; a quad squashed to no area contains nothing.</summary>
    public bool Contains(Vector2 point) => TryGetUV(point, out var uv) && uv.X is >= 0f and <= 1f && uv.Y is >= 0f and <= 1f;

    /// <summary>The (u, v) of a screen point (see <see cref="PointAt"/>); false when the quad has no area.</summary>
    public bool TryGetUV(Vector2 point, out Vector2 uv)
    {
        var ex = bottomRight - bottomLeft;
        var ey = topLeft - bottomLeft;
        var det = ex.X * ey.Y - ex.Y * ey.X;
        if (MathF.Abs(det) < 1e-6f)
        {
            uv = default;
            return false;
        }
        var d = point - bottomLeft;
        uv = new Vector2((d.X * ey.Y - d.Y * ey.X) / det, (ex.X * d.Y - ex.Y * d.X) / det);
        return true;
    }

    /// <summary>The quad scaled by <paramref name="factor"/> about <paramref name="origin"/>.</summary>
    public ScreenQuad ScaledAbout(Vector2 origin, float factor) => new(
        origin + (bottomLeft - origin) * factor,
        origin + (topLeft - origin) * factor,
        origin + (topRight - origin) * factor,
        origin + (bottomRight - origin) * factor);

    internal static ScreenQuad FromRect(Rect r, in Matrix4x4 toScreen) => new(
        Project(r.xMin, r.yMin, toScreen),
        Project(r.xMin, r.yMax, toScreen),
        Project(r.xMax, r.yMax, toScreen),
        Project(r.xMax, r.yMin, toScreen));

    static Vector2 Project(float x, float y, in Matrix4x4 m)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0f), m);
        return new Vector2(p.X, p.Y);
    }
}
