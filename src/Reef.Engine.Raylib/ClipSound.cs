/*
 * Pins a clip's float samples only while raylib copies them into a sound of its own, which then
 * lives until Dispose.
 */
using Raylib_cs;
using Reef.Engine.Audio;
using static Raylib_cs.Raylib;

namespace Reef.Engine.Raylib;

/// <summary>A clip's samples loaded once into the sound device, for its voices to alias.</summary>
sealed unsafe class ClipSound : IDisposable
{
    public ClipSound(AudioClip clip)
    {
        Clip = clip;
        fixed (float* samples = clip.Samples)
        {
            // Data borrows the managed array, so this wave must never go to UnloadWave.
            var wave = new Wave
            {
                SampleCount = (uint)clip.samples,
                SampleRate = (uint)clip.frequency,
                SampleSize = 32,
                Channels = (uint)clip.channels,
                Data = samples,
            };
            Sound = LoadSoundFromWave(wave);
        }
    }

    public AudioClip Clip { get; }

    public Sound Sound { get; }

    /// <summary>
    /// Aliases share this sound's samples, so unload them first.
    /// </summary>
    public void Dispose() => UnloadSound(Sound);
}
