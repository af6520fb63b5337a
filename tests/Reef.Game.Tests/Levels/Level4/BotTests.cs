using Frame.Autoplay;
using Level4;
using Level4.Autoplay;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Game.Content;
using Reef.Game.Content.Art;
using Reef.Services;
using Reef.Services.Ads;

namespace Reef.Game.Tests.Levels.Level4;

public class BotTests
{
    /// <summary>
    /// The demo as the command line starts it with every advert filled: the desktop's own advert cards, the
    /// tutorial, a whole run, the reward panel and its rewarded advert, which the bot must close to see the
    /// game-over display.
    /// </summary>
    [Theory]
    [InlineData(7, 1f / 60f)]
    [InlineData(99, 1f / 20f)]
    public void With_every_advert_filled_the_bot_plays_a_whole_run_to_its_game_over_display(int seed, float frameTime)
    {
        using var host = HeadlessHost.Create(seed: seed);
        host.FrameTime = frameTime;
        var engine = host.Engine;
        DesktopServices.Install(engine, new ServiceSettings { Ads = AdsMode.Always }, GameSetup.HouseAdverts(ArtKit.Shared), ServiceContent.Look(ArtKit.Shared));
        GameSetup.Install(engine, startScene: Level4Entry.Entry.SceneName);
        host.LoadScene(GameSetup.FirstScene);
        // Every game over offers the reward panel, as the first of a launch does.
        var bot = new Level4Bot();
        host.Driver = bot;
        var sawAdvert = false;
        for (var i = 0; i < (int)(600f / frameTime) && !bot.Finished; i++)
        {
            Singleton.DataManager.rewardCount = 3;
            host.Step();
            sawAdvert |= TapBot.AdvertShowing;
        }

        Assert.True(bot.Finished, "The bot never saw the game-over display.");
        Assert.True(sawAdvert, "No advert came: the run earned no rings.");
        Assert.False(TapBot.AdvertShowing);
        var controller = host.All<GamePlayController>().First(c => c.IsAlive);
        Assert.True(controller.gameOverPanel.activeInHierarchy);
        Assert.True(controller.player.bananaScore > 0);
        Assert.DoesNotContain(host.Log, line => line.StartsWith("Exception", StringComparison.Ordinal));
    }
}
