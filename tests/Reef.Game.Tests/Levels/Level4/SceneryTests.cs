/*
 * Checks Level 4's scenery: the background tiles that are stacked again below the view, the
 * drifting layers and scrolling pictures, and the base layer's width. The spawner tests hold the
 * camera still and move a tile into the spawner's area by hand, so that nothing else can set it
 * off. They then take two steps for the contact to be noticed and the tiles to be placed.
 * Switching a tile off stands for its having been taken out of view.
 */
using Level4;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Reef.Game.Tests.Levels.Level4;

public class SceneryTests
{
    static GameObject[] Tiles(string tag) => GameObject.FindGameObjectsWithTag(tag);

    [Fact]
    public void Two_tiles_taken_before_the_next_reaches_the_spawner_are_stacked_8_and_16_below_the_lowest()
    {
        using var run = Level4Run.Start();
        run.View.SetCameraMove(false);
        // Highest first, so tiles[0] and tiles[1] are the ones that would leave at the top, and
        // tiles[^1] is the lowest, from which the stacking is measured.
        var tiles = Tiles(BackGroundSpawner.Layer1).OrderByDescending(t => t.transform.position.Y).ToArray();
        var lowest = tiles[^1].transform.position.Y;
        tiles[0].SetActive(false);
        tiles[1].SetActive(false);
        // The next tile's lower edge comes into the spawner's area.
        var spawner = run.Host.Get<BackGroundSpawner>().transform.position.Y;
        // A tile's position is its centre, so half a tile height above the spawner puts the lower
        // edge level with it.
        tiles[2].transform.position = tiles[2].transform.position with { Y = spawner + global::Level4.Scene.Level4Scenery.TileHeight / 2f };
        run.Host.Step(2);

        var stacked = new[] { tiles[0], tiles[1] }.Select(t => t.transform.position.Y).Order().ToArray();
        Assert.All(new[] { tiles[0], tiles[1] }, t => Assert.True(t.activeSelf));
        // The heights are sorted upwards, so the first is the deeper one. Which of the two tiles
        // lands there is left open.
        Assert.Equal(lowest - 16f, stacked[0], 0.05f);
        Assert.Equal(lowest - 8f, stacked[1], 0.05f);
    }

    [Fact]
    public void A_tile_of_no_layer_leaves_the_spawner_alone()
    {
        using var run = Level4Run.Start();
        run.View.SetCameraMove(false);
        var tiles = Tiles(BackGroundSpawner.Front);
        var before = tiles.Select(t => t.transform.position.Y).ToArray();
        tiles[0].SetActive(false);
        var stray = Tiles(BackGroundSpawner.Layer1)[0];
        // Without a layer's tag the spawner cannot tell which layer to refill, so the front tile
        // switched off above must stay off and in place.
        stray.tag = "Untagged";
        stray.transform.position = stray.transform.position with { Y = run.Host.Get<BackGroundSpawner>().transform.position.Y + 4f };
        run.Host.Step(2);

        Assert.False(tiles[0].activeSelf);
        Assert.Equal(before[0], tiles[0].transform.position.Y);
    }

    [Fact]
    public void The_layers_drift_and_the_pictures_scroll_while_the_run_goes_on_and_stand_still_after_it()
    {
        using var run = Level4Run.Start();
        var near = run.Host.Get<Background_1_Movement>();
        var picture = run.Host.Get<ScrollingFront>().img.material!;
        var y = near.transform.position.Y;
        var offset = picture.mainTextureOffset.Y;
        run.Advance(1f);
        // One second holds 50 moves of 0.008, or 0.4 in all; the tolerance of 0.02 allows for two
        // and a half moves.
        Assert.Equal(y + 50 * 0.008f, near.transform.position.Y, 0.02f);
        Assert.NotEqual(offset, picture.mainTextureOffset.Y);

        run.Player.GameOverSequence();
        // One step lets the end of the run take effect before the resting values are read; from
        // then on they must match exactly.
        run.Host.Step();
        y = near.transform.position.Y;
        offset = picture.mainTextureOffset.Y;
        run.Advance(1f);
        Assert.Equal(y, near.transform.position.Y);
        Assert.Equal(offset, picture.mainTextureOffset.Y);
    }

    [Fact]
    public void The_base_layer_spans_the_view_and_the_snail_stays_hidden()
    {
        using var run = Level4Run.Start();
        var far = run.Host.Get<Background_0_Scaler>().GetComponent<SpriteRenderer>()!;
        Assert.Equal(10.8f, far.bounds.size.X, 0.01f);
        Assert.False(run.Host.Find("Snail")!.activeSelf);
    }
}
