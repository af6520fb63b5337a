/*
 * Builds colliders, bodies and recorders in calls that chain. Box makes the object, and AddBody
 * and Record add to the object of whatever component they are called on.
 */
using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Physics;

namespace Reef.Engine.Tests.Physics;

/// <summary>Small builders for physics test scenes.</summary>
internal static class PhysicsScene
{
    /// <summary>
    /// Adds no Rigidbody2D; the collider stays put unless AddBody follows.
    /// </summary>
    public static BoxCollider2D Box(string name, Vector2 at, Vector2 size, bool trigger = false)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    /// <summary>
    /// Returns the body, not the collider, so a test that needs both must keep the result of Box.
    /// </summary>
    public static Rigidbody2D AddBody(this Component c, RigidbodyType2D type = RigidbodyType2D.Dynamic, float gravityScale = 1f)
    {
        var rb = c.gameObject.AddComponent<Rigidbody2D>();
        rb.bodyType = type;
        rb.gravityScale = gravityScale;
        return rb;
    }

    public static ContactRecorder Record(this Component c) => c.gameObject.AddComponent<ContactRecorder>();
}
