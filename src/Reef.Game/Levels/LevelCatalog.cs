using Frame;

namespace Reef.Game.Levels;

/// <summary>The six mini-games, in menu order; each level's folder describes its own entry.</summary>
internal static class LevelCatalog
{
    public static IReadOnlyList<LevelEntry> All { get; } =
    [
        Level1.Level1Entry.Entry,
        Level2.Level2Entry.Entry,
        Level3.Level3Entry.Entry,
        Level4.Level4Entry.Entry,
        Level5.Level5Entry.Entry,
        Level6.Level6Entry.Entry,
    ];

    /// <summary>The level of a scene name, or null for the menu, the boot scene and unknown names.</summary>
    public static LevelEntry? ForScene(string sceneName)
    {
        foreach (var level in All)
            if (level.SceneName == sceneName)
                return level;
        return null;
    }
}
