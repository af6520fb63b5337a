using System.Numerics;
using Level5;
using Reef.Engine.Hosting;
using Reef.Engine.UI;
using Reef.Game.Tests.Core;
using Reef.Game.Tests.Services;

namespace Reef.Game.Tests.Levels.Level5;

/// <summary>
/// Level 5 in a headless game booted as the desktop boots it, loaded straight from the menu and past its
/// first frame, with the recording service fakes.
/// </summary>
internal sealed class Level5Run : IDisposable
{
    public const string Scene = "Level_5";

    Level5Run(HeadlessHost host, FakeServices services)
    {
        Host = host;
        Services = services;
    }

    public HeadlessHost Host { get; }
    public FakeServices Services { get; }
    public GameManager Game => Host.Get<GameManager>();

    /// <param name="tutorial">Whether the level opens with its tutorial, as a visit from the menu does.</param>
    /// <param name="beforeStart">Runs on the freshly built scene before its first frame, as a scene's own values would.</param>
    /// <param name="frameTime">The host's frame time from the first frame on.</param>
    public static Level5Run Start(bool tutorial = false, Action<GameManager>? beforeStart = null, float frameTime = 1f / 60f, FakeServices? services = null)
    {
        services ??= new FakeServices();
        var run = new Level5Run(BootedGame.Start(services: services), services);
        run.Load(tutorial, beforeStart);
        run.Host.FrameTime = frameTime;
        return run;
    }

    /// <summary>Loads the level (again), as a restart does.</summary>
    public void Load(bool tutorial = false, Action<GameManager>? beforeStart = null)
    {
        Singleton.DataManager.showTutorial = tutorial;
        Host.LoadScene(Scene);
        beforeStart?.Invoke(Game);
        Host.Step();
    }

    /// <summary>Starts the run as the start screen's play control does.</summary>
    public GameManager Play()
    {
        var game = Game;
        game.Play();
        return game;
    }

    /// <summary>The centre of a control on the screen.</summary>
    public static Vector2 Centre(Reef.Engine.Objects.GameObject control) => control.GetComponent<Button>()!.rectTransform.GetScreenQuad().center;

    /// <summary>A point of the screen that no control covers, where a tap turns the runner.</summary>
    public static readonly Vector2 Open = new(540f, 420f);

    /// <summary>Puts the runner into the straight start's right wall, the one a runner heading up-right can reach.</summary>
    public static void HitWall(GameManager g) => g.player!.transform.position = new Vector3(2f, 0f, 0f);

    public void StepWhile(Func<bool> condition, float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / Host.FrameTime);
        for (var i = 0; i < frames && condition(); i++)
            Host.Step();
        Assert.False(condition(), $"Still waiting after {seconds} s.");
    }

    /// <summary>No behaviour threw and no sequence was refused along the way.</summary>
    public void AssertCleanLog() =>
        Assert.DoesNotContain(Host.Log, line => line.StartsWith("Exception", StringComparison.Ordinal) || line.Contains("was not started", StringComparison.Ordinal));

    public void Dispose() => Host.Dispose();
}
