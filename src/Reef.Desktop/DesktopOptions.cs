using Reef.Services;

namespace Reef.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    /// <summary>The scene shown once the service root is up, or null for the game's own flow.</summary>
    public string? Scene { get; init; }

    public string? DataDir { get; init; }

    /// <summary>Where painted pictures are kept between launches; null for the usual cache folder.</summary>
    public string? CacheDir { get; init; }
    public int? Seed { get; init; }
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;

    /// <summary>The size was asked for, so the window's last size does not count this time.</summary>
    public bool SizeGiven { get; init; }
    public bool Fullscreen { get; init; }
    public bool Mute { get; init; }

    /// <summary>Quit after this many frames; 0 runs until closed.</summary>
    public int Frames { get; init; }

    public string? Screenshot { get; init; }
    public bool ShowFps { get; init; }
    public bool Autoplay { get; init; }

    /// <summary>Less movement on the screen for this launch (the settings panel keeps it for good).</summary>
    public bool ReducedMotion { get; init; }

    /// <summary>A kept run to play in the window once the menu is up.</summary>
    public string? Replay { get; init; }

    /// <summary>How adverts fill; null keeps the settings file's choice.</summary>
    public AdsMode? Ads { get; init; }

    /// <summary>Writes the icon at every size into this folder and exits, without a window (the release build uses it).</summary>
    public string? WriteIcons { get; init; }

    /// <summary>No vsync and no frame cap; for benchmarks, not on the command line.</summary>
    public bool UnlimitedFrameRate { get; init; }
}
