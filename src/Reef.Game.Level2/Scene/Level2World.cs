using System.Numerics;
using Frame.Scene;
using Level2.Art;
using Reef.Engine.Animation;
using Reef.Engine.Objects;
using Reef.Engine.Physics;
using Reef.Engine.Rendering;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

namespace Level2.Scene;

/// <summary>
/// What the Level 2 camera sees: the teal water with its light rays and a few fish far behind, the brick
/// template, the player's fish among its character variants, the rising bubbles, the ring flight, the burst
/// of a lost run and the veil the first set of bricks is built under.
/// </summary>
internal static class Level2World
{
    /// <summary>The view of a camera of size 9.6 is 10.8 × 19.2 units; the covers reach a little past it.</summary>
    static readonly Vector2 Cover = new(11.4f, 20f);

    const int WaterOrder = -120;
    const int RayOrder = -100;
    const int SchoolOrder = -80;
    public const int BrickOrder = 0;
    const int SafeOrder = 3;
    const int BubbleOrder = 5;
    const int FishOrder = 10;
    const int RingOrder = 20;
    const int EffectOrder = 30;
    const int VeilOrder = 50;

    /// <summary>The character pictures are 2.56 units; at this size the fish's picture is 0.97 high, inside the one-unit gap.</summary>
    const float FishScale = 0.38f;

    /// <summary>Fits the gap above the fish's brick and the narrowest column (1.08 units) with room to spare.</summary>
    const float FishRadius = 0.32f;

    /// <summary>The characters' bodies sit a little above the bottom of their pictures; this sets them on the stone.</summary>
    const float FishFooting = -0.06f;

    const float VeilSeconds = 0.8f;
    const string VeilShownState = "GameOverlayShown";
    const float EdgeX = 7.6f;
    const int SchoolCount = 3;
    const float SchoolScale = 0.5f;
    static readonly Color FarTint = new(0.7f, 0.95f, 0.95f, 0.7f);
    static readonly Color RayTint = new(1f, 1f, 1f, 0.4f);

    public static Camera Camera()
    {
        SceneObject.Create("Main Camera").At(0f, 0f, -1f)
            .With<Camera>(out var camera, c => c.backgroundColor = Frame.Look.Rgb(0x0A4A55));
        var kit = ArtKit.Shared;
        var water = kit.Get("water.level2");
        LevelScenery.Sprite(camera.transform, "Water", water, WaterOrder, 0f, 0f, Cover.X * 100f / water.texture.width, Cover.Y * 100f / water.texture.height);
        // One ray: the bricks hide most of the water, and every picture behind them costs its whole area.
        LevelScenery.Sprite(camera.transform, "Ray", kit.Get("lightray"), RayOrder, 1.5f, 4f, 0.9f, 0.9f, RayTint).Turned(10f);
        Schools(kit, camera);
        return camera;
    }

    /// <summary>The brick: a unit square tagged "Obstacle" with a trigger, its stones laid once it knows its size.</summary>
    public static Template Brick()
    {
        var stones = ArtKit.Shared.Stones().texture;
        return new Template("Smasher", () =>
        {
            var brick = SceneObject.Create("Smasher").Tagged(Player.ObstacleTag)
                .With<BoxCollider2D>(b => b.isTrigger = true)
                .With<MeshFilter>(out var filter)
                .With<MeshRenderer>(r =>
                {
                    r.material = new Material("Stones", stones);
                    r.sortingOrder = BrickOrder;
                })
                .With<BrickMasonry>(m =>
                {
                    m.filter = filter;
                    m.stones = stones;
                });
            return brick.gameObject;
        });
    }

    /// <summary>The fish the player moves: the chosen character among the variants, a kinematic body and a round trigger.</summary>
    public static (GameObject fish, GameObject variants) Fish()
    {
        var kit = ArtKit.Shared;
        var fish = SceneObject.Create("Player")
            .With<Rigidbody2D>(b =>
            {
                b.bodyType = RigidbodyType2D.Kinematic;
                b.gravityScale = 0f;
            })
            .With<CircleCollider2D>(c =>
            {
                c.radius = FishRadius;
                c.isTrigger = true;
            })
            .With<Player>();
        var variants = SceneObject.Under(fish.transform, "ActivePlayer").At(0f, FishFooting).Scaled(FishScale, FishScale);
        foreach (var character in ArtKit.Characters)
            LevelScenery.Sprite(variants.transform, character, kit.Character(character), FishOrder, 0f, 0f).Tagged(character);
        variants.With<ActivePlayer>();
        return (fish.gameObject, variants.gameObject);
    }

    /// <summary>Five rings that fly from the fish to the counter at <paramref name="counter"/> (world units).</summary>
    public static GameObject Rings(Camera camera, GameObject variants, Vector2 counter)
    {
        var (rings, pictures, target) = LevelScenery.RingFlight(camera, counter, RingOrder);
        rings.With<Rings>(r =>
        {
            r.rings = pictures;
            r.activePlayer = variants;
            // The flight takes the chosen character when it starts; until then, the first variant.
            r.player = variants.transform.GetChild(0).gameObject;
            r.ringsTarget = target;
        }).Inactive();
        return rings.gameObject;
    }

