namespace Reef.Engine.UI;

/// <summary>An interface event without arguments (a button's click).</summary>
public sealed class UIEvent : UIEventBase<Action>
{
    public void Invoke() => listeners?.Invoke();
}
