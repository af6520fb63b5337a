using Level1;
using System.Numerics;
using Reef.Engine.Rendering;

namespace Reef.Game.Tests.Levels.Level1;

public class SceneryTests
{
    /// <summary>The camera rests on the player's cell: rows 0 to 4 lie at y = −5 to 5, the swim runs from x = −1 to the boss.</summary>
    [Theory]
    [InlineData(-1f, -5f)]
    [InlineData(6f, -5f)]
    [InlineData(18.1f, -5f)]
    [InlineData(9f, 0f)]
    public void The_sea_floor_reaches_the_bottom_of_the_view_and_its_tiles_meet_edge_to_edge(float x, float y)
    {
        using var run = Level1Run.Start();
        var camera = run.Controller.mainCamera;
        camera.transform.position = new Vector3(x, y, -1f);
        var view = camera.viewBounds;
        var floor = run.Host.Find("SeaFloor")!.transform;
        var renderers = floor.GetComponentsInChildren<SpriteRenderer>();
        var ground = renderers.Where(r => r.gameObject.name is "Sand" or "SeaBed").Select(r => r.bounds).ToList();
        var sand = renderers.Where(r => r.gameObject.name == "Sand").Select(r => r.bounds).OrderBy(b => b.min.X).ToList();

        // Samples the view's bottom edge every 0.25 units; at each sample one sprite must span
        // that x, start at or below the edge and rise above it.
        for (var along = view.min.X; along <= view.max.X; along += 0.25f)
            Assert.Contains(ground, b => b.min.X <= along && along <= b.max.X && b.min.Y <= view.min.Y && b.max.Y > view.min.Y);

        for (var i = 1; i < sand.Count; i++)
            Assert.Equal(sand[i - 1].max.X, sand[i].min.X, 3);
    }

    /// <summary>Ambient fish and jellyfish swim behind the board: every piece, its badge and the player draw over them.</summary>
    [Fact]
    public void Scenery_fish_draw_behind_every_board_piece()
    {
        using var run = Level1Run.Start();
        run.Host.Advance(2f);
        var sorted = run.Host.Engine.Render.SortedRenderers().ToArray();
        var lastScenery = Array.FindLastIndex(sorted, r => r.gameObject.name is "FishSchool" or "JellyFish");
        var firstPiece = Array.FindIndex(sorted, r => r.GetComponentInParent<EnemyPreFab>() is not null);

        Assert.True(lastScenery >= 0 && firstPiece >= 0);
        Assert.True(lastScenery < firstPiece, $"{sorted[lastScenery].gameObject.name} draws after {sorted[firstPiece].gameObject.name}");
    }
}
