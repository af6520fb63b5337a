using System.Numerics;
using Frame.Scene;
using Level1;
using Reef.Engine.Objects;
using Reef.Engine.Physics;
using Reef.Engine.Rendering;
using Reef.Game.Content.Art;
using Level1.Art;
using Reef.Game.Scenes;

namespace Level1.Scene;

/// <summary>
/// The water around the Level 1 board: the gradient and the drifting backdrop that ride on the camera, light
/// rays, the sea floor with weed and coral along the whole swim, jellyfish that keep their place on the screen,
/// fish schools crossing the view between two edge areas that travel with it, and bubbles rising from the floor.
/// </summary>
internal static class Level1Scenery
{
    /// <summary>The view of a camera of size 9.6: 10.8 × 19.2 units; the covers reach a little past it.</summary>
    static readonly Vector2 Cover = new(11.4f, 20f);

    /// <summary>The backdrop tile's size in world units (its picture at one pixel per screen pixel).</summary>
    const float TileUnits = BackdropArt.Size / 100f;

    const float FloorY = -9.4f;
    const float SandBottom = FloorY - 1.6f;

    /// <summary>The bed reaches this far below the sand, past the view's bottom when the camera follows row 0 (y = −5).</summary>
    const float BedDepth = 8f;

    /// <summary>The bed starts a little inside the sand, so no hairline of water shows where they meet.</summary>
    const float BedOverlap = 0.05f;
    const float FloorFrom = -9f;
    const float FloorTo = 27f;
    const float SandWidth = 10.8f;
    const float EdgeX = 7.6f;

    const int WaterOrder = -120;
    const int BackdropOrder = -110;
    const int RayOrder = -100;
    const int SchoolOrder = -80;
    const int JellyOrder = -70;
    const int FloorOrder = -60;
    const int WeedOrder = -55;
    const int SeaBubblesOrder = -50;

    static readonly Color FarTint = new(0.75f, 0.9f, 1f, 0.75f);
    static readonly Color RayTint = new(1f, 1f, 1f, 0.55f);

    /// <summary>Builds the water on <paramref name="camera"/>; returns the backdrop that scrolls with the swim.</summary>
    public static MeshRenderer Build(Camera camera)
    {
        var kit = ArtKit.Shared;
        var eye = camera.transform;

        var water = kit.Get("water.level1");
        Sprite(eye, "Water", water, WaterOrder, 0f, 0f, Cover.X * 100f / water.texture.width, Cover.Y * 100f / water.texture.height);

        SceneObject.Under(eye, "BackImg")
            .With<MeshFilter>(f => f.mesh = Quad(Cover))
            .With<MeshRenderer>(out var backImg, r =>
            {
                r.sortingOrder = BackdropOrder;
                r.material = new Material("Backdrop", kit.Backdrop().texture)
                {
                    mainTextureScale = Cover / TileUnits,
                };
            });

        var rays = SceneObject.Create("LightRays");
        foreach (var (x, turn, scale) in new[] { (-4f, 12f, 1.1f), (3.5f, 8f, 0.9f), (10f, 14f, 1.2f), (17f, 9f, 1f), (23f, 12f, 0.9f) })
            Sprite(rays.transform, "Ray", kit.Get("lightray"), RayOrder, x, 7f, scale, scale, RayTint).Turned(turn);

        Floor(kit);
        Jellyfish(kit);
        Schools(kit, camera);
        return backImg;
    }

