using System.Numerics;
using Frame.Scene;
using Reef.Engine.Rendering;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

namespace Level6.Scene;

/// <summary>
/// The indigo water around the Level 6 board, for a view that stays put: the gradient, slanting light, a
/// sand bed with swaying weed and coral, two drifting jellyfish, fish crossing above and below the board
/// between two edge areas just out of sight, and bubbles rising from the floor.
/// </summary>
internal static class Level6Scenery
{
    /// <summary>A little more than the 10.8 × 19.2 units a camera of size 9.6 sees.</summary>
    const float ViewWidth = 11.4f;
    const float ViewHeight = 20f;

    const float FloorY = -9.6f;
    const float EdgeX = 7.4f;

    /// <summary>
    /// The heights the fish cross at, at the start and after every turn: in the open water below the board and
    /// between its top and the timer bar, never behind the cells, whose see-through tint and seams would show
    /// them swimming through the board.
    /// </summary>
    static readonly float[] SchoolLanes = [-6.4f, 5.0f, -7.1f, 5.45f];

    /// <summary>Drawing orders, far to near, all behind the board.</summary>
    enum Depth
    {
        Water = -120,
        Rays = -100,
        Schools = -80,
        Jellies = -70,
        Floor = -60,
        Weed = -55,
        Bubbles = -50,
    }

    /// <summary>Things far behind the board are paler and a little see-through.</summary>
    static readonly Color Far = new(0.78f, 0.8f, 1f, 0.7f);
    static readonly Color Ray = new(0.85f, 0.85f, 1f, 0.45f);

    public static void Build(Camera camera)
    {
        var kit = ArtKit.Shared;
        var water = kit.Get("water.level6");
        Picture(null, "Water", water, Depth.Water, new Vector2(0f, 0f), new Vector2(ViewWidth * 100f / water.texture.width, ViewHeight * 100f / water.texture.height));

        var rays = SceneObject.Create("LightRays");
        // Two rays are light enough: each one is drawn over the whole board.
        foreach (var (x, turn, size) in new[] { (-2.6f, 13f, 1f), (3.2f, 10f, 0.9f) })
            Picture(rays, "Ray", kit.Get("lightray"), Depth.Rays, new Vector2(x, 5f), new Vector2(size, size), Ray).Turned(turn);

        var floor = SceneObject.Create("SeaFloor");
        Picture(floor, "Sand", kit.Get("sand"), Depth.Floor, new Vector2(0f, FloorY - 0.4f), Vector2.One);
        foreach (var (art, x, size, sways) in new[]
        {
            ("weed.kelp", -4.6f, 0.9f, true), ("coral.fan", -2.6f, 0.7f, false), ("weed.grass", -0.4f, 0.8f, false),
            ("coral.tubes", 1.8f, 0.75f, false), ("weed.short", 3.4f, 0.9f, true), ("coral.branch", 4.7f, 0.7f, false),
        })
        {
            var plant = Picture(floor, art, kit.Get(art), Depth.Weed, new Vector2(x, FloorY + 0.1f), new Vector2(size, size));
            if (sways)
                plant.With<MoveWeedUpDown>();
        }
        SceneObject.Under(floor.transform, "Bubbles").At(0f, FloorY + 0.3f)
            .With<ParticleSystem>(p => LevelScenery.RisingBubbles(p, new Vector2(10f, 0.2f), rate: 3f,
                lifetime: new(5f, 7f), speed: new(1.2f, 2f), size: new(0.15f, 0.35f), alpha: 0.5f, maxParticles: 30, (int)Depth.Bubbles));

        foreach (var (art, x, y, size) in new[] { ("jellyfish.violet", -3.9f, 5.4f, 0.55f), ("jellyfish.pink", 4.1f, -7.7f, 0.5f) })
            Picture(null, "JellyFish", kit.Get(art), Depth.Jellies, new Vector2(x, y), new Vector2(size, size), Far).With<MoveEnemiesUpDown>();

        LevelScenery.SchoolEdges(camera, EdgeX);
        for (var i = 0; i < SchoolLanes.Length; i++)
        {
            var facing = i % 2 == 0 ? 1f : -1f;
            var size = 0.5f + 0.07f * i;
            LevelScenery.School<FishSchool>(kit.Get($"fish.ambient.{i + 1}"), (int)Depth.Schools, new Vector2(-4f + 2.7f * i, SchoolLanes[i]),
                new Vector2(facing * size, size), Far, f =>
                {
                    f.camera = camera;
                    f.lanes = SchoolLanes;
                });
        }
    }

    static SceneObject Picture(SceneObject? parent, string name, Sprite sprite, Depth depth, Vector2 at, Vector2 scale, Color? tint = null) =>
        LevelScenery.Sprite(parent?.transform, name, sprite, (int)depth, at.X, at.Y, scale.X, scale.Y, tint);
}
