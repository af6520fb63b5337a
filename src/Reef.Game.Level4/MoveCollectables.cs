namespace Level4;

/// <summary>The bob of a pickup.</summary>
public sealed class MoveCollectables : BobbingMover
{
    public MoveCollectables() => up = true;

    protected override float Limit => 0.05f;
}
