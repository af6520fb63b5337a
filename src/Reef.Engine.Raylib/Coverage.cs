using System.Numerics;
using Reef.Engine.Inputs;

namespace Reef.Engine.Raylib;

/// <summary>
/// How many pixels a frame's quads cover inside the virtual screen, added up: divided by the screen's own
/// pixels it is the overdraw, the number of times the software GL fills each pixel on average.
/// </summary>
sealed class Coverage
{
    const float Right = Screen.VirtualWidth;
    const float Bottom = Screen.VirtualHeight;

    public const double ScreenPixels = (double)Screen.VirtualWidth * Screen.VirtualHeight;

    /// <summary>Virtual pixels covered so far, a pixel counted once for each quad over it.</summary>
    public double CoveredPixels { get; private set; }

    public double Overdraw => CoveredPixels / ScreenPixels;

    /// <summary>Adds a quad's area (corners in drawing order, virtual pixels) clipped to the screen.</summary>
    public void Add(ReadOnlySpan<Vector2> corners)
    {
        // Each edge of the screen can add at most one corner to a convex outline: 4 + 4.
        Span<Vector2> a = stackalloc Vector2[8];
        Span<Vector2> b = stackalloc Vector2[8];
        corners.CopyTo(a);
        var n = corners.Length;
        n = Clip(a[..n], b, static p => p.X, 0f, keepAbove: true);
        n = Clip(b[..n], a, static p => p.X, Right, keepAbove: false);
        n = Clip(a[..n], b, static p => p.Y, 0f, keepAbove: true);
        n = Clip(b[..n], a, static p => p.Y, Bottom, keepAbove: false);
        CoveredPixels += Math.Abs(Area(a[..n]));
    }

    /// <summary>One step of polygon clipping: the part of <paramref name="input"/> on the kept side of a line.</summary>
    static int Clip(ReadOnlySpan<Vector2> input, Span<Vector2> output, Func<Vector2, float> axis, float line, bool keepAbove)
    {
        var count = 0;
        for (var i = 0; i < input.Length; i++)
        {
            var from = input[i];
            var to = input[(i + 1) % input.Length];
            var fromIn = keepAbove ? axis(from) >= line : axis(from) <= line;
            var toIn = keepAbove ? axis(to) >= line : axis(to) <= line;
            if (fromIn)
                output[count++] = from;
            if (fromIn != toIn)
                output[count++] = Vector2.Lerp(from, to, (line - axis(from)) / (axis(to) - axis(from)));
        }
        return count;
    }

    static float Area(ReadOnlySpan<Vector2> polygon)
    {
        var twice = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var p = polygon[i];
            var q = polygon[(i + 1) % polygon.Length];
            twice += p.X * q.Y - q.X * p.Y;
        }
        return twice / 2f;
    }
}
