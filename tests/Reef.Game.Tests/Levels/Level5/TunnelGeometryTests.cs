/*
 * Measures the zigzag corridor's vertices against its rules for width, length, hits and culling.
 * Grown builds a tunnel from a seed, LeftWall and RightWall pick a row's two wall points, and
 * Heading gives the direction of the segment ending at that row. The tests project wall points on
 * that direction for lengths and on its perpendicular for widths. Zigzag segments are measured
 * from row 2 on, after the straight start.
 */
using System.Numerics;
using Level5;

namespace Reef.Game.Tests.Levels.Level5;

/// <summary>The corridor's shape on its own, with no engine: a seeded random source is all it needs.</summary>
public class TunnelGeometryTests
{
    /// <summary>
    /// One over the square root of two, which makes both headings unit vectors, so dot products
    /// with them are plain distances.
    /// </summary>
    const float K = 0.70710677f;
    /// <summary>
    /// Not a whole number on purpose of the length test: the first segment must round it up to 12.
    /// </summary>
    const float ViewWidth = 11.25f;

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Each row holds four vertices with the wall points at offsets 1 and 2, so row 3 has its walls
    /// at 13 and 14.
    /// </summary>
    static Vector2 LeftWall(TunnelGeometry t, int row) => Flat(t.vertices[4 * row + 1]);

    static Vector2 RightWall(TunnelGeometry t, int row) => Flat(t.vertices[4 * row + 2]);

    /// <summary>Segment r runs from row r − 1 to row r; the first one (row 2) heads up-left.</summary>
    static Vector2 Heading(int row) => row % 2 == 0 ? new Vector2(-K, K) : new Vector2(K, K);

    /// <summary>
    /// All sizes are set before StartPiece, and the segments follow it. With a unit size of 1,
    /// distances between vertices read directly as units.
    /// </summary>
    static TunnelGeometry Grown(int seed, float minSize, float maxSize, float minLength, float maxLength, int segments = 30, bool fills = false)
    {
        var t = new TunnelGeometry(new Random(seed))
        {
            unitSize = 1f,
            textureSize = 4f,
            minTunnelSizeInUnits = minSize,
            maxTunnelSizeInUnits = maxSize,
            minTunnelLengthInUnits = minLength,
            maxTunnelLengthInUnits = maxLength,
            viewWidth = ViewWidth,
            textureFillsTunnel = fills,
        };
        t.StartPiece();
        for (var i = 0; i < segments; i++)
            t.AddSegment(0f);
        return t;
    }

