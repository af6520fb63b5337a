using Reef.Engine.Audio;
using Reef.Engine.Core;
using Reef.Engine.Hosting;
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

    /// <summary>Steps while <paramref name="condition"/> holds, failing if it still does after <paramref name="seconds"/>.</summary>
    public void StepWhile(Func<bool> condition, float seconds)
    {
        var frames = (int)(seconds / Host.FrameTime);
        for (var i = 0; i < frames && condition(); i++)
            Host.Step();
        Assert.False(condition(), $"Still waiting after {seconds} s.");
    }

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
