using System.Numerics;
using Frame;
using Frame.Scene;
using Level4.Art;
using Reef.Engine.Objects;
using Reef.Engine.Physics;
using Reef.Engine.Rendering;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

namespace Level4.Scene;

/// <summary>
/// What the descent is played with: the six character variants with their bodies and sensors, the pool of
/// platforms (a quarter of them sliding) and pickups, the five kinds of enemy and the sixth group, the areas
/// riding on the view (bounds, collector, spawners) and the effects.
/// </summary>
internal static class Level4World
{
    /// <summary>Platforms in the pool: more than the view, the areas above and below it and one batch need together.</summary>
    public const int PlatformCount = 16;
    const int SlidingCount = 4;
    const int RingCount = 6;
    const int RingClusterCount = 3;
    const int HeartCount = 3;

    const float CharacterScale = 0.5f;

    /// <summary>A brisk fall that still leaves time to steer: the pull grows through the run from here.</summary>
    const float StartGravity = 1.4f;
    /// <summary>
    /// Light, so the steering's push (10, capped at a sideways speed of 4) outweighs the ledge's friction, which
    /// grows with the pull through the run: a held control walks off a ledge in about half a second.
    /// </summary>
    const float Mass = 0.4f;

    /// <summary>Enough drag that a released control stops the sideways drift within about a second.</summary>
    const float Drag = 2f;

    static readonly Vector2 BodyShape = new(1.5f, 1.7f);
    static readonly Vector2 BodySensor = new(1.7f, 1.9f);
    static readonly Vector2 FootSensor = new(1.2f, 0.4f);
    static readonly Vector2 FootAt = new(0f, -0.9f);

    static readonly Vector2 PlatformShape = new(2.8f, 0.45f);
    static readonly Vector2 PlatformShapeAt = new(0f, 0.12f);
    const float RingPicture = 0.42f;
    const float ClusterPicture = 0.28f;
    /// <summary>The spawner shows hearts at 0.6 of their size; the picture is drawn for that.</summary>
    const float HeartPicture = 1f;

    public const int PlatformOrder = 0;
    const int PickupOrder = 4;
    const int EnemyOrder = 6;
    const int BubblesOrder = 7;
    public const int PlayerOrder = 8;
    const int SpikeOrder = 15;
    const int EffectOrder = 30;

    /// <summary>The magnet's field under the pickups, the ray's beam over them but under the enemies and the character.</summary>
    const int FieldOrder = 2;
    const int BeamOrder = 5;
    const int FrostOrder = SpikeOrder - 1;
    /// <summary>The frost along the ceiling reaches past the spikes' tips, under them.</summary>
    const float FrostTop = 2.2f;
    const float FrostSide = 1.1f;

    /// <summary>
    /// The spikes hang from a rock ceiling under the HUD's top block, so neither the ring counter nor the lives
    /// cover the strip that ends the run; a little clearance keeps the spike tips clear of the lives.
    /// </summary>
    const float CeilingDepth = Level4Hud.TopBlockDepth / 100f + 0.1f;
    const int CeilingOrder = SpikeOrder + 1;

    /// <summary>A character this far below the view has missed every ledge the pool has laid out.</summary>
    const float BottomBelowView = 14f;

    /// <summary>Parked far off until their first turn places them.</summary>
    static readonly Vector3 Parked = new(0f, 200f, 0f);

    public sealed record Pools(GameObject[] Platforms, GameObject[] Pickups);

    public sealed record Enemies(GameObject One, GameObject Two, GameObject Three, GameObject Four, GameObject Five);

