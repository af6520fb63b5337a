using System.Numerics;

namespace Level2;

/// <summary>
/// The geometry of one set of brick columns, with no scene behind it. The screen spans −half to +half
/// around the origin and is cut into equal columns; each has a bottom brick of the drawn height standing
/// on the bottom edge and a top brick resting on it and reaching the top edge, the safe column's one unit
/// higher. A brick's scale is its size in world units.
/// </summary>
public sealed class ColumnSet(Vector3 half, int count, int safe)
{
    /// <summary>A bottom brick is drawn between these shares of the half screen height.</summary>
    public const float LowestBrick = 0.4f;
    public const float HighestBrick = 0.8f;

    /// <summary>How far above its bottom brick the safe column's top brick stops.</summary>
    public const float Gap = 1f;

    public float Width => 2f * half.X / count;

    public float LowestHeight => LowestBrick * half.Y;

    public float HighestHeight => HighestBrick * half.Y;

    public (Vector3 at, Vector3 scale) Bottom(int column, float height) =>
        (new Vector3(Width * (column + 0.5f) - half.X, height / 2f - half.Y, 0f), new Vector3(Width, height, 0f));

    /// <summary>The top brick over a bottom brick centred at <paramref name="bottomY"/> with <paramref name="bottomHeight"/>.</summary>
    public (Vector3 at, Vector3 scale) Top(int column, float x, float bottomY, float bottomHeight)
    {
        var height = 2f * half.Y - bottomHeight;
        var y = bottomY + bottomHeight / 2f + height / 2f + (column == safe ? Gap : 0f);
        return (new Vector3(x, y, 0f), new Vector3(Width, height, 0f));
    }
}
