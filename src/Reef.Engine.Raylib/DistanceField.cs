using System.Runtime.CompilerServices;

namespace Reef.Engine.Raylib;

/// <summary>
/// Signed distances to the glyph edges of a packed atlas, for outlines drawn in one pass at any width:
/// each texel holds 0.5 + distance / (2 · <see cref="Spread"/>), positive inside, so the edge is at 0.5 and
/// an outline of w texels ends at 0.5 − w / (2 · Spread). Exact Euclidean distances (two passes of the
/// one-dimensional lower-envelope transform), refined at the edge by the antialiased coverage. It runs once
/// per atlas, at start-up: the loops are compiled optimised from the first call.
/// </summary>
static unsafe class DistanceField
{
    /// <summary>Texels of distance the 0..1 range covers each way from the edge.</summary>
    public const int Spread = 16;

    const float Far = 1e20f;

    /// <summary>
    /// Fills <paramref name="target"/> (one byte a texel, atlas-sized) from the alpha of <paramref name="coverage"/>
    /// (<paramref name="channels"/> bytes a texel, alpha last), glyph by glyph: each glyph's rectangle grown by
    /// <paramref name="padding"/>, the room the packing left around it, which must exceed <see cref="Spread"/>.
    /// Texels outside every glyph are far outside.
    /// </summary>
    public static void Build(byte* coverage, int channels, int width, int height, ReadOnlySpan<(int X, int Y, int Width, int Height)> glyphs, int padding, byte* target)
    {
        new Span<byte>(target, width * height).Clear();
        var rects = glyphs.ToArray();
        var source = (nint)coverage;
        var output = (nint)target;
        Parallel.For(0, rects.Length, i =>
        {
            var r = rects[i];
            var x0 = Math.Max(0, r.X - padding);
            var y0 = Math.Max(0, r.Y - padding);
            var x1 = Math.Min(width, r.X + r.Width + padding);
            var y1 = Math.Min(height, r.Y + r.Height + padding);
            if (x1 > x0 && y1 > y0)
                Region((byte*)source, channels, width, (byte*)output, x0, y0, x1 - x0, y1 - y0);
        });
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Region(byte* coverage, int channels, int stride, byte* target, int left, int top, int w, int h)
    {
        var n = w * h;
        var alpha = new byte[n];
        var toOutside = new float[n];
        var toInside = new float[n];
        for (var y = 0; y < h; y++)
        {
            var row = coverage + ((top + y) * stride + left) * channels + channels - 1;
            for (var x = 0; x < w; x++)
            {
                var i = y * w + x;
                var a = row[x * channels];
                alpha[i] = a;
                toOutside[i] = a >= 128 ? Far : 0f;
                toInside[i] = a >= 128 ? 0f : Far;
            }
        }
        Transform2D(toOutside, w, h);
        Transform2D(toInside, w, h);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var i = y * w + x;
                var a = alpha[i];
                var distance = a >= 128 ? MathF.Sqrt(toOutside[i]) - 0.5f : 0.5f - MathF.Sqrt(toInside[i]);
                // Next to the edge, the antialiased coverage says where it runs within the texel.
                if (a is > 0 and < 255 && MathF.Abs(distance) <= 0.5f)
                    distance = a / 255f - 0.5f;
                var value = 0.5f + distance / (2f * Spread);
                target[(top + y) * stride + left + x] = (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
            }
        }
    }

    /// <summary>Squared distances to the nearest zero, in place: columns first, then rows.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Transform2D(float[] f, int w, int h)
    {
        var longest = Math.Max(w, h);
        var line = new float[longest];
        var result = new float[longest];
        var hull = new int[longest];
        var bounds = new float[longest + 1];
        for (var x = 0; x < w; x++)
        {
            for (var y = 0; y < h; y++)
                line[y] = f[y * w + x];
            Transform1D(line, h, result, hull, bounds);
            for (var y = 0; y < h; y++)
                f[y * w + x] = result[y];
        }
        for (var y = 0; y < h; y++)
        {
            Array.Copy(f, y * w, line, 0, w);
            Transform1D(line, w, result, hull, bounds);
            Array.Copy(result, 0, f, y * w, w);
        }
    }

    /// <summary>The lower envelope of the parabolas (q − p)² + f(p): for each q, the least of them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Transform1D(float[] f, int n, float[] d, int[] hull, float[] bounds)
    {
        var k = 0;
        hull[0] = 0;
        bounds[0] = float.NegativeInfinity;
        bounds[1] = float.PositiveInfinity;
        for (var q = 1; q < n; q++)
        {
            // Far is finite, so the intersections stay finite and the first bound (−∞) stops the walk back.
            var s = Intersection(f, q, hull[k]);
            while (s <= bounds[k])
            {
                k--;
                s = Intersection(f, q, hull[k]);
            }
            k++;
            hull[k] = q;
            bounds[k] = s;
            bounds[k + 1] = float.PositiveInfinity;
        }
        k = 0;
        for (var q = 0; q < n; q++)
        {
            while (bounds[k + 1] < q)
                k++;
            var p = hull[k];
            d[q] = (q - p) * (q - p) + f[p];
        }
    }

    /// <summary>Where the parabolas from <paramref name="q"/> and <paramref name="p"/> cross.</summary>
    static float Intersection(float[] f, int q, int p) => (f[q] + q * q - (f[p] + p * p)) / (2f * (q - p));
}
