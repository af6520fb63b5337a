using Reef.Engine.Core;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;

namespace Reef.Engine.Animation;

/// <summary>
/// Plays one of its named states at a time, each a code-defined <see cref="AnimationClip"/>, advanced once a
/// frame after LateUpdate. The first state added is the default. When it becomes enabled and active
/// (again) it starts the default state from the beginning, unless <see cref="keepAnimatorStateOnDisable"/>.
/// The first frame of a state shows the state's starting pose; later frames add the frame time × speed.
/// </summary>
public sealed class Animator : SystemBehaviour
{
    /// <summary>Passes of a looping clip one frame may run through at most (for events).</summary>
    const int MaxPassesPerFrame = 16;

    readonly GameEngine engine = GameEngine.Current;
    readonly List<AnimatorState> states = new();
    AnimatorState? current;
    float stateTime;
    bool entering;
    bool defaultPending = true;
    bool bound;
    bool wasLive;
    int entries;

    internal bool InList { get; set; }

    /// <summary>The state entered on (re)activation and by <see cref="Rebind"/>; null means the first added.</summary>
    public string? defaultState { get; set; }

    /// <summary>Multiplies the frame time; 0 holds the pose.</summary>
    public float speed { get; set; } = 1f;

    public AnimatorUpdateMode updateMode { get; set; }

    public bool keepAnimatorStateOnDisable { get; set; }

    public Animator AddState(string name, AnimationClip clip)
    {
        if (Find(name) is not null)
            throw new ArgumentException($"Animator on '{this.name}' already has a state '{name}'.", nameof(name));
        var state = new AnimatorState(name, clip);
        states.Add(state);
        if (bound)
            state.Bind(transform);
        return this;
    }

    public Animator AddState(AnimationClip clip) => AddState(clip.name, clip);

    public bool HasState(string stateName) => Find(stateName) is not null;

    /// <summary>Switches to the state from its start; the state already playing goes on where it is.</summary>
    public void Play(string stateName) => Play(stateName, float.NegativeInfinity);

    /// <summary>Switches to the state at <paramref name="normalizedTime"/> (0 start, 1 end), even when it is the one playing.</summary>
    public void Play(string stateName, float normalizedTime)
    {
        var state = Find(stateName);
        if (state is null)
        {
            engine.Log.Write(LogLevel.Warning, $"Animator on '{name}' has no state '{stateName}'.");
            return;
        }
        defaultPending = false;
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (state == current)
                return;
            normalizedTime = 0f;
        }
        Enter(state, normalizedTime * state.Clip.length);
    }

    /// <summary>
    /// Puts every animated property back to the value it had before this animator first drove it, and
    /// goes back to the default state, which starts from its beginning on the next frame.
    /// </summary>
    public void Rebind()
    {
        BindAll();
        for (var s = states.Count - 1; s >= 0; s--)
        {
            var bindings = states[s].Bindings;
            for (var b = bindings.Count - 1; b >= 0; b--)
                bindings[b].Restore();
        }
        current = null;
        defaultPending = true;
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex = 0)
    {
        var state = defaultPending ? DefaultState() : current;
        if (state is null)
            return new AnimatorStateInfo("", 0f, 0f, false);
        var time = defaultPending ? 0f : stateTime;
        var length = state.Clip.length;
        return new AnimatorStateInfo(state.Name, length > 0f ? time / length : 0f, length, state.Clip.loop);
    }

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        if (defaultPending)
        {
            defaultPending = false;
            if (DefaultState() is { } start)
                Enter(start, 0f);
        }
        if (current is not { } state)
            return;
        var from = stateTime;
        var firstFrame = entering;
        entering = false;
        if (!firstFrame)
            stateTime += (updateMode == AnimatorUpdateMode.UnscaledTime ? unscaledDelta : scaledDelta) * speed;
        state.Apply(transform, ClipTime(state.Clip, stateTime));
        FireEvents(state, from, stateTime, firstFrame);
    }

    private protected override void OnLiveStateChanged()
    {
        var live = IsLive;
        engine.Animation.Sync(this, live);
        if (live == wasLive)
            return;
        wasLive = live;
        if (live && !keepAnimatorStateOnDisable)
            defaultPending = true;
    }

    AnimatorState? Find(string stateName)
    {
        foreach (var s in states)
            if (s.Name == stateName)
                return s;
        return null;
    }

    AnimatorState? DefaultState() => defaultState is null ? (states.Count > 0 ? states[0] : null) : Find(defaultState);

    void BindAll()
    {
        bound = true;
        foreach (var s in states)
            s.Bind(transform);
    }

    void Enter(AnimatorState state, float time)
    {
        if (!bound)
            BindAll();
        current = state;
        stateTime = time;
        entering = true;
        entries++;
    }

    static float ClipTime(AnimationClip clip, float time)
    {
        var length = clip.length;
        if (length <= 0f)
            return 0f;
        return clip.loop ? time - MathF.Floor(time / length) * length : Math.Min(time, length);
    }

    /// <summary>Calls the events passed between <paramref name="from"/> and <paramref name="to"/> (state time), once per pass.</summary>
    void FireEvents(AnimatorState state, float from, float to, bool includeFrom)
    {
        var events = state.Clip.Events;
        if (events.Count == 0)
            return;
        var length = state.Clip.length;
        var looping = state.Clip.loop && length > 0f;
        var firstPass = looping ? (int)MathF.Floor(from / length) : 0;
        var lastPass = looping ? Math.Min((int)MathF.Floor(to / length), firstPass + MaxPassesPerFrame) : 0;
        var entry = entries;
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            foreach (var e in events)
            {
                var at = pass * length + e.Time;
                if (at > to || at < from || (at == from && !includeFrom))
                    continue;
                try
                {
                    e.Callback(this);
                }
                catch (Exception ex)
                {
                    engine.ReportException(this, ex);
                }
                // An event that switched state, rebound or switched the animator off ends this frame's events.
                if (current != state || entries != entry || !IsLive)
                    return;
            }
        }
    }
}
