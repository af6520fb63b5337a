namespace Reef.Desktop.Tests.Window;

/// <summary>A window test that drives the mouse with xdotool; skipped where there is no Xvfb or no xdotool.</summary>
public sealed class PointerFactAttribute : FactAttribute
{
    public PointerFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || PrivateXServer.Xvfb is null)
            Skip = PrivateXServer.SkipReason;
        else if (PointerTests.XDoTool is null)
            Skip = "xdotool is not on PATH: nothing to move the mouse with.";
    }
}
