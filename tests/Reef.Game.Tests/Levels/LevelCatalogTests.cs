/*
 * Checks that the level catalogue agrees with the scene names and build order, and that a level's
 * music can be made early, released and made again. The music tests register a small deferred clip
 * under the path of an invented entry. The registry is shared by the whole process, so each of
 * them uses a level number of its own.
 */
using Reef.Engine.Audio;
using Reef.Engine.Core;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Game.Levels;

namespace Reef.Game.Tests.Levels;

public class LevelCatalogTests
{
    [Fact]
    public void The_text_managers_scene_names_are_the_catalogues()
    {
        using var host = HeadlessHost.Create();
        var texts = new GameObject("Texts").AddComponent<TextManager>();
        string[] named = [texts.GamePlayLevel1, texts.GamePlayLevel2, texts.GamePlayLevel3, texts.GamePlayLevel4, texts.GamePlayLevel5, texts.GamePlayLevel6];

        Assert.Equal(named, LevelCatalog.All.Select(level => level.SceneName));
    }

    [Fact]
    public void Levels_follow_the_boot_scene_and_the_menu_in_menu_order()
    {
        Assert.Equal([1, 2, 3, 4, 5, 6], LevelCatalog.All.Select(level => level.Number));
        // The boot scene and the menu take the first two build places, so level 1 has index 2.
        Assert.Equal([2, 3, 4, 5, 6, 7], LevelCatalog.All.Select(level => level.BuildIndex));
        Assert.All(LevelCatalog.All, level => Assert.Same(level, LevelCatalog.ForScene(level.SceneName)));
        Assert.Null(LevelCatalog.ForScene(GameSetup.MainMenu));
    }

    [Fact]
    public void A_levels_music_is_made_on_a_worker_ahead_of_the_level()
    {
        // A number no level uses, so no other test has made or will make this clip.
        var entry = new LevelEntry(97, "AHEAD", Price: 0, Build: null);
        using var made = new ManualResetEventSlim();
        ResourceRegistry.Register(entry.MusicPath, () => AudioClip.Deferred(entry.MusicPath, () =>
        {
            made.Set();
            return new AudioClip(entry.MusicPath, new float[8], 1, 22050);
        }));

        entry.MakeMusicAhead();

        // The test never reads the clip's samples, so only the work started by MakeMusicAhead can
        // set the event.
        Assert.True(made.Wait(TimeSpan.FromSeconds(10)), "The music should be made without anyone playing it.");
    }

    [Fact]
    public void A_left_levels_music_lets_its_samples_go_and_is_made_again_on_the_next_visit()
    {
        var entry = new LevelEntry(96, "AGAIN", Price: 0, Build: null);
        // Counted with Interlocked because a clip may be made on another thread.
        var makes = 0;
        ResourceRegistry.Register(entry.MusicPath, () => AudioClip.Deferred(entry.MusicPath, () =>
        {
            Interlocked.Increment(ref makes);
            return new AudioClip(entry.MusicPath, new float[8], 1, 22050);
        }));
        var clip = (AudioClip)ResourceRegistry.Get(entry.MusicPath)!;
        // Reading the samples makes the deferred clip for the first time.
        _ = clip.Samples;

        entry.ReleaseMusic();

        // Must be checked before the samples are read again, as that read makes the clip a second
        // time.
        Assert.False(clip.IsMade);
        Assert.Equal(8, clip.Samples.Length);
        Assert.Equal(2, makes);
    }
}
