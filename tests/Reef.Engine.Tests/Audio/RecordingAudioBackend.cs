/*
 * Stands in for a sound device so that tests can check what the audio system asks of it. Each call
 * except FrameFinished adds one line to calls, while gains and playing keep the state those calls
 * lead to.
 */
using System.Globalization;
using Reef.Engine.Audio;

namespace Reef.Engine.Tests.Audio;

/// <summary>Writes down every call, as short lines such as "start 1 gain=0.5", and keeps each voice's last gain.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    public List<string> calls = new();
    public Dictionary<int, float> gains = new();
    public HashSet<int> playing = new();

    public void VoiceStarted(in AudioVoice voice)
    {
        // The invariant culture keeps the decimal point in numbers, so expected strings match on
        // any machine.
        calls.Add(string.Create(CultureInfo.InvariantCulture,
            $"start {voice.Id} gain={voice.Gain} at={voice.Position} paused={voice.Paused}"));
        gains[voice.Id] = voice.Gain;
        playing.Add(voice.Id);
    }

    public void VoiceStopped(int id)
    {
        calls.Add($"stop {id}");
        // Only playing forgets the voice; its last gain stays readable after it stops.
        playing.Remove(id);
    }

    public void VoicePaused(int id) => calls.Add($"pause {id}");

    public void VoiceResumed(int id) => calls.Add($"resume {id}");

    public void VoiceGainChanged(int id, float gain)
    {
        calls.Add(string.Create(CultureInfo.InvariantCulture, $"gain {id} {gain}"));
        gains[id] = gain;
    }

    public void VoicePitchChanged(int id, float pitch) => calls.Add(string.Create(CultureInfo.InvariantCulture, $"pitch {id} {pitch}"));

    public void VoiceLoopChanged(int id, bool loop) => calls.Add($"loop {id} {loop}");

    public void VoiceSeeked(int id, float position) => calls.Add(string.Create(CultureInfo.InvariantCulture, $"seek {id} {position}"));

    /// <summary>
    /// Records nothing, so exact call lists do not depend on how many frames were stepped.
    /// </summary>
    public void FrameFinished()
    {
    }
}
