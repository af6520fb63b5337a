/*
 * Checks the second level's visible cues against the state that GameManager and UIManager hold.
 * Each test loads its own Level2Run, brings it to the menu or the count-down, and compares
 * positions on the screen with the bricks or the body they belong to. The cues must agree with the
 * state at every step: a sign that stays lit, or a call to tap shown at the wrong time, would
 * mislead the player.
 */
using System.Numerics;
using Level2;
using Reef.Engine.Objects;

namespace Reef.Game.Tests.Levels.Level2;

/// <summary>What a new player reads from the screen: the lit safe gap, the fish's swim, the call to play.</summary>
public class SignTests
{
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    public void The_safe_gap_is_lit_exactly_through_the_count_down(float frameTime)
    {
        using var run = Level2Run.Start(frameTime: frameTime);
        var m = run.Manager;
        run.WaitForMenu();
        Assert.False(m.safeMarker.activeSelf);
        run.StartRun();

        Assert.True(m.safeMarker.activeSelf);
        // The sign has to fill the opening exactly: as wide as the column, from the upper edge of
        // the bottom brick to the lower edge of the top one. A position is a brick's middle, so
        // half its scale leads to the edge.
        var top = m.upSmashers[m.indexShorterSmasher].transform;
        var bottom = m.bottomSmashers[m.indexShorterSmasher].transform;
        var marker = m.safeMarker.GetComponent<Reef.Engine.Rendering.SpriteRenderer>()!.bounds;
        Assert.Equal(top.position.X, marker.center.X, 3);
        Assert.Equal(top.localScale.X, marker.size.X, 3);
        Assert.Equal(top.position.Y - top.localScale.Y / 2f, marker.max.Y, 3);
        Assert.Equal(bottom.position.Y + bottom.localScale.Y / 2f, marker.min.Y, 3);

        // PLAYING lasts as long as the count-down, and the extra second only leaves room for the
        // change of state.
        run.StepWhile(() => run.State == GameState.PLAYING, GameManager.DropWait + 1f);
        Assert.Equal(GameState.MOVINGSMASHERS, run.State);
        Assert.False(m.safeMarker.activeSelf);
    }

    [Fact]
    public void A_lost_run_puts_the_sign_out()
    {
        using var run = Level2Run.Start();
        run.StartRun();
        // Ends the run during the count-down, while the sign is lit, so the start of the drop
        // cannot be what puts it out.
        run.Manager.GameOver();
        Assert.Equal(GameState.GAMEOVER, run.State);
        Assert.False(run.Manager.safeMarker.activeSelf);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    public void The_fish_is_seen_to_swim_to_the_next_column_over_several_frames_and_stands_there_from_the_press_on(float frameTime)
    {
        using var run = Level2Run.Start(frameTime: frameTime);
        var m = run.Manager;
        run.StartRun();
        var from = m.currentPosition;
        // A neighbour that always exists: column 1 from column 0, otherwise the one to the left,
        // such as 2 from 3.
        var to = from == 0 ? 1 : from - 1;
        // The picture is a child of the body and moves on its own, which lets it lag behind while
        // the body is already in the new column.
        var picture = m.player.transform.GetChild(0);
        var rest = picture.position - m.player.transform.position;
        var start = picture.position.X;
        var target = m.bottomSmashers[to].transform;

        run.Host.Press(to > from ? Level2Run.RightHalf : Level2Run.LeftHalf);
        Assert.Equal(to, m.currentPosition);
        // The body the bricks hit is in the new column at once; the picture is on its way.
        Assert.Equal(target.position.X, m.player.transform.position.X, 4);
        // The picture's resting offset is mirrored when the fish faces the other way: 0.1 counts
        // as -0.1 while localScale.X is negative. Taking it off leaves the place where the fish is
        // seen to stand.
        var seen = picture.position.X - rest.X * MathF.Sign(m.player.transform.localScale.X);
        Assert.True(MathF.Abs(seen - target.position.X) > 0.05f && MathF.Abs(seen - start) < MathF.Abs(target.position.X - start),
            $"After one frame the fish is on its way, not there: {start} → {seen} of {target.position.X}.");

        run.Host.Release();
        run.Host.Advance(GameManager.SwimSeconds);
        Assert.Equal(target.position.X, picture.position.X - rest.X * MathF.Sign(m.player.transform.localScale.X), 4);
        Assert.True(m.player.transform.position.Y > target.position.Y + target.localScale.Y / 2f, "It stands on the brick.");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tap_to_play_shows_exactly_while_a_tap_would_start_the_run(bool tutorial)
    {
        using var run = Level2Run.Start(tutorial);
        var call = run.Screens.tapToPlay!;
        var tutorialPanel = run.Manager.tutorialPanel;
        // Goes frame by frame until the call shows, at most 600 frames or 10 s. Until then the
        // menu may only be up while the tutorial covers it, and the tutorial is closed here as
        // soon as that happens.
        for (var frame = 0; !call.activeSelf; frame++)
        {
            Assert.True(frame < 600, "The call never showed.");
            Assert.True(run.State != GameState.MENU || tutorialPanel.activeInHierarchy, "The menu takes taps but does not say so.");
            if (tutorialPanel.activeInHierarchy && run.State == GameState.MENU)
                tutorialPanel.SetActive(false);
            run.Host.Step();
        }
        Assert.Equal(GameState.MENU, run.State);

        run.Host.Tap(Level2Run.LeftHalf);
        Assert.Equal(GameState.PLAYING, run.State);
        Assert.False(call.activeInHierarchy);
    }

    [Fact]
    public void No_coral_grows_where_the_fish_stands_on_any_floor_brick()
    {
        using var run = Level2Run.Start();
        var m = run.Manager;
        var tufts = 0;
        // Goes through eight sets of columns, since one set alone might have no coral to measure.
        for (var set = 0; set < 8; set++)
        {
            run.WaitForMenu();
            foreach (var brick in m.bottomSmashers)
            {
                var vertices = brick.GetComponent<Reef.Engine.Rendering.MeshFilter>()!.mesh!.vertices;
                var width = brick.transform.localScale.X;
                // Every quad is four corners; a tuft is a quad that stands above the brick's top edge.
                for (var q = 0; q + 3 < vertices.Length; q += 4)
                {
                    var quad = vertices.AsSpan(q, 4).ToArray();
                    // The brick's mesh is one unit high around its middle, so its top edge is at
                    // 0.5; the extra 0.001 allows for rounding.
                    if (quad.Max(v => v.Y) <= 0.501f)
                        continue;
                    tufts++;
                    // Mesh units times the column's width give the real distance: 0.4 in a column
                    // 2 wide is 0.8 from the middle.
                    var middle = quad.Average(v => v.X) * width;
                    Assert.True(MathF.Abs(middle) >= BrickMasonry.FishClearance - 1e-4f,
                        $"A tuft stands {middle} from the middle of a {width}-wide column.");
                }
            }
            // The old bricks go before the next set is built, and one frame passes before the loop
            // waits for the menu again.
            m.ClearScene();
            m.StartCoroutine(m.CreateScene());
            run.Host.Step();
        }
        Assert.True(tufts > 0, "The wide columns keep their coral at the sides.");
    }
}
