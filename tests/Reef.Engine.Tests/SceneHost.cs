using Reef.Engine.Hosting;

namespace Reef.Engine.Tests;

/// <summary>A headless host with a one-off scene "T" built by <paramref name="build"/> and loaded.</summary>
public static class SceneHost
{
    public static HeadlessHost Load(Action build, float frameTime = 1f / 60f, int seed = 1)
    {
        var host = HeadlessHost.Create(seed: seed);
        host.FrameTime = frameTime;
        host.Engine.Scenes.Register("T", 0, build);
        host.LoadScene("T");
        return host;
    }
}
