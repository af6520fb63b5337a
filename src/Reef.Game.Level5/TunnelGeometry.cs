using System.Numerics;
using Reef.Engine.Core;

namespace Level5;

/// <summary>
/// The corridor's shape, with no scene behind it: rows of four vertices (far left, left wall, right wall,
/// far right) joined by 45° segments that turn at square corners, their triangles and texture coordinates,
/// the segment widths, the culling of the bottom row, where a drop may lie in the newest segment and
/// whether a runner touches a wall. Vertices are in the tunnel's own frame; the caller says where the
/// tunnel stands. Every draw comes from <paramref name="random"/>, so a seed gives one tunnel.
/// </summary>
public sealed class TunnelGeometry(System.Random random)
{
    public const float tunnelAngle = 45f;
    public const float Diagonal = 0.70710677f;
    const float DegreesToRadians = 0.017453292f;
    const int SizesKept = 1024;

    /// <summary>How far past a wall line the runner still counts as touching it.</summary>
    const float WallReach = 100f;

    public static readonly Vector2 leftDirection = new(-Diagonal, Diagonal);
    public static readonly Vector2 rightDirection = new(Diagonal, Diagonal);
    static readonly Vector3 Facing = new(0f, 0f, -1f);

    // Settings: widths and lengths are whole numbers of units drawn from these ranges.
    public float unitSize;
    public float textureSize;
    public float minTunnelSizeInUnits;
    public float maxTunnelSizeInUnits;
    public float minTunnelLengthInUnits;
    public float maxTunnelLengthInUnits;
    public bool textureFillsTunnel;
    public bool alignTextureWithTunnel;

    /// <summary>The view's width in world units: the first segment's length, and part of how far the walls reach sideways.</summary>
    public float viewWidth;

    public readonly List<Vector3> vertices = [];
    public readonly List<Vector3> normals = [];
    public readonly List<Vector2> uvs = [];
    public readonly List<int> triangles = [];

    /// <summary>Room for a long run's widths up front, so the list never grows in the middle of play.</summary>
    public readonly List<float> sizes = new(SizesKept);
    public Direction direction;
    public Vector2 uvStartPoint;

    public float MaxTunnelSizeInPixels => maxTunnelSizeInUnits * unitSize;

    public float MinTunnelSizeInPixels => minTunnelSizeInUnits * unitSize;

    public float MaxTunnelLengthInPixels => maxTunnelLengthInUnits * unitSize;

    public float MinTunnelLengthInPixels => minTunnelLengthInUnits * unitSize;

    /// <summary>How far the walls' outer vertices reach sideways and the straight start reaches back: far off screen.</summary>
    public float OffScreenVertDistance => (MaxTunnelLengthInPixels + MaxTunnelSizeInPixels + viewWidth) * 2f;

    /// <summary>Index triples each row pair owns: the corridor's two triangles, or the two walls' four.</summary>
    public int TrianglesPerRow => textureFillsTunnel ? 6 : 12;

    /// <summary>Forgets the tunnel; the next one heads up-left first.</summary>
    public void Clear()
    {
        vertices.Clear();
        normals.Clear();
        uvs.Clear();
        triangles.Clear();
        sizes.Clear();
        direction = Direction.Left;
    }

    /// <summary>The straight start reaching back below the screen to the origin, then the first segment, which holds no drop.</summary>
    public void StartPiece()
    {
        var s = MaxTunnelSizeInPixels;
        var d = OffScreenVertDistance;
        var p = rightDirection * s / 2f;
        var q = -p;
        var a = p - leftDirection * d;
        var c = q - leftDirection * d;
        uvStartPoint = alignTextureWithTunnel ? p : Vector2.Zero;

        AddVertice(-d, c.Y);
        AddVertice(c);
        AddVertice(a);
        AddVertice(0f, 0f);
        AddVertice(-d, q.Y);
        AddVertice(q);
        AddVertice(p);
        AddVertice(a.X + d, p.Y);
        if (textureFillsTunnel)
        {
            AddTriangle(6, 2, 5);
            AddTriangle(5, 2, 1);
        }
        else
        {
            // Degenerate, so the first row pair owns 12 indices like every other and culls the same way.
            AddTriangle(0, 0, 0);
            AddTriangle(4, 5, 0);
            AddTriangle(5, 1, 0);
            AddTriangle(6, 7, 2);
        }
        sizes.Add(0f);
        sizes.Add(s);
        AddSegment(unitSize * MathF.Ceiling(viewWidth / unitSize));
    }

