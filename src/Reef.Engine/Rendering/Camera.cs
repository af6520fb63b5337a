using System.Numerics;
using Reef.Engine.Hosting;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;

namespace Reef.Engine.Rendering;

/// <summary>
/// An orthographic camera over the 1080×1920 virtual screen: it sees orthographicSize world units
/// above and below its position, and as much sideways as the aspect gives.
/// </summary>
public sealed class Camera : Behaviour
{
    public float orthographicSize { get; set; } = 9.6f;

    public Color backgroundColor { get; set; } = Color.FromHex("#0B3D6E");

    /// <summary>Cameras draw from low to high depth; the lowest-depth enabled camera is the main one.</summary>
    public float depth { get; set; }

    public static float aspect => Screen.VirtualWidth / (float)Screen.VirtualHeight;

    public float pixelWidth => Screen.VirtualWidth;

    public float pixelHeight => Screen.VirtualHeight;

    /// <summary>The first enabled camera of the scene, or null.</summary>
    public static Camera? main
    {
        get
        {
            Camera? best = null;
            foreach (var go in GameEngine.Current.Objects.All)
            {
                if (!go.activeInHierarchy)
                    continue;
                var cam = go.GetComponent<Camera>();
                if (cam is not null && cam.enabled && (best is null || cam.depth < best.depth))
                    best = cam;
            }
            return best;
        }
    }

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
}
