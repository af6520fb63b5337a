using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Timing;

namespace Frame;

/// <summary>
/// Zooms a panel in with a small overshoot each time it becomes active, and on request zooms it out to
/// nothing and deactivates <see cref="panel"/>. Both animations ease towards each point of their path by a
/// fixed fraction of the remaining difference per second, and share one <see cref="index"/>.
/// </summary>
public abstract class PanelAnimationBase : MonoBehaviour
{
    const float Arrived = 0.01f;
    static readonly Vector3 Overshoot = new(0.2f, 0.2f, 0f);

    /// <summary>Deactivated when the zoom-out ends (the panel itself or its parent).</summary>
    public GameObject panel = null!;
    public bool zoomIn;
    public bool zoomOut;
    public Vector3[] pathZoomIn = [];
    public Vector3[] pathZoomOut = [];
    public Vector3 originScale;
    public Vector3 overScale;
    public int index;
    public float increment = 13f;

    /// <summary>Whether a close request made while the zoom-out runs starts it over.</summary>
    protected virtual bool RestartsRunningZoomOut => true;

    protected override void OnEnable()
    {
        originScale = transform.localScale;
        overScale = ReducedMotion.On ? originScale : originScale + Overshoot;
        transform.localScale = Vector3.Zero;
        pathZoomIn = [overScale, originScale];
        pathZoomOut = [overScale, Vector3.Zero];
        index = 0;
        zoomIn = true;
    }

    // A panel switched off in the middle of an animation (its scene object closed it at once) would
    // otherwise keep its part-way scale and take that as its rest scale on the next opening.
    protected override void OnDisable()
    {
        if (!zoomIn && !zoomOut)
            return;
        zoomIn = false;
        zoomOut = false;
        transform.localScale = originScale;
    }

    // Unscaled: panels also open and close over a paused game.
    protected override void Update()
    {
        if (zoomIn)
        {
            if (Approach(pathZoomIn))
                zoomIn = false;
        }
        else if (zoomOut && Approach(pathZoomOut))
        {
            zoomOut = false;
            transform.localScale = originScale;
            panel.SetActive(false);
        }
    }

    public void ClosePanel()
    {
        if (zoomOut && !RestartsRunningZoomOut)
            return;
        index = 0;
        zoomOut = true;
    }

    /// <summary>Eases the scale towards the current point of <paramref name="path"/>; true once past its last point.</summary>
    bool Approach(Vector3[] path)
    {
        var target = path[index];
        var speed = ReducedMotion.On ? increment * ReducedMotion.ZoomSpeedUp : increment;
        var fraction = Math.Clamp(speed * Time.unscaledDeltaTime, 0f, 1f);
        var scale = Vector3.Lerp(transform.localScale, target, fraction);
        transform.localScale = scale;
        if (Vector3.Distance(scale, target) > Arrived)
            return false;
        if (index == path.Length - 1)
            return true;
        index++;
        return false;
    }
}
