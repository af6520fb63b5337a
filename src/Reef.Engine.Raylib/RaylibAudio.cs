using Raylib_cs;
using Reef.Engine.Audio;
using Reef.Engine.Core;
using static Raylib_cs.Raylib;

namespace Reef.Engine.Raylib;

/// <summary>
/// Plays the engine's voices on the sound card. Voices that play a clip once from its start are sound
/// aliases of the clip's one loaded sound (overlapping one-shots share its samples); looping voices and
/// voices that start or jump part-way are streams this backend feeds from the clip every frame.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    readonly Dictionary<int, IPlayingVoice> voices = new();
    readonly List<ClipSound> clips = new();
    bool disposed;

    RaylibAudio()
    {
    }

    /// <summary>Opens the sound device, or logs one line and returns null (the game then runs silent).</summary>
    public static RaylibAudio? Open(GameLog log)
    {
        SetAudioStreamBufferSizeDefault(StreamVoice.BufferFrames);
        RaylibLog.SilenceSoundLibrary();
        InitAudioDevice();
        if (IsAudioDeviceReady())
        {
            log.Write(LogLevel.Info, "Sound device ready");
            return new RaylibAudio();
        }
        log.Write(LogLevel.Warning, "No sound device could be opened: the game runs silent.");
        return null;
    }

    /// <summary>Voices being mirrored now.</summary>
    public int VoiceCount => voices.Count;

    public void VoiceStarted(in AudioVoice voice)
    {
        var clip = Load(voice.Clip);
        IPlayingVoice playing = voice.Loop || voice.Position > 0f
            ? new StreamVoice(voice.Clip, voice.Position, voice.Loop)
            : new SoundVoice(clip);
        playing.SetGain(voice.Gain);
        playing.SetPitch(voice.Pitch);
        playing.Start(voice.Paused);
        voices[voice.Id] = playing;
    }

    public void VoiceStopped(int id)
    {
        if (voices.Remove(id, out var voice))
            voice.Dispose();
    }

    public void VoicePaused(int id) => Find(id)?.SetPaused(true);

    public void VoiceResumed(int id) => Find(id)?.SetPaused(false);

    public void VoiceGainChanged(int id, float gain) => Find(id)?.SetGain(gain);

    public void VoicePitchChanged(int id, float pitch) => Find(id)?.SetPitch(pitch);

    public void VoiceLoopChanged(int id, bool loop)
    {
        switch (Find(id))
        {
            case StreamVoice stream:
                stream.Loop = loop;
                break;
            case SoundVoice sound when loop:
                Replace(id, sound, sound.Position, loop: true);
                break;
        }
    }

    public void VoiceSeeked(int id, float position)
    {
        switch (Find(id))
        {
            case StreamVoice stream:
                stream.Seek(position);
                break;
            case SoundVoice sound:
                Replace(id, sound, position, loop: false);
                break;
        }
    }

    /// <summary>Streams queue their next buffers. Voices end when the engine says so, by its own clock.</summary>
    public void FrameFinished()
    {
        foreach (var voice in voices.Values)
            voice.Pump();
    }

    /// <summary>A sound voice that must loop or jump becomes a stream with the same settings.</summary>
    void Replace(int id, SoundVoice sound, float position, bool loop)
    {
        var stream = new StreamVoice(sound.Clip.Clip, position, loop);
        stream.SetGain(sound.Gain);
        stream.SetPitch(sound.Pitch);
        stream.Start(sound.Paused);
        sound.Dispose();
        voices[id] = stream;
    }

    IPlayingVoice? Find(int id) => voices.GetValueOrDefault(id);

    ClipSound Load(AudioClip clip)
    {
        // Clips outlive a sound device (the game's clips are made once per process), so a handle is only
        // ours if this device loaded it.
        if (clip.BackendHandle is ClipSound loaded && clips.Contains(loaded))
            return loaded;
        loaded = new ClipSound(clip);
        clip.BackendHandle = loaded;
        clips.Add(loaded);
        return loaded;
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        foreach (var voice in voices.Values)
            voice.Dispose();
        voices.Clear();
        foreach (var loaded in clips)
        {
            if (loaded.Clip.BackendHandle == loaded)
                loaded.Clip.BackendHandle = null;
            loaded.Dispose();
        }
        clips.Clear();
        CloseAudioDevice();
    }
}
