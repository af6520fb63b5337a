using Reef.Engine.Objects;

namespace Reef.Engine.UI;

/// <summary>
/// Fades, locks or lets taps through a whole branch of an interface. Groups inside groups multiply their
/// alpha; any group that is not interactable or does not block raycasts rules for everything below it.
/// A disabled group has no effect.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    float alphaValue = 1f;

    /// <summary>Opacity of everything below, 0..1 (clamped).</summary>
    public float alpha
    {
        get => alphaValue;
        set => alphaValue = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False makes every control below not interactable.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>False lets the pointer pass through every graphic below.</summary>
    public bool blocksRaycasts { get; set; } = true;
}
