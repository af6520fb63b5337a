using Frame;
using Level1.Art;
using Level1.Autoplay;
using Level1.Scene;
using Reef.Game.Content.Sound;

namespace Level1;

/// <summary>Level 1 as the menu, the managers and the command line know it.</summary>
internal static class Level1Entry
{
    public static LevelEntry Entry { get; } = new(1, "FISH FEAST", Price: 0, Level1Scene.Build, static () => new Level1Bot(), Level1Art.Entries, Level1Thumbnail.Draw, MusicRecipes.Level1,
        "Eat the smaller numbers, then the boss!");
}
