using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Reef.Engine.Raylib;

/// <summary>A voice that plays its clip once from the start: an alias of the clip's sound, so several can overlap.</summary>
sealed class SoundVoice : IPlayingVoice
{
    readonly Sound alias;
    readonly Stopwatch played = new();

    public SoundVoice(ClipSound clip)
    {
        Clip = clip;
        alias = LoadSoundAlias(clip.Sound);
    }

    public ClipSound Clip { get; }
    public float Gain { get; private set; } = 1f;
    public float Pitch { get; private set; } = 1f;
    public bool Paused { get; private set; }

    /// <summary>Roughly how far into the clip it is, for handing over to a stream.</summary>
    public float Position => (float)played.Elapsed.TotalSeconds * Pitch;

    public void Start(bool paused)
    {
        PlaySound(alias);
        played.Start();
        if (paused)
            SetPaused(true);
    }

    public void SetPaused(bool paused)
    {
        Paused = paused;
        if (paused)
        {
            PauseSound(alias);
            played.Stop();
        }
        else
        {
            ResumeSound(alias);
            played.Start();
        }
    }

    public void SetGain(float gain)
    {
        Gain = gain;
        SetSoundVolume(alias, gain);
    }

    public void SetPitch(float pitch)
    {
        Pitch = pitch;
        SetSoundPitch(alias, pitch);
    }

    public void Pump()
    {
    }

    public void Dispose()
    {
        StopSound(alias);
        UnloadSoundAlias(alias);
    }
}
