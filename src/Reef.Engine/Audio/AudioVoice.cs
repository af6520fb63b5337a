namespace Reef.Engine.Audio;

/// <summary>What a backend needs to start mirroring a voice.</summary>
/// <param name="Id">Unique within one engine; every later call about the voice names it.</param>
/// <param name="Clip">The clip; <see cref="AudioClip.BackendHandle"/> is free to cache the backend's loaded copy.</param>
/// <param name="Gain">Listener volume × source volume × one-shot scale; 0 when muted or held by the listener pause.</param>
/// <param name="Pitch">Playback speed (1 is normal).</param>
/// <param name="Loop">Whether the clip wraps at its end. One-shots never loop.</param>
/// <param name="Position">Seconds into the clip to start from (a voice started late, or handed to a new backend mid-play).</param>
/// <param name="Paused">Whether it starts held (by its source's pause or the listener's).</param>
/// <param name="OneShot">A one-shot that may overlap others of its source (a good fit for a sound alias), or a source's main voice.</param>
public readonly record struct AudioVoice(
    int Id, AudioClip Clip, float Gain, float Pitch, bool Loop, float Position, bool Paused, bool OneShot);
