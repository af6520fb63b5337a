using System.Numerics;
using Level3;
using Reef.Engine.Objects;
using Reef.Engine.Audio;
using Reef.Engine.Core;
using Reef.Engine.Hosting;
using Reef.Engine.Timing;
using Reef.Game.Tests.Core;
using Reef.Game.Tests.Services;

namespace Reef.Game.Tests.Levels.Level3;

/// <summary>
/// Level 3 in a headless game booted as the desktop boots it, loaded straight from the menu and past its
/// first frame, with the recording service fakes and ears on the sound.
/// </summary>
internal sealed class Level3Run : IDisposable
{
    Level3Run(HeadlessHost host, FakeServices services, AudibleVoices ears)
    {
        Host = host;
        Services = services;
        Ears = ears;
    }

    public HeadlessHost Host { get; }
    public FakeServices Services { get; }
    public AudibleVoices Ears { get; }
    public UIController Controller => Host.Get<UIController>();
    public _SceneController Scene => Host.Get<_SceneController>();
    public RotationManager Arm => Host.Get<RotationManager>();
    public ObstacleSpawner Spawner => Host.Get<ObstacleSpawner>();

    /// <param name="tutorial">Whether the visit starts with the tutorial, as a visit from the menu does.</param>
    public static Level3Run Start(bool tutorial = false, float frameTime = 1f / 60f, FakeServices? services = null, int seed = 1)
    {
        services ??= new FakeServices();
        var host = BootedGame.Start(services: services, seed: seed);
        host.FrameTime = frameTime;
        var ears = new AudibleVoices();
        host.Engine.Audio.Backend = ears;
        Singleton.DataManager.showTutorial = tutorial;
        host.LoadScene(Level3Entry.Entry.SceneName);
        host.Step();
        return new Level3Run(host, services, ears);
    }

    /// <summary>Starts the run from the level's menu, as its start control does.</summary>
    public Level3Run Play()
    {
        Controller.StartGame();
        Host.Step();
        return this;
    }

    /// <summary>Drops a bomb (the pool's <paramref name="index"/>) on an end of the arm: it touches in the next physics step.</summary>
    public void DropOn(GameObject end, int index = 0, string pool = "bomb")
    {
        var piece = pool == "bomb" ? Spawner.obstacles[index] : Spawner.scoreObjects[index];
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

    public void StepWhile(Func<bool> condition, float seconds)
    {
        var frames = (int)(seconds / Host.FrameTime);
        for (var i = 0; i < frames && condition(); i++)
            Host.Step();
        Assert.False(condition(), $"Still waiting after {seconds} s.");
    }

    /// <summary>Game seconds from now until <paramref name="condition"/> holds.</summary>
    public float SecondsUntil(Func<bool> condition, float seconds)
    {
        var start = Time.time;
        StepWhile(() => !condition(), seconds);
        return Time.time - start;
    }

    public int Heard(string path)
    {
        var name = Resources.Load<AudioClip>(path)!.name;
        return Ears.Started.Count(c => c == name);
    }

    /// <summary>No behaviour threw and no sequence was refused along the way.</summary>
    public void AssertCleanLog() =>
        Assert.DoesNotContain(Host.Log, line => line.StartsWith("Exception", StringComparison.Ordinal) || line.Contains("was not started", StringComparison.Ordinal) || line.Contains("failed to build", StringComparison.Ordinal));

    public void Dispose() => Host.Dispose();
}
