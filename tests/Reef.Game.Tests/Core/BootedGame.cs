using Reef.Engine.Hosting;

namespace Reef.Game.Tests.Core;

/// <summary>A headless game started the way the desktop starts it: the first scene, then the fade over to the menu.</summary>
internal static class BootedGame
{
    public static HeadlessHost Start(string? dataFolder = null)
    {
        var host = HeadlessHost.Create(dataFolder);
        GameSetup.Install(host.Engine);
        host.LoadScene(GameSetup.FirstScene);
        WaitForFade(host);
        Assert.Equal(GameSetup.MainMenu, host.Engine.Scenes.Active.name);
        return host;
    }

    /// <summary>As <see cref="Start(string?)"/>, with <paramref name="ears"/> hearing every voice from now on.</summary>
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
