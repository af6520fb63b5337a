/*
 * Drives the pointer of a headless host through taps, drags and separate presses and releases, and
 * checks which handlers run and how the button looks. Most tests pass BuildButton to Host, which
 * runs it while loading the scene and so fills the fields the test then reads. xUnit makes a new
 * instance for each test case, so the click count starts at zero. Tests of the look call
 * UpdateDrawOrder before they read draw values.
 */
using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.UI;
using static Reef.Engine.Tests.UI.UiFixture;

namespace Reef.Engine.Tests.UI;

public class PointerEventTests
{
    /// <summary>
    /// Clear of the button, which spans x 390 to 690 and y 900 to 1020 around Centre.
    /// </summary>
    static readonly Vector2 Outside = new(100f, 100f);

    Button? button;
    Image? face;
    int clicks;

    void BuildButton()
    {
        var canvas = Canvas();
        // Covers the whole canvas and is made before the button, so a press beside the button
        // still meets an element.
        At<Image>("background", canvas, 0f, 0f, 1080f, 1920f);
        face = Centred<Image>("Play", canvas, 300f, 120f);
        button = face.gameObject.AddComponent<Button>();
        button.onClick.AddListener(() => clicks++);
        // The caption is a child of the button's image and lies over its middle, so a tap at
        // Centre has to find its way up to the Button.
        Centred<Text>("caption", face, 200f, 60f);
    }

    [Fact]
    public void A_button_clicks_when_pressed_and_released_over_it_even_on_its_caption()
    {
        using var host = Host(BuildButton);

        host.Tap(Centre);
        // Inside the button, whose half size is 150×60, but off the caption, whose half size is
        // 100×30. The two taps thus hit the caption and the bare button.
        host.Tap(Centre + new Vector2(140f, 50f));

        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_press_that_leaves_the_button_before_release_does_not_click()
    {
        using var host = Host(BuildButton);

        // One drag starts on the button and ends off it, the other the reverse. A click needs both
        // ends on the button, so neither counts.
        host.Drag(Centre, Outside);
        host.Drag(Outside, Centre);

        Assert.Equal(0, clicks);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("group")]
    [InlineData("disabled component")]
    public void A_button_that_is_not_interactable_does_not_click_or_look_pressed(string how)
    {
        using var host = Host(BuildButton);
        switch (how)
        {
            case "button": button!.interactable = false; break;
            // The group goes on the canvas, an ancestor, so this case shows that the setting
            // reaches down to the button.
            case "group": host.Find("Canvas")!.AddComponent<CanvasGroup>().interactable = false; break;
            default: button!.enabled = false; break;
        }

        host.Press(Centre);
        Assert.False(button!.IsPressed);
        host.Release();

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void The_pressed_look_shows_on_the_press_frame_and_leaves_with_the_pointer()
    {
        using var host = Host(BuildButton);
        button!.pressedScale = 0.9f;
        var ui = host.Engine.UI;

        host.Press(Centre);
        Assert.True(button.IsPressed);
        ui.UpdateDrawOrder();
        Assert.Equal(button.colors.pressedColor, face!.drawColor);
        // 300 × 0.9 = 270. The caption has no press state of its own and shrinks because it is a
        // child of the button.
        Assert.Equal(270f, face.drawQuad.bounds.width, 2);
        var caption = host.Find("caption")!.GetComponent<Text>()!;
        Assert.Equal(0.9f, caption.drawScale.X, 3);

        var sampler = new GameObject("sampler").AddComponent<FrameSampler>();
        sampler.probe = () =>
        {
            // Refreshes the drawing inside the probe, so the width belongs to the frame being
            // sampled and not to an earlier one.
            ui.UpdateDrawOrder();
            return $"{button.IsPressed} {face.drawQuad.bounds.width:0}";
        };
        host.Drag(Centre, Outside, frames: 2);

        // One sample while the pointer is still on the button, then two for the moves and one for
        // the release. The midpoint of the drag, (320, 530), is already off the button, so the
        // look goes at the first move.
        Assert.Equal(["True 270", "False 300", "False 300", "False 300"], sampler.seen);
    }

    /// <summary>
    /// The tap is 100 pixels right of the centre and stays inside at both scales, as the half
    /// widths are 120 and 165. A negative x mirrors the button, and a z of 0 leaves its 3D scale
    /// without an inverse, which the hit test has to cope with.
    /// </summary>
    [Theory]
    [InlineData(-0.8f, 0.8f, 1f)]
    [InlineData(1.1f, 1.1f, 0f)]
    public void Mirrored_and_flattened_buttons_still_take_taps(float x, float y, float z)
    {
        using var host = Host(BuildButton);
        button!.transform.localScale = new Vector3(x, y, z);

        host.Tap(Centre + new Vector2(100f, 0f));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Handlers_up_the_hierarchy_get_down_up_and_click_and_all_handlers_on_that_object_run()
    {
        PointerRecorder? recorder = null;
        using var host = Host(() =>
        {
            BuildButton();
            recorder = button!.gameObject.AddComponent<PointerRecorder>();
        });

        host.Tap(Centre + new Vector2(10f, 0f));

        // The tap lands on the caption, yet the events arrive at Play, its parent, with x 540 + 10
        // = 550. The click count shows that the Button on the same object ran too.
        Assert.Equal(["down", "up", "click Play at x 550"], recorder!.events);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_drag_sends_begin_drag_and_end_and_a_release_elsewhere_no_click()
    {
        PointerRecorder? recorder = null;
        using var host = Host(() =>
        {
            var canvas = Canvas();
            recorder = Centred<Image>("Left Button", canvas, 300f, 300f).gameObject.AddComponent<PointerRecorder>();
        });

        host.Drag(Centre, Centre + new Vector2(400f, 0f), frames: 4);

        // One drag event for each of the four frames. The release is 400 pixels away, beyond the
        // half width of 150, but up and end still go to the object that was pressed.
        Assert.Equal(["down", "begin", "drag", "drag", "drag", "drag", "up", "end"], recorder!.events);
    }

    [Fact]
    public void A_throwing_handler_is_logged_with_its_object_and_the_others_still_run()
    {
        using var host = Host(() =>
        {
            BuildButton();
            button!.gameObject.AddComponent<PointerRecorder>().throwOnClick = true;
        });

        // An exception that escaped from Tap would end the test here, before the log and the click
        // count are checked.
        host.Tap(Centre);

        Assert.Contains(host.Log, line => line.Contains("PointerRecorder on 'Play'") && line.Contains("bounce failed"));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_pointer_is_over_a_game_object_only_above_an_element_that_takes_hits()
    {
        using var host = Host(() =>
        {
            var canvas = Canvas();
            Centred<Image>("Pause", canvas, 200f, 200f).gameObject.AddComponent<Button>();
            // Lies under the point Outside but takes no hits, and this canvas has no background,
            // so a press there meets nothing.
            At<Image>("decoration", canvas, 0f, 0f, 300f, 300f).raycastTarget = false;
        });
        var ui = host.Engine.UI;

        host.Press(Centre);
        Assert.True(ui.IsPointerOverGameObject());
        Assert.True(EventSystem.current.IsPointerOverGameObject(0));

        host.Release();
        host.Press(Outside);
        Assert.False(ui.IsPointerOverGameObject());
        host.Release();
    }

    [Fact]
    public void Pointer_events_work_while_the_game_is_paused()
    {
        using var host = Host(BuildButton);
        host.Engine.Time.TimeScale = 0f;

        host.Tap(Centre);

        Assert.Equal(1, clicks);
    }
}
