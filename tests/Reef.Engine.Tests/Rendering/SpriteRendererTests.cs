/*
 * Checks a sprite renderer's world bounds and corners under different pivots, scales, turns,
 * parents and flips. The picture of 200 by 100 pixels measures 2 by 1 world units, so 100 pixels
 * make one unit. The sprite is laid out around its pivot and then scaled, turned and moved by its
 * transform, and the bounds are the upright box around the result.
 */
using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Reef.Engine.Tests.Rendering;

public class SpriteRendererTests
{
    static readonly Texture2D Picture = new("fish", 200, 100, new byte[200 * 100 * 4]);

    /// <summary>
    /// In the last row the scaled box spans 0 to 4 by 0 to 2. The quarter turn makes that -2 to 0
    /// by 0 to 4, and the position (1, 1) gives a centre of (0, 3) and a size of (2, 4).
    /// </summary>
    [Theory]
    // pivot x, pivot y, scale x, scale y, turn (degrees), expected centre x, y, expected size x, y (object at (1, 1))
    [InlineData(0.5f, 0.5f, 1f, 1f, 0f, 1f, 1f, 2f, 1f)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 2f, 1.5f, 2f, 1f)]
    [InlineData(1f, 1f, 1f, 1f, 0f, 0f, 0.5f, 2f, 1f)]
    [InlineData(0.5f, 0.5f, 3f, 0.5f, 0f, 1f, 1f, 6f, 0.5f)]
    [InlineData(0f, 0.5f, -1f, 1f, 0f, 0f, 1f, 2f, 1f)]
    [InlineData(0.5f, 0.5f, 1f, 1f, 90f, 1f, 1f, 1f, 2f)]
    [InlineData(0f, 0f, 2f, 2f, 90f, 0f, 3f, 2f, 4f)]
    public void Bounds_follow_pivot_scale_and_turn(float px, float py, float sx, float sy, float turn, float cx, float cy, float w, float h)
    {
        SpriteRenderer? sr = null;
        using var host = SceneHost.Load(() =>
        {
            sr = new GameObject("s").AddComponent<SpriteRenderer>();
            sr.sprite = new Sprite("fish", Picture, new RectInt(0, 0, 200, 100), new Vector2(px, py));
            sr.transform.position = new Vector3(1f, 1f, 0f);
            sr.transform.localScale = new Vector3(sx, sy, 1f);
            sr.transform.eulerAngles = new Vector3(0f, 0f, turn);
        });
        var b = sr!.bounds;
        Assert.Equal(cx, b.center.X, 4);
        Assert.Equal(cy, b.center.Y, 4);
        Assert.Equal(w, b.size.X, 4);
        Assert.Equal(h, b.size.Y, 4);
    }

    [Fact]
    public void A_parent_scale_sizes_the_sprite_and_a_flip_mirrors_it_about_the_pivot()
    {
        SpriteRenderer? sr = null;
        using var host = SceneHost.Load(() =>
        {
            var parent = new GameObject("p");
            parent.transform.localScale = new Vector3(2f, 2f, 1f);
            sr = new GameObject("s").AddComponent<SpriteRenderer>();
            sr.transform.SetParent(parent.transform, false);
            sr.sprite = new Sprite("fish", Picture, new RectInt(0, 0, 200, 100), Vector2.Zero);
        });
        Assert.Equal(new Vector3(4f, 2f, 0f), sr!.bounds.max);
        sr.flipX = true;
        Span<Vector3> corners = stackalloc Vector3[4];
        sr.GetWorldCorners(corners);
        // The pivot is the lower left corner, so the flip leaves corner 0 in place and sends
        // corner 1 from x = 4 to -4. Corners keep their place in the picture, while the bounds
        // still put the smallest values in min.
        Assert.Equal(new Vector3(0f, 0f, 0f), corners[0]);
        Assert.Equal(new Vector3(-4f, 0f, 0f), corners[1]);
        Assert.Equal(new Vector3(-4f, 0f, 0f), sr.bounds.min);
    }
}
