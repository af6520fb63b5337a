namespace Level3;

/// <summary>A ring that flies to its target.</summary>
public sealed class MoveRingsToTarget() : Frame.MoveRingsToTargetBase(speed: 200f, shrinkSpeed: 1f);
