using Reef.Game.Tests.Core;
using Reef.Game.Tests.Services;

namespace Reef.Game.Tests.Frame;

/// <summary>
/// A headless game started as the desktop starts it, with the recording platform services (a rewarded video
/// always available) and an ear on every sound started, for the scenes of the level frame.
/// </summary>
internal sealed class RewardGame : LevelRun
{
    RewardGame()
        : base(WithVideo(), 1f / 60f)
    {
    }

    public static RewardGame Start() => new();

    /// <summary>Loads <paramref name="build"/> as the scene <paramref name="name"/> (a level's name picks its best-score key).</summary>
    public void Load(string name, Action build)
    {
        Host.Engine.Scenes.Register(name, 90 + Host.Engine.Scenes.Count, build);
        Host.LoadScene(name);
    }

    static FakeServices WithVideo()
    {
        var services = new FakeServices();
        services.Ads.RewardedVideoAvailable = true;
        return services;
    }
}
