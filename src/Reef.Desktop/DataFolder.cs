namespace Reef.Desktop;

/// <summary>Where the game keeps its preferences, logs, analytics and screenshots.</summary>
public static class DataFolder
{
    public const string Name = "reef-arcade";

    /// <summary>
    /// <paramref name="overrideDir"/> when given, else <c>$XDG_DATA_HOME/reef-arcade</c>, else
    /// <c>~/.local/share/reef-arcade</c>; null, with the reason, when there is no absolute home to put it
    /// under (a relative folder would move with the current directory and lose the player's progress).
    /// </summary>
    /// <param name="userProfile">The account's home as the system knows it, asked when <c>HOME</c> is not absolute.</param>
    public static string? Resolve(string? overrideDir, Func<string, string?> environment, out string? problem, Func<string>? userProfile = null)
    {
        problem = null;
        if (!string.IsNullOrEmpty(overrideDir))
            return Path.GetFullPath(overrideDir);
        var xdg = environment("XDG_DATA_HOME");
        // An XDG path must be absolute; a relative one is to be ignored.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, Name);
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home))
            home = (userProfile ?? (static () => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)))();
        if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home))
        {
            problem = "there is no absolute home folder (HOME is unset or relative); give one with --data-dir";
            return null;
        }
        return Path.Combine(home, ".local", "share", Name);
    }
}
