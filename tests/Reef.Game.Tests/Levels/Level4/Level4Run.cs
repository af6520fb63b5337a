using Level4;
using Reef.Game.Tests.Core;
using Reef.Game.Tests.Services;

namespace Reef.Game.Tests.Levels.Level4;

/// <summary>One run of Level 4, loaded from the menu and past its first frame.</summary>
internal sealed class Level4Run(FakeServices? services, float frameTime, int seed) : LevelRun(services, frameTime, seed)
{
    /// <summary>The controller of the scene now loaded (a reload replaces it).</summary>
    public GamePlayController Controller => Host.All<GamePlayController>().First(c => c.IsAlive);
    public Player Player => Controller.player;
    public ObjectsSpawner Spawner => Host.Get<ObjectsSpawner>();
    public CameraMovement View => Host.Get<CameraMovement>();

    /// <param name="beforeStart">Runs on the freshly built scene before its first frame (stored values a player brings, say).</param>
    public static Level4Run Start(bool tutorial = false, float frameTime = 1f / 60f, FakeServices? services = null, int seed = 1, Action? beforeStart = null)
    {
        var run = new Level4Run(services, frameTime, seed);
        run.Load(Level4Entry.Entry.SceneName, tutorial, beforeStart);
        return run;
    }

    /// <summary>Nothing can touch the character any more: the view sinks on for as long as a test needs.</summary>
    public void Untouchable() => Player.SetSensors(false);

    /// <summary>Steps <paramref name="seconds"/> of game time.</summary>
    public void Advance(float seconds) => Host.Advance(seconds);
}
