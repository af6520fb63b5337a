/*
 * Checks which elements a screen point reaches, and in what order canvases and their graphics are
 * drawn, on a screen of 1080 by 1920 pixels. Each test has Host build and load its scene before it
 * asks host.Engine.UI anything. The raycast tests share the scene from BuildStack and go through
 * RaycastAll, while the drawing tests call UpdateDrawOrder and then read the values on the
 * graphics.
 */
using System.Numerics;
using Reef.Engine.Hosting;
using Reef.Engine.Rendering;
using Reef.Engine.UI;
using static Reef.Engine.Tests.UI.UiFixture;

namespace Reef.Engine.Tests.UI;

public class RaycastTests
{
    /// <summary>
    /// Two canvases over the middle of the screen: the higher sorting order made first, so order and not
    /// creation decides; below it a stack with elements the pointer must pass through.
    /// </summary>
    static void BuildStack()
    {
        var high = Canvas("High", sortingOrder: 9);
        Centred<Image>("popup", high, 100f, 100f);

        var low = Canvas("Low", sortingOrder: 5);
        var back = At<Image>("back", low, 0f, 0f, 1080f, 1920f);
        // Panel spans x 340 to 740 and late x 440 to 640, so a point at x 700 tells them apart.
        var panel = Centred<Image>("panel", back, 400f, 400f);
        // Label, ghost and switchedOff each cover the centre but drop out for a different reason:
        // no raycast target, an inactive object, a disabled component.
        Centred<Text>("label", panel, 300f, 60f).raycastTarget = false;
        Centred<Image>("late", back, 200f, 200f);
        Centred<Image>("ghost", back, 200f, 200f).gameObject.SetActive(false);
        Centred<Image>("switchedOff", back, 200f, 200f).enabled = false;
        var glass = Centred<Image>("glass", back, 300f, 300f);
        // The group's flag also covers behindGlass, a child with no group of its own.
        glass.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        Centred<Image>("behindGlass", glass, 100f, 100f);

        // Order 20 would put this canvas above High, so a hit on it would come first in the list
        // if disabling it did not count.
        var off = Canvas("Off", sortingOrder: 20);
        Centred<Image>("onHiddenCanvas", off, 100f, 100f);
        off.enabled = false;
    }

    static List<string> NamesAt(HeadlessHost host, float x, float y)
    {
        var results = new List<RaycastResult>();
        var ui = host.Engine.UI;
        ui.RaycastAll(new PointerEventData(ui) { position = new(x, y) }, results);
        return results.Select(r => r.gameObject!.name).ToList();
    }

    [Fact]
    public void Raycast_lists_every_element_under_the_point_topmost_first()
    {
        using var host = Host(BuildStack);

        // Late beats panel because it is the later sibling, and back comes last as the parent of
        // both.
        Assert.Equal(["popup", "late", "panel", "back"], NamesAt(host, 540f, 960f));
        Assert.Equal(["panel", "back"], NamesAt(host, 700f, 960f));
        Assert.Equal(["back"], NamesAt(host, 10f, 10f));
    }

    [Fact]
    public void Results_carry_their_order_canvas_and_point()
    {
        using var host = Host(BuildStack);
        // The list starts with a stale entry; exactly four results afterwards show that RaycastAll
        // empties it rather than appending.
        var results = new List<RaycastResult> { default };
        var ui = host.Engine.UI;

        ui.RaycastAll(new PointerEventData(ui) { position = Centre }, results);

        Assert.Equal([0, 1, 2, 3], results.Select(r => r.index));
        Assert.Equal([9, 5, 5, 5], results.Select(r => r.sortingOrder));
        Assert.True(results[1].depth > results[2].depth);
        Assert.All(results, r => Assert.Equal(Centre, r.screenPosition));
    }

