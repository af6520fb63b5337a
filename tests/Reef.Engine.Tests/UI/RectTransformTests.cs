/*
 * Checks how anchors, pivot, size, scale and rotation turn into a rectangle on a screen of 1080 by
 * 1920 pixels with y running upwards. Element builds a rectangle under a parent, and Layouts names
 * ready-made arrangements of such rectangles for the table-driven test. Scenes are built inside
 * the callback given to Host, and the elements are captured in locals so that the test can move,
 * resize or reparent them after loading. The later tests cover canvases tied to a camera or placed
 * under a transformed root, and hit tests on a turned rectangle.
 */
using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.UI;
using static Reef.Engine.Tests.UI.UiFixture;

namespace Reef.Engine.Tests.UI;

public class RectTransformTests
{
    static readonly Vector2 Half = new(0.5f, 0.5f);

    /// <summary>
    /// Takes the position before sizeDelta, while SetLayout takes sizeDelta straight after the
    /// pivot. All five are Vector2, so swapped arguments still compile.
    /// </summary>
    static RectTransform Element(Component parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta)
    {
        var rt = new GameObject("e").AddComponent<RectTransform>();
        rt.transform.SetParent(parent.transform, false);
        rt.SetLayout(anchorMin, anchorMax, pivot, sizeDelta);
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>
    /// Centred on a full-screen canvas, this spans x 340 to 740 and y 660 to 1260, the numbers from
    /// which the expected rectangles of its children follow.
    /// </summary>
    static RectTransform Panel(Canvas canvas) => Element(canvas, Half, Half, Half, Vector2.Zero, new Vector2(400f, 600f));

    /// <summary>
    /// Attribute arguments must be constants, so the test data carries a name and the layout is
    /// looked up here. Each function creates objects and therefore runs only when called, inside
    /// the scene's build callback.
    /// </summary>
    static readonly Dictionary<string, Func<Canvas, RectTransform>> Layouts = new()
    {
        ["point anchor in the middle"] = c => Element(c, Half, Half, Half, Vector2.Zero, new Vector2(200f, 100f)),
        ["top left corner"] = c => Element(c, new(0f, 1f), new(0f, 1f), new(0f, 1f), new(20f, -30f), new(100f, 50f)),
        ["stretched with margins"] = c => Element(c, Vector2.Zero, Vector2.One, Half, Vector2.Zero, new(-40f, -80f)),
        ["bar stretched along the bottom"] = c => Element(c, Vector2.Zero, new(1f, 0f), new(0.5f, 0f), new(0f, 100f), new(0f, 200f)),
        ["top right of a panel"] = c => Element(Panel(c), Vector2.One, Vector2.One, Vector2.One, new(-10f, -10f), new(100f, 100f)),
        ["stretched inside a panel"] = c => Element(Panel(c), new(0f, 0.5f), new(1f, 1f), Half, Vector2.Zero, new(-20f, -20f)),
        ["panel zoomed to half about its pivot"] = c =>
        {
            // Scaling about the central pivot keeps the middle at (540, 960): 400 by 600 becomes
            // 200 by 300, starting at (440, 810).
            var panel = Panel(c);
            panel.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
            return panel;
        },
        ["child of a doubled panel"] = c =>
        {
            // Doubled, the panel starts at (440, 860). The child's offset of 10 and size of 20
            // double as well, which gives (460, 880) and 40 by 40.
            var panel = Element(c, Half, Half, Half, Vector2.Zero, new(100f, 100f));
            panel.transform.localScale = new Vector3(2f, 2f, 1f);
            return Element(panel, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10f, 10f), new(20f, 20f));
        },
        ["turned a quarter"] = c =>
        {
            // After a quarter turn the bounds swap width and height, so 200 by 100 is reported as
            // 100 by 200.
            var rt = Element(c, Half, Half, Half, Vector2.Zero, new(200f, 100f));
            rt.transform.localEulerAngles = new Vector3(0f, 0f, 90f);
            return rt;
        },
        ["mirrored about a left pivot"] = c =>
        {
            // The pivot lands at x 640 and the mirrored body extends to its left, from 440 to 640.
            // The reported width stays positive.
            var rt = Element(c, Half, Half, new(0f, 0.5f), new(100f, 0f), new(200f, 100f));
            rt.transform.localScale = new Vector3(-1f, 1f, 1f);
            return rt;
        },
    };

