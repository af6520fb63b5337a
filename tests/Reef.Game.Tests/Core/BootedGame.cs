using Reef.Engine.Hosting;

namespace Reef.Game.Tests.Core;

/// <summary>A headless game started the way the desktop starts it: the first scene, then on to the menu.</summary>
internal static class BootedGame
{
    public static HeadlessHost Start(string? dataFolder = null)
    {
        var host = HeadlessHost.Create(dataFolder);
        GameSetup.Install(host.Engine);
        host.LoadScene(GameSetup.FirstScene);
        host.Step(2);
        Assert.Equal(GameSetup.MainMenu, host.Engine.Scenes.Active.name);
        return host;
    }
}