    /// <summary>The holder tagged "activePlayer" with the six characters; they start above the highest platform.</summary>
    public static ActivePlayer Characters(Template ringIcon, Template heartIcon, GameObject ringTarget, GameObject heartTarget)
    {
        var kit = ArtKit.Shared;
        var holder = SceneObject.Create("ActivePlayer").Tagged("activePlayer");
        foreach (var character in ArtKit.Characters)
        {
            var variant = SceneObject.Under(holder.transform, character).Tagged(character).At(0f, 3f)
                .Scaled(CharacterScale, CharacterScale)
                .Showing(kit.Character(character), PlayerOrder)
                .With<BoxCollider2D>(b => b.size = BodyShape)
                .With<Rigidbody2D>(b =>
                {
                    b.mass = Mass;
                    b.drag = Drag;
                    b.gravityScale = StartGravity;
                    b.freezeRotation = true;
                });
            variant.Child("BodyCollider", out var bodySensor, s => s.TriggerBox(BodySensor).With<BodyColliderScript>());
            variant.Child("FootCollider", out var footSensor, s => s.TriggerBox(FootSensor, FootAt).With<FootColliderScript>());
            var bubbles = Bubbles(variant.transform, character);
            variant.With<Player>(p =>
            {
                p.ringPrefab = ringIcon;
                p.heartPrefab = heartIcon;
                p.ringTargetPos = ringTarget;
                p.heartTargetPos = heartTarget;
                p.bodySensor = bodySensor.GetComponent<BoxCollider2D>()!;
                p.footSensor = footSensor.GetComponent<BoxCollider2D>()!;
                p.renderer = variant.gameObject.GetComponent<SpriteRenderer>()!;
            }).With<MovePlayerTapping>(m => m.bubbles = bubbles);
        }
        holder.With<ActivePlayer>(out var activePlayer);
        return activePlayer;
    }

    /// <summary>The pool of platforms and pickups the spawner lays out and moves on.</summary>
    public static Pools Column()
    {
        var kit = ArtKit.Shared;
        var column = SceneObject.Create("Platforms");
        var platforms = new GameObject[PlatformCount];
        for (var i = 0; i < PlatformCount; i++)
        {
            var sliding = i < SlidingCount;
            var platform = SceneObject.Under(column.transform, sliding ? "SlidingPlatform" : "Platform")
                .Tagged("Platform")
                .Showing(kit.Level4(sliding ? "platform.sliding" : "platform"), PlatformOrder)
                .With<BoxCollider2D>(b =>
                {
                    b.size = PlatformShape;
                    b.offset = PlatformShapeAt;
                });
            if (sliding)
                platform.With<MovePlatformLeftRight>();
            platforms[i] = platform.gameObject;
        }

        var pickups = new List<GameObject>();
        var shelf = SceneObject.Create("Collectables");
        void Add(string name, string tag, Sprite sprite, float scale, int count)
        {
            for (var i = 0; i < count; i++)
            {
                var pickup = SceneObject.Under(shelf.transform, name).Tagged(tag)
                    .TriggerBox(Vector2.One)
                    .With<MoveCollectables>()
                    .Child("Picture", c => c.Scaled(scale, scale).Showing(sprite, PickupOrder));
                pickups.Add(pickup.gameObject);
            }
        }
        Add("Banana", "Banana", kit.Get("ring.big"), RingPicture, RingCount);
        Add("Bananas", "Bananas", kit.Get("ring.pile"), ClusterPicture, RingClusterCount);
        Add("Life", "Life", kit.Level4("heart"), HeartPicture, HeartCount);
        return new Pools(platforms, [.. pickups]);
    }

    public static Enemies Enemy(Camera camera)
    {
        var kit = ArtKit.Shared;
        SceneObject Kind(string name, string art, float radius) =>
            SceneObject.Create(name).Tagged("Enemy").At(Parked.X, Parked.Y)
                .Showing(kit.Level4(art), EnemyOrder)
                .With<CircleCollider2D>(c =>
                {
                    c.radius = radius;
                    c.isTrigger = true;
                });

        var one = Kind("Enemy1", "urchin", 0.55f).With<Enemy1Script>(e => e.cam = camera);
        var two = Kind("Enemy2", "puffer", 0.65f).With<Enemy2Script>(e => e.cam = camera);

        var three = SceneObject.Create("Enemy3");
        var left = Claw(three, PlayerSensor.Enemy3Left, -1f);
        var right = Claw(three, PlayerSensor.Enemy3Right, 1f);
        three.With<Enemy3Script>(e =>
        {
            e.cam = camera;
            e.enemyLeft = left;
            e.enemyRight = right;
        });

        var four = Kind("Enemy4", "crab", 0.5f).With<Enemy4Script>(e => e.cam = camera);
        four.gameObject.GetComponent<CircleCollider2D>()!.offset = new Vector2(0f, -0.2f);
        var five = SceneObject.Create("Enemy5").Tagged("Enemy").At(Parked.X, Parked.Y)
            .Showing(kit.Level4("barracuda"), EnemyOrder)
            .With<BoxCollider2D>(b =>
            {
                b.size = new Vector2(2.4f, 0.7f);
                b.isTrigger = true;
            })
            .With<Enemy5Script>(e => e.cam = camera);

        // The rising column takes no turn in the cycle; it stays switched off.
        var six = SceneObject.Create("Enemy6");
        for (var i = 1; i <= 4; i++)
            SceneObject.Under(six.transform, "Enemy_6_" + i).Tagged("Enemy").At(Parked.X, Parked.Y)
                .Showing(kit.Get("jellyfish.violet"), EnemyOrder)
                .With<CircleCollider2D>(c =>
                {
                    c.radius = 0.7f;
                    c.isTrigger = true;
                });
        six.With<Enemy6Script>(e => e.cam = camera).Inactive();

        return new Enemies(one.gameObject, two.gameObject, three.gameObject, four.gameObject, five.gameObject);
    }

