using System.Numerics;
using Frame.Scene;
using Level3.Art;
using Reef.Engine.Objects;
using Reef.Engine.Physics;
using Reef.Engine.Rendering;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

namespace Level3.Scene;

/// <summary>
/// The play field of Level 3: the whirl at the spawn point, the arm with the chosen character at both ends
/// and their explosions, the bomb and ring pools, the spawner that draws from them and the edge areas beyond
/// the top and the bottom of the view that take drifting objects back.
/// </summary>
internal static class Level3Field
{
    /// <summary>
    /// At the fastest, a spawn every 0.4 s; the slowest drift, to a corner of the edge areas, lasts about 6 s.
    /// Sixteen of each kind are never all in flight, so no object is seen jumping back to the whirl.
    /// </summary>
    public const int PoolSize = 16;

    /// <summary>
    /// The first pauses between spawns, from which both bounds shrink by 0.05 s a spawn (to 0.4 s and 1.2 s):
    /// at least 2 s between the first spawns give a new player time to see what a tap does before the next
    /// bomb comes, and the fastest spawns are still reached after about 35 of them.
    /// </summary>
    public const float MinWaitTime = 2f;
    public const float MaxWaitTime = 3f;

    /// <summary>One turn in 4.8 s: slow enough to see an end meet a bomb coming and tap in time, quick enough to sweep up the rings.</summary>
    public const float RotationSpeed = 75f;

    /// <summary>
    /// The arm's turn when the run starts, counter-clockwise from upright. Bombs drift up or down, and the first
    /// one reaches the ends 1.2 to 2.4 s after PLAY: from this turn the ends lie out towards the sides around
    /// then, so the first bomb of a run not yet tapped mostly passes between them.
    /// </summary>
    public const float StartTurn = 130f;

    const float CharacterUnits = 1.05f;

    /// <summary>Water kept between a character and the side of the view when the arm lies across it.</summary>
    const float SideWater = 0.1f;

    /// <summary>How far each end's picture reaches past its place on the arm.</summary>
    public const float EndClearance = CharacterUnits / 2f + SideWater;
    const float CharacterRadius = 0.42f;
    const float PieceUnits = 0.8f;
    const float BombRadius = 0.3f;
    const float RingRadius = 0.34f;
    const float ArmUnits = 0.34f;
    const float WhirlUnits = 1.25f;

    /// <summary>The edge areas start where the drift targets do (5 units above and below the middle) and reach past the farthest.</summary>
    static readonly Vector2 EdgeSize = new(16f, 7f);
    const float EdgeY = ObstacleBehavior.NearY + 3.5f;

    const int OrbitOrder = -20;
    const int ArmOrder = -10;
    const int WhirlOrder = -5;
    const int BombOrder = 2;
    const int RingOrder = 4;
    const int CharacterOrder = 10;
    const int CrashOrder = 30;

    public sealed record Parts(RotationManager Arm, ObstacleSpawner Spawner, GameObject Bombs, GameObject ScoreObjects);

