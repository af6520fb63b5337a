namespace Reef.Engine.Timing;

/// <summary>Something a timed sequence can wait on.</summary>
public abstract class YieldInstruction
{
}
