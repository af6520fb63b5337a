namespace Reef.Engine.Raylib;

/// <summary>
/// Mipmap levels made on the CPU with a 2×2 box filter over premultiplied texels, laid out one after the
/// other as raylib uploads them. The software GL under Xvfb takes a tenth of a second to make the levels
/// of a large atlas itself; here it is a few milliseconds and can run off the window's thread.
/// </summary>
static unsafe class MipChain
{
    public static int Levels(int width, int height)
    {
        var levels = 1;
        for (var side = Math.Max(width, height); side > 1; side /= 2)
            levels++;
        return levels;
    }

    /// <summary>Bytes of all <paramref name="levels"/> levels together.</summary>
    public static int Bytes(int width, int height, int channels, int levels)
    {
        var total = 0;
        for (var i = 0; i < levels; i++)
        {
            total += width * height * channels;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
        return total;
    }

    /// <summary>Fills levels 1 and up behind level 0, which <paramref name="data"/> starts with.</summary>
    public static void Fill(byte* data, int width, int height, int channels, int levels)
    {
        var source = data;
        for (var level = 1; level < levels; level++)
        {
            var w = Math.Max(1, width / 2);
            var h = Math.Max(1, height / 2);
            var target = source + width * height * channels;
            var x1 = width > 1 ? 1 : 0;
            var y1 = height > 1 ? width * channels : 0;
            for (var y = 0; y < h; y++)
            {
                var row = source + y * 2 * width * channels;
                var output = target + y * w * channels;
                for (var x = 0; x < w; x++)
                {
                    var texel = row + x * 2 * channels;
                    for (var c = 0; c < channels; c++)
                        output[x * channels + c] = (byte)((texel[c] + texel[c + x1 * channels] + texel[c + y1] + texel[c + y1 + x1 * channels] + 2) >> 2);
                }
            }
            source = target;
            width = w;
            height = h;
        }
    }
}
