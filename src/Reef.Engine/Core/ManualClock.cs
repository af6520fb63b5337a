namespace Reef.Engine.Core;

/// <summary>A clock that only moves when told to; the headless host advances it with the frames.</summary>
public sealed class ManualClock(DateTime start) : IClock
{
    public DateTime Now { get; private set; } = start;

    public void Set(DateTime now) => Now = now;

    public void Advance(TimeSpan span) => Now += span;
}
