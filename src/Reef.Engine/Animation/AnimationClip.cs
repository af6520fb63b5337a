using System.Numerics;
using Reef.Engine.Rendering;

namespace Reef.Engine.Animation;

/// <summary>
/// A short animation written in code: tracks of keys that drive the local scale, position and Euler
/// angles, the colour or alpha of a colour target (a sprite renderer, a text, an interface image) and the
/// active flag of the animator's object or of objects below it (by path, "" for the object itself), and
/// events called at given times. A clip may be shared by many animators.
/// </summary>
public sealed class AnimationClip
{
    readonly List<ClipTrack> tracks = new();
    readonly List<ClipEvent> events = new();
    readonly float explicitLength;

    /// <param name="length">Seconds; 0 takes the time of the last key or event.</param>
    public AnimationClip(string name, float length = 0f, bool loop = false)
    {
        this.name = name;
        explicitLength = length;
        this.loop = loop;
    }

    public string name { get; }

    public bool loop { get; set; }

    public float length
    {
        get
        {
            if (explicitLength > 0f)
                return explicitLength;
            var end = 0f;
            foreach (var t in tracks)
                end = Math.Max(end, t.EndTime);
            foreach (var e in events)
                end = Math.Max(end, e.Time);
            return end;
        }
    }

    internal IReadOnlyList<ClipTrack> Tracks => tracks;

    /// <summary>By time. A list rather than an interface, so walking it every frame allocates nothing.</summary>
    internal List<ClipEvent> Events => events;

    public AnimationClip Scale(string path, params ClipKey<Vector3>[] keys) =>
        Add(path, AnimatedProperty.LocalScale, keys, static v => new Vector4(v, 0f));

    public AnimationClip Position(string path, params ClipKey<Vector3>[] keys) =>
        Add(path, AnimatedProperty.LocalPosition, keys, static v => new Vector4(v, 0f));

    /// <summary>Local Euler angles in degrees, interpolated as numbers (0 to 360 is a whole turn).</summary>
    public AnimationClip Rotation(string path, params ClipKey<Vector3>[] keys) =>
        Add(path, AnimatedProperty.LocalEulerAngles, keys, static v => new Vector4(v, 0f));

    /// <summary>The whole colour of the first colour target on the object.</summary>
    public AnimationClip Color(string path, params ClipKey<Color>[] keys) =>
        Add(path, AnimatedProperty.Color, keys, static c => new Vector4(c.r, c.g, c.b, c.a));

    /// <summary>Only the alpha of the first colour target on the object.</summary>
    public AnimationClip Alpha(string path, params ClipKey<float>[] keys) =>
        Add(path, AnimatedProperty.Alpha, keys, static a => new Vector4(a, 0f, 0f, 0f));

    /// <summary>Switches the object on and off at the keys' times (always a step).</summary>
    public AnimationClip Active(string path, params ClipKey<bool>[] keys) =>
        Add(path, AnimatedProperty.Active, keys.Select(k => k with { ease = Ease.Step }).ToArray(), static on => new Vector4(on ? 1f : 0f, 0f, 0f, 0f));

    /// <summary>Calls <paramref name="callback"/> with the animator once each time playback passes <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, Action<Animator> callback)
    {
        var at = events.FindLastIndex(e => e.Time <= time) + 1;
        events.Insert(at, new ClipEvent(time, callback));
        return this;
    }

    AnimationClip Add<T>(string path, AnimatedProperty property, ClipKey<T>[] keys, Func<T, Vector4> pack)
    {
        tracks.Add(new ClipTrack(path, property, keys.Select(k => new TrackKey(k.time, pack(k.value), k.ease))));
        return this;
    }
}