    static GameObject Claw(SceneObject pair, string tag, float side) =>
        SceneObject.Under(pair.transform, tag).Tagged(tag).At(Parked.X, Parked.Y)
            // The picture opens to the left: the right half shows it as drawn, the left half mirrored.
            .Scaled(-side, 1f)
            .Showing(ArtKit.Shared.Level4("claw"), EnemyOrder)
            .With<BoxCollider2D>(b =>
            {
                b.size = new Vector2(1.9f, 1.1f);
                b.isTrigger = true;
            })
            .gameObject;

    /// <summary>The areas riding on the view; returns the spawner.</summary>
    public static ObjectsSpawner ViewAreas(Camera camera, float halfHeight, float halfWidth)
    {
        var eye = camera.transform;
        var wide = new Vector2(2f * halfWidth + 6f, 0.4f);
        // The spikes along the top are what the top bound looks like.
        var spikes = ArtKit.Shared.Level4("spikes");
        var top = halfHeight - CeilingDepth;
        var ceiling = ArtKit.Shared.Level4("ceiling");
        // The ceiling's foot meets the spikes' band, so the bobbing spikes never show a gap above them.
        var rock = SceneObject.Under(eye, "Ceiling").At(0f, top + ceiling.rect.height / 200f - 0.15f).Showing(ceiling, CeilingOrder);
        // Solid rock: the water, the walls and the ledges that pass behind it are not drawn there.
        rock.gameObject.GetComponent<SpriteRenderer>()!.opaqueRect = new Rect(0f, 0f, ceiling.rect.width, PieceArt.CeilingSolidDepth);
        SceneObject.Under(eye, "Spikes").At(0f, top - spikes.rect.height / 200f)
            .Showing(spikes, SpikeOrder).With<MoveSpikes>();
        SceneObject.Under(eye, "BoundsTop").Tagged("Bounds").At(0f, top - 0.45f).TriggerBox(new Vector2(2f * halfWidth + 4f, 0.9f));
        foreach (var side in new[] { -1f, 1f })
            SceneObject.Under(eye, side < 0 ? "BoundsLeft" : "BoundsRight").Tagged("Bounds")
                .At(side * (halfWidth + 1f), 0f).TriggerBox(new Vector2(0.6f, 2f * halfHeight + 4f));
        // Lost below the view for good: far enough down that a long fall onto a lower ledge is still a fall.
        SceneObject.Under(eye, "BoundsBottom").Tagged("Bounds").At(0f, -halfHeight - BottomBelowView).TriggerBox(new Vector2(2f * halfWidth + 4f, 1f));

        SceneObject.Under(eye, ObjectsCollector.ObjectName).At(0f, halfHeight + 1.2f).ScanningArea(wide).With<ObjectsCollector>();
        SceneObject.Under(eye, "BackGroundSpawner").At(0f, -halfHeight - 1f).ScanningArea(wide).With<BackGroundSpawner>();
        SceneObject.Under(eye, "Enemy4Platform").Tagged(Enemy4PlatformScript.Tag).At(0f, -halfHeight - 0.6f)
            .ScanningArea(wide).With<Enemy4PlatformScript>();
        SceneObject.Under(eye, ObjectsSpawner.ObjectName).Tagged(ObjectsSpawner.Tag).At(0f, -halfHeight - 1f)
            .ScanningArea(wide).With<ObjectsSpawner>(out var spawner);
        return spawner;
    }

