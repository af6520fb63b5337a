using System.Numerics;

namespace Reef.Game.Content.Art;

/// <summary>
/// One picture of the kit: its name, its size in pixels of the virtual screen, its pivot (fraction of the
/// picture, (0, 0) bottom left) and how to paint it.
/// </summary>
internal sealed record ArtEntry(string Name, int Width, int Height, Vector2 Pivot, Action<Painter> Paint)
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    public ArtEntry(string name, int width, int height, Action<Painter> paint)
        : this(name, width, height, Centre, paint)
    {
    }
}
