namespace Reef.Engine.Raylib;

/// <summary>How the desktop window is opened and how long it runs.</summary>
public sealed class WindowOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    public bool Fullscreen { get; init; }

    /// <summary>Where the window was last time: its place is taken again if it still lies on a screen, and it opens maximised or full screen as it was.</summary>
    public WindowPlacement? Placement { get; init; }

    /// <summary>Listener volume 0 from the start.</summary>
    public bool Mute { get; init; }

    /// <summary>Quit after this many frames; 0 runs until the window is closed or the game quits.</summary>
    public int FrameLimit { get; init; }

    /// <summary>Where the last frame is saved as PNG before quitting, or null.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>No vsync and no frame cap (benchmarks).</summary>
    public bool UnlimitedFrameRate { get; init; }

    public string Title { get; init; } = "Reef Arcade";

    /// <summary>Where painted pictures are kept between launches (see <see cref="PictureStore"/>); null paints them every launch.</summary>
    public string? PictureCache { get; init; }

    /// <summary>The window's icon as PNG pictures of several sizes (the desktop picks the one it shows), painted while the window opens.</summary>
    public Task<IReadOnlyList<byte[]>>? Icons { get; init; }
}
