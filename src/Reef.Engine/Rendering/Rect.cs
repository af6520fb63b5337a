using System.Numerics;

namespace Reef.Engine.Rendering;

/// <summary>
/// An axis-aligned rectangle: (x, y) is its minimum corner. The immediate overlay measures y downwards from
/// the top of the screen (so (x, y) is the top left there); the interface measures y upwards from the bottom.
/// </summary>
public record struct Rect(float x, float y, float width, float height)
{
    public static readonly Rect zero = default;

    public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => new(xmin, ymin, xmax - xmin, ymax - ymin);

    public readonly float xMin => x;

    public readonly float yMin => y;

    public readonly float xMax => x + width;

    public readonly float yMax => y + height;

    public readonly Vector2 position => new(x, y);

    public readonly Vector2 size => new(width, height);

    public readonly Vector2 min => new(x, y);

    public readonly Vector2 max => new(x + width, y + height);

    public readonly Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    public readonly bool Contains(Vector2 point) => point.X >= x && point.X < x + width && point.Y >= y && point.Y < y + height;
}
