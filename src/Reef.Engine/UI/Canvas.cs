using System.Numerics;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Reef.Engine.UI;

/// <summary>
/// The root of an interface: a 1080×1920 rectangle laid over the virtual screen, whose children are drawn
/// and hit in hierarchy order (later siblings on top). Root canvases drive their own transform: an overlay
/// sits at (540, 960) with scale 1, a camera canvas follows its camera. A canvas inside another one belongs
/// to it, unless it overrides the sorting, in which case it is drawn and hit by its own sorting order.
/// </summary>
public sealed class Canvas : Behaviour
{
    static readonly Vector2 Half = new(0.5f, 0.5f);

    readonly List<Graphic> graphicsInOrder = new();
    RenderMode mode;
    Camera? camera;
    float distance = 100f;
    Matrix4x4 worldToScreen;
    int worldToScreenVersion = -1;

    public RectTransform rectTransform { get; private set; } = null!;

    public RenderMode renderMode
    {
        get => mode;
        set { mode = value; DriveRoot(); }
    }

    /// <summary>The camera a <see cref="RenderMode.ScreenSpaceCamera"/> canvas fills.</summary>
    public Camera? worldCamera
    {
        get => camera;
        set { camera = value; DriveRoot(); }
    }

    /// <summary>How far in front of its camera a camera canvas lies (world units along the view).</summary>
    public float planeDistance
    {
        get => distance;
        set { distance = value; DriveRoot(); }
    }

    /// <summary>Canvases draw from low to high order; a higher one is hit first.</summary>
    public int sortingOrder { get; set; }

    /// <summary>For a canvas inside another: draw and hit it by its own <see cref="sortingOrder"/>.</summary>
    public bool overrideSorting { get; set; }

    /// <summary>The topmost canvas above (or at) this one.</summary>
    public Canvas rootCanvas => FindRoot(transform) ?? this;

    public bool isRootCanvas => rootCanvas == this;

    /// <summary>Whether this canvas is drawn and hit by its own sorting order (a root, or overriding).</summary>
    public bool IsSortGroup => overrideSorting || isRootCanvas;

    /// <summary>
    /// This canvas's graphics in drawing order (back to front), as of the last
    /// <see cref="EventSystem.UpdateDrawOrder"/> or raycast. A nested canvas that overrides sorting keeps its own.
    /// </summary>
    public IReadOnlyList<Graphic> graphics => graphicsInOrder;

    internal List<Graphic> GraphicsInOrder => graphicsInOrder;

    internal List<UIVertex> Vertices { get; } = new();

    /// <summary>From world space to virtual-screen pixels through the root canvas.</summary>
    internal Matrix4x4 WorldToScreenMatrix
    {
        get
        {
            var root = rootCanvas;
            if (root != this)
                return root.WorldToScreenMatrix;
            var t = transform;
            if (worldToScreenVersion != t.Version)
            {
                if (!Matrix4x4.Invert(t.localToWorldMatrix, out var inverse))
                    inverse = Matrix4x4.Identity;
                var min = rectTransform.rect.min;
                worldToScreen = inverse * Matrix4x4.CreateTranslation(-min.X, -min.Y, 0f);
                worldToScreenVersion = t.Version;
            }
            return worldToScreen;
        }
    }

    /// <summary>The topmost canvas on the way from <paramref name="t"/> to the root of its tree, or null.</summary>
    public static Canvas? FindRoot(Transform t)
    {
        Canvas? found = null;
        for (var p = t; p is not null; p = p.parent)
        {
            var c = p.gameObject.GetComponent<Canvas>();
            if (c is not null)
                found = c;
        }
        return found;
    }

    internal override void OnAdded()
    {
        rectTransform = RectTransform.Require(gameObject);
        gameObject.engine.UI.Register(this);
        DriveRoot();
    }

    internal override void OnRemoved() => gameObject.engine.UI.Unregister(this);

    /// <summary>
    /// Puts a root canvas over the virtual screen: its size, and its transform for its mode. Called when it
    /// is made or set up, after its RectTransform took a new parent, and every frame.
    /// </summary>
    internal void DriveRoot()
    {
        if (!IsAlive || !isRootCanvas)
            return;
        var size = new Vector2(Screen.VirtualWidth, Screen.VirtualHeight);
        var rt = rectTransform;
        if (rt.anchorMin != Vector2.Zero || rt.anchorMax != Vector2.Zero || rt.pivot != Half || rt.sizeDelta != size)
            rt.SetLayout(Vector2.Zero, Vector2.Zero, Half, size);

        Vector3 position;
        Quaternion rotation;
        float scale;
        var cam = mode == RenderMode.ScreenSpaceCamera && camera is { IsAlive: true } ? camera : null;
        if (cam is not null)
        {
            var ct = cam.transform;
            rotation = ct.rotation;
            position = ct.position + Vector3.Transform(new Vector3(0f, 0f, distance), rotation);
            scale = cam.UnitsPerPixel;
        }
        else
        {
            position = new Vector3(size * 0.5f, 0f);
            rotation = Quaternion.Identity;
            scale = 1f;
        }

        var t = transform;
        var parentScale = t.parent?.lossyScale ?? Vector3.One;
        var localScale = new Vector3(Divide(scale, parentScale.X), Divide(scale, parentScale.Y), Divide(scale, parentScale.Z));
        if (Differs(t.localScale, localScale))
            t.localScale = localScale;
        if (MathF.Abs(Quaternion.Dot(t.rotation, rotation)) < 0.999999f)
            t.rotation = rotation;
        if (Differs(t.position, position))
            t.position = position;
    }

    static float Divide(float value, float by) => by == 0f ? value : value / by;

    static bool Differs(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) > 1e-10f * MathF.Max(1f, b.LengthSquared());
}
