using System.Numerics;

namespace Reef.Engine.Rendering;

/// <summary>
/// A rectangle of the immediate overlay in virtual-screen pixels: (x, y) is its top-left corner and y
/// grows downwards, as the overlay lays out from the top of the screen.
/// </summary>
public record struct Rect(float x, float y, float width, float height)
{
    public readonly float xMin => x;

    public readonly float yMin => y;

    public readonly float xMax => x + width;

    public readonly float yMax => y + height;

    public readonly Vector2 position => new(x, y);

    public readonly Vector2 size => new(width, height);

    public readonly Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    public readonly bool Contains(Vector2 point) => point.X >= x && point.X < x + width && point.Y >= y && point.Y < y + height;
}
