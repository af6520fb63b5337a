using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.UI;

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

    /// <summary>
    /// Places the interface element in its parent's rectangle: pinned to the <paramref name="anchor"/> point
    /// (fractions of the parent, (0, 0) bottom left) at <paramref name="position"/> canvas pixels from it.
    /// </summary>
    public SceneObject Rect((float x, float y) anchor, (float x, float y) position, (float width, float height) size)
    {
        var a = new Vector2(anchor.x, anchor.y);
        var rect = RectTransform();
        rect.SetLayout(a, a, new Vector2(0.5f, 0.5f), new Vector2(size.width, size.height));
        rect.anchoredPosition = new Vector2(position.x, position.y);
        return this;
    }

    /// <summary>Stretches the interface element over its parent's whole rectangle, less <paramref name="inset"/> pixels on every side.</summary>
    public SceneObject Stretch(float inset = 0f)
    {
        RectTransform().SetLayout(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-2f * inset, -2f * inset));
        return this;
    }

    RectTransform RectTransform() => gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>Turns the object in the screen plane, degrees counter-clockwise.</summary>
    public SceneObject Turned(float degrees)
    {
        transform.localEulerAngles = new Vector3(0f, 0f, degrees);
        return this;
    }

    /// <summary>Places the object at (<paramref name="x"/>, <paramref name="y"/>, <paramref name="z"/>) in its parent, world units for world objects.</summary>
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
}
