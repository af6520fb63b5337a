namespace Reef.Engine.Timing;

/// <summary>Waits seconds of scaled time: it stands still while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}
