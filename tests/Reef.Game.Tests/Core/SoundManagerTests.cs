/*
 * Drives SoundManager in a booted headless game and judges it by the AudibleVoices backend, whose
 * Started list gathers clip starts and whose Audible list holds the clips sounding now. Each test
 * boots and disposes its own host, calls the sound operations directly or by reflected name, then
 * steps or advances the host before reading the lists. Clips are compared by name, so expectations
 * give resource paths and Clip turns them into names.
 */
using Reef.Engine.Audio;
using Reef.Engine.Core;

namespace Reef.Game.Tests.Core;

public class SoundManagerTests
{
    /// <summary>
    /// A path that loads no clip throws here, so a wrong path cannot pass as a silent one.
    /// </summary>
    static string Clip(string path) => Resources.Load<AudioClip>(path)!.name;

    /// <summary>
    /// The clip is looked up per list entry, so an empty list gives 0 without loading anything. Two
    /// voices playing one clip count as 2.
    /// </summary>
    static int Count(List<string> clips, string path) => clips.Count(c => c == Clip(path));

    [Theory]
    [InlineData(nameof(SoundManager.PickRing), "Sounds/FX/PickRing", 1)]
    [InlineData(nameof(SoundManager.WrongSound), "Sounds/FX/Wrong", 2)]
    [InlineData(nameof(SoundManager.Play_BonusSound_Level6), "Sounds/FX/PickHeart", 1)]
    [InlineData(nameof(SoundManager.Play_MatchSound_Level6), "Sounds/FX/UpdateNumber", 2)]
    public void A_second_effect_right_after_the_first_cuts_it_or_overlaps_it(string operation, string path, int heard)
    {
        // The step between the two calls lets the first sound begin before the second is asked
        // for. A count of 1 then means that the second call cut the first, and 2 means that both
        // sound together.
        using var host = BootedGame.Start(out var ears);
        var play = typeof(SoundManager).GetMethod(operation)!;

        play.Invoke(Singleton.SoundManager, null);
        host.Step();
        play.Invoke(Singleton.SoundManager, null);
        host.Step();

        Assert.Equal(heard, Count(ears.Audible, path));
    }

    [Fact]
    public void A_ring_pick_also_cuts_other_effects_of_the_one_shot_source()
    {
        using var host = BootedGame.Start(out var ears);
        var sound = Singleton.SoundManager;

        // Two different effects are begun first, so the single clip left at the end shows that the
        // ring pick silences others as well as itself.
        sound.WrongSound();
        sound.ButtonTap();
        host.Step();
        sound.PickRing();
        host.Step();

        Assert.Equal([Clip("Sounds/FX/PickRing")], ears.Audible);
    }

    [Fact]
    public void With_the_listener_paused_only_the_pause_sound_is_heard()
    {
        using var host = BootedGame.Start(out var ears);
        var sound = Singleton.SoundManager;
        sound.Play_SceneMusic_Level4();
        sound.WrongSound();

        // The pause comes first and the two effects are asked for while it holds, so only a sound
        // exempt from the pause can be heard. The music and the wrong sound were begun before it
        // and must fall silent.
        sound.PauseAllSounds(true);
        sound.PauseSound();
        sound.ButtonTap();
        host.Step();

        Assert.Equal([Clip("Sounds/FX/PauseGame")], ears.Audible);

        // The tap asked for during the pause is heard now, so the pause holds sounds back and does
        // not drop them.
        sound.PauseAllSounds(false);
        host.Step();
        Assert.Contains(Clip("Sounds/Music/Level4"), ears.Audible);
        Assert.Contains(Clip("Sounds/FX/TapButton"), ears.Audible);
    }

