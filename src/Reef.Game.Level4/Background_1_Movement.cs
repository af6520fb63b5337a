namespace Level4;

/// <summary>The far layer of rock and weed, drifting up at its own speed.</summary>
public sealed class Background_1_Movement : LayerDrift
{
    protected override float Drift => 0.008f;
}
