using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Timing;
using Reef.Engine.UI;

namespace Frame;

/// <summary>
/// Rings the control the keys or the pad have focused, in every scene, breathing gently so the eye finds it;
/// it hides while the player uses the pointer.
/// </summary>
public sealed class FocusRing : MonoBehaviour
{
    /// <summary>How far the ring stands off the control's edge, in virtual pixels.</summary>
    const float Margin = 14f;

    const float BreatheReach = 6f;

    /// <summary>Radians per second of the breathing.</summary>
    const float BreatheSpeed = 3.2f;

    /// <summary>The ring's picture on a canvas above every scene's, pinned by its middle to the canvas's bottom left.</summary>
    public RectTransform ring = null!;

    protected override void LateUpdate()
    {
        var focused = EventSystem.current.focused;
        var show = focused is not null;
        if (ring.gameObject.activeSelf != show)
            ring.gameObject.SetActive(show);
        if (focused is null)
            return;
        var area = focused.rectTransform.ScreenRect;
        var grow = Margin + BreatheReach * (0.5f + 0.5f * MathF.Sin(Time.unscaledTime * BreatheSpeed));
        ring.anchoredPosition = area.center;
        ring.sizeDelta = new Vector2(area.width + 2f * grow, area.height + 2f * grow);
    }
}
