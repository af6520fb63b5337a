/*
 * Checks in screen pixels that what matters near the boss and in the lowest row stays visible. The
 * first test sets the camera by hand and projects the bounds of each drawn part; the second lets a
 * real swim move the camera and looks at where it stops.
 */
using System.Numerics;
using Frame;
using Level1;
using Reef.Engine.Rendering;

namespace Reef.Game.Tests.Levels.Level1;

/// <summary>The boss's number and the hint at it, from wherever the view rests beside the boss.</summary>
public class BossRowTests
{
    /// <summary>The view rests on the player's cell in the last column, from row 1 up to row 4.</summary>
    [Theory]
    [InlineData(PlayerSwim.LowestView)]
    [InlineData(0f)]
    [InlineData(2.5f)]
    [InlineData(5f)]
    public void The_bosss_number_and_the_end_hint_show_below_the_top_row_of_controls(float row)
    {
        using var run = Level1Run.Start();
        var c = run.Controller;
        c.mainCamera.transform.position = new Vector3(6 * BoardBuilder.CellSize, row, -1f);
        run.Host.Step();

        foreach (var piece in new[] { c.bossScore, c.endArrow })
        {
            var drawn = piece.GetComponentsInChildren<Renderer>();
            // An empty list would let the loop below pass without checking anything.
            Assert.NotEmpty(drawn);
            foreach (var bounds in drawn.Select(r => r.bounds))
            {
                var top = run.OnScreen(bounds.max).Y;
                var bottom = run.OnScreen(bounds.min).Y;
                // Screen Y grows upwards, while HudBottom is measured down from the top of the
                // 1920 px screen, hence the subtraction.
                Assert.True(top <= 1920f - Look.HudBottom, $"{piece.name} reaches {top} px up from row {row}.");
                Assert.True(bottom >= 0f, $"{piece.name} is below the view from row {row}.");
            }
        }
    }

    [Fact]
    public void A_swim_down_to_the_lowest_row_keeps_the_view_at_row_1_with_the_fish_in_sight()
    {
        using var run = Level1Run.Start();
        var c = run.Controller;
        run.Eat(0, 2);
        run.PlaceAt(0, 1);
        // A 0 is smaller than any positive number of the player's, so the swim ends in a meal.
        Level1Run.Make(run.Piece(0, 0), 0);

        run.SwimTo(run.Piece(0, 0));

        Assert.True(c.mainCamera.transform.position.Y >= PlayerSwim.LowestView - 0.01f);
        var fish = run.OnScreen(c.player.transform.position).Y;
        // Between 200 px above the bottom edge and mid-screen.
        Assert.InRange(fish, 200f, 960f);
    }
}
