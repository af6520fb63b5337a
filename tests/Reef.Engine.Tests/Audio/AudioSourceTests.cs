/*
 * Steps a headless host frame by frame and checks which voices its audio sources keep, where each
 * voice stands and how loud it is. Each test makes its host first, with NewHost, and then its
 * sources, with NewSource or with Playing, which also starts the main voice. Engine state is read
 * from the source and from the voice count. What reaches the output is read from a
 * RecordingAudioBackend, whose call list, gains and playing set go by voice number, counted from 1
 * in the order the voices start.
 */
using Reef.Engine.Audio;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;

namespace Reef.Engine.Tests.Audio;

public class AudioSourceTests
{
    // Frames of 1/64 s and clips at 64 samples a second keep every position exact in binary.
    const int Rate = 64;
    /// <summary>
    /// One step moves a voice at pitch 1 by exactly one sample, so Step(Rate) is one second of
    /// sound and Step(Rate / 2) half a second.
    /// </summary>
    const float Frame = 1f / Rate;

    /// <summary>
    /// Tests that look only at sources and voice counts leave the backend null; voices are counted,
    /// moved on and ended without one.
    /// </summary>
    static HeadlessHost NewHost(RecordingAudioBackend? backend = null)
    {
        var host = HeadlessHost.Create();
        host.FrameTime = Frame;
        // Set before a source can play, so the backend sees the first voice start and numbers it
        // 1.
        host.Engine.Audio.Backend = backend;
        return host;
    }

    /// <summary>
    /// The sample count is cut to a whole number: 0.25 s gives 16 samples, while a length that is
    /// no multiple of 1/64 s would come out slightly short and upset the frame counts.
    /// </summary>
    static AudioClip Clip(float seconds) => new("test", new float[(int)(seconds * Rate)], 1, Rate);

    static AudioSource NewSource(string name = "speaker") => new GameObject(name).AddComponent<AudioSource>();

    /// <summary>A new source playing a clip of <paramref name="seconds"/> as its main voice.</summary>
    static AudioSource Playing(float seconds, bool loop = false, string name = "speaker")
    {
        var source = NewSource(name);
        source.clip = Clip(seconds);
        source.loop = loop;
        source.Play();
        return source;
    }

    [Fact]
    public void One_shots_overlap_and_the_source_plays_until_the_longer_ends()
    {
        using var host = NewHost();
        var source = NewSource();
        source.PlayOneShot(Clip(1f));
        source.PlayOneShot(Clip(2f), 0.5f);
        Assert.Equal(2, host.Engine.Audio.VoiceCount);

        // The clips last 64 and 128 frames. Frame 64 ends the first, 63 more leave the second one
        // frame short of its end, and the single step after that ends it.
        host.Step(Rate);
        Assert.Equal(1, host.Engine.Audio.VoiceCount);
        host.Step(Rate - 1);
        Assert.True(source.isPlaying);
        host.Step();
        Assert.False(source.isPlaying);
        Assert.Equal(0, host.Engine.Audio.VoiceCount);
    }

    [Fact]
    public void Play_restarts_the_main_voice_and_leaves_one_shots_playing()
    {
        var backend = new RecordingAudioBackend();
        using var host = NewHost(backend);
        var source = Playing(2f);
        host.Step(Rate / 2);
        Assert.Equal(0.5f, source.time);

        source.PlayOneShot(Clip(1f));
        source.Play();
        Assert.Equal(0f, source.time);
        // Voice 1 is the main voice and 2 the one-shot. The second Play stops 1 and starts a new
        // voice, 3, at the beginning, so no stop is recorded for 2.
        Assert.Equal(["start 1 gain=1 at=0 paused=False", "start 2 gain=1 at=0 paused=False", "stop 1", "start 3 gain=1 at=0 paused=False"],
            backend.calls);
        Assert.Equal(2, host.Engine.Audio.VoiceCount);
    }

