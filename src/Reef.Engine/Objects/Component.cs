namespace Reef.Engine.Objects;

/// <summary>A piece of an object. Created only through <see cref="GameObject.AddComponent{T}()"/>.</summary>
public abstract class Component : EngineObject
{
    GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException("The component is not on an object.");

    public Transform transform => gameObject.transform;

    public override string name
    {
        get => owner?.name ?? "";
        set { if (owner is not null) owner.name = value; }
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string other) => gameObject.CompareTag(other);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentsInChildren<T>(includeInactive);

    internal void Attach(GameObject go) => owner = go;

    /// <summary>Called right after the component joined its object, before any callback (a place to add what it needs).</summary>
    internal virtual void OnAdded()
    {
    }

    /// <summary>Called after the object's transform got a new parent.</summary>
    internal virtual void OnParentChanged(bool worldPositionStays)
    {
    }

    /// <summary>Called once when the component is destroyed with or without its object.</summary>
    internal virtual void OnRemoved()
    {
    }

    /// <summary>Called when the object's active-in-hierarchy state changes (after the behaviour callbacks).</summary>
    internal virtual void OnActiveChanged(bool active)
    {
    }
}
