using Reef.Engine.Audio;

namespace Reef.Game.Tests.Core;

/// <summary>A backend that keeps what is heard now: every started voice by clip, with its gain and pause.</summary>
internal sealed class AudibleVoices : IAudioBackend
{
    sealed record Heard(string Clip, float Gain, bool Paused);

    readonly Dictionary<int, Heard> voices = new();

    /// <summary>Clip names of every voice with a gain above 0 that is not held, in start order.</summary>
    public List<string> Audible => voices.OrderBy(v => v.Key).Where(v => v.Value.Gain > 0f && !v.Value.Paused).Select(v => v.Value.Clip).ToList();

    /// <summary>The gain of the newest voice of <paramref name="clip"/> still playing.</summary>
    public float Gain(string clip) => voices.OrderBy(v => v.Key).Last(v => v.Value.Clip == clip).Value.Gain;

    /// <summary>Every clip started so far, in order, including ones that already ended.</summary>
    public List<string> Started { get; } = new();

    public void VoiceStarted(in AudioVoice voice)
    {
        voices[voice.Id] = new Heard(voice.Clip.name, voice.Gain, voice.Paused);
        Started.Add(voice.Clip.name);
    }

    public void VoiceStopped(int id) => voices.Remove(id);

    public void VoicePaused(int id) => voices[id] = voices[id] with { Paused = true };

    public void VoiceResumed(int id) => voices[id] = voices[id] with { Paused = false };

    public void VoiceGainChanged(int id, float gain) => voices[id] = voices[id] with { Gain = gain };

    public void VoicePitchChanged(int id, float pitch)
    {
    }

    public void VoiceLoopChanged(int id, bool loop)
    {
    }

    public void VoiceSeeked(int id, float position)
    {
    }

    public void FrameFinished()
    {
    }
}