    [Fact]
    public void Changes_made_this_frame_count_at_once()
    {
        using var host = Host(BuildStack);
        // No frame is stepped between these changes and the raycast, so the answer has to come
        // from the current state of the scene and not from one kept since loading.
        host.Find("High")!.SetActive(false);
        host.Find("glass")!.GetComponent<CanvasGroup>()!.blocksRaycasts = true;

        // BehindGlass precedes glass because a child is drawn over its parent, whatever its name
        // suggests.
        Assert.Equal(["behindGlass", "glass", "late", "panel", "back"], NamesAt(host, 540f, 960f));
    }

    [Fact]
    public void Drawing_order_is_canvas_sorting_order_then_hierarchy_with_group_alpha()
    {
        using var host = Host(() =>
        {
            var top = Canvas("Top", sortingOrder: 3);
            At<Image>("topImage", top, 0f, 0f, 10f, 10f);
            var under = Canvas("Under", sortingOrder: -1);
            var panel = At<Image>("panel", under, 0f, 0f, 500f, 500f);
            panel.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
            var faded = At<Image>("faded", panel, 0f, 0f, 50f, 50f);
            faded.color = new Color(1f, 0f, 0f, 0.5f);
            At<Text>("caption", under, 0f, 0f, 50f, 50f);
            // A canvas on the image's own object takes that image out of Under's list, and
            // overrideSorting lets its order 7 place it after Top.
            var nested = At<Image>("nestedCanvasImage", panel, 0f, 0f, 20f, 20f).gameObject.AddComponent<Canvas>();
            nested.overrideSorting = true;
            nested.sortingOrder = 7;
        });

        var canvases = host.Engine.UI.UpdateDrawOrder();

        Assert.Equal(["Under", "Top", "nestedCanvasImage"], canvases.Select(c => c.name));
        Assert.Equal(["panel", "faded", "caption"], canvases[0].graphics.Select(g => g.name));
        var fadedImage = canvases[0].graphics[1];
        Assert.Equal(0.5f, fadedImage.groupAlpha);
        // The colour's own alpha is multiplied by the group's: 0.5 * 0.5 = 0.25.
        Assert.Equal(new Color(1f, 0f, 0f, 0.25f), fadedImage.drawColor);
        Assert.Equal(6, fadedImage.vertices.Length);
        // Group alpha passes through the nested canvas: its image still fades with the panel.
        Assert.Equal(0.5f, canvases[2].graphics[0].groupAlpha);
        Assert.True(canvases[0].graphics[2].vertices.IsEmpty);
    }

    [Theory]
    [InlineData(-1f, 1f, 0f)]
    [InlineData(2f, 2f, 30f)]
    [InlineData(-1f, 1f, 90f)]
    public void A_label_is_given_the_scale_and_turn_it_is_drawn_with(float scaleX, float scaleY, float degrees)
    {
        Text? label = null;
        using var host = Host(() =>
        {
            var panel = Centred<Image>("panel", Canvas(), 400f, 200f);
            panel.transform.localScale = new Vector3(scaleX, scaleY, 1f);
            panel.transform.localEulerAngles = new Vector3(0f, 0f, degrees);
            label = Centred<Text>("label", panel, 300f, 100f);
        });

        host.Engine.UI.UpdateDrawOrder();

        Assert.Equal(scaleX, label!.drawScale.X, 3);
        Assert.Equal(scaleY, label.drawScale.Y, 3);
        Assert.Equal(degrees, label.drawRotation, 2);
        // With row vectors the left matrix acts first, so this scales and then turns. For scale 2
        // and 30 degrees the half size (150, 50) becomes (300, 100), then about (209.8, 236.6)
        // from the centre.
        var rebuilt = Matrix3x2.CreateScale(label.drawScale) * Matrix3x2.CreateRotation(label.drawRotation * MathF.PI / 180f);
        var corner = Vector2.Transform(new Vector2(150f, 50f), rebuilt) + Centre;
        // The quad's topRight is the label's own corner, not the rightmost on screen: mirrored
        // with no turn, it lies at x 540 - 150 = 390.
        Assert.Equal(label.drawQuad.topRight.X, corner.X, 2);
        Assert.Equal(label.drawQuad.topRight.Y, corner.Y, 2);
    }
}
