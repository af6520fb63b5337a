using System.Numerics;
using Level4;
using Reef.Engine.Objects;
using Reef.Engine.Physics;
using Reef.Engine.Rendering;
using Reef.Engine.UI;

namespace Reef.Game.Tests.Levels.Level4;

/// <summary>What the player must always see and reach: the character whole in the view above the controls, and a ledge it can walk off.</summary>
public class SightTests
{
    const float HalfHeight = 9.6f;
    const float HalfWidth = 5.4f;

    /// <summary>A world height as virtual-screen pixels from the bottom of the view.</summary>
    static float OnScreen(Level4Run run, float y) => (y - run.View.transform.position.Y + HalfHeight) * 100f;

    static Rect Screen(GameObject control) => control.GetComponent<RectTransform>()!.ScreenRect;

    static GameObject[] BottomControls(Level4Run run) =>
        [run.Controller.leftBttn, run.Controller.rightBttn, run.Spawner.magnetBttn, run.Spawner.rayBttn, run.Spawner.timeBttn];

    /// <summary>
    /// Every ledge is taken away, so the character falls and falls: the view goes down with it, and the whole
    /// character stays above the five controls along the bottom.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    public void A_falling_character_stays_in_the_view_above_the_controls(float frameTime)
    {
        using var run = Level4Run.Start(frameTime: frameTime);
        run.Untouchable();
        var controlsTop = BottomControls(run).Max(c => Screen(c).yMax);
        var renderer = run.Player.renderer;
        var lowest = float.MaxValue;
        for (var t = 0f; t < 8f; t += frameTime)
        {
            foreach (var platform in run.Spawner.platforms)
                platform.SetActive(false);
            run.Host.Step();
            lowest = MathF.Min(lowest, OnScreen(run, renderer.bounds.min.Y));
        }

        Assert.True(run.Player.GetComponent<Rigidbody2D>()!.velocity.Y < -5f, "The character never fell fast.");
        Assert.True(lowest > controlsTop, $"The character's foot came down to {lowest} px, the controls reach {controlsTop} px.");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pushed_against_a_side_the_character_stays_whole_in_the_view(bool left)
    {
        using var run = Level4Run.Start();
        run.Untouchable();
        run.View.SetCameraMove(false);
        var steering = run.Player.GetComponent<MovePlayerTapping>()!;
        var renderer = run.Player.renderer;
        run.Host.Press(Level4Run.Centre(left ? run.Controller.leftBttn : run.Controller.rightBttn));
        for (var i = 0; i < 180; i++)
        {
            foreach (var platform in run.Spawner.platforms)
                platform.SetActive(false);
            run.Player.transform.position = run.Player.transform.position with { Y = run.View.transform.position.Y };
            run.Host.Step();
            Assert.InRange(renderer.bounds.min.X, -HalfWidth, HalfWidth);
            Assert.InRange(renderer.bounds.max.X, -HalfWidth, HalfWidth);
        }
        Assert.True(steering.moveLeft == left && steering.moveRight == !left);
        Assert.Equal(left ? -HalfWidth : HalfWidth, left ? renderer.bounds.min.X : renderer.bounds.max.X, 0.15f);
        run.Host.Release();
    }

    /// <summary>The fronds in front of the walls draw over the ledges' ends, never over what the player must see.</summary>
    [Fact]
    public void The_fronds_draw_behind_the_character_the_pickups_and_the_enemies()
    {
        using var run = Level4Run.Start();
        var fronds = GameObject.FindGameObjectsWithTag("FG").SelectMany(t => t.GetComponentsInChildren<SpriteRenderer>()).ToArray();
        Assert.NotEmpty(fronds);
        var front = fronds.Max(f => f.sortingOrder);
        var seen = new List<SpriteRenderer> { run.Player.renderer };
        seen.AddRange(run.Spawner.collectables.SelectMany(c => c.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)));
        foreach (var kind in new[] { run.Spawner.enemy1, run.Spawner.enemy2, run.Spawner.enemy3, run.Spawner.enemy4, run.Spawner.enemy5 })
            seen.AddRange(kind.GetComponentsInChildren<SpriteRenderer>(includeInactive: true));

        Assert.All(seen, r => Assert.True(r.sortingOrder > front, $"{r.gameObject.name} draws at {r.sortingOrder}, the fronds at {front}."));
    }

    /// <summary>The ring counter, the lives and the top controls sit above the spikes, so none hides what ends the run.</summary>
    [Fact]
    public void No_piece_of_the_top_of_the_screen_covers_the_spikes()
    {
        using var run = Level4Run.Start();
        var spikes = run.Host.Find("Spikes")!.GetComponent<SpriteRenderer>()!.bounds;
        var deadly = run.Host.Find("BoundsTop")!.GetComponent<BoxCollider2D>()!.bounds;
        var strip = OnScreen(run, MathF.Max(spikes.max.Y, deadly.max.Y));
        var c = run.Controller;

        foreach (var piece in new[] { c.scorePanel, c.lifePanel, c.soundButton, c.pauseButton })
            Assert.True(Screen(piece).yMin >= strip, $"{piece.name} reaches down to {Screen(piece).yMin} px, over the spikes from {strip} px.");
    }

    /// <summary>
    /// On any still ledge, a held control walks the character off the end it steers to, turning round first
    /// where it must, at the start of a run and three minutes in, when the pull has grown.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, true, 0f)]
    [InlineData(1f / 60f, false, 0f)]
    [InlineData(1f / 20f, true, 0f)]
    [InlineData(1f / 20f, false, 0f)]
    [InlineData(1f / 60f, true, 180f)]
    [InlineData(1f / 20f, false, 180f)]
    public void A_held_control_walks_off_a_ledge_in_well_under_a_second(float frameTime, bool left, float secondsIntoRun)
    {
        using var run = Level4Run.Start(frameTime: frameTime);
        run.Untouchable();
        run.View.SetCameraMove(false);
        var body = run.Player.GetComponent<Rigidbody2D>()!;
        body.gravityScale += 0.0001f * 50f * secondsIntoRun;
        var ledge = run.Spawner.platforms[0];
        ledge.transform.position = new Vector3(0f, run.View.transform.position.Y, 0f);
        // Facing away from the way it will go, so the walk starts with a turn.
        run.Player.transform.localScale = run.Player.transform.localScale with { X = MathF.Abs(run.Player.transform.localScale.X) * (left ? 1f : -1f) };
        run.Player.transform.position = ledge.transform.position + new Vector3(0f, 1f, 0f);
        run.Advance(0.6f);
        var standing = run.Player.transform.position.Y;
        Assert.True(standing > ledge.transform.position.Y, "The character did not land on the ledge.");

        run.Host.Press(Level4Run.Centre(left ? run.Controller.leftBttn : run.Controller.rightBttn));
        var held = 0f;
        while (run.Player.transform.position.Y > standing - 0.3f && held < 2f)
        {
            run.Host.Step();
            held += frameTime;
        }
        run.Host.Release();

        Assert.True(held < 0.75f, $"Walking off took {held:0.00} s.");
        Assert.Equal(left, run.Player.transform.position.X < 0f);
    }
}
