/*
 * Checks how a window size becomes a scale and an origin for a 1080×1920 virtual screen, and how
 * window points are converted back through them.
 */
using System.Numerics;
using Reef.Engine.Raylib;

namespace Reef.Desktop.Tests;

public sealed class ScreenFitTests
{
    /// <summary>
    /// 1280×1024 is limited by its height: 1024 / 1920 gives 0.5333, so the picture is 576 wide and
    /// (1280 − 576) / 2 leaves 352 on each side.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 0, 0)]
    [InlineData(1080, 1920, 1f, 0, 0)]
    [InlineData(640, 960, 0.5f, 50, 0)]
    [InlineData(540, 1000, 0.5f, 0, 20)]
    [InlineData(1280, 1024, 0.5333333f, 352, 0)]
    public void The_picture_is_scaled_to_fit_and_centred_between_bars(int width, int height, float scale, float x, float y)
    {
        var fit = ScreenFit.For(width, height);

        Assert.Equal(scale, fit.Scale, 5);
        Assert.Equal(new Vector2(x, y), fit.Origin);
    }

    /// <summary>
    /// Window y runs down and virtual y runs up, so (51, 959) gives (51 − 50) / 0.5 = 2 and (960 −
    /// 959) / 0.5 = 2.
    /// </summary>
    [Theory]
    [InlineData(50f, 0f, 0f, 1920f)]
    [InlineData(590f, 960f, 1080f, 0f)]
    [InlineData(320f, 480f, 540f, 960f)]
    [InlineData(51f, 959f, 2f, 2f)]
    public void Window_points_map_back_to_the_virtual_screen_from_its_bottom_left(float wx, float wy, float vx, float vy)
    {
        var fit = ScreenFit.For(640, 960);

        Assert.Equal(new Vector2(vx, vy), fit.ToVirtual(new Vector2(wx, wy)));
    }
}