    [Fact]
    public void Stop_ends_the_main_voice_and_every_one_shot()
    {
        var backend = new RecordingAudioBackend();
        using var host = NewHost(backend);
        // A looping main voice and five-second one-shots cannot run out in the single step below,
        // so only Stop can empty the backend.
        var source = Playing(5f, loop: true);
        source.PlayOneShot(Clip(5f));
        source.PlayOneShot(Clip(5f));
        host.Step();

        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
        Assert.Empty(backend.playing);
    }

    [Fact]
    public void Listener_pause_holds_every_voice_but_those_of_sources_that_ignore_it()
    {
        var backend = new RecordingAudioBackend();
        using var host = NewHost(backend);
        var music = Playing(4f, name: "music");
        var pauseSound = Playing(4f, name: "pause sound");
        pauseSound.ignoreListenerPause = true;

        // No frame has run yet, so both voices stand at exactly 0 when the pause begins; music is
        // voice 1 and the pause sound voice 2.
        AudioListener.pause = true;
        host.Step(Rate);
        Assert.Equal(0f, music.time);
        Assert.Equal(1f, pauseSound.time);
        // A source held by the listener still counts as playing, unlike one held by its own Pause,
        // which reports false.
        Assert.True(music.isPlaying);
        Assert.Equal(0f, backend.gains[1]);
        Assert.Equal(1f, backend.gains[2]);
        Assert.Contains("pause 1", backend.calls);
        Assert.DoesNotContain("pause 2", backend.calls);

        AudioListener.pause = false;
        host.Step(Rate);
        Assert.Equal(1f, music.time);
        Assert.Equal(1f, backend.gains[1]);
        Assert.Contains("resume 1", backend.calls);
    }

    /// <summary>
    /// Minimising holds the sound, and so does losing focus while RunInBackground is off. With it
    /// on, losing focus holds nothing and both clips run on.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void A_paused_application_holds_every_voice_those_ignoring_the_listener_pause_too_and_frees_them_on_return(bool minimised, bool runInBackground, bool held)
    {
        var backend = new RecordingAudioBackend();
        using var host = NewHost(backend);
        var music = Playing(4f, name: "music");
        var pauseSound = Playing(4f, name: "pause sound");
        pauseSound.ignoreListenerPause = true;
        var app = host.Engine.Application;
        app.RunInBackground = runInBackground;

        if (minimised)
            app.SetMinimised(true);
        else
            app.SetFocused(false);
        host.Step(Rate);
        Assert.Equal(held, app.Paused);
        Assert.Equal(held ? 0f : 1f, music.time);
        Assert.Equal(held ? 0f : 1f, pauseSound.time);

        // Both states are put back whichever one the row changed, so the rows meet again in the
        // same foreground state.
        app.SetMinimised(false);
        app.SetFocused(true);
        host.Step(Rate);
        Assert.False(app.Paused);
        // A held voice has only the second after the return behind it, 0 + 1 = 1; one that was not
        // held has both seconds, 1 + 1 = 2.
        Assert.Equal(held ? 1f : 2f, music.time);
        Assert.Equal(held, backend.calls.Contains("resume 2"));
    }

    [Fact]
    public void A_one_shot_asked_for_while_the_application_is_paused_never_sounds_and_music_started_then_waits_for_the_return()
    {
        using var host = NewHost();
        host.Engine.Application.SetMinimised(true);
        var effects = NewSource("effects");
        // A one-shot asked for during the pause is dropped, not queued: the source is not playing
        // now, nor after the return. A main voice is kept instead and waits at time 0.
        effects.PlayOneShot(Clip(1f));
        var music = Playing(4f, loop: true, name: "music");
        host.Step(Rate);
        Assert.False(effects.isPlaying);
        Assert.Equal(0f, music.time);

        host.Engine.Application.SetMinimised(false);
        host.Step(Rate);
        Assert.False(effects.isPlaying);
        Assert.Equal(1f, music.time);
    }

