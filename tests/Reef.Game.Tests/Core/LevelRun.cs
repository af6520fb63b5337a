using System.Numerics;
using Reef.Engine.Audio;
using Reef.Engine.Core;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Engine.UI;
using Reef.Game.Tests.Services;

namespace Reef.Game.Tests.Core;

/// <summary>
/// A level's run in a headless game booted as the desktop boots it, with the recording service fakes and
/// ears on the sound: what every level's run fixture does with its host.
/// </summary>
internal abstract class LevelRun : IDisposable
{
    protected LevelRun(FakeServices? services, float frameTime, int seed = 1)
    {
        Services = services ?? new FakeServices();
        Host = BootedGame.Start(services: Services, seed: seed);
        Host.FrameTime = frameTime;
        Ears = new AudibleVoices();
        Host.Engine.Audio.Backend = Ears;
    }

    public HeadlessHost Host { get; }
    public FakeServices Services { get; }
    public AudibleVoices Ears { get; }

    /// <summary>Loads <paramref name="scene"/> (again, as a restart does) and steps past its first frame.</summary>
    /// <param name="tutorial">Whether the level opens with its tutorial, as a visit from the menu does.</param>
    /// <param name="beforeStart">Runs on the freshly built scene before its first frame, as a scene's own values would.</param>
    protected void Load(string scene, bool tutorial, Action? beforeStart = null)
    {
        Singleton.DataManager.showTutorial = tutorial;
        Host.LoadScene(scene);
        beforeStart?.Invoke();
        Host.Step();
    }

    /// <summary>Steps while <paramref name="condition"/> holds, failing if it still does after <paramref name="seconds"/>.</summary>
    public void StepWhile(Func<bool> condition, float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / Host.FrameTime);
        for (var i = 0; i < frames && condition(); i++)
            Host.Step();
        Assert.False(condition(), $"Still waiting after {seconds} s.");
    }

    /// <summary>The centre of a control on the screen, where a player taps it.</summary>
    public static Vector2 Centre(GameObject control) => control.GetComponent<RectTransform>()!.GetScreenQuad().center;

    /// <summary>How often the clip at <paramref name="path"/> started.</summary>
    public int Heard(string path)
    {
        var name = Resources.Load<AudioClip>(path)!.name;
        return Ears.Started.Count(c => c == name);
    }

    /// <summary>No behaviour threw and no sequence was refused along the way.</summary>
    public void AssertCleanLog() =>
        Assert.DoesNotContain(Host.Log, line => line.StartsWith("Exception", StringComparison.Ordinal) || line.Contains("was not started", StringComparison.Ordinal));

    public void Dispose() => Host.Dispose();
}
