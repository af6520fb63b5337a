/*
 * Checks how a camera maps points between screen, viewport and world, which camera counts as the
 * main one, and when a sprite is in view. The expected numbers rest on a screen of 1080 by 1920
 * pixels. orthographicSize is half the height of the view in world units, and half the width
 * follows from the screen's shape: 9.6 * 1080 / 1920 = 5.4.
 */
using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Reef.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// In the fourth row the camera is at (3, -2) and the point is the upper left corner, so x = 3
    /// - 5.4 = -2.4 and y = -2 + 9.6 = 7.6.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 9.6f, 540f, 960f, 0f, 0f)]
    [InlineData(0f, 0f, 9.6f, 0f, 0f, -5.4f, -9.6f)]
    [InlineData(0f, 0f, 9.6f, 1080f, 1920f, 5.4f, 9.6f)]
    [InlineData(3f, -2f, 9.6f, 0f, 1920f, -2.4f, 7.6f)]
    [InlineData(0f, 10f, 4.8f, 1080f, 0f, 2.7f, 5.2f)]
    public void Screen_points_map_to_the_view_and_back(float camX, float camY, float size, float sx, float sy, float wx, float wy)
    {
        Camera? cam = null;
        using var host = SceneHost.Load(() =>
        {
            cam = new GameObject("cam").AddComponent<Camera>();
            cam.orthographicSize = size;
            cam.transform.position = new Vector3(camX, camY, -10f);
        });
        var world = cam!.ScreenToWorldPoint(new Vector3(sx, sy, 0f));
        Assert.Equal(wx, world.X, 4);
        Assert.Equal(wy, world.Y, 4);
        var back = cam.WorldToScreenPoint(world);
        // At size 9.6 one world unit is 100 pixels, which magnifies rounding errors, so pixels are
        // compared to fewer decimals.
        Assert.Equal(sx, back.X, 2);
        Assert.Equal(sy, back.Y, 2);
        var viewport = cam.WorldToViewportPoint(world);
        Assert.Equal(sx / 1080f, viewport.X, 4);
        Assert.Equal(sy / 1920f, viewport.Y, 4);
    }

    [Fact]
    public void The_main_camera_is_the_enabled_active_camera_of_lowest_depth()
    {
        Camera? low = null, high = null;
        using var host = SceneHost.Load(() =>
        {
            high = new GameObject("high").AddComponent<Camera>();
            high.depth = 1f;
            low = new GameObject("low").AddComponent<Camera>();
            low.depth = -1f;
        });
        Assert.Same(low, Camera.main);
        low!.enabled = false;
        Assert.Same(high, Camera.main);
        low.enabled = true;
        low.gameObject.SetActive(false);
        Assert.Same(high, Camera.main);
        // Puts high below low's depth of -1 before low returns, so the list must come out in the
        // new depth order.
        high!.depth = -5f;
        low.gameObject.SetActive(true);
        Assert.Equal(new[] { high, low! }, host.Engine.Render.Cameras.ToArray());
    }

    [Fact]
    public void A_renderer_is_visible_while_its_bounds_overlap_the_main_view()
    {
        SpriteRenderer? sr = null;
        using var host = SceneHost.Load(() =>
        {
            new GameObject("cam").AddComponent<Camera>().transform.position = new Vector3(0f, 0f, -10f);
            sr = new GameObject("s").AddComponent<SpriteRenderer>();
            sr.sprite = Sprite.Create(new Texture2D("t", 100, 100, new byte[100 * 100 * 4]));
        });
        // The picture is one unit wide, so its left edge lies at 5.3 here and at 5.5 after the
        // next move, on either side of the view's right edge.
        sr!.transform.position = new Vector3(5.8f, 0f, 0f);
        Assert.True(sr.isVisible);
        sr.transform.position = new Vector3(6.0f, 0f, 0f);
        Assert.False(sr.isVisible);
    }
}
