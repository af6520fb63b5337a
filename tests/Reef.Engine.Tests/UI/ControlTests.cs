/*
 * Drives scroll bars, a toggle, a button and a scroll view with simulated pointer input, then
 * checks their values, callbacks and screen rectangles. The build methods run while the host's
 * scene is made and leave the controls in fields, so a test must create its host before it touches
 * them. The scroll bar builder serves both the bar's own tests and the scroll view that is linked
 * to a bar. Expected positions follow from the layout numbers in the builders.
 */
using System.Numerics;
using Reef.Engine.Hosting;
using Reef.Engine.UI;
using static Reef.Engine.Tests.UI.UiFixture;

namespace Reef.Engine.Tests.UI;

public class ControlTests
{
    readonly List<float> barValues = new();
    Scrollbar? bar;

    /// <summary>A 40×400 upright scroll bar at (1000, 700) with a handle a quarter of its length.</summary>
    void BuildScrollbar(Canvas canvas)
    {
        bar = At<Image>("Scrollbar", canvas, 1000f, 700f, 40f, 400f).gameObject.AddComponent<Scrollbar>();
        var area = At<RectTransform>("Sliding Area", bar, 0f, 0f, 0f, 0f);
        // Anchors from zero to one with no extra size make the area fill the bar, so the handle's
        // track runs from y 700 to 1100.
        area.SetLayout(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero);
        var handle = At<Image>("Handle", area, 0f, 0f, 0f, 0f).rectTransform;
        handle.SetLayout(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero);
        bar.handleRect = handle;
        bar.direction = Scrollbar.Direction.BottomToTop;
        // A quarter of 400 gives a handle 100 high, which leaves 300 of travel between value 0 and
        // value 1.
        bar.size = 0.25f;
        bar.onValueChanged.AddListener(barValues.Add);
    }

