namespace Reef.Engine.UI;

/// <summary>An interface event carrying a control's new value.</summary>
public sealed class ValueChangedEvent<T> : UIEventBase<Action<T>>
{
    public void Invoke(T value) => listeners?.Invoke(value);
}
