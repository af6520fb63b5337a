using System.Numerics;
using Reef.Engine.Hosting;

namespace Reef.Engine.Physics;

/// <summary>Global 2D physics settings and queries of the engine in use.</summary>
public static class Physics2D
{
    public const int AllLayers = ~0;

    static PhysicsWorld2D World => GameEngine.Current.Physics;

    public static Vector2 gravity
    {
        get => World.gravity;
        set => World.gravity = value;
    }

    /// <inheritdoc cref="PhysicsWorld2D.OverlapPoint"/>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) => World.OverlapPoint(point, layerMask);

    /// <inheritdoc cref="PhysicsWorld2D.OverlapPointAll"/>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers) => World.OverlapPointAll(point, layerMask);

    /// <inheritdoc cref="PhysicsWorld2D.Raycast"/>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.Raycast(origin, direction, distance, layerMask);

    /// <summary>Stops (or restarts) solid contacts and trigger reports between two layers.</summary>
    /// <summary>Brings every body and collider in line with its transform and switches now rather than at the next step.</summary>
    public static void SyncTransforms() => World.SyncPoses();

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => World.GetIgnoreLayerCollision(layer1, layer2);
}
