using Reef.Engine.Hosting;
using Reef.Game.Tests.Core;

namespace Reef.Game.Tests.Frame;

/// <summary>Small test scenes: register a builder under a name and load it into a host.</summary>
internal static class TestScene
{
    public const string Name = "FrameTest";

    /// <summary>A bare host (no service root) with <paramref name="build"/> loaded as its scene.</summary>
    public static HeadlessHost Bare(Action build)
    {
        var host = HeadlessHost.Create();
        Load(host, build);
        return host;
    }

    /// <summary>A game started as the desktop starts it, with its service root, then <paramref name="build"/> loaded as the scene.</summary>
    public static HeadlessHost Game(Action build, out AudibleVoices ears)
    {
        var host = BootedGame.Start(out ears);
        Load(host, build);
        return host;
    }

    public static void Load(HeadlessHost host, Action build)
    {
        host.Engine.Scenes.Register(Name, 90, build);
        host.LoadScene(Name);
    }
}