    [Theory]
    [InlineData("point anchor in the middle", 440, 910, 200, 100)]
    [InlineData("top left corner", 20, 1840, 100, 50)]
    [InlineData("stretched with margins", 20, 40, 1040, 1840)]
    [InlineData("bar stretched along the bottom", 0, 100, 1080, 200)]
    [InlineData("top right of a panel", 630, 1150, 100, 100)]
    [InlineData("stretched inside a panel", 350, 970, 380, 280)]
    [InlineData("panel zoomed to half about its pivot", 440, 810, 200, 300)]
    [InlineData("child of a doubled panel", 460, 880, 40, 40)]
    [InlineData("turned a quarter", 490, 860, 100, 200)]
    [InlineData("mirrored about a left pivot", 440, 910, 200, 100)]
    public void Screen_rect_follows_anchors_pivot_scale_and_rotation(string layout, float x, float y, float width, float height)
    {
        RectTransform? rt = null;
        // The canvas has to be made inside the callback too, since the layout hangs its elements
        // under it.
        using var host = Host(() => rt = Layouts[layout](Canvas()));

        AssertRect(x, y, width, height, rt!.ScreenRect);
    }

    [Fact]
    public void Anchored_position_and_transform_position_move_together()
    {
        RectTransform? rt = null;
        using var host = Host(() => rt = Element(Canvas(), new(0f, 1f), new(0f, 1f), Half, Vector2.Zero, new(100f, 100f)));

        rt!.anchoredPosition = new Vector2(60f, -70f);
        // The anchor is the top left corner (0, 1920), so y is 1920 - 70 = 1850.
        Assert.Equal(new Vector3(60f, 1850f, 0f), rt.transform.position);

        rt.transform.position = new Vector3(500f, 1000f, 0f);
        // The way back subtracts the anchor: 1000 - 1920 = -920.
        Assert.Equal(new Vector2(500f, -920f), rt.anchoredPosition);
        Assert.Equal(new Rect(450f, 950f, 100f, 100f), rt.ScreenRect);
    }

    [Fact]
    public void A_child_stays_on_its_anchor_when_the_parent_is_resized_or_re_pivoted()
    {
        RectTransform? panel = null, corner = null;
        using var host = Host(() =>
        {
            panel = Panel(Canvas());
            corner = Element(panel, Vector2.One, Vector2.One, Vector2.One, new(-10f, -10f), new(100f, 100f));
        });

        panel!.sizeDelta = new Vector2(800f, 1000f);
        // The resized panel ends at (940, 1460); less the margin of 10 and the size of 100, the
        // corner starts at (830, 1350).
        Assert.Equal(new Rect(830f, 1350f, 100f, 100f), corner!.ScreenRect);

        // A new pivot keeps the panel's anchored position, so its bottom left corner moves to the
        // screen centre and its top right to (1340, 1960). The child follows its anchor there.
        panel.pivot = Vector2.Zero;
        Assert.Equal(new Vector2(-10f, -10f), corner.anchoredPosition);
        Assert.Equal(new Rect(1230f, 1850f, 100f, 100f), corner.ScreenRect);
    }

