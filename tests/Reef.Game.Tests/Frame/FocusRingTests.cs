/*
 * Builds a small scene of two buttons in one focus scope and follows the focus ring through pad,
 * keyboard and pointer input. Its place is read after each press and compared with the button it
 * should surround, while a tap must hide it again.
 */
using System.Numerics;
using Frame;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.UI;
using Reef.Game.Scenes;

namespace Reef.Game.Tests.Frame;

public class FocusRingTests
{
    /// <summary>A screen of two buttons in one focus scope.</summary>
    static void TwoButtons()
    {
        var canvas = SceneUi.Canvas("Canvas", 0);
        var screen = canvas.Cover("Screen").With<FocusScope>();
        screen.Element("Left", -240f, 0f, 300f, 160f).Fill(Look.Rgb(Look.TealRgb)).Tap(static () => { });
        screen.Element("Right", 240f, 0f, 300f, 160f).Fill(Look.Rgb(Look.TealRgb)).Tap(static () => { });
    }

    [Fact]
    public void The_ring_shows_round_the_focused_control_only_once_a_key_is_used_and_follows_it()
    {
        using var host = TestScene.Game(TwoButtons, out _);
        host.Step();
        var ring = host.Find("Focus Ring")!;
        var shownAtFirst = ring.activeSelf;

        // The first press brings the ring out on Left and the second moves it to Right. Each
        // rectangle is taken at once because the same ring object moves on. The tap lands away
        // from both buttons.
        host.Pad(PadButton.DpadRight);
        var first = ScreenRect(ring);
        host.Key(KeyCode.Right);
        var second = ScreenRect(ring);
        host.Tap(new Vector2(20f, 20f));

        Assert.False(shownAtFirst);
        Assert.True(Encloses(first, ScreenRect(host.Find("Left")!)));
        Assert.True(Encloses(second, ScreenRect(host.Find("Right")!)));
        Assert.False(ring.activeSelf);
    }

    static Rect ScreenRect(GameObject o) => o.GetComponent<RectTransform>()!.ScreenRect;

    /// <summary>
    /// Strict on all four sides: a ring that merely matches the control's edge does not count as
    /// round it.
    /// </summary>
    static bool Encloses(Rect outer, Rect inner) =>
        outer.xMin < inner.xMin && outer.yMin < inner.yMin && outer.xMax > inner.xMax && outer.yMax > inner.yMax;
}
