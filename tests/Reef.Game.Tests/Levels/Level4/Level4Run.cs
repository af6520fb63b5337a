using Level4;
using Reef.Engine.Audio;
using Reef.Engine.Core;
using Reef.Engine.Hosting;
using Reef.Game.Tests.Core;
using Reef.Game.Tests.Services;

namespace Reef.Game.Tests.Levels.Level4;

/// <summary>
/// One run of Level 4 in a headless game booted as the desktop boots it, loaded from the menu and past its
/// first frame, with the recording service fakes and ears on the sound.
/// </summary>
internal sealed class Level4Run : IDisposable
{
    Level4Run(HeadlessHost host, FakeServices services, AudibleVoices ears)
    {
        Host = host;
        Services = services;
        Ears = ears;
    }

    public HeadlessHost Host { get; }
    public FakeServices Services { get; }
    public AudibleVoices Ears { get; }
    /// <summary>The controller of the scene now loaded (a reload replaces it).</summary>
    public GamePlayController Controller => Host.All<GamePlayController>().First(c => c.IsAlive);
    public Player Player => Controller.player;
    public ObjectsSpawner Spawner => Host.Get<ObjectsSpawner>();
    public CameraMovement View => Host.Get<CameraMovement>();

    public static Level4Run Start(bool tutorial = false, float frameTime = 1f / 60f, FakeServices? services = null, int seed = 1)
    {
        services ??= new FakeServices();
        var host = BootedGame.Start(services: services, seed: seed);
        host.FrameTime = frameTime;
        var ears = new AudibleVoices();
        host.Engine.Audio.Backend = ears;
        Singleton.DataManager.showTutorial = tutorial;
        host.LoadScene(Level4Entry.Entry.SceneName);
        host.Step();
        return new Level4Run(host, services, ears);
    }

    /// <summary>Nothing can touch the character any more: the view sinks on for as long as a test needs.</summary>
    public void Untouchable() => Player.SetSensors(false);

    /// <summary>Steps <paramref name="seconds"/> of game time.</summary>
    public void Advance(float seconds) => Host.Advance(seconds);

    public void StepWhile(Func<bool> condition, float seconds) => Host.StepWhile(condition, seconds);

    public int Heard(string path) => Ears.Heard(path);

    public void AssertCleanLog() => Host.AssertCleanLog();

    public void Dispose() => Host.Dispose();
}
