using Frame.Autoplay;
using Reef.Engine.Hosting;
using Reef.Engine.Inputs;
using Reef.Game.Content;
using Reef.Game.Content.Art;
using Reef.Game.Levels;
using Reef.Services;
using Reef.Services.Ads;

namespace Reef.Game.Tests.Levels;

/// <summary>
/// Every level's demo as `--autoplay --ads always` starts it: the desktop's own advert cards, the tutorial, a whole
/// run and, on the reward panel, a rewarded advert the bot must close to see its game-over display.
/// </summary>
public class BotAdvertTests
{
    /// <summary>Level 4 has its own; Level 1's bot wins its board, and a won run doubles its rings with no panel.</summary>
    public static TheoryData<int, int, float, bool> Levels()
    {
        var rows = new TheoryData<int, int, float, bool>();
        foreach (var level in new[] { 1, 2, 3, 5, 6 })
        {
            rows.Add(level, 7, 1f / 60f, level != 1);
            rows.Add(level, 99, 1f / 20f, level != 1);
        }
        return rows;
    }

    static bool Finished(IInputDriver bot) => (bool)bot.GetType().GetProperty("Finished")!.GetValue(bot)!;

    [Theory]
    [MemberData(nameof(Levels))]
    public void With_every_advert_filled_each_bot_plays_a_whole_run_to_its_game_over_display(int level, int seed, float frameTime, bool rewardAdvert)
    {
        using var host = HeadlessHost.Create(seed: seed);
        host.FrameTime = frameTime;
        var engine = host.Engine;
        var entry = LevelCatalog.All[level - 1];
        DesktopServices.Install(engine, new ServiceSettings { Ads = AdsMode.Always }, GameSetup.HouseAdverts(ArtKit.Shared), ServiceContent.Look(ArtKit.Shared));
        GameSetup.Install(engine, startScene: entry.SceneName);
        host.LoadScene(GameSetup.FirstScene);
        var bot = entry.Bot!.Invoke();
        host.Driver = bot;
        var sawAdvert = false;
        for (var i = 0; i < (int)(600f / frameTime) && !Finished(bot); i++)
        {
            // Every game over offers the reward panel, as the first of a launch does.
            Singleton.DataManager.rewardCount = 3;
            host.Step();
            sawAdvert |= TapBot.AdvertShowing;
        }

        Assert.True(Finished(bot), "The bot never saw the game-over display.");
        Assert.Equal(rewardAdvert, sawAdvert);
        Assert.False(TapBot.AdvertShowing);
        Assert.DoesNotContain(host.Log, line => line.StartsWith("Exception", StringComparison.Ordinal));
    }
}
