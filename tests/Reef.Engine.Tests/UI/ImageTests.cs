/*
 * Checks the triangles that Image and RawImage produce for drawing. Most tests get a 200×100 image
 * from Bar, set its fill, slice or aspect properties, and call UpdateDrawOrder before reading the
 * vertices. VertexBounds and CoveredShare then reduce the triangle list to a rectangle and an area
 * fraction, so a test can state its expectation in screen pixels. The host holds the loaded scene,
 * so a test keeps it alive until its asserts are done and then disposes of it.
 */
using System.Numerics;
using Reef.Engine.Animation;
using Reef.Engine.Rendering;
using Reef.Engine.UI;
using static Reef.Engine.Tests.UI.UiFixture;

namespace Reef.Engine.Tests.UI;

public class ImageTests
{
    /// <summary>A 200×100 image with its bottom left at (100, 200) on the screen.</summary>
    static Image Bar(out Reef.Engine.Hosting.HeadlessHost host)
    {
        // The builder runs while Host loads the scene, so the image is assigned before Host
        // returns and the null-forgiving return holds. The caller takes over the host and has to
        // dispose of it.
        Image? image = null;
        host = Host(() => image = At<Image>("bar", Canvas(), 100f, 200f, 200f, 100f));
        return image!;
    }

    /// <summary>
    /// Starts from inverted extremes so that the first vertex replaces both. An empty span would
    /// leave them inverted, so this is for images that drew something.
    /// </summary>
    static Rect VertexBounds(ReadOnlySpan<UIVertex> vertices)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector2.Min(min, v.position);
            max = Vector2.Max(max, v.position);
        }
        return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>Covered area as a fraction of the 200×100 rectangle; every triangle must be counter-clockwise.</summary>
    static float CoveredShare(ReadOnlySpan<UIVertex> vertices)
    {
        var area = 0f;
        // Vertices come in threes without an index list. The cross product is twice the signed
        // area of a triangle and is positive when it runs counter-clockwise: (100, 200), (300,
        // 200), (300, 300) gives 200 × 100 − 0 × 200 = 20000, so an area of 10000, half the
        // rectangle. Triangles that overlapped would be counted twice.
        for (var i = 0; i < vertices.Length; i += 3)
        {
            var ab = vertices[i + 1].position - vertices[i].position;
            var ac = vertices[i + 2].position - vertices[i].position;
            var cross = ab.X * ac.Y - ab.Y * ac.X;
            Assert.True(cross > 0f);
            area += cross / 2f;
        }
        // The divisor is the size Bar gives its image, so the share means nothing for an element
        // of another size.
        return area / (200f * 100f);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1f)]
    public void Fill_amount_stays_between_zero_and_one(float set, float expected)
    {
        var image = Bar(out var host);
        using (host)
        {
            image.fillAmount = set;
            Assert.Equal(expected, image.fillAmount);
        }
    }

    /// <summary>
    /// The image spans x 100 to 300 and y 200 to 300. Horizontal origin 0 grows from the left and 1
    /// from the right, so a quarter is 50 wide and starts at 100 or at 300 − 50 = 250. Vertical
    /// origin 1 grows down from the top. Radial360 sweeps clockwise, from the bottom for origin 0,
    /// which fills the left half first, and from the top for origin 2.
    /// </summary>
    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0, 0.25f, 100f, 200f, 50f, 100f)]
    [InlineData(Image.FillMethod.Horizontal, 1, 0.25f, 250f, 200f, 50f, 100f)]
    [InlineData(Image.FillMethod.Vertical, 1, 0.5f, 100f, 250f, 200f, 50f)]
    [InlineData(Image.FillMethod.Radial360, 0, 0.5f, 100f, 200f, 100f, 100f)]
    [InlineData(Image.FillMethod.Radial360, 2, 0.125f, 200f, 250f, 100f, 50f)]
    [InlineData(Image.FillMethod.Radial360, 0, 1f, 100f, 200f, 200f, 100f)]
    public void A_filled_image_draws_its_share_from_the_origin(Image.FillMethod method, int origin, float amount,
        float x, float y, float width, float height)
    {
        var image = Bar(out var host);
        using (host)
        {
            image.type = Image.Type.Filled;
            image.fillMethod = method;
            image.fillOrigin = origin;
            image.fillAmount = amount;

            host.Engine.UI.UpdateDrawOrder();

            Assert.Equal(new Rect(x, y, width, height), VertexBounds(image.vertices));
            // Bounds alone can't prove a radial fill. At 0.125 from the top the shape is the
            // triangle (200, 250), (200, 300), (300, 300): its bounds are a full 100×50 quarter,
            // but its area is 2500 of 20000.
            Assert.Equal(amount, CoveredShare(image.vertices), 3);
        }
    }

    [Fact]
    public void An_empty_fill_draws_nothing()
    {
        var image = Bar(out var host);
        using (host)
        {
            image.type = Image.Type.Filled;
            image.fillAmount = 0f;
            host.Engine.UI.UpdateDrawOrder();
            Assert.True(image.vertices.IsEmpty);
        }
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_a_kept_aspect_fits_at_the_pivot()
    {
        var texture = new Texture2D("panel", 64, 32, new byte[64 * 32 * 4]);
        var image = Bar(out var host);
        using (host)
        {
            image.sprite = new Sprite("panel", texture, new RectInt(0, 0, 64, 32), new Vector2(0.5f, 0.5f));
            image.type = Image.Type.Sliced;
            image.sliceBorder = new Vector4(16f, 8f, 16f, 8f);
            host.Engine.UI.UpdateDrawOrder();
            // Neighbouring patches repeat the same edges, so rounding and Distinct leave one value
            // per column line. The 16-pixel borders keep their size on screen, which puts the
            // inner lines at 100 + 16 and 300 − 16. In the 64-pixel picture the same borders end
            // at 16/64 = 0.25 and 48/64 = 0.75.
            var xs = image.vertices.ToArray().Select(v => MathF.Round(v.position.X, 2)).Distinct().Order();
            Assert.Equal([100f, 116f, 284f, 300f], xs);
            var us = image.vertices.ToArray().Select(v => MathF.Round(v.uv.X, 4)).Distinct().Order();
            Assert.Equal([0f, 0.25f, 0.75f, 1f], us);

            image.type = Image.Type.Simple;
            image.preserveAspect = true;
            // The rectangle is now square while the picture is 2:1, so the kept aspect gives
            // 200×100. The pivot is at the bottom left, so the picture stays at y 200; centring it
            // would have moved it to 250.
            image.rectTransform.sizeDelta = new Vector2(200f, 200f);
            host.Engine.UI.UpdateDrawOrder();
            Assert.Equal(new Rect(100f, 200f, 200f, 100f), VertexBounds(image.vertices));
        }
    }

    [Fact]
    public void A_sliced_image_shorter_than_its_picture_samples_the_middle_of_its_edges_and_its_corners_whole()
    {
        var texture = new Texture2D("button", 64, 128, new byte[64 * 128 * 4]);
        var image = Bar(out var host);
        using (host)
        {
            image.sprite = new Sprite("button", texture, new RectInt(0, 0, 64, 128), new Vector2(0.5f, 0.5f));
            image.type = Image.Type.Sliced;
            image.sliceBorder = new Vector4(16f);
            host.Engine.UI.UpdateDrawOrder();
            // The image is 100 high, so 100 − 32 = 68 pixels are left between the borders for 96
            // picture rows. Dropping 14 rows at either end gives (16 + 14)/128 = 0.2344 and (16 +
            // 14 + 68)/128 = 0.7656. The corners still end at 0.125 and 0.875, hence six values
            // and not four.
            var vs = image.vertices.ToArray().Select(v => MathF.Round(v.uv.Y, 4)).Distinct().Order();
            // The corners keep their 16 rows (0.125 of the picture); the middle samples 68 of its 96 rows,
            // centred; the 168-pixel wide middle keeps all 32 columns.
            Assert.Equal([0f, 0.125f, 0.2344f, 0.7656f, 0.875f, 1f], vs);
            var us = image.vertices.ToArray().Select(v => MathF.Round(v.uv.X, 4)).Distinct().Order();
            Assert.Equal([0f, 0.25f, 0.75f, 1f], us);
        }
    }

    [Fact]
    public void A_raw_image_maps_its_uv_rect_with_the_texture_top_row_at_v_zero()
    {
        RawImage? raw = null;
        using var host = Host(() =>
        {
            raw = At<RawImage>("backImg", Canvas(), 0f, 0f, 1080f, 1920f);
            raw.texture = new Texture2D("water", 4, 4, new byte[4 * 4 * 4]);
        });

        // The rectangle counts v from the bottom, from 0.5 up to 1, while the vertices count it
        // from the top row. The bottom edge becomes 1 − 0.5 = 0.5, which looks unflipped, and the
        // top edge becomes 1 − 1 = 0, so the top right corner is the one that proves the flip.
        raw!.uvRect = new Rect(0.25f, 0.5f, 0.5f, 0.5f);
        host.Engine.UI.UpdateDrawOrder();

        var bottomLeft = raw.vertices.ToArray().First(v => v.position == Vector2.Zero);
        var topRight = raw.vertices.ToArray().First(v => v.position == new Vector2(1080f, 1920f));
        Assert.Equal(new Vector2(0.25f, 0.5f), bottomLeft.uv);
        Assert.Equal(new Vector2(0.75f, 0f), topRight.uv);
        Assert.Same(raw.texture, raw.mainTexture);
    }

    [Fact]
    public void An_animator_fades_an_image_and_the_fade_is_drawn()
    {
        Image? toast = null;
        using var host = Host(() =>
        {
            var canvas = Canvas();
            toast = Centred<Image>("toastImg", canvas, 600f, 120f);
            toast.color = new Color(1f, 0.5f, 0f, 0f);
            // The animator sits on the canvas and the clip finds the image below it by the name
            // toastImg, so the two strings must match.
            canvas.gameObject.AddComponent<Animator>().AddState(new AnimationClip("Show").Alpha("toastImg", (0f, 0f), (1f, 1f)));
        });

        host.Advance(0.5f);
        host.Engine.UI.UpdateDrawOrder();

        // Alpha runs from 0 to 1 over one second, so half a second gives 0.5. Comparing one
        // decimal leaves room for where the frames fall.
        Assert.Equal(0.5f, toast!.color.a, 1);
        Assert.Equal(toast.color, toast.drawColor);
    }
}
