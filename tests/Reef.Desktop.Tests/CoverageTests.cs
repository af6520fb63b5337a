using System.Numerics;
using Reef.Engine.Raylib;

namespace Reef.Desktop.Tests;

public class CoverageTests
{
    const float W = 1080f;
    const float H = 1920f;

    public static TheoryData<Vector2[], double> Quads => new()
    {
        { [new(0f, 0f), new(0f, H), new(W, H), new(W, 0f)], 1.0 },
        // Half of it hangs off the left edge.
        { [new(-W / 2f, 0f), new(-W / 2f, H), new(W / 2f, H), new(W / 2f, 0f)], 0.5 },
        // Twice the screen each way, the whole screen under it.
        { [new(-W / 2f, -H / 2f), new(-W / 2f, H * 1.5f), new(W * 1.5f, H * 1.5f), new(W * 1.5f, -H / 2f)], 1.0 },
        // A triangle sent as a quad with its last corner repeated, drawn the other way round.
        { [new(0f, 0f), new(W, 0f), new(W, H), new(W, H)], 0.5 },
        // A diamond through the middle of each edge.
        { [new(W / 2f, 0f), new(0f, H / 2f), new(W / 2f, H), new(W, H / 2f)], 0.5 },
        { [new(W + 10f, 0f), new(W + 10f, H), new(W + 20f, H), new(W + 20f, 0f)], 0.0 },
    };

    [Theory]
    [MemberData(nameof(Quads))]
    public void A_quad_covers_its_area_on_the_screen(Vector2[] corners, double overdraw)
    {
        var coverage = new Coverage();

        coverage.Add(corners);

        Assert.Equal(overdraw, coverage.Overdraw, 4);
    }

    [Fact]
    public void Quads_over_each_other_add_up()
    {
        var coverage = new Coverage();
        Vector2[] screen = [new(0f, 0f), new(0f, H), new(W, H), new(W, 0f)];

        coverage.Add(screen);
        coverage.Add(screen);
        coverage.Add([new(0f, 0f), new(0f, H / 2f), new(W, H / 2f), new(W, 0f)]);

        Assert.Equal(2.5, coverage.Overdraw, 4);
    }
}
