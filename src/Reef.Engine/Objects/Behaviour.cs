namespace Reef.Engine.Objects;

/// <summary>A component that can be switched on and off on its own.</summary>
public abstract class Behaviour : Component
{
    bool enabledSelf = true;

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value)
                return;
            enabledSelf = value;
            OnEnabledChanged(value);
        }
    }

    public bool isActiveAndEnabled => enabledSelf && IsAlive && gameObject.activeInHierarchy;

    private protected virtual void OnEnabledChanged(bool value)
    {
    }
}