    [Fact]
    public void Pause_holds_what_plays_now_until_UnPause()
    {
        using var host = NewHost();
        var source = Playing(2f);
        host.Step(Rate / 2);
        source.Pause();
        // The full second spent paused adds nothing: 32 frames before it and 32 after UnPause make
        // 64, which is a time of 1.
        host.Step(Rate);
        Assert.False(source.isPlaying);
        Assert.Equal(0.5f, source.time);

        source.UnPause();
        host.Step(Rate / 2);
        Assert.True(source.isPlaying);
        Assert.Equal(1f, source.time);
    }

    [Fact]
    public void PlayDelayed_starts_the_clip_once_its_delay_is_over()
    {
        var backend = new RecordingAudioBackend();
        using var host = NewHost(backend);
        var source = NewSource();
        source.clip = Clip(1f);
        source.PlayDelayed(0.5f);

        // The delay is 32 frames. After 31 the source already counts as playing, though the
        // backend has heard nothing; frame 32 starts the voice.
        host.Step(Rate / 2 - 1);
        Assert.True(source.isPlaying);
        Assert.Empty(backend.calls);
        host.Step();
        Assert.Equal(["start 1 gain=1 at=0 paused=False"], backend.calls);
        // The frame that starts the voice uses up none of the clip, so all 64 frames are still to
        // come: 63 leave it playing and one more ends it.
        host.Step(Rate - 1);
        Assert.True(source.isPlaying);
        host.Step();
        Assert.False(source.isPlaying);
    }

