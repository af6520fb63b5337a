using Frame;
using Level4.Art;
using Level4.Autoplay;
using Level4.Scene;
using Reef.Game.Content.Sound;

namespace Level4;

/// <summary>Level 4 as the menu, the managers and the command line know it.</summary>
internal static class Level4Entry
{
    public static LevelEntry Entry { get; } = new(4, "DEEP DIVE", Price: 0, Level4Scene.Build, static () => new Level4Bot(), Level4Art.Entries, Level4Thumbnail.Draw, MusicRecipes.Level4,
        "Sink through the platforms, keep your hearts!", ReplayKeys: ["magnetReward", "rayReward", "timeReward"]);
}
