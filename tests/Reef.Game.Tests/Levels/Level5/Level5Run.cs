using System.Numerics;
using Level5;
using Reef.Game.Tests.Core;
using Reef.Game.Tests.Services;

namespace Reef.Game.Tests.Levels.Level5;

/// <summary>
/// Level 5 in a headless game booted as the desktop boots it, loaded straight from the menu and past its
/// first frame, with the recording service fakes and ears on the sound.
/// </summary>
internal sealed class Level5Run : LevelRun
{
    public const string Scene = "Level_5";

    /// <summary>The first frame runs at the host's default frame time; the run's own frame time follows it.</summary>
    Level5Run(FakeServices? services)
        : base(services, 1f / 60f)
    {
    }

    public GameManager Game => Host.Get<GameManager>();

    /// <param name="tutorial">Whether the level opens with its tutorial, as a visit from the menu does.</param>
    /// <param name="beforeStart">Runs on the freshly built scene before its first frame, as a scene's own values would.</param>
    /// <param name="frameTime">The host's frame time from the first frame on.</param>
    public static Level5Run Start(bool tutorial = false, Action<GameManager>? beforeStart = null, float frameTime = 1f / 60f, FakeServices? services = null)
    {
        var run = new Level5Run(services);
        run.Load(tutorial, beforeStart);
        run.Host.FrameTime = frameTime;
        return run;
    }

    /// <summary>Loads the level (again), as a restart does.</summary>
    public void Load(bool tutorial = false, Action<GameManager>? beforeStart = null) =>
        Load(Scene, tutorial, beforeStart is null ? null : () => beforeStart(Game));

    /// <summary>Starts the run as the start screen's play control does.</summary>
    public GameManager Play()
    {
        var game = Game;
        game.Play();
        return game;
    }

    /// <summary>A point of the screen that no control covers, where a tap turns the runner.</summary>
    public static readonly Vector2 Open = new(540f, 420f);

    /// <summary>Puts the runner into the straight start's right wall, the one a runner heading up-right can reach.</summary>
    public static void HitWall(GameManager g) => g.player!.transform.position = new Vector3(2f, 0f, 0f);
}
