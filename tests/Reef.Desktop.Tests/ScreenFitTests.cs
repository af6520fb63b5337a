/*
 * Checks how the 1080×1920 virtual screen is fitted into a window and how window points are mapped
 * back to it. The smaller of the two ratios sets the scale, and what is left over is split into
 * equal bars. Virtual y counts up from the bottom while window y counts down from the top, so the
 * mapping also flips it.
 */
using System.Numerics;
using Reef.Engine.Raylib;

namespace Reef.Desktop.Tests;

public sealed class ScreenFitTests
{
    [Theory]
    [InlineData(540, 960, 0.5f, 0, 0)]
    [InlineData(1080, 1920, 1f, 0, 0)]
    [InlineData(640, 960, 0.5f, 50, 0)]
    [InlineData(540, 1000, 0.5f, 0, 20)]
    [InlineData(1280, 1024, 0.5333333f, 352, 0)]
    public void The_picture_is_scaled_to_fit_and_centred_between_bars(int width, int height, float scale, float x, float y)
    {
        // For 1280×1024 the height decides: 1024 / 1920 = 0.5333, the picture is 576 wide and each
        // bar is (1280 - 576) / 2 = 352.
        var fit = ScreenFit.For(width, height);

        Assert.Equal(scale, fit.Scale, 5);
        Assert.Equal(new Vector2(x, y), fit.Origin);
    }

    [Theory]
    [InlineData(50f, 0f, 0f, 1920f)]
    [InlineData(590f, 960f, 1080f, 0f)]
    [InlineData(320f, 480f, 540f, 960f)]
    [InlineData(51f, 959f, 2f, 2f)]
    public void Window_points_map_back_to_the_virtual_screen_from_its_bottom_left(float wx, float wy, float vx, float vy)
    {
        var fit = ScreenFit.For(640, 960);

        // With scale 0.5 and a bar of 50, (51, 959) gives x = (51 - 50) / 0.5 = 2 and y = 1920 -
        // 959 / 0.5 = 2.
        Assert.Equal(new Vector2(vx, vy), fit.ToVirtual(new Vector2(wx, wy)));
    }

    /// <summary>A 640×960-point window with 50-point bars, its pointer read in points, at each display scale.</summary>
    [Theory]
    [InlineData(1f, 50f, 0f, 0f, 1920f)]
    [InlineData(1f, 590f, 960f, 1080f, 0f)]
    [InlineData(1f, 320f, 480f, 540f, 960f)]
    [InlineData(1f, 51f, 959f, 2f, 2f)]
    [InlineData(1.5f, 50f, 0f, 0f, 1920f)]
    [InlineData(1.5f, 590f, 960f, 1080f, 0f)]
    [InlineData(1.5f, 320f, 480f, 540f, 960f)]
    [InlineData(1.5f, 51f, 959f, 2f, 2f)]
    [InlineData(1.5f, 50.5f, 0.5f, 1f, 1919f)]
    [InlineData(2f, 50f, 0f, 0f, 1920f)]
    [InlineData(2f, 590f, 960f, 1080f, 0f)]
    [InlineData(2f, 320f, 480f, 540f, 960f)]
    [InlineData(2f, 51f, 959f, 2f, 2f)]
    [InlineData(2f, 50.25f, 0.25f, 0.5f, 1919.5f)]
    public void On_a_scaled_display_the_picture_fills_the_framebuffers_pixels_and_the_pointer_in_points_maps_to_the_same_place(float displayScale, float px, float py, float vx, float vy)
    {
        // The size is in pixels but the pointer is in points. At 1.5 the framebuffer is 960×1440,
        // the scale 0.75 and the bar 75 pixels, so x = 50.5 points is pixel 75.75 and maps to
        // (75.75 - 75) / 0.75 = 1.
        var fit = ScreenFit.For((int)(640 * displayScale), (int)(960 * displayScale), new Vector2(displayScale));

        Assert.Equal(0.5f * displayScale, fit.Scale, 5);
        Assert.Equal(new Vector2(50f * displayScale, 0f), fit.Origin);
        Assert.Equal((int)(540 * displayScale), fit.PictureRect.Width);
        var v = fit.ToVirtual(new Vector2(px, py));
        Assert.Equal(vx, v.X, 3);
        Assert.Equal(vy, v.Y, 3);
    }
}