    [Theory]
    [InlineData(false, 840f, 1710f)]
    [InlineData(true, 140f, 1710f)]
    public void Reparenting_keeps_the_anchored_position_or_the_place_on_screen(bool worldPositionStays, float x, float y)
    {
        RectTransform? item = null, right = null;
        using var host = Host(() =>
        {
            var canvas = Canvas();
            var left = Element(canvas, new(0f, 1f), new(0f, 1f), new(0f, 1f), new(40f, -60f), new(300f, 300f));
            right = Element(canvas, Vector2.One, Vector2.One, Vector2.One, new(-40f, -60f), new(300f, 300f));
            item = Element(left, new(0f, 1f), new(0f, 1f), new(0f, 1f), new(100f, -100f), new(50f, 50f));
        });

        // Left has its top left corner at (40, 1860) and right at (740, 1860). Keeping the
        // anchored offset (100, -100) puts the item at x 840; keeping the place on screen leaves
        // it at x 140. The bottom edge is 1860 - 100 - 50 = 1710 either way.
        item!.transform.SetParent(right!.transform, worldPositionStays);

        Assert.Equal(x, item.ScreenRect.x, 2);
        Assert.Equal(y, item.ScreenRect.y, 2);
    }

    [Fact]
    public void A_camera_canvas_follows_its_camera_with_one_pixel_per_screen_pixel()
    {
        Camera? camera = null;
        RectTransform? box = null;
        using var host = Host(() =>
        {
            camera = new GameObject("Main Camera").AddComponent<Camera>();
            camera.transform.position = new Vector3(3f, -2f, -10f);
            var canvas = Canvas();
            canvas.renderMode = RenderMode.ScreenSpaceCamera;
            canvas.worldCamera = camera;
            box = Element(canvas, Half, Half, Half, new(100f, 0f), new(200f, 100f));
        });

        // An offset of 100 pixels moves the box one world unit from the camera's x of 3, so a unit
        // is 100 pixels here.
        Assert.Equal(4f, box!.transform.position.X, 4);
        Assert.Equal(-2f, box.transform.position.Y, 4);

        camera!.transform.position = new Vector3(3f, -12f, -10f);
        // The canvas is compared with the moved camera only after a frame has run.
        host.Step();

        Assert.Equal(-12f, box.transform.position.Y, 4);
        AssertRect(540f, 910f, 200f, 100f, box.ScreenRect);
    }

    [Fact]
    public void A_canvas_under_a_moved_and_scaled_root_still_covers_the_screen()
    {
        RectTransform? box = null;
        using var host = Host(() =>
        {
            var root = new GameObject("Singleton");
            root.transform.position = new Vector3(5f, 7f, 0f);
            root.transform.localScale = new Vector3(2f, 2f, 1f);
            var canvas = Canvas("Fade");
            // Without worldPositionStays the canvas would take on the root's offset and doubling,
            // yet the expected values are those of a plain full-screen canvas.
            canvas.transform.SetParent(root.transform, false);
            box = Element(canvas, Vector2.Zero, Vector2.One, Half, Vector2.Zero, Vector2.Zero);
        });

        Assert.Equal(new Vector3(540f, 960f, 0f), box!.transform.position);
        AssertRect(0f, 0f, 1080f, 1920f, box.ScreenRect);
    }

    [Fact]
    public void Containment_follows_the_turned_rectangle_not_its_bounds()
    {
        RectTransform? rt = null;
        using var host = Host(() =>
        {
            rt = Element(Canvas(), Half, Half, Half, Vector2.Zero, new(200f, 200f));
            rt.transform.localEulerAngles = new Vector3(0f, 0f, 45f);
        });

        // Turned by 45 degrees, the square reaches 141.4 from its centre along the axes, so 135
        // straight up is inside.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(rt!, Centre + new Vector2(0f, 135f)));
        // This point is within the bounds but about 134.4 from the centre towards a side that lies
        // only 100 away.
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(rt!, Centre + new Vector2(95f, 95f)));
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rt!, Centre + new Vector2(0f, 100f), out var local));
        // The local point is turned back by 45 degrees: 100 straight up becomes 100 * 0.7071 on
        // both axes.
        Assert.Equal(70.71f, local.X, 1);
        Assert.Equal(70.71f, local.Y, 1);
    }
}
