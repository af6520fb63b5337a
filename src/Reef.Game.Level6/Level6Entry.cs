using Frame;
using Level6.Art;
using Level6.Autoplay;
using Level6.Scene;
using Reef.Game.Content.Sound;

namespace Level6;

/// <summary>Level 6 as the menu, the managers and the command line know it.</summary>
internal static class Level6Entry
{
    public static LevelEntry Entry { get; } = new(6, "HEX MATCH", Price: 0, Level6Scene.Build, static () => new Level6Bot(), Level6Art.Entries, Level6Thumbnail.Draw, MusicRecipes.Level6,
        "Drag three or more before time runs out!");
}
