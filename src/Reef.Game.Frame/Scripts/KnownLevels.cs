using Reef.Engine.Hosting;

/// <summary>
/// The mini-games of this game as the managers know them, handed over by the game's setup when it installs
/// the levels. A scene name becomes a <see cref="LevelId"/> here; the managers never see the catalogue.
/// </summary>
public sealed class KnownLevels
{
    LevelId[] levels = [];

    /// <summary>The levels of the game running on this thread.</summary>
    public static KnownLevels Current => GameEngine.Current.Global<KnownLevels>();

    public IReadOnlyList<LevelId> All => levels;

    /// <summary>Replaces what this game knows with <paramref name="ids"/>, in menu order.</summary>
    public void Know(IEnumerable<LevelId> ids) => levels = [.. ids];

    /// <summary>The level whose scene is <paramref name="sceneName"/> (exact, case-sensitive), or null for any other scene.</summary>
    public LevelId? ForScene(string sceneName)
    {
        foreach (var level in levels)
            if (level.SceneName == sceneName)
                return level;
        return null;
    }
}
