using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;
using Frame.Scene;
using Level3.Art;

namespace Level3.Scene;

/// <summary>
/// The water around the arm: the veil and light rays that ride on the camera over its cycling violet, the sea
/// floor with swaying weed and coral, two jellyfish, fish schools crossing between edge areas just out of
/// sight, and bubbles rising from the floor. Nothing here touches the run.
/// </summary>
internal static class Level3Scenery
{
    /// <summary>Pixels of the 1080 × 1920 screen per world unit under the level's camera of size 5.</summary>
    public const float PixelsPerUnit = 1920f / (2f * Level3Scene.ViewSize);

    /// <summary>One pixel of the kit's art (100 per unit) shown as one pixel of the screen.</summary>
    public const float ArtScale = 100f / PixelsPerUnit;

    const float ViewWidth = 2f * Level3Scene.ViewSize * 1080f / 1920f;
    const float FloorY = -Level3Scene.ViewSize;
    const float EdgeX = ViewWidth / 2f + 0.9f;
    const float SandWidth = 1.3f;

    /// <summary>Where the sand picture's foot would lie at its own size, which sets the crest's height.</summary>
    const float SandFoot = FloorY - 0.35f;

    const int VeilOrder = -120;
    const int RayOrder = -100;
    const int SchoolOrder = -80;
    const int JellyOrder = -70;
    const int FloorOrder = -60;
    const int WeedOrder = -55;
    const int BubblesOrder = -50;

    static readonly Color FarTint = new(0.8f, 0.78f, 1f, 0.7f);
    static readonly Color RayTint = new(1f, 0.95f, 1f, 0.5f);

    public static void Build(Camera camera)
    {
        var kit = ArtKit.Shared;
        var eye = camera.transform;
        var veil = kit.Veil();
        LevelScenery.Sprite(eye, "Veil", veil, VeilOrder, 0f, 0f, (ViewWidth + 0.6f) * 100f / veil.rect.width, (2f * Level3Scene.ViewSize + 0.6f) * 100f / veil.rect.height);
        foreach (var (x, turn) in new[] { (-1.9f, 14f), (0.4f, 6f), (2.4f, -8f) })
            LevelScenery.Sprite(eye, "Ray", kit.Get("lightray"), RayOrder, x, 3.2f, ArtScale, ArtScale, RayTint).Turned(turn);

        Floor(kit);
        foreach (var (art, x, y) in new[] { ("jellyfish.pink", -1.9f, 3.4f), ("jellyfish.violet", 2.1f, -2.6f) })
            LevelScenery.Sprite(null, "JellyFish", kit.Get(art), JellyOrder, x, y, 0.7f * ArtScale, 0.7f * ArtScale, FarTint).With<MoveEnemiesUpDown>();
        Schools(kit, camera);
    }

    /// <summary>The sand along the bottom of the view with weed that sways and coral between.</summary>
    static void Floor(ArtKit kit)
    {
        var floor = SceneObject.Create("SeaFloor");
        // Wider than the view by the camera shake's reach on both sides, and as deep below it: the crest stays
        // where it was and the sand goes on down, so a shaken view never sees past the floor.
        var sand = kit.Get("sand");
        var crest = SandFoot + sand.rect.height / 100f * ArtScale;
        var deep = crest - (FloorY - CameraShake.DefaultAmount - 0.1f);
        LevelScenery.Sprite(floor.transform, "Sand", sand, FloorOrder, 0f, crest - deep, ArtScale * SandWidth, deep * 100f / sand.rect.height);
        foreach (var (art, x, scale, sways) in new (string, float, float, bool)[]
        {
            ("weed.kelp", -2.4f, 0.8f, true), ("coral.fan", -1.3f, 0.6f, false), ("weed.grass", 0.1f, 0.7f, false),
            ("coral.branch", 1.3f, 0.6f, false), ("weed.short", 2.45f, 0.9f, true),
        })
        {
            var plant = LevelScenery.Sprite(floor.transform, art, kit.Get(art), WeedOrder, x, FloorY + 0.05f, scale * ArtScale, scale * ArtScale);
            if (sways)
                plant.With<MoveWeedUpDown>();
        }
        SceneObject.Under(floor.transform, "SeaBubbles").At(0f, FloorY + 0.3f)
            .With<ParticleSystem>(p => LevelScenery.RisingBubbles(p, new Vector2(ViewWidth, 0.1f), rate: 3f,
                lifetime: new(5f, 7f), speed: new(0.7f, 1.2f), size: new(0.1f, 0.22f), alpha: 0.55f, maxParticles: 30, BubblesOrder));
    }

    /// <summary>Ambient fish crossing behind the arm; they turn at edge areas just beyond the sides of the view.</summary>
    static void Schools(ArtKit kit, Camera camera)
    {
        LevelScenery.SchoolEdges(camera, EdgeX);
        for (var i = 0; i < 3; i++)
        {
            var facing = i % 2 == 0 ? 1f : -1f;
            var scale = (0.45f + 0.06f * i) * ArtScale;
            LevelScenery.School<FishSchool>(kit.Get($"fish.ambient.{i * 2}"), SchoolOrder, new Vector2(-1.5f + 1.6f * i, -3.6f + 3.1f * i), new Vector2(facing * scale, scale), FarTint, f => f.camera = camera);
        }
    }

    /// <summary>The kit's picture made <paramref name="units"/> wide at scale 1, for objects whose scale the rules drive.</summary>
    public static Sprite Sized(Sprite sprite, float units) =>
        new(sprite.name, sprite.texture, sprite.rect, sprite.pivot, sprite.rect.width / units);
}
