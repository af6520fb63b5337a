using Reef.Engine.Objects;

namespace Reef.Engine.UI;

/// <summary>
/// Marks a screen or panel whose controls the keys and the pad can reach. The scope shown last is on top and
/// holds the focus; when it goes, the focus goes back to where it was in the scope below. A game in play
/// has no scope, so its keys stay its own.
/// </summary>
public sealed class FocusScope : Behaviour
{
    static long shownCount;

    readonly List<Transform> branches = new();

    /// <summary>When it last came into view; the latest is on top.</summary>
    internal long shownAt;

    /// <summary>Its own branch and those it takes in from elsewhere (a top bar on another canvas).</summary>
    internal IReadOnlyList<Transform> Branches => branches;

    /// <summary>Takes the controls of <paramref name="branch"/> into this scope too.</summary>
    public void Include(Transform branch) => branches.Add(branch);

    internal override void OnAdded()
    {
        branches.Insert(0, transform);
        shownAt = Interlocked.Increment(ref shownCount);
        gameObject.engine.UI.Register(this);
    }

    internal override void OnRemoved() => gameObject.engine.UI.Unregister(this);

    internal override void OnActiveChanged(bool active)
    {
        if (active)
            shownAt = Interlocked.Increment(ref shownCount);
    }

    private protected override void OnEnabledChanged(bool value)
    {
        if (value)
            shownAt = Interlocked.Increment(ref shownCount);
    }
}
