/*
 * Checks the geometry GameManager builds for the Level5 tunnel: rows, segments, widths, texture
 * coordinates, drops and the rim. Vertices come in rows of four whose middle two are the wall
 * points, and segment n runs from row n - 1 to row n. Tests change settings through Rebuilt, then
 * grow the tunnel with AddTunnel or scroll it with UpdateTunnelPosition, and read the public lists
 * back. Most measurements project wall points onto the segment's direction or the direction across
 * it, so they come out as plain distances.
 */
using System.Numerics;
using Level5;

namespace Reef.Game.Tests.Levels.Level5;

public class TunnelTests
{
    /// <summary>
    /// The square root of one half, which gives both directions length 1. Dot and cross products
    /// with them are then distances in tunnel units.
    /// </summary>
    const float K = 0.70710677f;
    static readonly Vector2 LeftDir = new(-K, K);
    static readonly Vector2 RightDir = new(K, K);

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Offset 1 in a row of four is the left wall and offset 2 the right; 0 and 3 are the outer
    /// points. For row 2 the walls are vertices 9 and 10.
    /// </summary>
    static Vector2 LeftWall(GameManager g, int row) => Flat(g.tunnelVertices[4 * row + 1]);

    static Vector2 RightWall(GameManager g, int row) => Flat(g.tunnelVertices[4 * row + 2]);

    /// <summary>
    /// Zero when the vectors are parallel. When b has length 1, the absolute value is how far a
    /// reaches across the line along b.
    /// </summary>
    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Rebuilds the tunnel with other settings, as a scene with those values would build it.</summary>
    static GameManager Rebuilt(Level5Run run, Action<GameManager> settings)
    {
        var g = run.Game;
        settings(g);
        // Reset rebuilds from the current settings, so they must be in place before it runs.
        g.Reset();
        return g;
    }

    /// <summary>
    /// Six indices are one quad, two triangles, per pair of neighbouring rows; twelve are two
    /// quads.
    /// </summary>
    [Theory]
    [InlineData(false, 12)]
    [InlineData(true, 6)]
    public void Every_row_has_four_vertices_and_every_row_pair_its_own_indices(bool fills, int perPair)
    {
        using var run = Level5Run.Start();
        var g = Rebuilt(run, g => g.textureFillsTunnel = fills);

        // A fresh tunnel has three rows, which form two pairs.
        Assert.Equal(12, g.tunnelVertices.Count);
        Assert.Equal(2 * perPair, g.tunnelTriangles.Count);
        for (var i = 0; i < 5; i++)
            g.AddTunnel(0f, true);
        var rows = g.tunnelVertices.Count / 4;
        Assert.Equal(0, g.tunnelVertices.Count % 4);
        // n rows form n - 1 pairs. Five more segments make 8 rows and 7 pairs, so 84 indices, or
        // 42 when the texture fills the tunnel.
        Assert.Equal((rows - 1) * perPair, g.tunnelTriangles.Count);
        Assert.Equal(g.tunnelVertices.Count, g.tunnelUVs.Count);
        Assert.Equal(g.tunnelVertices.Count, g.tunnelNormals.Count);
        Assert.All(g.tunnelTriangles, i => Assert.InRange(i, 0, g.tunnelVertices.Count - 1));
        Assert.All(g.tunnelNormals, n => Assert.Equal(new Vector3(0f, 0f, -1f), n));
        Assert.All(g.tunnelVertices, v => Assert.Equal(0f, v.Z));
    }

