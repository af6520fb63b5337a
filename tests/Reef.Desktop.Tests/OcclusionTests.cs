using System.Numerics;
using Reef.Engine.Raylib;

namespace Reef.Desktop.Tests;

/// <summary>
/// The pieces drawn around a hidden area cover exactly the shape's part outside it, with the texture
/// where the whole shape would put it. The hidden area here is 100..200 on both axes (a margin in from
/// what is hidden). The renderer shares this state, so these run with the window tests, one at a time.
/// </summary>
[Collection(RaylibCollection.Name)]
public sealed class OcclusionTests : IDisposable
{
    static readonly object Panel = new();

    public OcclusionTests() => Occlusion.Hide(Panel, new Vector2(96f), new Vector2(204f));

    public void Dispose() => Occlusion.End();

    /// <summary>Texture coordinates a thousandth of the position, so any corner can be checked.</summary>
    static Vector4 At(float x, float y) => new(x, y, x / 1000f, y / 1000f);

    public static TheoryData<Vector4[], double> Shapes => new()
    {
        // Round the hidden area: a square frame is left.
        { [At(0f, 0f), At(0f, 300f), At(300f, 300f), At(300f, 0f)], 80000.0 },
        { [At(120f, 120f), At(120f, 180f), At(180f, 180f), At(180f, 120f)], 0.0 },
        { [At(300f, 300f), At(300f, 400f), At(400f, 400f), At(400f, 300f)], 10000.0 },
        // Across the right edge: half of the hidden area's width is under it.
        { [At(150f, 0f), At(150f, 300f), At(250f, 300f), At(250f, 0f)], 25000.0 },
        // A triangle whose long side runs through the hidden area's corners.
        { [At(0f, 0f), At(300f, 0f), At(0f, 300f)], 40000.0 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_pieces_cover_the_shape_outside_the_hidden_area_with_its_own_texture(Vector4[] shape, double area)
    {
        var triangles = new Vector4[3 * 48];

        var count = Occlusion.Pieces(shape, triangles);

        Assert.Equal(0, count % 3);
        var covered = 0.0;
        for (var i = 0; i < count; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            covered += Math.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2.0;
            var centre = (a + b + c) / 3f;
            Assert.False(centre.X is > 100f and < 200f && centre.Y is > 100f and < 200f, $"a piece lies in the hidden area at {centre}");
        }
        Assert.Equal(area, covered, 1);
        foreach (var corner in triangles.AsSpan(0, count))
        {
            Assert.Equal(corner.X / 1000f, corner.Z, 5);
            Assert.Equal(corner.Y / 1000f, corner.W, 5);
        }
    }

    [Fact]
    public void Once_the_panel_is_drawn_nothing_is_hidden()
    {
        Assert.Equal(Overlap.Inside, Occlusion.Test([new Vector2(120f), new Vector2(180f)]));

        Occlusion.Reached(Panel);

        Assert.False(Occlusion.Active);
        Assert.Equal(6, Occlusion.Pieces([At(0f, 0f), At(0f, 300f), At(300f, 300f), At(300f, 0f)], new Vector4[3 * 48]));
    }
}
