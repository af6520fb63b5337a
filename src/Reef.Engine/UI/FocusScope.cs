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

    /// <summary>When it last came into view; the latest is on top.</summary>
    internal long shownAt;

    internal override void OnAdded()
    {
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
