using Reef.Engine.Objects;

namespace Level3;

/// <summary>Puts the ring target on the screen plane (z = 0) whenever it becomes active.</summary>
public sealed class AdjustRingTargetPos : MonoBehaviour
{
    protected override void OnEnable() => transform.position = transform.position with { Z = 0f };
}
