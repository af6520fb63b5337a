using Reef.Engine.Hosting;

namespace Reef.Engine.Rendering;

/// <summary>Pictures of the screen as the player sees it.</summary>
public static class ScreenCapture
{
    /// <summary>Saves the frame being drawn as PNG at <paramref name="path"/>; <paramref name="done"/> hears whether it was saved.</summary>
    public static void CaptureScreenshot(string path, Action<bool>? done = null) => GameEngine.Current.Window.RequestCapture(path, done);
}
