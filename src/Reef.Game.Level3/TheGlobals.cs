using Reef.Engine.Hosting;

namespace Level3;

/// <summary>
/// The flag every Level 3 component reads: a run is in progress. It outlives the scene (a paused run left
/// for the menu would otherwise come back set), so it is cleared by every scene load; it is kept on the
/// game's engine rather than in a static, so games side by side in one process keep their own.
/// </summary>
public static class TheGlobals
{
    public static bool playingMode
    {
        get => State.playing;
        set => State.playing = value;
    }

    static PlayState State => GameEngine.Current.Global<PlayState>();
}