    /// <summary>
    /// Appends one segment heading the way of <see cref="direction"/>: its leading wall runs on past the
    /// trailing one by the next segment's width, so the turn after it is a square corner.
    /// </summary>
    public void AddSegment(float nextTunnelLength)
    {
        var n = vertices.Count;
        var lastLeft = Flat(vertices[n - 3]);
        var lastRight = Flat(vertices[n - 2]);
        var headsLeft = direction == Direction.Left;
        var (leading, trailing) = headsLeft ? (lastLeft, lastRight) : (lastRight, lastLeft);
        var previous = sizes[^2];
        var width = unitSize * WholeUnits(minTunnelSizeInUnits, maxTunnelSizeInUnits);
        if (nextTunnelLength <= MinTunnelLengthInPixels)
            nextTunnelLength = unitSize * WholeUnits(minTunnelLengthInUnits, maxTunnelLengthInUnits);
        var dir = headsLeft ? leftDirection : rightDirection;
        var newLeading = leading + (width + nextTunnelLength) * dir;
        var newTrailing = trailing + (previous + nextTunnelLength) * dir;
        var (newLeft, newRight) = headsLeft ? (newLeading, newTrailing) : (newTrailing, newLeading);

        var far = OffScreenVertDistance;
        AddVertice(newLeft.X - far, newLeft.Y);
        AddVertice(newLeft);
        AddVertice(newRight);
        AddVertice(newLeft.X + far, newRight.Y);
        var m = vertices.Count;
        if (textureFillsTunnel)
        {
            AddTriangle(m - 7, m - 3, m - 2);
            AddTriangle(m - 7, m - 2, m - 6);
        }
        else
        {
            AddTriangle(m - 8, m - 3, m - 7);
            AddTriangle(m - 8, m - 4, m - 3);
            AddTriangle(m - 6, m - 2, m - 1);
            AddTriangle(m - 6, m - 1, m - 5);
        }
        direction = headsLeft ? Direction.Right : Direction.Left;
        sizes.Add(width);
    }

