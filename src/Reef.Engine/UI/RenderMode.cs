namespace Reef.Engine.UI;

/// <summary>How a root canvas lies in the scene. Both fill the virtual screen with the same pixels.</summary>
public enum RenderMode
{
    /// <summary>Drawn over the world; canvas pixels are world units (the canvas sits at (540, 960)).</summary>
    ScreenSpaceOverlay,

    /// <summary>
    /// Fills the view of <see cref="Canvas.worldCamera"/> at <see cref="Canvas.planeDistance"/>: the canvas
    /// follows the camera and is scaled so one canvas pixel is one screen pixel, hence the world positions
    /// of its elements are in world units and meet sprites and colliders. Without a camera it acts as an overlay.
    /// </summary>
    ScreenSpaceCamera,
}
