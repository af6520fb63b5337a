using Reef.Engine.Hosting;
using Reef.Game.Tests.Core;
using Reef.Game.Tests.Services;

namespace Reef.Game.Tests.Frame;

/// <summary>
/// A headless game started as the desktop starts it, with the recording platform services (a rewarded video
/// always available) and an ear on every sound started, for the scenes of the level frame.
/// </summary>
internal sealed class RewardGame : IDisposable
{
    RewardGame()
    {
        Fakes.Ads.RewardedVideoAvailable = true;
        Host = BootedGame.Start(services: Fakes);
        Host.Engine.Audio.Backend = Ears;
    }

    public HeadlessHost Host { get; }

    public FakeServices Fakes { get; } = new();

    public AudibleVoices Ears { get; } = new();

    public static RewardGame Start() => new();

    /// <summary>Loads <paramref name="build"/> as the scene <paramref name="name"/> (a level's name picks its best-score key).</summary>
    public void Load(string name, Action build)
    {
        Host.Engine.Scenes.Register(name, 90 + Host.Engine.Scenes.Count, build);
        Host.LoadScene(name);
    }

    /// <summary>How many times the effect under <paramref name="path"/> was started.</summary>
    public int Heard(string path)
    {
        var clip = Reef.Engine.Core.Resources.Load<Reef.Engine.Audio.AudioClip>(path)!.name;
        return Ears.Started.Count(c => c == clip);
    }

    public void Dispose() => Host.Dispose();
}
