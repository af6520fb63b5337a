namespace Reef.Engine.Raylib;

/// <summary>One engine voice as it sounds on the card.</summary>
interface IPlayingVoice : IDisposable
{
    void Start(bool paused);

    void SetPaused(bool paused);

    void SetGain(float gain);

    void SetPitch(float pitch);

    /// <summary>Once a frame: a stream queues its next buffers.</summary>
    void Pump();
}
