using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Timing;

namespace Reef.Services.Overlay;

/// <summary>A slow swell and ebb of the scale, so a picture at rest still looks alive.</summary>
public sealed class Breathe : MonoBehaviour
{
    const float Period = 2.6f;
    const float Depth = 0.02f;

    protected override void Update()
    {
        var scale = 1f + Depth * MathF.Sin(Time.unscaledTime * MathF.Tau / Period);
        transform.localScale = new Vector3(scale, scale, 1f);
    }
}
