namespace Reef.Engine.UI;

/// <summary>
/// Listeners of an interface event, called in the order they were added. A listener added twice is
/// called twice; adding or removing during a call takes effect from the next call.
/// </summary>
public abstract class UIEventBase<TListener> where TListener : Delegate
{
    private protected TListener? listeners;

    public void AddListener(TListener call) => listeners = (TListener)Delegate.Combine(listeners, call);

    /// <summary>Removes the last addition of <paramref name="call"/>, if any.</summary>
    public void RemoveListener(TListener call) => listeners = (TListener?)Delegate.Remove(listeners, call);

    public void RemoveAllListeners() => listeners = null;

    public int listenerCount => listeners?.GetInvocationList().Length ?? 0;
}
