namespace Reef.Desktop.Tests.Window;

/// <summary>A test that opens the real window; skipped with the reason where no X server can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!XServer.Available)
            Skip = XServer.SkipReason;
    }
}