    /// <summary>
    /// Besides a usual range, the sets hold one fixed width and length, maxima with a fraction, and
    /// segments shorter than the corridor is wide.
    /// </summary>
    public static TheoryData<int, float, float, float, float> Settings => new()
    {
        { 1, 2f, 4f, 3f, 8f },
        { 7, 1f, 1f, 5f, 5f },
        { 42, 2f, 4.5f, 3f, 12.9f },
        { 1234, 3f, 6f, 1f, 2f },
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public void Every_width_and_length_is_a_whole_number_of_units_from_its_range(int seed, float minSize, float maxSize, float minLength, float maxLength)
    {
        var t = Grown(seed, minSize, maxSize, minLength, maxLength);
        // The first two sizes belong to the start and are left out.
        Assert.All(t.sizes.Skip(2), w =>
        {
            Assert.Equal(MathF.Round(w), w);
            // The upper bound is the maximum with its fraction dropped: 4.5 gives (int)5.5 - 1 =
            // 4, and 4 gives 4 too.
            Assert.InRange(w, (int)minSize, (int)(maxSize + 1f) - 1);
        });

        var rows = t.vertices.Count / 4;
        for (var row = 2; row < rows; row++)
        {
            // The leading wall runs on past the trailing one by the next segment's width.
            var d = Heading(row);
            var leading = row % 2 == 0 ? LeftWall(t, row) - LeftWall(t, row - 1) : RightWall(t, row) - RightWall(t, row - 1);
            var length = Vector2.Dot(leading, d) - t.sizes[row];
            if (row == 2)
                Assert.Equal(MathF.Ceiling(ViewWidth), length, 3);
            else
            {
                Assert.Equal(MathF.Round(length), length, 3);
                // A maximum of 12.9 allows lengths up to 12. The 0.001 on both ends absorbs float
                // error from the projection.
                Assert.InRange(length, (int)minLength - 1e-3f, (int)(maxLength + 1f) - 1 + 1e-3f);
            }
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(99)]
    public void One_seed_gives_one_tunnel(int seed)
    {
        var a = Grown(seed, 2f, 4f, 3f, 8f);
        var b = Grown(seed, 2f, 4f, 3f, 8f);
        // The neighbouring seed guards against a tunnel that ignores its random source, which
        // would pass the equal checks.
        var other = Grown(seed + 1, 2f, 4f, 3f, 8f);
        Assert.Equal(a.vertices, b.vertices);
        Assert.Equal(a.uvs, b.uvs);
        Assert.Equal(a.triangles, b.triangles);
        Assert.NotEqual(a.vertices, other.vertices);
    }

    [Theory]
    [MemberData(nameof(Settings))]
    public void The_middle_of_every_segment_is_clear_of_the_walls_and_its_far_wall_is_a_hit(int seed, float minSize, float maxSize, float minLength, float maxLength)
    {
        var t = Grown(seed, minSize, maxSize, minLength, maxLength);
        Assert.False(t.HitsWall(Vector3.Zero, Vector3.Zero, 0.2f), "The runner starts in the middle of the straight start.");
        var rows = t.vertices.Count / 4;
        for (var row = 2; row < rows; row++)
        {
            var d = Heading(row);
            // The heading turned a quarter clockwise, so it points right for both directions: (-K,
            // K) gives (K, K) and (K, K) gives (K, -K). The right wall therefore has the larger
            // value across.
            var side = new Vector2(d.Y, -d.X);
            var across = new[] { Vector2.Dot(LeftWall(t, row), side), Vector2.Dot(RightWall(t, row), side) };
            // The corners are slanted, so the stretch with a wall on both sides runs from the
            // farther of the two lower points to the nearer of the two upper ones.
            var from = MathF.Max(Vector2.Dot(LeftWall(t, row - 1), d), Vector2.Dot(RightWall(t, row - 1), d));
            var to = MathF.Min(Vector2.Dot(LeftWall(t, row), d), Vector2.Dot(RightWall(t, row), d));
            var along = (from + to) / 2f;
            var width = across.Max() - across.Min();
            // A segment's width is stored with the row it starts from, hence row - 1; the entry at
            // row belongs to the next segment.
            Assert.Equal(t.sizes[row - 1], width, 3);

            var middle = side * ((across.Min() + across.Max()) / 2f) + d * along;
            // 0.4 of the width stays under the half width that is free on either side: for a width
            // of 4 that is 1.6 against 2.
            Assert.False(t.HitsWall(Vector3.Zero, new Vector3(middle, 0f), 0.4f * width), $"The middle of segment {row} touches a wall.");

            // A segment heading up-left can only be left through its right wall, one heading up-right through its left.
            var wall = row % 2 == 0 ? across.Max() : across.Min();
            var onWall = side * wall + d * along;
            Assert.True(t.HitsWall(Vector3.Zero, new Vector3(onWall, 0f), 0.1f), $"The far wall of segment {row} lets the runner through.");
        }
    }

    /// <summary>
    /// A culled row takes 12 triangle indices with it, or 6 when the texture fills the tunnel.
    /// </summary>
    [Theory]
    [InlineData(false, 12)]
    [InlineData(true, 6)]
    public void Culling_takes_the_bottom_row_only_once_its_walls_are_below_the_view(bool fills, int perRow)
    {
        var t = Grown(5, 2f, 4f, 3f, 8f, segments: 4, fills: fills);
        var bottom = -10f;
        // Vertices 5 and 6 are the wall points of row 1, the upper end of the strip that starts at
        // row 0.
        var y = MathF.Min(t.vertices[5].Y, t.vertices[6].Y);
        var high = MathF.Max(t.vertices[5].Y, t.vertices[6].Y);
        var count = (t.vertices.Count, t.triangles.Count);

        // This offset puts the lower wall point 0.01 above the bottom of the view, so nothing may
        // go. The second call, with bottom - high, sets the higher point exactly on the bottom,
        // which is enough to cull.
        Assert.False(t.CullBelow(bottom - y + 0.01f, bottom), "One wall point still shows.");
        Assert.Equal(count, (t.vertices.Count, t.triangles.Count));
        Assert.True(t.CullBelow(bottom - high, bottom));
        Assert.Equal((count.Item1 - 4, count.Item2 - perRow), (t.vertices.Count, t.triangles.Count));
    }
}
