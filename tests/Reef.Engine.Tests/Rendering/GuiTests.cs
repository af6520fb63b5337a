/*
 * Checks that GUI calls made in OnGUI are recorded as commands in Render.GuiCommands and last for
 * one frame only. CornerLabel issues one label and one box per frame; the test steps the host,
 * reads the commands, then changes the tint and finally disables the component.
 */
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Reef.Engine.Tests.Rendering;

public class GuiTests
{
    /// <summary>Draws a frame-time label in the lower right corner, as the game's frame counter does.</summary>
    sealed class CornerLabel : MonoBehaviour
    {
        /// <summary>
        /// While null, GUI.color is left alone. A value is set before both calls, so it affects the
        /// label and the box alike.
        /// </summary>
        public Color? tint;

        protected override void OnGUI()
        {
            int w = Screen.width, h = Screen.height;
            // The font size is whole-number arithmetic: 1920 * 4 / 100 gives 76, with the fraction
            // dropped.
            var style = new GUIStyle
            {
                alignment = TextAnchor.LowerRight,
                fontSize = h * 4 / 100,
                fontStyle = FontStyle.Bold,
            };
            style.normal.textColor = new Color(1.0f, 0.92156863f, 0.015686275f, 1.0f);
            if (tint is { } t)
                GUI.color = t;
            GUI.Label(new Rect(0, 0, w, h), "16.7 ms (60 fps)", style);
            GUI.Box(new Rect(10, 20, 300, 100), "box");
        }
    }

    [Fact]
    public void Overlay_calls_are_recorded_each_frame_with_their_style_and_cleared_for_the_next()
    {
        CornerLabel? label = null;
        using var host = SceneHost.Load(() => label = new GameObject("fps").AddComponent<CornerLabel>());
        // After three frames there must still be two commands, not six, which shows that the list
        // starts afresh each frame.
        host.Step(3);
        var commands = host.Engine.Render.GuiCommands.ToArray();
        Assert.Equal(2, commands.Length);
        var text = commands[0];
        Assert.Equal(GuiCommandKind.Label, text.kind);
        Assert.Equal(new Rect(0, 0, 1080, 1920), text.rect);
        Assert.Equal("16.7 ms (60 fps)", text.text);
        Assert.Equal(76, text.fontSize);
        Assert.Equal(TextAnchor.LowerRight, text.alignment);
        Assert.Equal(FontStyle.Bold, text.fontStyle);
        Assert.Equal(new Color(1.0f, 0.92156863f, 0.015686275f, 1.0f), text.textColor);
        var box = commands[1];
        Assert.Equal(GuiCommandKind.Box, box.kind);
        Assert.Equal(GUIStyle.DefaultFontSize, box.fontSize);
        Assert.True(box.fillColor.a > 0f);

        // The tint multiplies the style's colour: the label's text alpha becomes 1 * 0.5 = 0.5.
        label!.tint = new Color(1f, 1f, 1f, 0.5f);
        host.Step();
        Assert.Equal(0.5f, host.Engine.Render.GuiCommands[0].textColor.a);
        Assert.Equal(0.5f, host.Engine.Render.GuiCommands[1].textColor.a);

        // A disabled component draws nothing, so the commands of the previous frame must not
        // linger.
        label.enabled = false;
        host.Step();
        Assert.True(host.Engine.Render.GuiCommands.IsEmpty);
    }
}
