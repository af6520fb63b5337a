using Frame;
using Level2.Art;
using Level2.Autoplay;
using Level2.Scene;
using Reef.Game.Content.Sound;

namespace Level2;

/// <summary>Level 2 as the menu, the managers and the command line know it.</summary>
internal static class Level2Entry
{
    public static LevelEntry Entry { get; } = new(2, "BRICK DROP", Price: 10000, Level2Scene.Build, static () => new Level2Bot(), Level2Art.Entries, Level2Thumbnail.Draw, MusicRecipes.Level2,
        "Find the gap before the bricks close!");
}