    public static Parts Build(Transform ringsTarget)
    {
        var kit = ArtKit.Shared;
        var reach = PlayerManager.ReachIn(Level3Scene.ViewSize, Camera.aspect, EndClearance);
        var orbit = kit.Orbit();
        LevelScenery.Sprite(null, "Orbit", Level3Scenery.Sized(orbit, 2f * reach + 0.16f), OrbitOrder, 0f, 0f);
        LevelScenery.Sprite(null, "RotateCenter", Level3Scenery.Sized(kit.Whirl(), WhirlUnits), WhirlOrder, 0f, 0f).With<RotateCenter>();
        var spawnPoint = SceneObject.Create("SpawnPoint");

        var arm = SceneObject.Create("Arm").Turned(StartTurn);
        var stalk = kit.Arm();
        LevelScenery.Sprite(arm.transform, "Stalk", Level3Scenery.Sized(stalk, ArmUnits), ArmOrder, 0f, 0f, 1f, 2f * reach / (ArmUnits * stalk.rect.height / stalk.rect.width));
        var player1 = Character(arm, PlayerManager.Player1, reach, 0f);
        var player2 = Character(arm, PlayerManager.Player2, -reach, 180f);
        arm.With<RotationManager>(out var rotation, r =>
        {
            r.rotationSpeed = RotationSpeed;
            r.player1 = player1;
            r.player2 = player2;
        });

        var bombs = SceneObject.Create("Obstacles");
        var scoreObjects = SceneObject.Create("ScoreObjects");
        var bombPool = new GameObject[PoolSize];
        var ringPool = new GameObject[PoolSize];
        var bomb = Level3Scenery.Sized(kit.Bomb(), PieceUnits);
        var ring = Level3Scenery.Sized(kit.BubbleRing(), PieceUnits);
        for (var i = 0; i < PoolSize; i++)
        {
            bombPool[i] = Pooled(bombs, "Bomb", PlayerManager.BombTag, bomb, BombOrder, BombRadius).gameObject;
            ringPool[i] = Pooled(scoreObjects, "Ring", PlayerManager.RingTag, ring, RingOrder, RingRadius)
                .With<AddInScore>(a => a.target = ringsTarget.gameObject)
                .gameObject;
        }
        SceneObject.Create("ObstacleSpawner").With<ObstacleSpawner>(out var spawner, s =>
        {
            s.center = spawnPoint.transform;
            s.obstacles = bombPool;
            s.scoreObjects = ringPool;
            s.minWaitTime = MinWaitTime;
            s.maxWaitTime = MaxWaitTime;
        });

        foreach (var (name, y) in new[] { ("BoundryTop", EdgeY), ("BoundryBottom", -EdgeY) })
            SceneObject.Create(name).At(0f, y)
                .With<BoxCollider2D>(b =>
                {
                    b.size = EdgeSize;
                    b.isTrigger = true;
                })
                .With<Boundry>();
        return new Parts(rotation, spawner, bombs.gameObject, scoreObjects.gameObject);
    }

    /// <summary>
    /// One end of the arm: the chosen character among its variants, facing the way the arm turns, with its
    /// trigger area and its own explosion. The lower one is turned round so both stand with their heads outwards.
    /// </summary>
    static GameObject Character(SceneObject arm, string name, float y, float turn)
    {
        var kit = ArtKit.Shared;
        var player = SceneObject.Under(arm.transform, name).At(0f, y).Turned(turn)
            // Art faces right; a counter-clockwise turn carries the upper end to the left and the lower, upside down, to its own left too.
            .Scaled(-1f, 1f)
            .With<CircleCollider2D>(c =>
            {
                c.radius = CharacterRadius;
                c.isTrigger = true;
            });
        foreach (var character in ArtKit.Characters)
            LevelScenery.Sprite(player.transform, character, Level3Scenery.Sized(kit.Character(character), CharacterUnits), CharacterOrder, 0f, 0f).Tagged(character);
        player.With<ActivePlayer>().With<PlayerManager>(p =>
        {
            p.crashParticle = Level3Effects.Crash(name + "Crash", CrashOrder);
            p.clearance = EndClearance;
        });
        return player.gameObject;
    }

    static SceneObject Pooled(SceneObject pool, string name, string tag, Sprite sprite, int order, float radius)
    {
        var piece = SceneObject.Under(pool.transform, name).Tagged(tag)
            .Showing(sprite, order)
            .With<Rigidbody2D>(b => b.bodyType = RigidbodyType2D.Kinematic)
            .With<CircleCollider2D>(c =>
            {
                c.radius = radius;
                c.isTrigger = true;
            })
            .With<ObstacleBehavior>();
        piece.gameObject.layer = Boundry.PooledLayer;
        return piece.Inactive();
    }
}
