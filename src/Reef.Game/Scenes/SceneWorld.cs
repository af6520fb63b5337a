using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Physics;
using Reef.Engine.Rendering;

namespace Reef.Game.Scenes;

/// <summary>
/// World pieces for the scene builders: pictures placed in the world, and the ambient fish that cross a view
/// between the two edge areas ("Left", "Right") riding on its camera.
/// </summary>
public static class SceneWorld
{
    const int IgnoreRaycastLayer = 2;

    /// <summary>A picture at (x, y), under <paramref name="parent"/> or at the top of the scene.</summary>
    public static SceneObject Sprite(Transform? parent, string name, Sprite sprite, int order, float x, float y, float scaleX = 1f, float scaleY = 1f, Color? tint = null)
    {
        var node = parent is null ? SceneObject.Create(name) : SceneObject.Under(parent, name);
        return node.At(x, y).Scaled(scaleX, scaleY)
            .With<SpriteRenderer>(r =>
            {
                r.sprite = sprite;
                r.sortingOrder = order;
                r.color = tint ?? Color.white;
            });
    }

    /// <summary>The trigger areas "Left" and "Right" at ±<paramref name="x"/> on the camera, where the fish turn; taps pass through them.</summary>
    public static void SchoolEdges(Camera camera, float x, Vector2 size)
    {
        foreach (var (name, at) in new[] { ("Left", -x), ("Right", x) })
        {
            SceneObject.Under(camera.transform, name).At(at, 0f)
                .With<BoxCollider2D>(b =>
                {
                    b.size = size;
                    b.isTrigger = true;
                })
                .gameObject.layer = IgnoreRaycastLayer;
        }
    }

    /// <summary>Makes the picture an ambient fish: a moving trigger that meets the edges, with the scene's school behaviour.</summary>
    public static SceneObject SchoolFish<TFish>(this SceneObject fish, Action<TFish> wire) where TFish : Component, new()
    {
        fish.With<Rigidbody2D>(b => b.bodyType = RigidbodyType2D.Kinematic)
            .With<BoxCollider2D>(b =>
            {
                b.size = new Vector2(1.6f, 1f);
                b.isTrigger = true;
            })
            .With(wire);
        fish.gameObject.layer = IgnoreRaycastLayer;
        return fish;
    }
}
