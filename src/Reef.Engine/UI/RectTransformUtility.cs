using System.Numerics;

namespace Reef.Engine.UI;

/// <summary>Screen-point questions about interface rectangles (virtual-screen pixels, origin bottom left).</summary>
public static class RectTransformUtility
{
    /// <summary>Whether the point lies on the element's rectangle as drawn (turned, scaled, mirrored).</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        rect.GetScreenQuad().Contains(screenPoint);

    /// <summary>The screen point in the element's own space (relative to its pivot); false when it is squashed flat.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        // Only the 2D part of the matrix counts: a zero z scale (a bouncing button) must not make it singular.
        var m = rect.LocalToScreenMatrix();
        var det = m.M11 * m.M22 - m.M12 * m.M21;
        if (MathF.Abs(det) < 1e-12f)
        {
            localPoint = default;
            return false;
        }
        var dx = screenPoint.X - m.M41;
        var dy = screenPoint.Y - m.M42;
        localPoint = new Vector2((dx * m.M22 - dy * m.M21) / det, (dy * m.M11 - dx * m.M12) / det);
        return true;
    }

    /// <summary>A point of the element's own space on the screen.</summary>
    public static Vector2 LocalPointToScreenPoint(RectTransform rect, Vector2 localPoint)
    {
        var p = Vector3.Transform(new Vector3(localPoint, 0f), rect.LocalToScreenMatrix());
        return new Vector2(p.X, p.Y);
    }
}
