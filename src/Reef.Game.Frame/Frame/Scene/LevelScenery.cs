using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Physics;
using Reef.Engine.Rendering;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

namespace Frame.Scene;

/// <summary>
/// World pieces every level's water is made of: pictures, placed or on an object, bubbles rising, and the fish schools that cross the view
/// between two edge areas riding on the camera, just out of sight.
/// </summary>
public static class LevelScenery
{
    /// <summary>The ambient fish and their edges stay out of the taps.</summary>
    const int IgnoreRaycastLayer = 2;

    /// <summary>A picture at (x, y), under <paramref name="parent"/> or at the top of the scene.</summary>
    public static SceneObject Sprite(Transform? parent, string name, Sprite sprite, int order, float x, float y, float scaleX = 1f, float scaleY = 1f, Color? tint = null)
    {
        var node = parent is null ? SceneObject.Create(name) : SceneObject.Under(parent, name);
        return node.At(x, y).Scaled(scaleX, scaleY).Showing(sprite, order, tint);
    }

    /// <summary>
    /// The ring flight's pieces: <paramref name="count"/> inactive rings under a "Rings" holder, each a ring
    /// picture <paramref name="pictureScale"/> across in a child "Image" (the flight scales the ring itself), and
    /// the "RingsTarget" they fly to, riding on <paramref name="camera"/> at <paramref name="target"/>.
    /// </summary>
    public static (SceneObject holder, GameObject[] rings, GameObject target) RingFlight(Camera camera, Vector2 target, int order, float pictureScale = 1f, int count = 5)
    {
        var sprite = ArtKit.Shared.Get("ring.big");
        var goal = SceneObject.Under(camera.transform, "RingsTarget").At(target.X, target.Y);
        var holder = SceneObject.Create("Rings");
        var rings = new GameObject[count];
        for (var i = 0; i < count; i++)
        {
            var ring = SceneObject.Under(holder.transform, "Ring");
            Sprite(ring.transform, "Image", sprite, order, 0f, 0f, pictureScale, pictureScale);
            rings[i] = ring.Inactive().gameObject;
        }
        return (holder, rings, goal.gameObject);
    }

    /// <summary>Shows <paramref name="sprite"/> on the object at drawing order <paramref name="order"/>.</summary>
    public static SceneObject Showing(this SceneObject node, Sprite sprite, int order, Color? tint = null) =>
        node.With<SpriteRenderer>(r =>
        {
            r.sprite = sprite;
            r.sortingOrder = order;
            r.color = tint ?? Color.white;
        });

    /// <summary>
    /// Bubbles rising from a strip of <paramref name="strip"/> units, white at <paramref name="alpha"/>; they rise in
    /// the world, so a strip that moves leaves its bubbles where they were let go.
    /// </summary>
    public static void RisingBubbles(ParticleSystem p, Vector2 strip, float rate, FloatRange lifetime, FloatRange speed, FloatRange size, float alpha, int maxParticles, int order)
    {
        p.shape = ParticleShape.Box;
        p.shapeBoxSize = new Vector3(strip.X, strip.Y, 0f);
        p.emissionRate = rate;
        p.startLifetime = lifetime;
        p.startSpeed = speed;
        p.startSize = size;
        p.sprite = ArtKit.Shared.Get("particle.bubble");
        p.startColor = Color.white.WithAlpha(alpha);
        p.maxParticles = maxParticles;
        p.sortingOrder = order;
        p.simulationSpace = ParticleSystemSimulationSpace.World;
    }

    /// <summary>The trigger areas "Left" and "Right" on the camera, <paramref name="edgeX"/> units to each side, where a school turns.</summary>
    public static void SchoolEdges(Camera camera, float edgeX)
    {
        foreach (var (name, x) in new[] { ("Left", -edgeX), ("Right", edgeX) })
        {
            SceneObject.Under(camera.transform, name).At(x, 0f)
                .With<BoxCollider2D>(b =>
                {
                    b.size = new Vector2(1f, 40f);
                    b.isTrigger = true;
                })
                .gameObject.layer = IgnoreRaycastLayer;
        }
    }

    /// <summary>An ambient fish of <typeparamref name="TSchool"/>: a kinematic body with a trigger, so it meets the edges.</summary>
    public static SceneObject School<TSchool>(Sprite sprite, int order, Vector2 at, Vector2 scale, Color tint, Action<TSchool> wire)
        where TSchool : FishSchoolBase, new()
    {
        var fish = Sprite(null, "FishSchool", sprite, order, at.X, at.Y, scale.X, scale.Y, tint)
            .With<Rigidbody2D>(b => b.bodyType = RigidbodyType2D.Kinematic)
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
