using Reef.Engine.Objects;

namespace Reef.Engine.Audio;

/// <summary>
/// Plays clips: one main voice (<see cref="Play"/>) and any number of overlapping one-shots. The
/// playback state lives in the engine's <see cref="AudioSystem"/>; switching the source or its object
/// off, or destroying it, stops everything it plays.
/// </summary>
public sealed class AudioSource : Behaviour
{
    float volumeValue = 1f;
    float pitchValue = 1f;

    public AudioClip? clip { get; set; }

    /// <summary>Whether the main voice starts over at the end of its clip (one-shots never loop).</summary>
    public bool loop { get; set; }

    /// <summary>In [0, 1].</summary>
    public float volume
    {
        get => volumeValue;
        set => volumeValue = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed in [0, 3]: 2 plays a clip in half its length, an octave up.</summary>
    public float pitch
    {
        get => pitchValue;
        set => pitchValue = Math.Clamp(value, 0f, 3f);
    }

    /// <summary>Which of the player's two volumes scales this source.</summary>
    public AudioMix mix { get; set; }

    /// <summary>Silences the source; its voices go on advancing.</summary>
    public bool mute { get; set; }

    /// <summary>Keeps playing while the listener is paused.</summary>
    public bool ignoreListenerPause { get; set; }

    /// <summary>Plays the clip each time the source becomes active and enabled (off unless set).</summary>
    public bool playOnAwake { get; set; }

    /// <summary>True while the main voice or any one-shot plays or waits out its delay, and is not paused.</summary>
    public bool isPlaying => Audio.IsPlaying(this);

    /// <summary>Seconds into the clip of the main voice (0 when it is not playing).</summary>
    public float time
    {
        get => Audio.GetTime(this);
        set => Audio.SetTime(this, value);
    }

    AudioSystem Audio => gameObject.engine.Audio;

    /// <summary>Starts the clip from its beginning, restarting the main voice if it plays; one-shots go on.</summary>
    public void Play() => Audio.Play(this, 0f);

    /// <summary>Like <see cref="Play"/>, with the start put off by <paramref name="delay"/> real seconds.</summary>
    public void PlayDelayed(float delay) => Audio.Play(this, delay);

    /// <summary>Plays <paramref name="oneShot"/> once over whatever the source already plays.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f) => Audio.PlayOneShot(this, oneShot, volumeScale);

    /// <summary>Stops the main voice and every one-shot at once.</summary>
    public void Stop() => Audio.Stop(this);

    /// <summary>Holds the voices playing now; voices started later play normally.</summary>
    public void Pause() => Audio.SetPaused(this, true);

    public void UnPause() => Audio.SetPaused(this, false);

    internal override void OnActiveChanged(bool active)
    {
        if (!active)
            Audio.Stop(this);
        else if (enabled)
            PlayIfAwake();
    }

    private protected override void OnEnabledChanged(bool value)
    {
        if (!IsAlive || !gameObject.activeInHierarchy)
            return;
        if (value)
            PlayIfAwake();
        else
            Audio.Stop(this);
    }

    internal override void OnRemoved() => Audio.Stop(this);

    void PlayIfAwake()
    {
        // A scene or template under construction sets the clip and the flag after adding the component.
        if (gameObject.engine.Objects.IsBuilding)
            Audio.PlayWhenBuilt(this);
        else if (playOnAwake && clip is not null)
            Play();
    }
}