    [Theory]
    [InlineData(nameof(SoundManager.Play_SceneMusic_Level5), false)]
    [InlineData(nameof(SoundManager.Play_SceneMusic_Level2), true)]
    [InlineData(nameof(SoundManager.Play_SceneMusic_Menu), true)]
    public void Playing_music_that_already_plays_restarts_it_except_in_Level_5(string operation, bool restarts)
    {
        using var host = BootedGame.Start();
        var sound = Singleton.SoundManager;
        var play = typeof(SoundManager).GetMethod(operation)!;
        // Level music is reached by its level id and menu music by its own field. The default arm
        // serves the menu row.
        var source = operation switch
        {
            nameof(SoundManager.Play_SceneMusic_Level5) => sound.SceneMusic(new LevelId(5)),
            nameof(SoundManager.Play_SceneMusic_Level2) => sound.SceneMusic(new LevelId(2)),
            _ => sound.audioSourceMenuMusic,
        };

        play.Invoke(sound, null);
        // One second carries playback well past the 0.5 s mark tested below. No step follows the
        // second call, so a restarted source still reads near 0 s, while Level 5's reads about 1
        // s.
        host.Advance(1f);
        play.Invoke(sound, null);

        Assert.True(source.isPlaying);
        Assert.Equal(restarts, source.time < 0.5f);
    }

    [Fact]
    public void KillAllSounds_leaves_the_music_its_scenes_stop_themselves()
    {
        using var host = BootedGame.Start(out var ears);
        var sound = Singleton.SoundManager;
        sound.Play_SceneMusic_Menu();
        sound.Play_SceneMusic_Level1();
        sound.Play_SceneMusic_Level3();
        sound.Play_SceneMusic_Level5();
        sound.Play_BonusRings_Level1();
        sound.WrongSound();
        host.Step();

        sound.KillAllSounds();
        host.Step();

        // Six sounds were begun and two survive. The comparison covers order too: menu music, then
        // Level 3's, as they were started.
        Assert.Equal([Clip("Sounds/Music/MainMenu"), Clip("Sounds/Music/Level3")], ears.Audible);
    }

    [Fact]
    public void The_count_down_beeps_every_second_and_one_stop_ends_both_sequences_at_their_next_step()
    {
        using var host = BootedGame.Start(out var ears);
        var sound = Singleton.SoundManager;
        // The advertising seconds counter runs for the whole run of the game.
        var running = host.Engine.Coroutines.RunningCount;

        // Each call starts its own sequence with an immediate beep, giving 2. Just past one second
        // both beep again, giving 4.
        sound.Play_CountDown_Level6();
        sound.Play_CountDown_Level6();
        Assert.Equal(2, Count(ears.Started, "Sounds/FX/Beep"));
        host.Advance(1.02f);
        Assert.Equal(4, Count(ears.Started, "Sounds/FX/Beep"));

        // The stop falls at about 1.52 s, between beeps. Three more seconds would bring several
        // from a live sequence, so a steady 4 shows silence, and the coroutine count back at its
        // starting value shows that both sequences ended.
        host.Advance(0.5f);
        sound.Stop_CountDown_Level6();
        host.Advance(3f);

        Assert.Equal(4, Count(ears.Started, "Sounds/FX/Beep"));
        Assert.Equal(running, host.Engine.Coroutines.RunningCount);
    }

    [Fact]
    public void The_count_down_does_not_follow_the_player_out_of_the_scene()
    {
        using var host = BootedGame.Start(out var ears);
        Singleton.SoundManager.Play_CountDown_Level6();

        Singleton.LevelManager.LoadLevelNoFade(GameSetup.MainMenu);
        host.Advance(3f);

        // The one beep is the immediate one, sounded before the scene changed. Three seconds in
        // the menu add none.
        Assert.Equal(1, Count(ears.Started, "Sounds/FX/Beep"));
    }

    [Theory]
    [InlineData(nameof(SoundManager.Play_Swimming_Level1), "Sounds/FX/BubblesPlayerMoving", 0.3f)]
    [InlineData(nameof(SoundManager.Play_GameOver_Level5), "Sounds/FX/GameOver", 0.5f)]
    public void Delayed_sounds_start_after_their_delay(string operation, string path, float delay)
    {
        using var host = BootedGame.Start(out var ears);

        typeof(SoundManager).GetMethod(operation)!.Invoke(Singleton.SoundManager, null);
        // Looks on both sides of the delay: for 0.3 s, nothing has started at 0.25 s and one start
        // is counted by 0.35 s.
        host.Advance(delay - 0.05f);
        Assert.Equal(0, Count(ears.Started, path));
        host.Advance(0.1f);

        Assert.Equal(1, Count(ears.Started, path));
    }
}
