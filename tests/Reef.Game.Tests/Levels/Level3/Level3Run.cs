using System.Numerics;
using Level3;
using Reef.Engine.Objects;
using Reef.Engine.Timing;
using Reef.Game.Tests.Core;
using Reef.Game.Tests.Services;

namespace Reef.Game.Tests.Levels.Level3;

/// <summary>
/// Level 3 in a headless game booted as the desktop boots it, loaded straight from the menu and past its
/// first frame, with the recording service fakes and ears on the sound.
/// </summary>
internal sealed class Level3Run : LevelRun
{
    Level3Run(FakeServices? services, int seed, float frameTime)
        : base(services, frameTime, seed)
    {
    }

    public UIController Controller => Host.Get<UIController>();
    public _SceneController Scene => Host.Get<_SceneController>();
    public RotationManager Arm => Host.Get<RotationManager>();
    public ObstacleSpawner Spawner => Host.Get<ObstacleSpawner>();

    /// <param name="tutorial">Whether the visit starts with the tutorial, as a visit from the menu does.</param>
    public static Level3Run Start(bool tutorial = false, float frameTime = 1f / 60f, FakeServices? services = null, int seed = 1)
    {
        var run = new Level3Run(services, seed, frameTime);
        run.Load(Level3Entry.Entry.SceneName, tutorial);
        return run;
    }

    /// <summary>Starts the run from the level's menu, as its start control does.</summary>
    public Level3Run Play()
    {
        Controller.StartGame();
        Host.Step();
        return this;
    }

    /// <summary>Drops a bomb or a ring (the pool's <paramref name="index"/>) on an end of the arm: it touches in the next physics step.</summary>
    public void DropOn(GameObject end, int index = 0, bool ring = false)
    {
        var piece = ring ? Spawner.scoreObjects[index] : Spawner.obstacles[index];
        piece.SetActive(true);
        piece.transform.localScale = Vector3.One;
        piece.transform.position = end.transform.position;
    }

    /// <summary>Crashes the run on the upper end and steps to the frame of the contact.</summary>
    public void Crash()
    {
        DropOn(Arm.player1);
        StepWhile(() => TheGlobals.playingMode, 0.2f);
    }

    /// <summary>Game seconds from now until <paramref name="condition"/> holds.</summary>
    public float SecondsUntil(Func<bool> condition, float seconds)
    {
        var start = Time.time;
        StepWhile(() => !condition(), seconds);
        return Time.time - start;
    }
}
