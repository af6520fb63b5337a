using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Physics;

namespace Reef.Game.Tests.Frame;

/// <summary>The pieces of a scenery test scene: a fish with its trigger body, and edge areas.</summary>
internal static class ScenerySceneParts
{
    /// <summary>A fish object at <paramref name="at"/> facing the way <paramref name="scaleX"/> points, with a kinematic body and a trigger.</summary>
    public static GameObject Fish(Vector3 at, float scaleX)
    {
        var go = new GameObject("Fish");
        go.transform.position = at;
        go.transform.localScale = new Vector3(scaleX, 1f, 1f);
        var body = go.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<BoxCollider2D>().isTrigger = true;
        return go;
    }

    /// <summary>A static trigger area named like the scene's edges ("Left", "Right", "Top", "Bottom").</summary>
    public static GameObject Edge(string name, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = true;
        return go;
    }
}
