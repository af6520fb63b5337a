namespace Level2;

/// <summary>A ring that flies to its target.</summary>
public sealed class MoveRingsToTarget() : Frame.MoveRingsToTargetBase(speed: 15f, shrinkSpeed: 2f);
