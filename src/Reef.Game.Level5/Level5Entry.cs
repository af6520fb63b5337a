/*
 * Describes the level in a single shared record, from which LevelButtons takes the scene name it
 * reloads and reports as played.
 */
using Frame;
using Level5.Art;
using Level5.Autoplay;
using Level5.Scene;
using Reef.Game.Content.Sound;

namespace Level5;

/// <summary>Level 5 as the menu, the managers and the command line know it.</summary>
internal static class Level5Entry
{
    /// <summary>
    /// Built once, though the lambda makes a new bot on each call. ReplayKeys repeats the four keys
    /// of the list before it and adds average score and times played, so a new store key may belong
    /// in both.
    /// </summary>
    public static LevelEntry Entry { get; } = new(5, "ZIG-ZAG TUNNEL", Price: 0, Level5Scene.Build, static () => new Level5Bot(), Level5Art.Entries, Level5Thumbnail.Draw, MusicRecipes.Level5,
        "One tap turns. How far can you swim?",
        [TunnelStore.HighScoreKey, TunnelStore.DropsCollectedKey, TunnelStore.UnlockedPlayerInfosKey, TunnelStore.CurrentPlayerIndexKey],
        ReplayKeys: [TunnelStore.CurrentPlayerIndexKey, TunnelStore.HighScoreKey, TunnelStore.AverageScoreKey,
            TunnelStore.TimesPlayedKey, TunnelStore.DropsCollectedKey, TunnelStore.UnlockedPlayerInfosKey]);
}
