namespace Reef.Game.Tests.Levels;

/// <summary>A fact that measures labels with the window's font: skipped, with the reason, where there is no such font.</summary>
public sealed class MeasuredFactAttribute : FactAttribute
{
    public MeasuredFactAttribute()
    {
        if (LabelFit.Missing is { } reason)
            Skip = reason;
    }
}
