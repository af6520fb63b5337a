using Reef.Engine.Objects;

namespace Reef.Engine.Tests.Physics;

/// <summary>Counts the physics steps its object has seen.</summary>
public sealed class StepCounter : MonoBehaviour
{
    public int steps;

    protected override void FixedUpdate() => steps++;
}