    /// <summary>The sign of the safe gap, in front of the stones and behind the fish, breathing while it shows.</summary>
    public static GameObject SafeMarker() =>
        LevelScenery.Sprite(null, "SafeMarker", ArtKit.Shared.SafeGap(), SafeOrder, 0f, 0f)
            .With<Animator>(a => a.AddState(new AnimationClip("Breathe", SafePulseSeconds, loop: true)
                .Alpha("", (0f, 1f), (SafePulseSeconds / 2f, SafePulseLow), (SafePulseSeconds, 1f))))
            .Inactive()
            .gameObject;

    const float SafePulseSeconds = 0.7f;
    const float SafePulseLow = 0.65f;

    /// <summary>A column of bubbles rising from the sea floor, in front of the stones.</summary>
    public static GameObject Bubbles(string name, float x) =>
        SceneObject.Create(name).At(x, -9.8f)
            .With<ParticleSystem>(p => LevelScenery.RisingBubbles(p, new Vector2(0.5f, 0.1f), rate: 2.5f,
                lifetime: new(6f, 8f), speed: new(2.2f, 3.2f), size: new(0.15f, 0.35f), alpha: 0.45f, maxParticles: 24, BubbleOrder))
            .gameObject;

    /// <summary>The burst of a lost run: stone chips and bubbles; placed where the fish was.</summary>
    public static GameObject Death() =>
        SceneObject.Create("DeathFX")
            .With<ParticleSystem>(p =>
            {
                p.playOnAwake = false;
                p.sprite = ArtKit.Shared.Get("particle.star");
                p.maxParticles = 44;
                p.startLifetime = new FloatRange(0.9f, 1.5f);
                p.startSpeed = new FloatRange(3f, 7f);
                p.startSize = new FloatRange(0.4f, 0.85f);
                p.startColor = Frame.Look.Gold;
                p.shape = ParticleShape.Circle;
                p.shapeRadius = 0.3f;
                p.gravityModifier = 0.2f;
                p.bursts = [new ParticleBurst(0f, 44)];
                p.emissionRate = 0f;
                p.loop = false;
                p.sortingOrder = EffectOrder;
            })
            .Child("Bubbles", b => b.With<ParticleSystem>(p =>
            {
                p.playOnAwake = false;
                p.sprite = ArtKit.Shared.Get("particle.bubble");
                p.maxParticles = 20;
                p.startLifetime = new FloatRange(1.2f, 2f);
                p.startSpeed = new FloatRange(1f, 3f);
                p.startSize = new FloatRange(0.3f, 0.6f);
                p.shape = ParticleShape.Circle;
                p.shapeRadius = 0.5f;
                p.gravityModifier = -0.1f;
                p.bursts = [new ParticleBurst(0f, 20)];
                p.emissionRate = 0f;
                p.loop = false;
                p.sortingOrder = EffectOrder - 1;
            }))
            .Inactive()
            .gameObject;

    /// <summary>
    /// The water without its bricks, over everything in the world: each load builds its first set under it,
    /// and it clears away (<see cref="GameManager.OverlayHideState"/>) to show them, switching itself off.
    /// </summary>
    public static Animator Veil(Camera camera)
    {
        var water = ArtKit.Shared.Get("water.level2");
        LevelScenery.Sprite(camera.transform, "GameOverlay", water, VeilOrder, 0f, 0f, Cover.X * 100f / water.texture.width, Cover.Y * 100f / water.texture.height)
            .With<Animator>(out var veil, a => a
                // Entered on activation: the veil covers until the manager clears it.
                .AddState(new AnimationClip(VeilShownState).Alpha("", (0f, 1f)))
                .AddState(new AnimationClip(GameManager.OverlayHideState, VeilSeconds)
                    .Alpha("", (0f, 1f), (VeilSeconds, 0f))
                    .Active("", new ClipKey<bool>(0f, true, Ease.Step), new ClipKey<bool>(VeilSeconds, false, Ease.Step))));
        return veil;
    }

    /// <summary>Fish far behind the bricks, seen through the gaps; they turn at edges that ride on the camera.</summary>
    static void Schools(ArtKit kit, Camera camera)
    {
        LevelScenery.SchoolEdges(camera, EdgeX);
        for (var i = 0; i < SchoolCount; i++)
        {
            var facing = i % 2 == 0 ? 1f : -1f;
            LevelScenery.School<FishSchoolLevel4>(kit.Get($"fish.ambient.{i * 2}"), SchoolOrder, new Vector2(-4f + 4f * i, -2f + 1.5f * i), new Vector2(facing * SchoolScale, SchoolScale), FarTint, f => f.camera = camera);
        }
    }
}