    [Theory]
    [InlineData(false, 12)]
    [InlineData(true, 6)]
    public void Culling_takes_exactly_one_row_and_its_indices_and_renumbers_the_rest(bool fills, int perPair)
    {
        using var run = Level5Run.Start();
        var g = Rebuilt(run, g => g.textureFillsTunnel = fills);
        // Scroll a little at a time until the first row goes below the screen.
        (List<Vector3> vertices, List<int> triangles) before;
        var steps = 0;
        do
        {
            // Copies, because the update changes the lists in place. When the loop ends they hold
            // the state just before the cull, recognised by the old vertex 4 having become vertex
            // 0. The step limit only keeps a tunnel that never culls from looping forever.
            before = (g.tunnelVertices.ToList(), g.tunnelTriangles.ToList());
            g.UpdateTunnelPosition(0.05f);
        }
        while (g.tunnelVertices[0] != before.vertices[4] && ++steps < 2000);

        // Vertices keep their exact values because scrolling moves the tunnel object, not the
        // points. Only the old rows are compared, since the same update may add a new row at the
        // end.
        Assert.Equal(before.vertices.Skip(4), g.tunnelVertices.Take(before.vertices.Count - 4));
        // Four vertices left the front, so each surviving index drops by 4: what pointed at vertex
        // 4 now points at 0.
        Assert.Equal(before.triangles.Skip(perPair).Select(i => i - 4), g.tunnelTriangles.Take(before.triangles.Count - perPair));
        Assert.All(g.tunnelTriangles, i => Assert.InRange(i, 0, g.tunnelVertices.Count - 1));
    }

    [Fact]
    public void A_big_scroll_still_culls_and_extends_one_row_a_frame_and_catches_up()
    {
        using var run = Level5Run.Start();
        var g = run.Game;
        var rows = g.tunnelVertices.Count / 4;
        g.UpdateTunnelPosition(200f);
        // The count is unchanged because one row went at the bottom and one came at the top,
        // however far the scroll went.
        Assert.Equal(rows, g.tunnelVertices.Count / 4);
        var half = g.gameCamera.orthographicSize;
        // Updates with no scroll let the tunnel catch up one row at a time. The loop stops once
        // the last row is above the upper edge of the view, taken as half the view height above
        // zero, or after 200 frames.
        for (var i = 0; i < 200 && LastRowY(g) <= half; i++)
            g.UpdateTunnelPosition(0f);
        Assert.True(LastRowY(g) > half);
        Assert.Equal(g.tunnelVertices.Count, g.tunnelMesh!.vertexCount);

        // Index ^2 is the right wall point of the last row and ^3 the left. The lower of the two
        // counts, and the object's own height turns it into a world height.
        static float LastRowY(GameManager g) =>
            Math.Min(g.tunnelVertices[^2].Y, g.tunnelVertices[^3].Y) + g.tunnelGameObject!.transform.position.Y;
    }

    [Fact]
    public void Segments_alternate_at_45_degrees_with_straight_walls_and_square_corners()
    {
        using var run = Level5Run.Start();
        var g = run.Game;
        for (var i = 0; i < 8; i++)
            g.AddTunnel(0f, false);
        var rows = g.tunnelVertices.Count / 4;
        for (var row = 2; row < rows; row++)
        {
            // Segment `row` runs from row - 1 to row; the first one heads up-left.
            var dir = row % 2 == 0 ? LeftDir : RightDir;
            var left = LeftWall(g, row) - LeftWall(g, row - 1);
            var right = RightWall(g, row) - RightWall(g, row - 1);
            Assert.Equal(0f, Cross(left, dir), 3);
            Assert.Equal(0f, Cross(right, dir), 3);
            // The cross products above would also accept a wall running backwards; the dot
            // products demand that both go forward.
            Assert.True(Vector2.Dot(left, dir) > 0f && Vector2.Dot(right, dir) > 0f);

            // The segment is as wide as its entry says, and its end row lies across the next one's width.
            var across = LeftWall(g, row - 1) - RightWall(g, row - 1);
            var width = g.tunnelSizes[row - 1];
            Assert.Equal(width, MathF.Abs(Cross(across, dir)), 3);
            var end = LeftWall(g, row) - RightWall(g, row);
            // Neighbouring segments meet at a right angle, so the distance along this one is the
            // width of the next. With widths 2 and then 3, the end row spans 3 along the segment
            // and 2 across it.
            Assert.Equal(g.tunnelSizes[row], MathF.Abs(Vector2.Dot(end, dir)), 3);
            Assert.Equal(width, MathF.Abs(Cross(end, dir)), 3);
        }
    }

