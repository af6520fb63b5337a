namespace Reef.Engine.Audio;

/// <summary>
/// Makes the engine's voices heard. The engine owns the playback state (positions, ends, loops,
/// pauses); a backend only mirrors it. Starts, stops and seeks arrive as they happen; gain, pitch,
/// loop and pause changes arrive once a frame after the voices advanced, followed by <see cref="FrameFinished"/>.
/// </summary>
public interface IAudioBackend
{
    void VoiceStarted(in AudioVoice voice);

    /// <summary>The voice was stopped or reached its end; its id is not used again.</summary>
    void VoiceStopped(int id);

    void VoicePaused(int id);

    void VoiceResumed(int id);

    void VoiceGainChanged(int id, float gain);

    void VoicePitchChanged(int id, float pitch);

    void VoiceLoopChanged(int id, bool loop);

    /// <summary>The game moved the voice to <paramref name="position"/> seconds into its clip.</summary>
    void VoiceSeeked(int id, float position);

    /// <summary>Once a frame, after every change of the frame was sent: a streaming backend refills its buffers here.</summary>
    void FrameFinished();
}
