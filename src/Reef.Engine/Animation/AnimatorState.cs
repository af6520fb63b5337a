using Reef.Engine.Objects;

namespace Reef.Engine.Animation;

/// <summary>A named state of one animator: its clip and, once bound, the clip's tracks tied to objects.</summary>
internal sealed class AnimatorState(string name, AnimationClip clip)
{
    readonly List<TrackBinding> bindings = new();

    public string Name { get; } = name;

    public AnimationClip Clip { get; } = clip;

    public IReadOnlyList<TrackBinding> Bindings => bindings;

    /// <summary>Binds the tracks not bound yet (all at first, later only tracks added to the clip since).</summary>
    public void Bind(Transform root)
    {
        var tracks = Clip.Tracks;
        for (var i = bindings.Count; i < tracks.Count; i++)
            bindings.Add(new TrackBinding(tracks[i], root));
    }

    public void Apply(Transform root, float clipTime)
    {
        Bind(root);
        foreach (var b in bindings)
            b.Apply(clipTime);
    }
}
