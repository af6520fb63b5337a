using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Timing;

namespace Reef.Services.Overlay;

/// <summary>A card grows into place with a small overshoot when it appears, in real time (the game may be paused).</summary>
public sealed class PopIn : MonoBehaviour
{
    const float Seconds = 0.28f;
    const float From = 0.82f;

    float elapsed;

    protected override void OnEnable()
    {
        elapsed = 0f;
        Apply();
    }

    protected override void Update()
    {
        if (elapsed >= Seconds)
            return;
        elapsed += Time.unscaledDeltaTime;
        Apply();
    }

    void Apply()
    {
        var scale = From + (1f - From) * EaseOutBack(Math.Clamp(elapsed / Seconds, 0f, 1f));
        transform.localScale = new Vector3(scale, scale, 1f);
    }

    static float EaseOutBack(float t)
    {
        const float overshoot = 1.70158f;
        var u = t - 1f;
        return 1f + (overshoot + 1f) * u * u * u + overshoot * u * u;
    }
}
