namespace Reef.Engine.Timing;

/// <summary>Waits while the condition holds; it is asked once a frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    internal Func<bool> Condition { get; } = condition;
}
