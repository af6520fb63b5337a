namespace Reef.Engine.Core;

public sealed class SystemClock : IClock
{
    // The one place the wall time is read; everything else asks the engine's clock.
#pragma warning disable RS0030
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}
