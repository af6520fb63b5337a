using Reef.Engine.Core;
using System.Numerics;
using Reef.Engine.Hosting;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;

namespace Reef.Engine.Rendering;

/// <summary>
/// An orthographic camera over the 1080×1920 virtual screen: it sees orthographicSize world units
/// above and below its position, and as much sideways as the aspect gives.
/// </summary>
public sealed class Camera : SystemBehaviour
{
    readonly RenderWorld world = GameEngine.Current.Render;
    float depthValue;

    public Camera() => Serial = world.NextSerial();

    internal int Serial { get; }

    internal bool inCameraList;

    public float orthographicSize { get; set; } = 9.6f;

    public Color backgroundColor { get; set; } = Color.black;

    /// <summary>Cameras draw from low to high depth; the lowest-depth enabled camera is the main one.</summary>
    public float depth
    {
        get => depthValue;
        set
        {
            if (depthValue == value)
                return;
            depthValue = value;
            world.OnCameraDepthChanged();
        }
    }

    public static float aspect => Screen.VirtualWidth / (float)Screen.VirtualHeight;

    public float pixelWidth => Screen.VirtualWidth;

    public float pixelHeight => Screen.VirtualHeight;

    /// <summary>The enabled camera of the lowest depth, or null.</summary>
    public static Camera? main => GameEngine.Current.Render.MainCamera;

    /// <summary>World units per virtual-screen pixel.</summary>
    public float UnitsPerPixel => 2f * orthographicSize / Screen.VirtualHeight;

    /// <summary>Virtual-screen pixels (origin bottom left) to the world; z is the camera's.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var p = transform.position;
        var u = UnitsPerPixel;
        return new Vector3(p.X + (screen.X - Screen.VirtualWidth / 2f) * u, p.Y + (screen.Y - Screen.VirtualHeight / 2f) * u, screen.Z == 0 ? p.Z : screen.Z);
    }

    /// <summary>The world to virtual-screen pixels (origin bottom left).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = transform.position;
        var u = UnitsPerPixel;
        return new Vector3((world.X - p.X) / u + Screen.VirtualWidth / 2f, (world.Y - p.Y) / u + Screen.VirtualHeight / 2f, world.Z - p.Z);
    }

    /// <summary>The world to the viewport ((0, 0) bottom left, (1, 1) top right).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector3(s.X / Screen.VirtualWidth, s.Y / Screen.VirtualHeight, s.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        ScreenToWorldPoint(new Vector3(viewport.X * Screen.VirtualWidth, viewport.Y * Screen.VirtualHeight, viewport.Z));

    /// <summary>The world rectangle the camera shows (z unbounded).</summary>
    public Bounds viewBounds
    {
        get
        {
            var p = transform.position;
            return new Bounds(new Vector3(p.X, p.Y, 0f), new Vector3(2f * orthographicSize * aspect, 2f * orthographicSize, float.PositiveInfinity));
        }
    }

    internal bool Sees(Bounds box)
    {
        var view = viewBounds;
        var lo = view.min;
        var hi = view.max;
        var blo = box.min;
        var bhi = box.max;
        return blo.X <= hi.X && bhi.X >= lo.X && blo.Y <= hi.Y && bhi.Y >= lo.Y;
    }

    private protected override void OnLiveStateChanged() => world.SyncCamera(this);
}
