namespace Level4;

/// <summary>The near layer in front of the platforms, drifting up at its own speed.</summary>
public sealed class ForeGroundMovement : LayerDrift
{
    protected override float Drift => 0.015f;
}
