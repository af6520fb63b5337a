namespace Level5;

/// <summary>A ring that flies to its target.</summary>
public sealed class MoveRingsToTarget() : Frame.MoveRingsToTargetBase(speed: 2500f, shrinkSpeed: 1.5f);
