namespace Reef.Desktop;

/// <summary>One of the game's folders under the player's home, found the XDG way.</summary>
/// <param name="Variable">The XDG variable naming the base folder (XDG_DATA_HOME, XDG_CACHE_HOME).</param>
/// <param name="UnderHome">The base folder under the home when the variable is unset.</param>
/// <param name="Option">The command-line option that names the folder instead.</param>
public sealed record UserFolder(string Variable, string[] UnderHome, string Option)
{
    public const string Name = "reef-arcade";

    /// <summary>
    /// <paramref name="overrideDir"/> when given, else <c>$Variable/reef-arcade</c>, else
    /// <c>~/UnderHome/reef-arcade</c>; null, with the reason, when there is no absolute home to put it
    /// under (a relative folder would move with the current directory).
    /// </summary>
    /// <param name="userProfile">The account's home as the system knows it, asked when <c>HOME</c> is not absolute.</param>
    public string? Resolve(string? overrideDir, Func<string, string?> environment, out string? problem, Func<string>? userProfile = null)
    {
        problem = null;
        if (!string.IsNullOrEmpty(overrideDir))
            return Path.GetFullPath(overrideDir);
        var xdg = environment(Variable);
        // An XDG path must be absolute; a relative one is to be ignored.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, Name);
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home))
            home = (userProfile ?? (static () => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)))();
        if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home))
        {
            problem = $"there is no absolute home folder (HOME is unset or relative); give one with {Option}";
            return null;
        }
        return Path.Combine([home, .. UnderHome, Name]);
    }
}
