using Frame;
using Level3.Art;
using Level3.Autoplay;
using Level3.Scene;
using Reef.Game.Content.Sound;

namespace Level3;

/// <summary>Level 3 as the menu, the managers and the command line know it.</summary>
internal static class Level3Entry
{
    public static LevelEntry Entry { get; } = new(3, "SPIN REEF", Price: 0, Level3Scene.Build, static () => new Level3Bot(), Level3Art.Entries, Level3Thumbnail.Draw, MusicRecipes.Level3,
        "Tap to turn, grab rings, dodge bombs!");
}
