namespace Reef.Engine.Inputs;

/// <summary>The virtual screen the game is laid out on; the window scales it to fit.</summary>
public static class Screen
{
    public const int VirtualWidth = 1080;
    public const int VirtualHeight = 1920;

    public static int width => VirtualWidth;

    public static int height => VirtualHeight;

    /// <summary>The window covers the whole monitor (the host follows it from the next frame).</summary>
    public static bool fullScreen
    {
        get => Hosting.GameEngine.Current.Window.FullScreen;
        set => Hosting.GameEngine.Current.Window.FullScreen = value;
    }
}
