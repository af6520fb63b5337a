using Reef.Engine.Hosting;

namespace Reef.Engine.Audio;

/// <summary>
/// Keeps every voice that plays and advances it by the engine's unscaled clock, so what plays and
/// for how long is the same with a sound card, without one, and in tests. The backend only mirrors it.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    readonly List<Voice> voices = new();
    readonly Stack<Voice> pool = new();
    readonly List<AudioSource> pendingAwake = new();
    IAudioBackend? backend;
    float listenerVolume = 1f;
    float musicVolume = 1f;
    float effectsVolume = 1f;
    int nextId;

    internal AudioSystem(GameEngine engine) : base(engine)
    {
    }

    /// <summary>Mirrors the voices; null plays silence. A new backend picks up the voices already playing.</summary>
    public IAudioBackend? Backend
    {
        get => backend;
        set
        {
            if (backend == value)
                return;
            var old = backend;
            // Set before the loop, because Announce sends to this field.
            backend = value;
            foreach (var v in voices)
            {
                // A voice still in its delay is unknown to the old backend; OnLateFrame announces
                // it to the new one when the delay ends.
                if (!v.Announced)
                    continue;
                old?.VoiceStopped(v.Id);
                Announce(v);
            }
        }
    }

    /// <summary>The listener's volume in [0, 1]: scales every voice.</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        set => listenerVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Holds every voice except those of sources that ignore the listener pause.</summary>
    public bool ListenerPaused { get; set; }

    /// <summary>The player's volume, in [0, 1], of the sources in <paramref name="mix"/>; it scales under the listener's volume.</summary>
    public float MixVolume(AudioMix mix) => mix == AudioMix.Music ? musicVolume : effectsVolume;

    public void SetMixVolume(AudioMix mix, float volume)
    {
        var clamped = Math.Clamp(volume, 0f, 1f);
        if (mix == AudioMix.Music)
            musicVolume = clamped;
        else
            effectsVolume = clamped;
    }

    /// <summary>Holds every voice, those that ignore the listener pause too, while the application is paused.</summary>
    public bool ApplicationPaused { get; set; }

    /// <summary>Voices playing, paused or waiting out their delay.</summary>
    public int VoiceCount => voices.Count;

    internal void Play(AudioSource source, float delay)
    {
        if (!source.isActiveAndEnabled)
            return;
        // The old main voice goes first, which keeps at most one per source. It stops even when
        // the clip is null and nothing replaces it.
        var main = FindMain(source);
        if (main >= 0)
            Release(main);
        if (source.clip is { } clip)
            Start(source, clip, 1f, oneShot: false, delay);
    }

    /// <summary>A one-shot asked for while the application is paused is dropped: it would sound, stale, when the player comes back.</summary>
    internal void PlayOneShot(AudioSource source, AudioClip? clip, float volumeScale)
    {
        if (clip is not null && source.isActiveAndEnabled && !ApplicationPaused)
            Start(source, clip, Math.Max(0f, volumeScale), oneShot: true, 0f);
    }

    internal void Stop(AudioSource source)
    {
        // Release moves the last voice into the freed slot; going backwards, that one was already seen.
        for (var i = voices.Count - 1; i >= 0; i--)
            if (voices[i].Source == source)
                Release(i);
    }

    internal void SetPaused(AudioSource source, bool paused)
    {
        foreach (var v in voices)
            if (v.Source == source)
                v.Paused = paused;
    }

    internal bool IsPlaying(AudioSource source)
    {
        // Looks only at the source's own pause: voices held by the listener pause still count as
        // playing.
        foreach (var v in voices)
            if (v.Source == source && !v.Paused)
                return true;
        return false;
    }

    internal float GetTime(AudioSource source)
    {
        var main = FindMain(source);
        return main < 0 ? 0f : (float)voices[main].Position;
    }

    internal void SetTime(AudioSource source, float seconds)
    {
        var main = FindMain(source);
        if (main < 0)
            return;
        var v = voices[main];
        v.Position = Math.Clamp(seconds, 0f, v.Clip.length);
        // A voice waiting out its delay only stores the position; Announce passes it on later.
        if (v.Announced)
            backend?.VoiceSeeked(v.Id, (float)v.Position);
    }

    /// <summary>A source became active while its scene or template was being built: it plays on awake once that is done, if set to.</summary>
    internal void PlayWhenBuilt(AudioSource source)
    {
        // Queued once, however often the source becomes active during the build.
        if (!pendingAwake.Contains(source))
            pendingAwake.Add(source);
    }

    internal override void OnInput() => PlayPendingAwake();

    internal override void OnLateFrame()
    {
        PlayPendingAwake();
        var time = Engine.Time;
        var dt = time.UnscaledDeltaTime;
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            // A voice started in this frame does not use this frame's delta. Held voices skip
            // Advance altogether, so a remaining delay stands still too.
            if (v.StartFrame != time.FrameCount && !IsHeld(v) && Advance(v, dt))
            {
                Release(i);
                continue;
            }
            // An unannounced voice gets its announcement in the frame its delay runs out, with
            // Position already moved by the time left over.
            if (v.Announced)
                SendChanges(v);
            else if (v.DelayLeft <= 0f)
                Announce(v);
        }
        backend?.FrameFinished();
    }

    void PlayPendingAwake()
    {
        if (pendingAwake.Count == 0 || Engine.Objects.IsBuilding)
            return;
        // The conditions are read now, not when queued, because the clip and flag may be set in
        // between. Sources that fail them are dropped by the Clear below.
        foreach (var source in pendingAwake)
            if (source.isActiveAndEnabled && source.playOnAwake && source.clip is not null)
                Play(source, 0f);
        pendingAwake.Clear();
    }

    void Start(AudioSource source, AudioClip clip, float volumeScale, bool oneShot, float delay)
    {
        // A pooled voice keeps old values, so the playback fields are all set again here. Clear
        // has already reset Announced, and Announce fills the Sent fields.
        var v = pool.Count > 0 ? pool.Pop() : new Voice();
        v.Id = ++nextId;
        v.Source = source;
        v.Clip = clip;
        v.Position = 0;
        v.VolumeScale = volumeScale;
        v.OneShot = oneShot;
        v.DelayLeft = Math.Max(0f, delay);
        v.Paused = false;
        v.StartFrame = Engine.Time.FrameCount;
        voices.Add(v);
        if (v.DelayLeft <= 0f)
            Announce(v);
    }

    /// <summary>Moves a voice on by <paramref name="dt"/> real seconds; true when it reached its end.</summary>
    static bool Advance(Voice v, float dt)
    {
        // Time beyond the delay goes to the clip: with 0.02 s left, a dt of 0.05 and pitch 2,
        // Position moves by 0.03 × 2 = 0.06.
        if (v.DelayLeft > 0f)
        {
            if (dt < v.DelayLeft)
            {
                v.DelayLeft -= dt;
                return false;
            }
            dt -= v.DelayLeft;
            v.DelayLeft = 0f;
        }
        v.Position += dt * v.Source.pitch;
        var length = v.Clip.length;
        if (v.Position < length)
            return false;
        // An empty clip ends even when looping, since the remainder by zero below would make
        // Position NaN.
        if (!v.Loop || length <= 0f)
            return true;
        // Keeps the overshoot, so loops do not drift: 2.5 s in a 2 s clip becomes 0.5.
        v.Position %= length;
        return false;
    }

    void Release(int index)
    {
        var v = voices[index];
        var last = voices.Count - 1;
        // Fills the gap with the last voice instead of shifting the rest, so loops that release
        // must run backwards.
        voices[index] = voices[last];
        voices.RemoveAt(last);
        // Must come before Clear, which resets Announced.
        if (v.Announced)
            backend?.VoiceStopped(v.Id);
        v.Clear();
        pool.Push(v);
    }

    int FindMain(AudioSource source)
    {
        for (var i = 0; i < voices.Count; i++)
            if (voices[i].Source == source && !voices[i].OneShot)
                return i;
        return -1;
    }

    bool IsHeldByListener(Voice v) => ListenerPaused && !v.Source.ignoreListenerPause;

    bool IsHeld(Voice v) => v.Paused || ApplicationPaused || IsHeldByListener(v);

    float GainOf(Voice v) =>
        v.Source.mute || IsHeldByListener(v) ? 0f : listenerVolume * MixVolume(v.Source.mix) * v.Source.volume * v.VolumeScale;

    /// <summary>
    /// Marks the voice even when there is no backend, so that one set later picks it up. The Sent
    /// values become the baseline for SendChanges.
    /// </summary>
    void Announce(Voice v)
    {
        v.Announced = true;
        v.SentGain = GainOf(v);
        v.SentPitch = v.Source.pitch;
        v.SentLoop = v.Loop;
        v.SentHeld = IsHeld(v);
        backend?.VoiceStarted(new AudioVoice(v.Id, v.Clip, v.SentGain, v.SentPitch, v.SentLoop, (float)v.Position, v.SentHeld, v.OneShot));
    }

    /// <summary>
    /// Compares the present state with what was last sent, so setters on the source need not notify
    /// anyone, and a change undone before this runs sends nothing.
    /// </summary>
    void SendChanges(Voice v)
    {
        var gain = GainOf(v);
        if (gain != v.SentGain)
        {
            v.SentGain = gain;
            backend?.VoiceGainChanged(v.Id, gain);
        }
        var pitch = v.Source.pitch;
        if (pitch != v.SentPitch)
        {
            v.SentPitch = pitch;
            backend?.VoicePitchChanged(v.Id, pitch);
        }
        var loop = v.Loop;
        if (loop != v.SentLoop)
        {
            v.SentLoop = loop;
            backend?.VoiceLoopChanged(v.Id, loop);
        }
        var held = IsHeld(v);
        if (held != v.SentHeld)
        {
            v.SentHeld = held;
            if (held)
                backend?.VoicePaused(v.Id);
            else
                backend?.VoiceResumed(v.Id);
        }
    }
}
