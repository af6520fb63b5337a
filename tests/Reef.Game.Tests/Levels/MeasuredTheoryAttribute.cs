namespace Reef.Game.Tests.Levels;

/// <summary>A theory that measures labels with the window's font: skipped, with the reason, where there is no such font.</summary>
public sealed class MeasuredTheoryAttribute : TheoryAttribute
{
    public MeasuredTheoryAttribute()
    {
        if (LabelFit.Missing is { } reason)
            Skip = reason;
    }
}
