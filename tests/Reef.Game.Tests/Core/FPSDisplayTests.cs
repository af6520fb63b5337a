/*
 * Checks the text, style and smoothing of the frame time overlay in a scene that holds nothing
 * else.
 */
using System.Globalization;
using Reef.Engine.Rendering;
using Reef.Game.Scenes;

namespace Reef.Game.Tests.Core;

public class FPSDisplayTests
{
    [Fact]
    public void The_overlay_starts_from_a_zero_average_and_settles_on_the_frame_time()
    {
        using var host = BootedGame.Start();
        host.Engine.Scenes.Register("Fps", 90, () => SceneObject.Create("FPS").With<FPSDisplay>());
        host.LoadScene("Fps");
        host.Step();

        var label = host.Engine.Render.GuiCommands[0];
        // The average starts at zero and has moved a tenth of the way to 1/60 s: 1/600 s, shown as
        // 1.7 ms and 600 fps.
        Assert.Equal(string.Format(CultureInfo.CurrentCulture, "{0:0.0} ms ({1:0.} fps)", 1000f / 600f, 600f), label.text);
        Assert.Equal((new Rect(0, 0, 1080, 1920), 76, FontStyle.Bold, TextAnchor.LowerRight), (label.rect, label.fontSize, label.fontStyle, label.alignment));
        Assert.Equal(new Color(1.0f, 0.92156863f, 0.015686275f, 1.0f), label.textColor);

        host.Step(300);
        // After 300 more frames the slow start has faded from the average.
        Assert.Equal(1f / 60f, host.Get<FPSDisplay>().deltaTime, 1e-4f);
    }
}
