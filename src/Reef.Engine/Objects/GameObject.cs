/*
 * Holds an object's components and works out whether it is active, given its own switch and its
 * ancestors'. Construction binds it to the thread's current engine and registers it there; added
 * components and activity changes are then reported to that engine's registry. SetActive records
 * the object's own switch, and UpdateHierarchyActive carries the effect down the transform tree.
 * Component lookups skip destroyed components, and the child searches go depth first, an object
 * before its children.
 */
using Reef.Engine.Hosting;

namespace Reef.Engine.Objects;

/// <summary>An object of a scene: a name, a tag, a layer, a transform and its components.</summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    readonly List<Component> components = new();
    /// <summary>
    /// The object's own switch, kept even while an inactive parent overrides it.
    /// </summary>
    bool activeSelfFlag = true;
    /// <summary>
    /// Cached result of this switch and the parent's cached state; UpdateHierarchyActive must keep
    /// it in step with the tree.
    /// </summary>
    bool activeInHierarchyFlag;
    /// <summary>
    /// Fixed at construction, so later reports reach the same engine even if another becomes
    /// current on the thread.
    /// </summary>
    internal readonly GameEngine engine;

    public GameObject(string name = "GameObject")
    {
        this.name = name;
        engine = GameEngine.Current;
        transform = new Transform();
        // The transform is attached by hand rather than through AddComponent, so it is first in
        // the list and gets no OnAdded call.
        transform.Attach(this);
        components.Add(transform);
        activeInHierarchyFlag = true;
        // Registered last, so the registry receives an object whose transform and active flags are
        // already set.
        engine.Objects.Register(this);
    }

    public Transform transform { get; }

    public string tag { get; set; } = Untagged;

    /// <summary>The physics layer (0..31).</summary>
    public int layer { get; set; }

    public bool activeSelf => activeSelfFlag;

    public bool activeInHierarchy => activeInHierarchyFlag && IsAlive;

    /// <summary>Set on the root of a tree marked to survive scene loads.</summary>
    public bool SurvivesSceneLoad { get; internal set; }

    internal IReadOnlyList<Component> Components => components;

    public bool CompareTag(string other) => tag == other;

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        // The order matters: OnAdded can already use gameObject and find the component in the
        // list, and anything it adds is announced to the registry before this component.
        component.Attach(this);
        components.Add(component);
        component.OnAdded();
        engine.Objects.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && c.IsAlive)
                return t;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var c in components)
            if (c is T t && c.IsAlive)
                found.Add(t);
        return found;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole subtree, since nothing below it can be
        // active.
        if (!includeInactive && !activeInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        for (var i = 0; i < transform.childCount; i++)
        {
            var found = transform.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>
    /// Fills the one list passed down the recursion, so results come out in depth-first order.
    /// </summary>
    void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return;
        foreach (var c in components)
            if (c is T t && c.IsAlive)
                found.Add(t);
        for (var i = 0; i < transform.childCount; i++)
            transform.GetChild(i).gameObject.CollectInChildren(found, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and climbs to the root, without checking whether the
        // objects are active.
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    public void SetActive(bool value)
    {
        if (activeSelfFlag == value || !IsAlive)
            return;
        activeSelfFlag = value;
        // A root counts as having an active parent. Under an inactive parent, SetActive(true) only
        // stores the switch: the computed state stays false, and the object turns on when the
        // parent does.
        var parentActive = transform.parent?.gameObject.activeInHierarchyFlag ?? true;
        UpdateHierarchyActive(parentActive);
    }

    internal void UpdateHierarchyActive(bool parentActive)
    {
        var now = parentActive && activeSelfFlag;
        // An unchanged state ends the walk here, as the descendants' states depend on it. A child
        // switched off by itself therefore keeps its subtree off when the parent is activated.
        if (now == activeInHierarchyFlag)
            return;
        // Set before the registry is told, so code run from there reads the new state.
        activeInHierarchyFlag = now;
        if (now)
        {
            // Activation runs the other way from deactivation: the parent is reported before its
            // children.
            engine.Objects.OnObjectActivated(this);
            for (var i = 0; i < transform.childCount; i++)
                transform.GetChild(i).gameObject.UpdateHierarchyActive(true);
        }
        else
        {
            // Children go first, so a parent's OnDisable sees its children already switched off.
            for (var i = 0; i < transform.childCount; i++)
                transform.GetChild(i).gameObject.UpdateHierarchyActive(false);
            engine.Objects.OnObjectDeactivated(this);
        }
    }

    /// <summary>
    /// Only takes the component off the list; it neither clears IsAlive nor calls OnRemoved.
    /// </summary>
    internal void RemoveComponent(Component c) => components.Remove(c);

    /// <summary>The first active object with this name, or null.</summary>
    public static GameObject? Find(string name) => GameEngine.Current.Objects.Find(name);

    /// <summary>The first active object with this tag, or null.</summary>
    public static GameObject? FindWithTag(string tag) => GameEngine.Current.Objects.FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => GameEngine.Current.Objects.FindAllWithTag(tag);
}
