using Reef.Game.Levels;

namespace Level5;

/// <summary>Level 5 as the menu, the managers and the command line know it.</summary>
internal static class Level5Entry
{
    public static LevelEntry Entry { get; } = new(5, "ZIG-ZAG TUNNEL", Price: 0, Build: null);
}
