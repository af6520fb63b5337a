/*
 * Checks what the level catalogue derives from a level's number (scene, keys, event names, music
 * path, build index), the house adverts, and how level music is made and released. The music tests
 * register their own deferred clips in the shared ResourceRegistry under numbers of their own, so
 * they do not disturb real levels or each other.
 */
using Reef.Engine.Audio;
using Reef.Engine.Core;
using Reef.Game.Content.Art;
using Reef.Game.Levels;

namespace Reef.Game.Tests.Levels;

public class LevelCatalogTests
{
    [Fact]
    public void The_levels_scenes_keys_and_events_are_named_after_their_numbers()
    {
        Assert.Equal(["Level_1", "Level_2", "Level_3", "Level_4", "Level_5", "Level_6"], LevelCatalog.All.Select(level => level.SceneName));
        // The first and last levels stand for the rest here.
        Assert.Equal(["BestScore_L1", "BestScore_L6"], new[] { LevelCatalog.All[0].Id.BestScoreKey, LevelCatalog.All[5].Id.BestScoreKey });
        Assert.Equal(["SCORE_L1_", "SCORE_L6_"], new[] { LevelCatalog.All[0].Id.ScoreEventPrefix, LevelCatalog.All[5].Id.ScoreEventPrefix });
        Assert.Equal("Sounds/Music/Level4", LevelCatalog.All[3].Id.MusicPath);
        Assert.Equal("Level2", LevelCatalog.All[1].UnlockKey);
    }

    [Fact]
    public void Each_level_brings_its_house_advert_with_its_menu_picture()
    {
        var adverts = GameSetup.HouseAdverts(ArtKit.Shared);

        Assert.Equal(
        [
            ("level1", "Fish Feast", "Eat the smaller numbers, then the boss!"),
            ("level2", "Brick Drop", "Find the gap before the bricks close!"),
            ("level3", "Spin Reef", "Tap to turn, grab rings, dodge bombs!"),
            ("level4", "Deep Dive", "Sink through the platforms, keep your hearts!"),
            ("level5", "Zig-Zag Tunnel", "One tap turns. How far can you swim?"),
            ("level6", "Hex Match", "Drag three or more before time runs out!"),
        ], adverts.Select(a => (a.Id, a.Title, a.Tagline)));
        // Splits the id before its last character, so level1 must use the picture menu.level.1.
        // This works for one-digit numbers only.
        Assert.All(adverts, a => Assert.Equal("menu." + a.Id[..^1] + "." + a.Id[^1], a.Picture!.name));
    }

    [Fact]
    public void Levels_follow_the_boot_scene_and_the_menu_in_menu_order()
    {
        Assert.Equal([1, 2, 3, 4, 5, 6], LevelCatalog.All.Select(level => level.Number));
        // A build index is the level number plus one, because the boot scene and the menu take 0
        // and 1.
        Assert.Equal([2, 3, 4, 5, 6, 7], LevelCatalog.All.Select(level => level.Id.BuildIndex));
        // The lookup must return the catalogue's own entry, not an equal copy.
        Assert.All(LevelCatalog.All, level => Assert.Same(level, LevelCatalog.ForScene(level.SceneName)));
        Assert.Null(LevelCatalog.ForScene(GameSetup.MainMenu));
    }

    [Fact]
    public void A_levels_music_is_made_on_a_worker_ahead_of_the_level()
    {
        // A number no level uses, so no other test has made or will make this clip.
        var entry = new LevelId(97);
        using var made = new ManualResetEventSlim();
        ResourceRegistry.Register(entry.MusicPath, () => AudioClip.Deferred(entry.MusicPath, () =>
        {
            // Set when the samples are really made, whichever thread does it, so the test can wait
            // without touching the clip itself.
            made.Set();
            return new AudioClip(entry.MusicPath, new float[8], 1, 22050);
        }));

        LevelManager.MakeMusicAhead(entry);

        // Returns as soon as the clip is made; the ten seconds only limit a failing run.
        Assert.True(made.Wait(TimeSpan.FromSeconds(10)), "The music should be made without anyone playing it.");
    }

    [Fact]
    public void A_left_levels_music_lets_its_samples_go_and_is_made_again_on_the_next_visit()
    {
        var entry = new LevelId(96);
        var makes = 0;
        ResourceRegistry.Register(entry.MusicPath, () => AudioClip.Deferred(entry.MusicPath, () =>
        {
            // The factory may run on another thread, so the count is raised atomically.
            Interlocked.Increment(ref makes);
            return new AudioClip(entry.MusicPath, new float[8], 1, 22050);
        }));
        var clip = (AudioClip)ResourceRegistry.Get(entry.MusicPath)!;
        // Reading the samples forces the first make, so there is something to release.
        _ = clip.Samples;

        LevelManager.ReleaseMusic(entry);

        // Must come before the next check, because reading Samples there makes the clip again and
        // brings the count to 2.
        Assert.False(clip.IsMade);
        Assert.Equal(8, clip.Samples.Length);
        Assert.Equal(2, makes);
    }
}
