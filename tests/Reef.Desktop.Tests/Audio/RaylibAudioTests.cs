/*
 * Plays generated tones through a real RaylibAudio backend on ALSA's null device and checks that
 * its voice count follows the engine's audio sources. The environment must be set before the
 * device opens, and the scene loaded before its two sources are used.
 */
using Reef.Engine.Audio;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Engine.Raylib;

namespace Reef.Desktop.Tests.Audio;

[Collection(RaylibCollection.Name)]
public sealed class RaylibAudioTests
{
    const int Rate = 44100;

    static AudioClip Tone(string name, float seconds, int channels)
    {
        // Samples are interleaved, so half a second in stereo is 22050 frames, or 44100 floats.
        var samples = new float[(int)(seconds * Rate) * channels];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = 0.2f * MathF.Sin(i / channels * 440f * MathF.Tau / Rate);
        return new AudioClip(name, samples, channels, Rate);
    }

    [SoundDeviceFact]
    public void The_card_mirrors_the_engine_voices_loops_overlapping_one_shots_and_all()
    {
        SilentAlsa.Use();
        using var host = HeadlessHost.Create();
        AudioSource music = null!, effects = null!;
        host.Engine.Scenes.Register("Sound", 0, () =>
        {
            music = new GameObject("music").AddComponent<AudioSource>();
            effects = new GameObject("effects").AddComponent<AudioSource>();
        });
        host.LoadScene("Sound");
        using var audio = RaylibAudio.Open(host.Engine.Log);
        Assert.NotNull(audio);
        host.Engine.Audio.Backend = audio;

        music.clip = Tone("loop", 0.5f, 2);
        music.loop = true;
        music.Play();
        var chime = Tone("chime", 0.2f, 1);
        effects.PlayOneShot(chime);
        effects.PlayOneShot(chime, 0.5f);
        host.Step();
        // One looping voice plus two one-shots of the same clip, which overlap instead of
        // replacing each other.
        Assert.Equal(3, audio.VoiceCount);

        music.pitch = 1.5f;
        music.Pause();
        host.Step();
        music.UnPause();
        music.time = 0.25f;
        // 0.6 seconds outlasts both 0.2 second chimes, so only the loop is left.
        host.Advance(0.6f);
        Assert.Equal(1, audio.VoiceCount);

        music.Stop();
        host.Step();
        Assert.Equal(0, audio.VoiceCount);
        host.Engine.Audio.Backend = null;
    }
}
