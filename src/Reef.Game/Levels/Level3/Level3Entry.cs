using Reef.Game.Levels;

namespace Level3;

/// <summary>Level 3 as the menu, the managers and the command line know it.</summary>
internal static class Level3Entry
{
    public static LevelEntry Entry { get; } = new(3, "SPIN REEF", Price: 0, Build: null);
}
