using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.Timing;

namespace Level3;

/// <summary>
/// Runs the camera's background colour through the gradient and back, one way in
/// <see cref="strobeDuration"/> seconds of game time. A duration of 0 or below holds the gradient's first colour.
/// </summary>
public sealed class ColorLerpGradiant : MonoBehaviour
{
    public Gradient myGradient = new();
    public float strobeDuration = 2f;

    Camera? view;

    protected override void Awake() => view = GetComponent<Camera>();

    protected override void Update()
    {
        if (view is not null)
            view.backgroundColor = myGradient.Evaluate(Position(Time.time, strobeDuration));
    }

    /// <summary>Where in the gradient the colour is after <paramref name="seconds"/>: 0 → 1 → 0 … over 2 × <paramref name="duration"/>.</summary>
    public static float Position(float seconds, float duration)
    {
        if (!(duration > 0f))
            return 0f;
        var t = seconds / duration % 2f;
        return t <= 1f ? t : 2f - t;
    }
}