    /// <summary>The sea bed below row 0, with weed that sways and coral, from left of the start to past the boss.</summary>
    static void Floor(ArtKit kit)
    {
        var floor = SceneObject.Create("SeaFloor");
        for (var x = FloorFrom; x < FloorTo; x += SandWidth)
            Sprite(floor.transform, "Sand", kit.Get("sand"), FloorOrder, x + SandWidth / 2f, SandBottom, 1f, 1f);
        // Below the sand's picture the bed goes on past the lowest view of the bottom row.
        var bed = kit.SeaBed();
        var bedSize = new Vector2(bed.rect.width, bed.rect.height) / bed.pixelsPerUnit;
        Sprite(floor.transform, "SeaBed", bed, FloorOrder - 1, (FloorFrom + FloorTo) / 2f, SandBottom + BedOverlap,
            (FloorTo - FloorFrom) / bedSize.X, BedDepth / bedSize.Y);
        var plants = new (string art, float x, float scale, bool sways)[]
        {
            ("weed.kelp", -6.5f, 1.1f, true), ("coral.fan", -3.8f, 0.9f, false), ("weed.short", -1.2f, 1f, true),
            ("coral.branch", 1.8f, 0.85f, false), ("weed.grass", 4.2f, 1f, false), ("weed.kelp", 6.6f, 0.95f, true),
            ("coral.tubes", 9.4f, 0.9f, false), ("weed.short", 11.8f, 1.1f, true), ("coral.fan", 14.2f, 1f, false),
            ("weed.kelp", 16.9f, 1.2f, true), ("weed.grass", 19.5f, 0.9f, false), ("coral.branch", 22.2f, 1f, false),
            ("weed.kelp", 25f, 1f, true),
        };
        foreach (var (art, x, scale, sways) in plants)
        {
            var plant = Sprite(floor.transform, art, kit.Get(art), WeedOrder, x, FloorY - 0.2f, scale, scale);
            if (sways)
                plant.With<MoveWeedUpDown>();
        }

        SceneObject.Under(floor.transform, "SeaBubbles").At(8f, FloorY)
            .With<ParticleSystem>(out var bubbles, p =>
            {
                p.playOnAwake = false;
                p.shape = ParticleShape.Box;
                p.shapeBoxSize = new Vector3(30f, 0.2f, 0f);
                p.emissionRate = 6f;
                p.startLifetime = new FloatRange(5f, 8f);
                p.startSpeed = new FloatRange(1f, 1.8f);
                p.startSize = new FloatRange(0.2f, 0.45f);
                p.sprite = kit.Get("particle.bubble");
                p.startColor = Color.white.WithAlpha(0.6f);
                p.maxParticles = 50;
                p.sortingOrder = SeaBubblesOrder;
                p.simulationSpace = ParticleSystemSimulationSpace.World;
            })
            .With<ActivateBubbles>(a => a.bubbles = bubbles);
    }

    /// <summary>Two jellyfish drifting up and down beside the board; they keep their place on the screen.</summary>
    static void Jellyfish(ArtKit kit)
    {
        foreach (var (art, x, y, scale) in new[] { ("jellyfish.pink", -3.6f, 6.5f, 0.8f), ("jellyfish.violet", 3.9f, -7f, 0.65f) })
        {
            Sprite(null, "JellyFish", kit.Get(art), JellyOrder, x, y, scale, scale, FarTint)
                .With<JellyFish>()
                .With<MoveEnemiesUpDown>();
        }
    }

    /// <summary>Ambient fish crossing the view; they turn at edge areas that ride on the camera, just out of sight.</summary>
    static void Schools(ArtKit kit, Camera camera)
    {
        LevelScenery.SchoolEdges(camera, EdgeX);
        for (var i = 0; i < SceneryArt.AmbientFishCount; i++)
        {
            var facing = i % 2 == 0 ? 1f : -1f;
            var scale = 0.55f + 0.08f * (i % 3);
            LevelScenery.School<FishSchool>(kit.Get($"fish.ambient.{i}"), SchoolOrder, new Vector2(-5f + 5f * i, -6f + 2.6f * i), new Vector2(facing * scale, scale), FarTint, f => f.camera = camera);
        }
    }

    /// <summary>A picture at (x, y), under <paramref name="parent"/> or at the top of the scene.</summary>
    static SceneObject Sprite(Transform? parent, string name, Sprite sprite, int order, float x, float y, float scaleX = 1f, float scaleY = 1f, Color? tint = null) =>
        LevelScenery.Sprite(parent, name, sprite, order, x, y, scaleX, scaleY, tint);

    /// <summary>A quad of <paramref name="size"/> centred on its object, the texture once across it.</summary>
    static Mesh Quad(Vector2 size)
    {
        var h = size / 2f;
        var mesh = new Mesh("BackImg")
        {
            vertices = [new(-h.X, -h.Y, 0f), new(h.X, -h.Y, 0f), new(h.X, h.Y, 0f), new(-h.X, h.Y, 0f)],
            uv = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)],
            triangles = [0, 1, 2, 0, 2, 3],
        };
        mesh.RecalculateBounds();
        return mesh;
    }
}
