namespace Reef.Desktop;

/// <summary>Where the game keeps its preferences, logs, analytics and screenshots, and the pictures it painted.</summary>
public static class DataFolder
{
    /// <summary><c>--data-dir</c>, else <c>$XDG_DATA_HOME/reef-arcade</c>, else <c>~/.local/share/reef-arcade</c>.</summary>
    public static readonly UserFolder Data = new("XDG_DATA_HOME", [".local", "share"], "--data-dir");

    /// <summary>
    /// <c>--cache-dir</c>, else <c>$XDG_CACHE_HOME/reef-arcade</c>, else <c>~/.cache/reef-arcade</c>: what
    /// the game can make again (the painted pictures), so it may be deleted at any time.
    /// </summary>
    public static readonly UserFolder Cache = new("XDG_CACHE_HOME", [".cache"], "--cache-dir");
}
