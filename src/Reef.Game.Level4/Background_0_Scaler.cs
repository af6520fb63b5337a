/*
 * Sets the X scale once, in Start, from the camera's orthographic size and the screen's aspect
 * ratio.
 */
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Level4;

/// <summary>Stretches the base layer's picture to the view's exact width.</summary>
public sealed class Background_0_Scaler : MonoBehaviour
{
    protected override void Start()
    {
        var sprite = GetComponent<SpriteRenderer>()!;
        var camera = Camera.main!;
        // Dividing out the current scale gives the unscaled half width, so the new scale replaces
        // the old one.
        var halfWidth = sprite.bounds.extents.X / transform.lossyScale.X;
        var viewWidth = 2f * camera.orthographicSize * Screen.width / Screen.height;
        var scale = transform.localScale;
        transform.localScale = scale with { X = viewWidth / (2f * halfWidth) };
    }
}