    /// <summary>
    /// The power-ups' looks in the water: the field and the beam follow the character, the frost rides on the
    /// view along the ceiling and the sides (the controls cover the bottom).
    /// </summary>
    public static void PowerUpLooks(Camera camera, ObjectsSpawner spawner, float halfHeight, float halfWidth)
    {
        var kit = ArtKit.Shared;
        var looks = SceneObject.Create("PowerUpEffects");
        looks.Child("MagnetField", out var field, f => f.Showing(kit.Level4("effect.field"), FieldOrder));
        looks.Child("RayBeam", out var beam, b => b.Showing(kit.Level4("effect.beam"), BeamOrder));
        var frost = SceneObject.Under(camera.transform, "TimeFrost");
        var edge = kit.Level4("effect.frost");
        var picture = new Vector2(edge.rect.width, edge.rect.height) / 100f;
        // The picture's top is the cold edge: turned so it lies against the bottom and each side of the view.
        foreach (var (name, at, turn, length, depth) in new[]
        {
            ("Top", new Vector2(0f, halfHeight - CeilingDepth - FrostTop / 2f), 0f, 2f * halfWidth, FrostTop),
            ("Left", new Vector2(-halfWidth + FrostSide / 2f, 0f), 90f, 2f * halfHeight, FrostSide),
            ("Right", new Vector2(halfWidth - FrostSide / 2f, 0f), -90f, 2f * halfHeight, FrostSide),
        })
            frost.Child(name, c => c.At(at.X, at.Y).Turned(turn).Scaled(length / picture.X, depth / picture.Y).Showing(edge, FrostOrder));
        looks.With<PowerUpEffects>(e =>
        {
            e.spawner = spawner;
            e.field = field.GetComponent<SpriteRenderer>()!;
            e.beam = beam.GetComponent<SpriteRenderer>()!;
            e.frost = frost.gameObject;
        });
    }

    /// <summary>A ring or heart icon that flies from a pickup to its counter.</summary>
    public static Template Icon(string name, Sprite sprite, float scale) => new(name, () =>
        SceneObject.Create(name).Child("Picture", c => c.Scaled(scale, scale).Showing(sprite, EffectOrder)).gameObject);

    /// <summary>The burst where the character is lost: stars and bubbles.</summary>
    public static Template Death() => new("DeathFX", () =>
        SceneObject.Create("DeathFX").With<ParticleSystem>(p =>
        {
            p.sprite = ArtKit.Shared.Get("particle.star");
            p.maxParticles = 40;
            p.loop = false;
            p.duration = 1f;
            p.emissionRate = 0f;
            p.bursts = [new ParticleBurst(0f, 40)];
            p.startLifetime = new FloatRange(0.9f, 1.6f);
            p.startSpeed = new FloatRange(3f, 7f);
            p.startSize = new FloatRange(0.3f, 0.8f);
            p.startRotation = new FloatRange(0f, 360f);
            p.startColor = Look.Gold;
            p.shape = ParticleShape.Circle;
            p.shapeRadius = 0.4f;
            p.gravityModifier = 0.15f;
            p.sortingOrder = EffectOrder;
        }).gameObject);

    /// <summary>Bubbles trailing the character, left behind in the water as it moves.</summary>
    static GameObject Bubbles(Transform variant, string character) =>
        SceneObject.Under(variant, character + "Bubbles").With<ParticleSystem>(p =>
        {
            p.sprite = ArtKit.Shared.Get("particle.bubble");
            p.maxParticles = 14;
            p.emissionRate = 5f;
            p.startLifetime = new FloatRange(1.2f, 2f);
            p.startSpeed = new FloatRange(0.2f, 0.6f);
            p.startSize = new FloatRange(0.12f, 0.25f);
            p.shape = ParticleShape.Circle;
            p.shapeRadius = 0.35f;
            p.gravityModifier = -0.06f;
            p.sortingOrder = BubblesOrder;
            p.simulationSpace = ParticleSystemSimulationSpace.World;
        }).gameObject;
}
