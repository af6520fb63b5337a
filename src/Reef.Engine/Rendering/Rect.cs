using System.Numerics;

namespace Reef.Engine.Rendering;

/// <summary>An axis-aligned rectangle: (x, y) is its minimum corner (bottom left when y points up).</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public static readonly Rect zero = default;

    public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => new(xmin, ymin, xmax - xmin, ymax - ymin);

    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 position => new(x, y);
    public Vector2 size => new(width, height);
    public Vector2 min => new(x, y);
    public Vector2 max => new(x + width, y + height);
    public Vector2 center => new(x + width / 2f, y + height / 2f);

    /// <summary>True when the point lies inside or on the edge (a negative size counts from the far side).</summary>
    public bool Contains(Vector2 point) =>
        point.X >= MathF.Min(x, xMax) && point.X <= MathF.Max(x, xMax) &&
        point.Y >= MathF.Min(y, yMax) && point.Y <= MathF.Max(y, yMax);
}