    /// <summary>
    /// Pitch is the number of samples passed in a frame, so 64 samples take 64 / pitch frames: 32
    /// at pitch 2 and 128 at pitch 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 64)]
    [InlineData(2f, 32)]
    [InlineData(0.5f, 128)]
    public void A_clip_of_one_second_ends_after_one_second_divided_by_pitch(float pitch, int frames)
    {
        using var host = NewHost();
        var source = NewSource();
        source.clip = Clip(1f);
        source.pitch = pitch;
        source.Play();
        host.Step(frames - 1);
        Assert.True(source.isPlaying);
        host.Step();
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_looping_clip_never_ends_and_wraps_its_time()
    {
        using var host = NewHost();
        var source = Playing(1f, loop: true);
        // 648 frames are 10.125 s; ten whole turns of the one-second clip drop out and leave
        // 0.125.
        host.Step(Rate * 10 + 8);
        Assert.True(source.isPlaying);
        Assert.Equal(0.125f, source.time);
    }

    [Fact]
    public void Time_scale_does_not_slow_sound()
    {
        using var host = NewHost();
        var source = Playing(1f);
        // With game time stopped the clip still ends after its 64 frames, so voices must move by
        // the unscaled frame time.
        Reef.Engine.Timing.Time.timeScale = 0f;
        host.Step(Rate);
        Assert.False(source.isPlaying);
    }

    /// <summary>
    /// Gain is the plain product, as in 1 * 0.5 * 0.5 = 0.25, and mute makes it 0 whatever the
    /// volumes are.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, false, 1f)]
    [InlineData(0.5f, 0.5f, 1f, false, 0.25f)]
    [InlineData(1f, 0.5f, 0.5f, false, 0.25f)]
    [InlineData(0f, 1f, 1f, false, 0f)]
    [InlineData(1f, 1f, 1f, true, 0f)]
    public void A_voice_is_as_loud_as_listener_volume_times_source_volume_times_one_shot_scale(
        float listener, float volume, float scale, bool mute, float gain)
    {
        var backend = new RecordingAudioBackend();
        using var host = NewHost(backend);
        var source = NewSource();
        source.PlayOneShot(Clip(1f), scale);
        // Volumes and mute change after the shot has started, so the step below has to carry the
        // new gain to a voice already playing. Only the scale is fixed by the PlayOneShot call.
        AudioListener.volume = listener;
        source.volume = volume;
        source.mute = mute;
        host.Step();
        Assert.Equal(gain, backend.gains[1]);
    }

    [Fact]
    public void A_backend_set_mid_play_takes_over_the_voices_already_playing()
    {
        var first = new RecordingAudioBackend();
        var second = new RecordingAudioBackend();
        using var host = NewHost(first);
        var source = Playing(2f);
        host.Step(Rate / 4);

        // The handover happens within the assignment, with no step between. The old backend is
        // told to stop, and the new one starts the voice at 0.25, 16 frames in, under its own
        // number 1.
        host.Engine.Audio.Backend = second;
        Assert.Equal("stop 1", first.calls[^1]);
        Assert.Equal(["start 1 gain=1 at=0.25 paused=False"], second.calls);
    }

    /// <summary>
    /// Each row is a way to silence a source, with the name it is reported under. The parent row
    /// needs the source to have a parent, which the test gives it before calling the action.
    /// </summary>
    public static TheoryData<string, Action<AudioSource>> SwitchOffs => new()
    {
        { "object deactivated", static s => s.gameObject.SetActive(false) },
        { "parent deactivated", static s => s.transform.parent!.gameObject.SetActive(false) },
        { "source disabled", static s => s.enabled = false },
        { "source destroyed", static s => EngineObject.Destroy(s) },
        { "object destroyed", static s => EngineObject.Destroy(s.gameObject) },
    };

    [Theory]
    [MemberData(nameof(SwitchOffs))]
    public void Switching_a_source_off_stops_everything_it_plays(string how, Action<AudioSource> switchOff)
    {
        var backend = new RecordingAudioBackend();
        using var host = NewHost(backend);
        var source = Playing(5f, name: how);
        source.transform.SetParent(new GameObject("parent").transform);
        source.PlayOneShot(Clip(5f));

        switchOff(source);
        // The checks wait for one frame, so a row may take effect at the call or by the end of the
        // next step.
        host.Step();
        Assert.Equal(0, host.Engine.Audio.VoiceCount);
        Assert.Empty(backend.playing);

        // Play on a source that is switched off, or even destroyed, must start no voice and must
        // not throw.
        source.Play();
        Assert.Equal(0, host.Engine.Audio.VoiceCount);
    }

    [Fact]
    public void Play_on_awake_plays_a_built_source_once_it_is_wired_and_re_enabling_plays_it_again()
    {
        using var host = NewHost();
        AudioSource? built = null;
        // The flag is set after AddComponent, yet the source plays, so play on awake is decided
        // only once the scene's builder has finished wiring it.
        host.Engine.Scenes.Register("Music", 0, () =>
        {
            built = NewSource();
            built.clip = Clip(1f);
            built.playOnAwake = true;
        });
        host.LoadScene("Music");
        // Built outside a scene builder, this source is past its awake moment when the flag is
        // set. It stays silent until it is next enabled.
        var flagged = NewSource("flagged later");
        flagged.clip = Clip(1f);
        flagged.playOnAwake = true;
        host.Step();
        Assert.True(built!.isPlaying);
        Assert.False(flagged.isPlaying);

        flagged.enabled = false;
        flagged.enabled = true;
        Assert.True(flagged.isPlaying);
    }

    [Fact]
    public void Steady_playback_allocates_nothing_per_frame()
    {
        using var host = NewHost();
        var source = NewSource();
        var clip = Clip(0.25f);
        void Frames()
        {
            for (var i = 0; i < 200; i++)
            {
                // A shot every 4 frames with a clip of 16 frames keeps several voices overlapping,
                // so voices start and end all through the measured run.
                if (i % 4 == 0)
                    source.PlayOneShot(clip);
                host.Step();
            }
        }
        // A first, unmeasured run lets buffers grow and code warm up, so the second counts only
        // what steady play allocates on this thread.
        Frames();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
