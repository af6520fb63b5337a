namespace Level4;

/// <summary>The bob of the spikes along the top of the view; the scene sets which way each starts.</summary>
public sealed class MoveSpikes : BobbingMover
{
    protected override float Limit => 0.03f;
}
