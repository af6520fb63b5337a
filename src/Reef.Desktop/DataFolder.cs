namespace Reef.Desktop;

/// <summary>Where the game keeps its preferences, logs, analytics and screenshots.</summary>
public static class DataFolder
{
    public const string Name = "reef-arcade";

    /// <summary><paramref name="overrideDir"/> when given, else <c>$XDG_DATA_HOME/reef-arcade</c>, else <c>~/.local/share/reef-arcade</c>.</summary>
    public static string Resolve(string? overrideDir, Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(overrideDir))
            return Path.GetFullPath(overrideDir);
        var xdg = environment("XDG_DATA_HOME");
        // An XDG path must be absolute; a relative one is to be ignored.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, Name);
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", Name);
    }
}
