namespace Level4;

/// <summary>The farthest layer, drifting up at its own speed.</summary>
public sealed class Background_2_Movement : LayerDrift
{
    protected override float Drift => 0.004f;
}
