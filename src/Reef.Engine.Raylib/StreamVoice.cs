using Raylib_cs;
using Reef.Engine.Audio;
using static Raylib_cs.Raylib;

namespace Reef.Engine.Raylib;

/// <summary>
/// A voice fed to the card a buffer at a time from its clip's samples: it loops without a gap, and can
/// start or jump anywhere in the clip.
/// </summary>
sealed unsafe class StreamVoice : IPlayingVoice
{
    /// <summary>Frames per buffer (two buffers queue): long enough to ride out a slow frame or a scene load.</summary>
    public const int BufferFrames = 8192;

    readonly AudioClip clip;
    readonly AudioStream stream;
    readonly float[] buffer;
    int frame;
    bool ended;

    public StreamVoice(AudioClip clip, float position, bool loop)
    {
        this.clip = clip;
        Loop = loop;
        buffer = new float[BufferFrames * clip.channels];
        stream = LoadAudioStream((uint)clip.frequency, 32, (uint)clip.channels);
        Seek(position);
    }

    public bool Loop { get; set; }

    public void Seek(float position)
    {
        var frames = clip.samples;
        var at = (int)(position * clip.frequency);
        frame = Loop && frames > 0 ? ((at % frames) + frames) % frames : Math.Clamp(at, 0, frames);
        ended = false;
    }

    public void Start(bool paused)
    {
        Pump();
        PlayAudioStream(stream);
        if (paused)
            SetPaused(true);
    }

    public void SetPaused(bool value)
    {
        if (value)
            PauseAudioStream(stream);
        else
            ResumeAudioStream(stream);
    }

    public void SetGain(float gain) => SetAudioStreamVolume(stream, gain);

    public void SetPitch(float pitch) => SetAudioStreamPitch(stream, pitch);

    public void Pump()
    {
        while (!ended && IsAudioStreamProcessed(stream))
        {
            Fill();
            fixed (float* data = buffer)
                UpdateAudioStream(stream, data, BufferFrames);
        }
    }

    /// <summary>The next buffer of the clip, wrapping when it loops, silence after the end when it does not.</summary>
    void Fill()
    {
        var channels = clip.channels;
        var frames = clip.samples;
        var written = 0;
        while (written < BufferFrames)
        {
            if (frame >= frames)
            {
                if (!Loop || frames == 0)
                {
                    Array.Clear(buffer, written * channels, (BufferFrames - written) * channels);
                    ended = true;
                    return;
                }
                frame = 0;
            }
            var count = Math.Min(BufferFrames - written, frames - frame);
            Array.Copy(clip.Samples, frame * channels, buffer, written * channels, count * channels);
            written += count;
            frame += count;
        }
    }

    public void Dispose()
    {
        StopAudioStream(stream);
        UnloadAudioStream(stream);
    }
}
