using System.Numerics;
using Frame.Scene;
using Level5.Art;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

namespace Level5.Scene;

/// <summary>
/// The templates of the tunnel: the six runners (a ride with the chosen character inside and its bubble
/// trail), the drop, the ring that flies to the counter and the burst of a wall hit.
/// </summary>
internal static class Level5Pieces
{
    /// <summary>The runner's reach: a little inside the bubble's glass, which gives softly.</summary>
    public const float RunnerReach = 0.4f;

    /// <summary>The drop's reach, about its picture's radius.</summary>
    public const float DropReach = 0.36f;

    const float CharacterScale = 0.32f;
    const int CharacterOrder = 10;
    const int RideOrder = 11;
    const int TrailOrder = 9;
    const int DropOrder = 5;
    const int RingOrder = 30;
    const int BurstOrder = 40;
    const float RingScale = 0.9f;

    /// <summary>The runner of ride <paramref name="ride"/>: child 0 is the turned picture, child 1 the trail.</summary>
    public static Template Runner(int ride) => new($"Runner{ride}", () =>
    {
        var kit = ArtKit.Shared;
        var runner = SceneObject.Create("Runner").With<Player>(p => p.collisionSize = RunnerReach);
        var picture = SceneObject.Under(runner.transform, "Ride").With<SpriteRenderer>(r =>
        {
            r.sprite = kit.Ride(ride);
            r.sortingOrder = RideOrder;
        });
        foreach (var character in ArtKit.Characters)
            LevelScenery.Sprite(picture.transform, character, kit.Character(character), CharacterOrder, 0f, 0f, CharacterScale, CharacterScale).Tagged(character);
        picture.With<ActivePlayer>();
        SceneObject.Under(runner.transform, "Bubbles").With<ParticleSystem>(p =>
        {
            p.shape = ParticleShape.Circle;
            p.shapeRadius = 0.3f;
            p.emissionRate = 18f;
            p.startLifetime = new FloatRange(0.5f, 0.9f);
            p.startSpeed = new FloatRange(0.2f, 0.6f);
            p.startSize = new FloatRange(0.12f, 0.28f);
            p.sprite = kit.Get("particle.bubble");
            p.startColor = Color.white.WithAlpha(0.7f);
            p.maxParticles = 30;
            p.sortingOrder = TrailOrder;
            p.simulationSpace = ParticleSystemSimulationSpace.World;
        });
        return runner.gameObject;
    });

    public static Template Drop() => new("Drop", () =>
        LevelScenery.Sprite(null, "Drop", ArtKit.Shared.TunnelDrop(), DropOrder, 0f, 0f).With<Drop>(d => d.collisionSize = DropReach).gameObject);

    public static Template Ring() => new("Ring", () =>
        LevelScenery.Sprite(null, "Ring", ArtKit.Shared.Get("ring"), RingOrder, 0f, 0f, RingScale, RingScale).With<RingPrefab>().gameObject);

    /// <summary>The wall hit: bubbles and sparks bursting once.</summary>
    public static Template Burst() => new("DeathFX", () =>
    {
        var kit = ArtKit.Shared;
        var burst = SceneObject.Create("DeathFX");
        foreach (var (art, count, size) in new[] { ("particle.bubble", 26, new FloatRange(0.2f, 0.55f)), ("particle.spark", 14, new FloatRange(0.25f, 0.5f)) })
        {
            SceneObject.Under(burst.transform, art).With<ParticleSystem>(p =>
            {
                p.loop = false;
                p.duration = 1f;
                p.emissionRate = 0f;
                p.bursts = [new ParticleBurst(0f, count)];
                p.shape = ParticleShape.Circle;
                p.shapeRadius = 0.2f;
                p.startLifetime = new FloatRange(0.5f, 1.1f);
                p.startSpeed = new FloatRange(2f, 5f);
                p.startSize = size;
                p.sprite = kit.Get(art);
                p.maxParticles = count;
                p.sortingOrder = BurstOrder;
                p.simulationSpace = ParticleSystemSimulationSpace.World;
            });
        }
        return burst.gameObject;
    });
}
