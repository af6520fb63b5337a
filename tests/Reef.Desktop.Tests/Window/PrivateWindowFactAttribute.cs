namespace Reef.Desktop.Tests.Window;

/// <summary>A test that opens the window inside the test process on its own Xvfb; skipped where there is no Xvfb.</summary>
public sealed class PrivateWindowFactAttribute : FactAttribute
{
    public PrivateWindowFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || PrivateXServer.Xvfb is null)
            Skip = PrivateXServer.SkipReason;
    }
}
