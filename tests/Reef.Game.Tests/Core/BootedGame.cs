using Reef.Engine.Hosting;
using Reef.Engine.Rendering;
using Reef.Game.Scenes;
using Reef.Game.Tests.Services;

namespace Reef.Game.Tests.Core;

/// <summary>
/// A headless game started the way the desktop starts it: the first scene, then the fade over to the menu.
/// The menu is a bare scene here, so the hub's own start-up (its music, the daily reward, the level panel)
/// stays out of the managers' tests; the hub has tests of its own.
/// </summary>
internal static class BootedGame
{
    const int MenuBuildIndex = 1;

    /// <param name="services">The platform services the game gets; the recording fakes when none are given.</param>
    /// <param name="seed">The seed of the game's random numbers.</param>
    public static HeadlessHost Start(string? dataFolder = null, FakeServices? services = null, int seed = 1)
    {
        var host = HeadlessHost.Create(dataFolder, seed);
        (services ?? new FakeServices()).InstallInto(host.Engine);
        GameSetup.Install(host.Engine);
        host.Engine.Scenes.Register(GameSetup.MainMenu, MenuBuildIndex,
            global::Frame.Replays.RunReplays.Around(null, [], static () => SceneObject.Create("Main Camera").With<Camera>()));
        host.LoadScene(GameSetup.FirstScene);
        WaitForFade(host);
        Assert.Equal(GameSetup.MainMenu, host.Engine.Scenes.Active.name);
        return host;
    }

    /// <summary>As <see cref="Start(string?, FakeServices?, int)"/>, with <paramref name="ears"/> hearing every voice from now on.</summary>
    public static HeadlessHost Start(out AudibleVoices ears)
    {
        var host = Start();
        ears = new AudibleVoices();
        host.Engine.Audio.Backend = ears;
        return host;
    }

    /// <summary>Steps until the fade of a scene change is over and the cover lets taps through again.</summary>
    public static void WaitForFade(HeadlessHost host)
    {
        host.Step();
        for (var frame = 0; frame < 120 && Singleton.LevelManager.fadePanel.activeSelf; frame++)
            host.Step();
        Assert.False(Singleton.LevelManager.fadePanel.activeSelf);
    }
}
