namespace Reef.Engine.Timing;

/// <summary>Waits until the condition holds; it is asked once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    internal Func<bool> Condition { get; } = condition;
}
