using Reef.Engine.Hosting;
using Reef.Engine.Inputs;
using Reef.Engine.Timing;
using Reef.Game.Content;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;
using Reef.Game.Tests.Core;
using Reef.Services;
using Reef.Services.Ads;

namespace Reef.Game.Tests.Frame;

/// <summary>
/// An advert card over every level, with the desktop's own advert screen: Escape closes it only once its
/// close control shows, and then closes only the card, never the level's screen under it as well.
/// </summary>
public class AdvertKeyTests
{
    /// <summary>Real seconds the advert counts down before its close control shows.</summary>
    const float CountDown = 2f;

    static AdCardScreen Card(HeadlessHost host) => host.Get<AdCardScreen>();

    [Theory]
    [MemberData(nameof(LevelDriver.LevelsAtBothPaces), MemberType = typeof(LevelDriver))]
    public void Escape_closes_an_advert_only_once_it_may_be_closed_and_closes_nothing_else(int level, float frameTime)
    {
        using var host = HeadlessHost.Create();
        DesktopServices.Install(host.Engine, new ServiceSettings { Ads = AdsMode.Always, Interstitial = new(1, 0.5f, CountDown) }, GameSetup.HouseAdverts(ArtKit.Shared), ServiceContent.Look(ArtKit.Shared));
        GameSetup.Install(host.Engine);
        host.LoadScene(GameSetup.FirstScene);
        BootedGame.WaitForFade(host);
        Singleton.DataManager.showTutorial = false;
        host.LoadScene("Level_" + level);
        host.FrameTime = frameTime;
        host.Advance(3f);
        AdsManager.seconds = 100;
        Assert.True(Singleton.AdsManager.IsInterstitialReady(), "No advert filled.");
        var scene = host.Engine.Scenes.Active.name;
        var timeScale = Time.timeScale;

        Singleton.AdsManager.ShowInterstitial(scene);
        host.Step();
        Assert.True(Card(host).IsShowingAdvert);
        host.Advance(CountDown - 1f);
        host.Key(KeyCode.Escape);
        host.Step();
        Assert.True(Card(host).IsShowingAdvert);

        // The countdown is over: one press closes the card, and the level under it heard nothing.
        host.Advance(1.5f);
        host.Key(KeyCode.Escape);
        host.Advance(1f);

        Assert.False(Card(host).IsShowingAdvert);
        Assert.Equal(scene, host.Engine.Scenes.Active.name);
        Assert.Equal(timeScale, Time.timeScale);
        Assert.DoesNotContain(host.All<Reef.Engine.Objects.Transform>(), t => t.gameObject.name is "PausePanel" or "ExitPanel" && t.gameObject.activeInHierarchy);
    }
}
