using System.Numerics;

namespace Frame;

/// <summary>Straight-line steps towards a goal that never overshoot it.</summary>
public static class Motion
{
    public static Vector3 MoveTowards(Vector3 current, Vector3 goal, float maxStep)
    {
        var delta = goal - current;
        var distance = delta.Length();
        return distance <= maxStep || distance == 0f ? goal : current + delta / distance * maxStep;
    }

    public static Vector2 MoveTowards(Vector2 current, Vector2 goal, float maxStep) =>
        Flat(MoveTowards(new Vector3(current, 0f), new Vector3(goal, 0f), maxStep));

    /// <summary>The (x, y) of a point, for moves in the screen plane.</summary>
    public static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
