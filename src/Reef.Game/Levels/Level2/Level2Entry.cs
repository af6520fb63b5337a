using Reef.Game.Levels;

namespace Level2;

/// <summary>Level 2 as the menu, the managers and the command line know it.</summary>
internal static class Level2Entry
{
    public static LevelEntry Entry { get; } = new(2, "BRICK DROP", Price: 10000, Build: null);
}
