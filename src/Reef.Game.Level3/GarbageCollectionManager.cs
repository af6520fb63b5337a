using Reef.Engine.Core;
using Reef.Engine.Timing;

namespace Level3;

/// <summary>
/// The level's memory-collection switch. The runtime has no switch that keeps the collector off for good:
/// its nearest, a no-GC region, throws once its budget is spent, so <see cref="DisableGC"/> leaves the
/// collector as it is. A collect on request runs only while nothing turns on the screen (before a run, while
/// paused, after its end), where the pause it costs cannot be seen.
/// </summary>
public static class GarbageCollectionManager
{
    /// <summary>Kept for the level's menu, which asks for it when it is created; the runtime collector stays on.</summary>
    public static void DisableGC()
    {
    }

    public static void CollectGarbage()
    {
        if (TheGlobals.playingMode && Time.timeScale > 0f)
            return;
        Application.CollectNow();
    }
}
