using System.Numerics;
using Reef.Engine.Physics;
using Reef.Engine.Rendering;
using Reef.Game.Scenes;

namespace Level4.Scene;

/// <summary>Small building steps the Level 4 builders share: a trigger box, a scanning area, a quad for scrolling textures.</summary>
internal static class Level4Pieces
{
    /// <summary>A box that only reports overlaps, of <paramref name="size"/> units around <paramref name="offset"/>.</summary>
    public static SceneObject TriggerBox(this SceneObject node, Vector2 size, Vector2 offset = default) =>
        node.With<BoxCollider2D>(b =>
        {
            b.size = size;
            b.offset = offset;
            b.isTrigger = true;
        });

    /// <summary>
    /// A trigger area that travels with the view and looks out for the still shapes it passes (platforms,
    /// tiles): a still shape only meets an area that has a body.
    /// </summary>
    public static SceneObject ScanningArea(this SceneObject node, Vector2 size) =>
        node.TriggerBox(size).With<Rigidbody2D>(b =>
        {
            b.bodyType = RigidbodyType2D.Kinematic;
            b.gravityScale = 0f;
        });

    /// <summary>A quad of <paramref name="size"/> units whose texture repeats <paramref name="repeats"/> times across it.</summary>
    public static Mesh RepeatingQuad(Vector2 size, Vector2 repeats)
    {
        var h = size / 2f;
        var mesh = new Mesh("Scrolling")
        {
            vertices = [new(-h.X, -h.Y, 0f), new(h.X, -h.Y, 0f), new(h.X, h.Y, 0f), new(-h.X, h.Y, 0f)],
            uv = [Vector2.Zero, new(repeats.X, 0f), repeats, new(0f, repeats.Y)],
            triangles = [0, 1, 2, 0, 2, 3],
        };
        mesh.RecalculateBounds();
        return mesh;
    }
}