    /// <summary>
    /// The upper end belongs to the range after cutting: 4.5 becomes 4, and 4 may be drawn. A range
    /// of 3.9 to 3.9 can give only 3.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f, new[] { 2f })]
    [InlineData(2f, 4.5f, new[] { 2f, 3f, 4f })]
    [InlineData(3.9f, 3.9f, new[] { 3f })]
    public void Widths_are_whole_units_from_the_range_cut_toward_zero(float min, float max, float[] allowed)
    {
        using var run = Level5Run.Start();
        var g = Rebuilt(run, g =>
        {
            g.minTunnelSizeInUnits = min;
            g.maxTunnelSizeInUnits = max;
        });
        for (var i = 0; i < 40; i++)
            g.AddTunnel(0f, false);
        // The first two entries, up to the width of the first segment, are left out of the check.
        Assert.All(g.tunnelSizes.Skip(2), w => Assert.Contains(w, allowed));
    }

    [Theory]
    [InlineData(3f, true)]
    [InlineData(11f, false)]
    [InlineData(12f, false)]
    public void The_first_segment_is_the_view_width_long_unless_that_is_not_more_than_the_shortest(float minLength, bool viewWidth)
    {
        using var run = Level5Run.Start();
        var g = Rebuilt(run, g =>
        {
            g.minTunnelLengthInUnits = minLength;
            g.maxTunnelLengthInUnits = minLength + 2f;
            // Even a certain drop must not appear in the first segment, which the empty list at
            // the end confirms.
            g.dropChance = 1f;
        });
        // The first segment's trailing wall (the right one) runs exactly its length.
        var length = Vector2.Distance(RightWall(g, 2), RightWall(g, 1));
        // The orthographic size is half the view height, and the view is 1080 by 1920. A half
        // height of 8 would make it 9 wide.
        var w = 2f * g.gameCamera.orthographicSize * (1080f / 1920f);
        if (viewWidth)
            Assert.Equal(g.unitSize * MathF.Ceiling(w / g.unitSize), length, 3);
        else
            Assert.InRange(length, minLength - 1e-3f, minLength + 2f + 1e-3f);
        Assert.Empty(g.drops);
    }

    [Fact]
    public void A_drop_chance_of_one_puts_a_drop_in_every_segment_after_the_first_inside_the_corridor()
    {
        using var run = Level5Run.Start();
        var g = Rebuilt(run, g => g.dropChance = 1f);
        const int segments = 12;
        for (var i = 0; i < segments; i++)
            g.AddTunnel(0f, true);

        Assert.Equal(segments, g.drops.Count);
        // Drops are read in world space while the vertices are local to the tunnel object, so its
        // position has to come off first.
        var offset = Flat(g.tunnelGameObject!.transform.position);
        for (var i = 0; i < segments; i++)
        {
            // Rows 0 to 2 exist after the rebuild, so the first added segment ends at row 3.
            var row = i + 3;
            var dir = row % 2 == 0 ? LeftDir : RightDir;
            // The direction turned a quarter clockwise, which points from the left wall towards
            // the right one in both kinds of segment.
            var side = new Vector2(dir.Y, -dir.X);
            var drop = Flat(g.drops[i].transform.position) - offset;
            // The drop's centre must stay half its size plus the padding away from each wall; the
            // last term allows for rounding.
            var clearance = g.drops[i].CollisionSize / 2f + g.dropEdgePadding - 1e-3f;
            var walls = new[] { Vector2.Dot(LeftWall(g, row), side), Vector2.Dot(RightWall(g, row), side) };
            var across = Vector2.Dot(drop, side);
            Assert.InRange(across, walls.Min() + clearance, walls.Max() - clearance);
            // Along the segment, where both walls are straight.
            var along = Vector2.Dot(drop, dir);
            // The walls start and end at different points along the segment. The later start and
            // the earlier end bound the stretch that has a wall on both sides.
            var from = Math.Max(Vector2.Dot(LeftWall(g, row - 1), dir), Vector2.Dot(RightWall(g, row - 1), dir));
            var to = Math.Min(Vector2.Dot(LeftWall(g, row), dir), Vector2.Dot(RightWall(g, row), dir));
            Assert.InRange(along, from - 1e-3f, to + 1e-3f);
            // As a child of the tunnel object the drop scrolls along with the walls.
            Assert.Same(g.tunnelGameObject.transform, g.drops[i].transform.parent);
        }
    }

