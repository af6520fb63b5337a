namespace Level1;

/// <summary>A ring that flies to its target; it shrinks at fifteen times its speed.</summary>
public sealed class MoveRingsToTarget() : Frame.MoveRingsToTargetBase(speed: Speed, shrinkSpeed: 15f * Speed)
{
    const float Speed = 12f;
}
