using System.Numerics;
using Reef.Engine.Objects;

namespace Reef.Game.Scenes;

/// <summary>
/// Builds one object of a scene the way a scene file lists it: its components with their fields, its
/// children, its place. Components wake only once the whole scene is wired, so fields set here are in
/// place before Awake.
/// </summary>
public sealed class SceneObject
{
    SceneObject(GameObject gameObject) => this.gameObject = gameObject;

    public GameObject gameObject { get; }

    public Transform transform => gameObject.transform;

    /// <summary>A new object at the top of the scene.</summary>
    public static SceneObject Create(string name) => new(new GameObject(name));

    /// <summary>A new object below <paramref name="parent"/>.</summary>
    public static SceneObject Under(Transform parent, string name)
    {
        var node = Create(name);
        node.transform.SetParent(parent, false);
        return node;
    }

    /// <summary>Adds a component and sets its fields.</summary>
    public SceneObject With<T>(Action<T>? set = null) where T : Component, new()
    {
        var component = gameObject.AddComponent<T>();
        set?.Invoke(component);
        return this;
    }

    /// <summary>Adds a component, sets its fields and hands it out for references from other objects.</summary>
    public SceneObject With<T>(out T component, Action<T>? set = null) where T : Component, new()
    {
        component = gameObject.AddComponent<T>();
        set?.Invoke(component);
        return this;
    }

    /// <summary>Adds a child object built by <paramref name="build"/>.</summary>
    public SceneObject Child(string name, Action<SceneObject>? build = null) => Child(name, out _, build);

    /// <summary>Adds a child object built by <paramref name="build"/> and hands it out.</summary>
    public SceneObject Child(string name, out GameObject child, Action<SceneObject>? build = null)
    {
        var node = Under(transform, name);
        build?.Invoke(node);
        child = node.gameObject;
        return this;
    }

    public SceneObject At(float x, float y, float z = 0f)
    {
        transform.localPosition = new Vector3(x, y, z);
        return this;
    }

    public SceneObject Scaled(float x, float y, float z = 1f)
    {
        transform.localScale = new Vector3(x, y, z);
        return this;
    }

    public SceneObject Tagged(string tag)
    {
        gameObject.tag = tag;
        return this;
    }

    /// <summary>Leaves the object switched off, as a scene stores an inactive object.</summary>
    public SceneObject Inactive()
    {
        gameObject.SetActive(false);
        return this;
    }

    /// <summary>Marks the object to survive scene loads.</summary>
    public SceneObject Persistent()
    {
        EngineObject.DontDestroyOnLoad(gameObject);
        return this;
    }
}