    [Fact]
    public void A_corridor_narrower_than_a_drop_and_its_padding_still_places_it_between_the_walls()
    {
        using var run = Level5Run.Start();
        var g = Rebuilt(run, g =>
        {
            g.dropChance = 1f;
            // Padding of 5 on both sides asks for 10 units in a corridor 1 wide, so the range for
            // the drop's position turns inside out.
            g.dropEdgePadding = 5f;
            // Ends that cross: the narrow corridor draws from its lower end.
            g.minTunnelSizeInUnits = 1f;
            g.maxTunnelSizeInUnits = 0.5f;
        });
        for (var i = 0; i < 6; i++)
            g.AddTunnel(0f, true);
        Assert.Equal(6, g.drops.Count);
        // The upper end 0.5 is cut to 0, below the lower end 1, and the draw has to settle on 1.
        Assert.All(g.tunnelSizes.Skip(2), w => Assert.Equal(1f, w));
        run.AssertCleanLog();
    }

    [Fact]
    public void The_rim_lies_on_the_rock_and_follows_every_refresh()
    {
        using var run = Level5Run.Start();
        var g = run.Game;
        for (var i = 0; i < 4; i++)
            g.AddTunnel(0f, false);
        g.RefreshMesh();
        var rim = g.rim!.GetComponent<Reef.Engine.Rendering.MeshFilter>()!.mesh!;
        // Three rows after the start and four added make 7, so the rim has 12 strips and 14
        // diamonds, 104 vertices in all.
        var rows = g.tunnelVertices.Count / 4;
        // Four corners per strip (one per wall of each row pair) and per diamond (one per wall point).
        Assert.Equal(4 * (2 * (rows - 1) + 2 * rows), rim.vertexCount);

        for (var row = 2; row < rows; row++)
        {
            var dir = row % 2 == 0 ? LeftDir : RightDir;
            var side = new Vector2(dir.Y, -dir.X);
            var walls = new[] { Vector2.Dot(LeftWall(g, row), side), Vector2.Dot(RightWall(g, row), side) };
            var from = Math.Max(Vector2.Dot(LeftWall(g, row - 1), dir), Vector2.Dot(RightWall(g, row - 1), dir));
            var to = Math.Min(Vector2.Dot(LeftWall(g, row), dir), Vector2.Dot(RightWall(g, row), dir));
            // Each piece of the rim is a quad of four vertices in a row; its middle must be on the rock.
            for (var q = 0; q + 3 < rim.vertexCount; q += 4)
            {
                var v = (rim.Vertices[q] + rim.Vertices[q + 1] + rim.Vertices[q + 2] + rim.Vertices[q + 3]) / 4f;
                var p = new Vector2(v.X, v.Y);
                // The corridor is shrunk by a thousandth on each side, so a piece whose middle
                // sits exactly on a wall does not count as inside.
                var inside = Vector2.Dot(p, side) > walls.Min() + 1e-3f && Vector2.Dot(p, side) < walls.Max() - 1e-3f
                    && Vector2.Dot(p, dir) > from + 1e-3f && Vector2.Dot(p, dir) < to - 1e-3f;
                Assert.False(inside, $"A piece of the rim at {p} lies in the corridor of segment {row}.");
            }
        }
    }

    [Fact]
    public void Texture_coordinates_follow_the_diagonals_one_repeat_every_texture_size()
    {
        using var run = Level5Run.Start();
        var g = run.Game;
        // The texture origin is the start row's left wall point.
        Assert.Equal(Vector2.Zero, g.tunnelUVs[5]);
        // One texture size along the up-right diagonal must raise the second coordinate by 1 and
        // leave the first alone.
        var oneRepeatUp = g.tunnelUVs[5] + new Vector2(0f, 1f);
        // Adds a lone vertex that completes no row. That is enough here, as only its texture
        // coordinate is read and the mesh is not refreshed.
        g.AddVertice(LeftWall(g, 1) + RightDir * g.textureSize);
        var uv = g.tunnelUVs[^1];
        Assert.Equal(oneRepeatUp.X, uv.X, 4);
        Assert.Equal(oneRepeatUp.Y, uv.Y, 4);
    }
}
