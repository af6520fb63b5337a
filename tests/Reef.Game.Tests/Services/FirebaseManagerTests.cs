using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Services.Ads;
using Reef.Services.Analytics;

namespace Reef.Game.Tests.Services;

public sealed class FirebaseManagerTests : IDisposable
{
    readonly HeadlessHost host = HeadlessHost.Create();
    readonly FakeServices fakes;
    readonly FirebaseManager firebase;

    public FirebaseManagerTests()
    {
        fakes = new FakeServices().InstallInto(host.Engine);
        // The game's setup tells the managers which levels there are; this one knows the six.
        host.Engine.Global<KnownLevels>().Know(Enumerable.Range(1, 6).Select(n => new LevelId(n)));
        firebase = new GameObject("FirebaseManager").AddComponent<FirebaseManager>();
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Score rounds to the nearest hundred, with halves going up: 1249 gives 001200 and 1250 gives
    /// 001300. Below one hundred it stays exact, so 96 is 000096. Six digits are a minimum width,
    /// not a limit: int.MaxValue, ending in 647, gives 2147483600 without overflowing. Log_Score
    /// does not round and puts the level into the name.
    /// </summary>
    public static TheoryData<Action<FirebaseManager>, string> Events => new()
    {
        { f => f.Score(1249), "USER_SCORE_001200" },
        { f => f.Score(1250), "USER_SCORE_001300" },
        { f => f.Score(96), "USER_SCORE_000096" },
        { f => f.Score(100), "USER_SCORE_000100" },
        { f => f.Score(101), "USER_SCORE_000100" },
        { f => f.Score(1234567), "USER_SCORE_1234600" },
        { f => f.Score(int.MaxValue), "USER_SCORE_2147483600" },
        { f => f.Log_Score(12, "Level_5"), "SCORE_L5_000012" },
        { f => f.Log_Score(1249, "Level_1"), "SCORE_L1_001249" },
        { f => f.PlayedLevel("Level_3"), "PLAYED_LEVEL_03" },
        { f => f.InterstitialImpression("Level_0"), "INT_IMP_LEVEL_00" },
        { f => f.RewardedImpression("Level_6"), "REW_IMP_LEVEL_06" },
        { f => f.RewardClaimed(10), "REWARD_DAY_10" },
        { f => f.RewardClaimed(1), "REWARD_DAY_01" },
        { f => f.UnlockPlayer(2), "UNLOCK_PLAYER_02" },
        { f => f.TryUnlockLevel(2), "TRY_UNLOCK_LEVEL_02" },
        { f => f.ChangePlayers(), "Change_Players" },
        { f => f.TapPlayButton(), "Tap_Play_Bttn" },
        { f => f.NetworkTimeError(), "NETWORK_TIME_ERROR" },
        { f => f.FakeButtons("PLAYERS"), "FAKE_BUTTONS_PLAYERS" },
        { f => f.RewardAsk(), "Reward_Ask" },
        { f => f.InterstitialAsk(), "Inters_Ask" },
        { f => f.NoRewardShowInterstitial(), "NoRewShowInt" },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_operation_sends_its_event_name(Action<FirebaseManager> operation, string name)
    {
        operation(firebase);

        // Comparing the whole list also proves that no second event was sent along with the
        // expected one.
        Assert.Equal([name], fakes.EventNames);
        Assert.Empty(fakes.Events.Events[0].Parameters);
    }

    [Theory]
    [InlineData("MainMenu")]
    [InlineData("Level_")]
    [InlineData("Level_x")]
    public void A_level_string_of_another_form_sends_nothing_and_logs_one_line(string levelString)
    {
        firebase.PlayedLevel(levelString);
        firebase.InterstitialImpression(levelString);

        Assert.Empty(fakes.EventNames);
        // Two operations with a bad level string give two lines, one each, and neither throws.
        Assert.Equal(2, host.Log.Count(l => l.Contains($"'{levelString}'", StringComparison.Ordinal)));
    }

    [Fact]
    public void Played_all_levels_is_sent_once_on_the_fifth_distinct_level_and_level_6_never_counts()
    {
        // Six plays, but just four distinct levels of the first five: level 2 repeats and level 6
        // does not count.
        foreach (var level in new[] { 6, 1, 2, 2, 3, 4 })
            firebase.PlayedLevel($"Level_{level}");
        Assert.DoesNotContain("PLAYED_ALL_LEVELS", fakes.EventNames);

        firebase.PlayedLevel("Level_5");
        firebase.PlayedLevel("Level_1");
        firebase.PlayedLevel("Level_6");

        // Skips the events of the six plays above. The fifth level completes the set, so its own
        // event comes first and PLAYED_ALL_LEVELS directly after; replaying levels 1 and 6 does
        // not send it again.
        Assert.Equal(["PLAYED_LEVEL_05", "PLAYED_ALL_LEVELS", "PLAYED_LEVEL_01", "PLAYED_LEVEL_06"], fakes.EventNames.Skip(6));
        Assert.Equal(1, host.Engine.Prefs.GetInt("All_Levels_Sent"));
        // Level 6 is still marked as played, even though it has no part in the set.
        Assert.Equal(1, host.Engine.Prefs.GetInt("PlayedLevel6"));
    }

    [Fact]
    public void Six_played_levels_without_one_of_the_first_five_never_send_it()
    {
        // Five distinct levels are played here, but level 5 is missing, so counting distinct
        // levels alone would give a wrong result.
        foreach (var level in new[] { 1, 2, 3, 4, 6, 6 })
            firebase.PlayedLevel($"Level_{level}");

        Assert.DoesNotContain("PLAYED_ALL_LEVELS", fakes.EventNames);
    }

    /// <summary>
    /// Banners have no total, hence the null; the other two units send theirs after ad_impression.
    /// </summary>
    [Theory]
    [InlineData(AdUnits.Interstitial, "Total_Inter_Imp")]
    [InlineData(AdUnits.RewardedVideo, "Total_Reward_Imp")]
    [InlineData(AdUnits.Banner, null)]
    public void An_impression_sends_ad_impression_with_its_six_parameters_then_the_total_of_its_unit(string unit, string? total)
    {
        firebase.ImpressionSuccessEvent(new ImpressionData("reef_house", "house_level2", unit, 0.0125));

        Assert.Equal(total is null ? ["ad_impression"] : ["ad_impression", total], fakes.EventNames);
        // The comparison covers order as well as values. ad_platform and currency are constants of
        // the manager, while the rest comes from the impression.
        Assert.Equal(
            [
                new AnalyticsParameter("ad_platform", "reef_mediation"),
                new AnalyticsParameter("ad_source", "reef_house"),
                new AnalyticsParameter("ad_unit_name", "house_level2"),
                new AnalyticsParameter("ad_format", unit),
                new AnalyticsParameter("currency", "USD"),
                new AnalyticsParameter("value", 0.0125),
            ],
            fakes.Events.Events[0].Parameters);
    }

    [Fact]
    public void An_impression_without_revenue_sends_nothing()
    {
        // Null revenue suppresses the total for the unit as well as ad_impression.
        firebase.ImpressionSuccessEvent(new ImpressionData("reef_house", "house_level2", AdUnits.Interstitial, null));

        Assert.Empty(fakes.EventNames);
    }

    [Fact]
    public void The_application_handle_is_kept_once_the_dependency_check_says_available()
    {
        // The fake's default check and the single step in the constructor are enough for the
        // handle to be set.
        Assert.Equal(fakes.Events.DefaultInstance, firebase.app);
    }
}
