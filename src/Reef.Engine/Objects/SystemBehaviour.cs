namespace Reef.Engine.Objects;

/// <summary>
/// A behaviour an engine system keeps in its lists (cameras, renderers, animators): it is told each
/// time it becomes live (alive, enabled and active in the hierarchy) or stops being live.
/// </summary>
public abstract class SystemBehaviour : Behaviour
{
    bool removed;

    /// <summary>Alive, not being removed, and active in the hierarchy (enabled or not).</summary>
    internal bool IsActive => !removed && IsAlive && gameObject.activeInHierarchy;

    internal bool IsLive => enabled && IsActive;

    internal override void OnActiveChanged(bool active) => OnLiveStateChanged();

    private protected override void OnEnabledChanged(bool value)
    {
        if (!removed && IsAlive)
            OnLiveStateChanged();
    }

    internal override void OnRemoved()
    {
        removed = true;
        OnLiveStateChanged();
    }

    /// <summary>Called after the enabled flag, the activity or the existence changed; read <see cref="IsLive"/>.</summary>
    private protected abstract void OnLiveStateChanged();
}
