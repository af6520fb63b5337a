using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Level1;

/// <summary>Starts the bubbles 2 s after its object becomes active.</summary>
public class ActivateBubbles : MonoBehaviour
{
    const float Delay = 2f;

    public ParticleSystem bubbles = null!;

    protected override void OnEnable() => Invoke(StartBubbles, Delay);

    void StartBubbles() => bubbles.Play();
}