    /// <summary>A whole number of units from the range, its ends cut toward zero; a range whose ends cross gives its lower end.</summary>
    int WholeUnits(float min, float max)
    {
        var lo = (int)min;
        var hi = (int)(max + 1f);
        return Rand.Range(random, lo, hi);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// A place for a drop of <paramref name="collisionSize"/> in the newest segment, in the world when the
    /// tunnel stands at <paramref name="offset"/>: across the corridor at least <paramref name="padding"/>
    /// from either wall, along it where both walls are straight.
    /// </summary>
    public Vector2 DropSpot(Vector2 offset, float collisionSize, float padding)
    {
        var m = vertices.Count;
        var prevLeft = Flat(vertices[m - 7]) + offset;
        var prevRight = Flat(vertices[m - 6]) + offset;
        var left = Flat(vertices[m - 3]) + offset;
        var right = Flat(vertices[m - 2]) + offset;
        // Turned so the segment runs straight up and both walls are vertical lines.
        var theta = left.X < prevLeft.X ? -tunnelAngle : tunnelAngle;
        prevLeft = RotateVector2(prevLeft, theta);
        prevRight = RotateVector2(prevRight, theta);
        left = RotateVector2(left, theta);
        right = RotateVector2(right, theta);

        var cs = collisionSize;
        var u = Between(left.X + cs / 2f + padding, right.X - cs / 2f - padding);
        var v = Between(MathF.Min(left.Y, right.Y), MathF.Max(prevLeft.Y, prevRight.Y));
        return RotateVector2(new Vector2(u, v), -theta);
    }

    /// <summary>A value between two bounds, both included, whichever is larger.</summary>
    float Between(float a, float b) => Rand.Range(random, MathF.Min(a, b), MathF.Max(a, b));

    public void AddVertice(Vector2 vert) => AddVertice(vert.X, vert.Y);

    /// <summary>Texture coordinates follow the two diagonals, one repeat every <see cref="textureSize"/>, and move with the tunnel.</summary>
    public void AddVertice(float x, float y)
    {
        vertices.Add(new Vector3(x, y, 0f));
        normals.Add(Facing);
        var u = (uvStartPoint.X + x) / textureSize * Diagonal;
        var v = (uvStartPoint.Y + y) / textureSize * Diagonal;
        uvs.Add(new Vector2(u - v, u + v));
    }

    public void AddTriangle(int v1, int v2, int v3)
    {
        triangles.Add(v1);
        triangles.Add(v2);
        triangles.Add(v3);
    }

    /// <summary>Drops the first row once the second row's wall points are both at or below <paramref name="bottom"/>; true when it went.</summary>
    public bool CullBelow(float tunnelY, float bottom)
    {
        if (vertices[5].Y + tunnelY > bottom || vertices[6].Y + tunnelY > bottom)
            return false;
        vertices.RemoveRange(0, 4);
        uvs.RemoveRange(0, 4);
        normals.RemoveRange(0, 4);
        triangles.RemoveRange(0, TrianglesPerRow);
        for (var i = 0; i < triangles.Count; i++)
            triangles[i] -= 4;
        return true;
    }

    /// <summary>Whether the last row has come down to <paramref name="top"/>, so the tunnel needs its next segment.</summary>
    public bool NeedsSegment(float tunnelY, float top)
    {
        var n = vertices.Count;
        return vertices[n - 2].Y + tunnelY <= top || vertices[n - 3].Y + tunnelY <= top;
    }

    /// <summary>
    /// Whether a runner at <paramref name="c"/> with reach <paramref name="r"/> touches a wall when the tunnel
    /// stands at <paramref name="offset"/>. Each segment can only be left by the wall it heads towards.
    /// </summary>
    public bool HitsWall(Vector3 offset, Vector3 c, float r)
    {
        for (var o = 7; o < vertices.Count; o += 4)
        {
            var headsRight = vertices[o - 1].X > vertices[o - 5].X;
            var hit = headsRight
                ? WallTouches(vertices[o - 2] + offset, vertices[o - 6] + offset, c, r)
                : WallTouches(vertices[o - 1] + offset, vertices[o - 5] + offset, c, r);
            if (hit)
                return true;
        }
        return false;
    }

    /// <summary>Whether the square of half-side <paramref name="r"/> at <paramref name="c"/> touches the wall from <paramref name="a"/> to <paramref name="b"/>, in the frame turned by 45°.</summary>
    public static bool WallTouches(Vector3 a, Vector3 b, Vector3 c, float r)
    {
        static float U(Vector3 p) => (p.X + p.Y) * Diagonal;
        if (a.X > b.X)
        {
            static float V(Vector3 p) => (p.Y - p.X) * Diagonal;
            return V(c) + r >= V(b) && V(c) - r <= V(b) + WallReach && U(c) + r >= U(b) && U(c) - r <= U(a);
        }
        static float W(Vector3 p) => (p.X - p.Y) * Diagonal;
        return U(c) + r >= U(a) && U(c) - r <= U(a) + WallReach && W(c) + r >= W(a) && W(c) - r <= W(b);
    }

    public static Vector2 RotateVector2(Vector2 v, float angle)
    {
        var a = angle * DegreesToRadians;
        var (sin, cos) = MathF.SinCos(a);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