    HeadlessHost ScrollbarHost() => Host(() => BuildScrollbar(Canvas()));

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(5f, 1f)]
    public void Scrollbar_value_clamps_and_reports_each_change_once(float set, float expected)
    {
        using var host = ScrollbarHost();
        // The start value differs from each expected result, so the first assignment is a real
        // change, and setting it silently keeps it out of the recorded values.
        bar!.SetValueWithoutNotify(0.5f);

        bar.value = set;
        // The repeated assignment changes nothing after clamping, so it must add no second report.
        bar.value = set;

        Assert.Equal(expected, bar.value);
        Assert.Equal([expected], barValues);
    }

    [Fact]
    public void Scrollbar_steps_snap_and_the_handle_follows_the_value()
    {
        using var host = ScrollbarHost();
        bar!.numberOfSteps = 5;

        bar.value = 0.3f;

        // Five steps allow 0, 0.25, 0.5, 0.75 and 1, and 0.3 is nearest to 0.25. The handle then
        // starts at 700 + 0.25 × 300 = 775.
        Assert.Equal(0.25f, bar.value);
        var handle = bar.handleRect!.ScreenRect;
        Assert.Equal(775f, handle.y, 2);
        Assert.Equal(100f, handle.height, 2);
    }

    [Fact]
    public void Dragging_the_handle_moves_it_with_the_pointer_and_a_press_beside_it_brings_it_there()
    {
        using var host = ScrollbarHost();

        // The press lands in the middle of the handle at value 0. Moving 150 of the 300 travel
        // gives 0.5 and puts the handle at 850.
        host.Drag(new Vector2(1020f, 750f), new Vector2(1020f, 900f));
        Assert.Equal(0.5f, bar!.value, 3);
        Assert.Equal(850f, bar.handleRect!.ScreenRect.y, 2);

        // The handle now spans 850 to 950, so this press is beside it. Centring the handle on 1050
        // puts it at 1000, the end of its travel.
        host.Tap(new Vector2(1020f, 1050f));
        Assert.Equal(1f, bar.value, 3);
        Assert.True(barValues.Count > 2);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_press_on_a_control_that_survives_a_scene_load_made_under_it_still_clicks_on_release(bool survives, int clicks)
    {
        var clicked = 0;
        using var host = Host(() =>
        {
            var canvas = Canvas("Overlay", 100);
            if (survives)
                Reef.Engine.Objects.EngineObject.DontDestroyOnLoad(canvas.gameObject);
            Centred<Image>("Card Button", canvas, 200f, 100f).gameObject.AddComponent<Button>().onClick.AddListener(() => clicked++);
        });
        host.Engine.Scenes.Register("Next", 1, static () => { });

        host.Press(Centre);
        // The scene changes while the pointer is still down. The click on release then depends on
        // whether the pressed button outlived the load.
        Reef.Engine.Scenes.SceneManager.LoadScene("Next");
        host.Step();
        host.Release();

        Assert.Equal(clicks, clicked);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_check_mark_only_while_on()
    {
        Toggle? toggle = null;
        var values = new List<bool>();
        using var host = Host(() =>
        {
            toggle = Centred<Image>("Consent", Canvas(), 100f, 100f).gameObject.AddComponent<Toggle>();
            toggle.graphic = Centred<Image>("Checkmark", toggle, 60f, 60f);
            toggle.onValueChanged.AddListener(values.Add);
        });

        // The toggle starts on, so the first tap switches it off. The tap falls inside the check
        // mark, which must not keep it from the toggle.
        host.Tap(Centre);
        Assert.False(toggle!.isOn);
        Assert.False(toggle.graphic!.enabled);
        host.Tap(Centre);

        Assert.True(toggle.isOn);
        Assert.True(toggle.graphic.enabled);
        Assert.Equal([false, true], values);
    }

    ScrollRect? scroll;
    int itemClicks;

    /// <summary>A 600×800 view in the middle over 2000 px of content pinned to its top, with a button near the top.</summary>
    void BuildScrollView()
    {
        var canvas = Canvas();
        scroll = Centred<Image>("Scroll View", canvas, 600f, 800f).gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        var content = At<RectTransform>("Content", scroll, 0f, 0f, 0f, 0f);
        // The content is as wide as the view and hangs from its top edge, so its 2000 px extend
        // downwards and position 1 means the top.
        content.SetLayout(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, 2000f));
        content.anchoredPosition = Vector2.Zero;
        scroll.content = content;
        At<Image>("item", content, 0f, 1800f, 600f, 150f).gameObject.AddComponent<Button>().onClick.AddListener(() => itemClicks++);
        BuildScrollbar(canvas);
        scroll.verticalScrollbar = bar;
    }

    [Fact]
    public void A_scroll_view_follows_the_drag_stops_at_its_ends_and_a_drag_is_not_a_click()
    {
        using var host = Host(BuildScrollView);
        Assert.Equal(1f, scroll!.verticalNormalizedPosition, 3);
        // Linking replaces the bar's own size with the visible share, 800 / 2000 = 0.4.
        Assert.Equal(0.4f, bar!.size, 3);

        // The drag starts on the item button, so it would count a click if a drag were taken for
        // one. 300 px of the 1200 px scroll range moves the position from 1 to 0.75.
        host.Drag(new Vector2(540f, 1200f), new Vector2(540f, 1500f));
        Assert.Equal(0.75f, scroll.verticalNormalizedPosition, 3);
        Assert.Equal(0.75f, bar.value, 3);
        Assert.Equal(0, itemClicks);

        // This drag covers 1200 px with 900 left, so it stops at 0 with the content's bottom on
        // the view's lower edge at 560.
        host.Drag(new Vector2(540f, 700f), new Vector2(540f, 1900f));
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);
        Assert.Equal(560f, scroll.content!.ScreenRect.y, 2);
    }

    [Fact]
    public void Setting_the_linked_scroll_bar_to_its_end_shows_the_top_of_the_content()
    {
        using var host = Host(BuildScrollView);
        // Scrolling to the bottom first makes the bar's move to 1 a real change that has to reach
        // the view.
        scroll!.verticalNormalizedPosition = 0f;

        bar!.value = 1f;

        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
        Assert.Equal(1360f, scroll.content!.ScreenRect.yMax, 2);
    }
}
