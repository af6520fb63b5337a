using System.Numerics;
using Frame;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Reef.Game.Tests.Levels.Level1;

/// <summary>The boss's number and the hint at it, from wherever the view rests beside the boss.</summary>
public class BossRowTests
{
    /// <summary>The view rests on the player's cell in the last column, on each of the five rows.</summary>
    [Theory]
    [InlineData(-5f)]
    [InlineData(-2.5f)]
    [InlineData(0f)]
    [InlineData(2.5f)]
    [InlineData(5f)]
    public void The_bosss_number_and_the_end_hint_show_below_the_top_row_of_controls(float row)
    {
        using var run = Level1Run.Start();
        var c = run.Controller;
        c.mainCamera.transform.position = new Vector3(6 * global::Level1.BoardBuilder.CellSize, row, -1f);
        run.Host.Step();

        foreach (var piece in new[] { c.bossScore, c.endArrow })
        {
            var drawn = piece.GetComponentsInChildren<Renderer>();
            Assert.NotEmpty(drawn);
            foreach (var bounds in drawn.Select(r => r.bounds))
            {
                var top = run.OnScreen(bounds.max).Y;
                var bottom = run.OnScreen(bounds.min).Y;
                Assert.True(top <= 1920f - Look.HudBottom, $"{piece.name} reaches {top} px up from row {row}.");
                Assert.True(bottom >= 0f, $"{piece.name} is below the view from row {row}.");
            }
        }
    }
}
