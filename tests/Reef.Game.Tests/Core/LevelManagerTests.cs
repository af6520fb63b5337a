using Reef.Engine.Timing;

namespace Reef.Game.Tests.Core;

public class LevelManagerTests
{
    [Fact]
    public void LoadLevelNoFade_loads_at_once_and_keeps_the_time_scale()
    {
        using var host = BootedGame.Start();
        host.Engine.Scenes.Register("Other", 90, static () => { });
        Time.timeScale = 0f;

        Singleton.LevelManager.LoadLevelNoFade("Other");
        host.Step();

        Assert.Equal("Other", host.Engine.Scenes.Active.name);
        Assert.Equal(0f, Time.timeScale);
    }
}
