/*
 * Runs the menu on a set clock and checks the daily reward panel: when it opens, what a claim
 * pays, how the count-down reads and what happens to odd stored dates. Two stored values drive it:
 * firstDay, from which the available days are counted, and rewardsString, with one digit per day
 * and 1 for a claimed day. Tests seed these through the prepare callback or carry them over by
 * starting two games on one folder. After a claim the prize panel has to be closed first; the same
 * ClaimButton then claims the next day or closes the panel, as its caption says.
 */
using System.Globalization;
using Reef.Engine.Rendering;
using Reef.Engine.Storage;
using Reef.Engine.Timing;
using Reef.Engine.UI;

namespace Reef.Game.Tests.Menu;

public class DailyRewardTests
{
    /// <summary>
    /// The tests place their clocks relative to this moment: day 1 is due at once and each further
    /// day 24 hours after the one before.
    /// </summary>
    static readonly DateTime Install = new(2026, 3, 14, 9, 0, 0, DateTimeKind.Local);

    [Fact]
    public void The_first_start_opens_the_panel_one_second_into_the_menu_and_a_claim_pays_500()
    {
        using var game = MenuGame.Start(start: Install);
        var panel = game.Object("DailyRewardPanel");
        // Steps frame by frame to catch the opening moment. The assertion inside also ends the
        // loop if the panel stays shut.
        while (!panel.activeSelf)
        {
            Assert.True(Time.timeSinceLevelLoad < 1.05f, "The panel did not open by itself.");
            game.Host.Step();
        }
        // The loop only rules out a late opening; the lower bound here rules out an early one.
        Assert.InRange(Time.timeSinceLevelLoad, 1f, 1.05f);
        game.Advance(0.8f);
        Assert.Equal("CLAIM", ClaimText(game));
        Assert.Equal(MainMenu.MainMenu_CheckRewardTime.ClaimableGlow, Tile(game, 1).color);

        game.Tap("ClaimButton");

        Assert.Equal(500, game.Rings);
        // Ten digits, one for each day; the first is now 1.
        Assert.Equal("1000000000", PlayerPrefs.GetString("rewardsString"));
        Assert.Contains("REWARD_DAY_01", game.Events);
        Assert.Equal("CLOSE", ClaimText(game));
        Assert.True(game.Under("Day 1", "Claimed").activeSelf);
        Assert.Equal(0f, Tile(game, 1).color.a); // claimed: its mark, and no longer the claimable glow
        game.Advance(1.3f);
        Assert.Equal("500 RINGS", MenuGame.Text(game.Object("RewardText")));
        Assert.Equal("500", MenuGame.Text(game.Under("RingScore", "Total")));
        // The prize cannot be closed yet at 1.3 s after the claim, but can be at 2.9 s. Other
        // tests wait 2.8 s before they tap this button.
        Assert.False(game.Under("SmallPricePanel", "CloseButton").activeSelf);
        game.Advance(1.6f);
        Assert.True(game.Under("SmallPricePanel", "CloseButton").activeSelf);
    }

    [Fact]
    public void On_a_first_start_that_asks_for_consent_the_panel_waits_until_the_question_is_answered()
    {
        using var game = MenuGame.Start(start: Install, consentApplies: true);
        var panel = game.Object("DailyRewardPanel");
        // Five times the usual one-second wait, so only the open question can be holding the panel
        // back.
        game.Advance(5f);
        Assert.Single(game.Services.Consent.Shown);
        Assert.False(panel.activeSelf);

        game.Services.Consent.Answer(true);
        // The one-second wait starts at the answer: still shut after 0.5 s, open after 1.1 s.
        game.Advance(0.5f);
        Assert.False(panel.activeSelf);
        game.Advance(0.6f);

        Assert.True(panel.activeSelf);
    }

    [Fact]
    public void A_claimable_day_glows_in_a_colour_of_the_palette()
    {
        // Collects the palette by reflection from the public constants whose names end in Rgb, so
        // a new colour there is covered without a change here. The raw value is boxed and must be
        // unboxed as exactly uint.
        var palette = typeof(global::Frame.Look).GetFields()
            .Where(f => f.IsLiteral && f.Name.EndsWith("Rgb", StringComparison.Ordinal))
            .Select(f => global::Frame.Look.Rgb((uint)f.GetRawConstantValue()!));

        Assert.Contains(MainMenu.MainMenu_CheckRewardTime.ClaimableGlow, palette);
    }

    [Fact]
    public void A_restart_23_hours_later_counts_down_from_under_an_hour_and_then_offers_the_next_day()
    {
        var folder = NewFolder();
        // Disposed before the second game starts on the same folder, which then finds the first
        // day and the claim stored there.
        using (var first = MenuGame.Start(folder, Install))
        {
            first.Advance(1.9f);
            first.Tap("ClaimButton");
        }

        using var game = MenuGame.Start(folder, Install.AddHours(23));
        game.Advance(2f);
        Assert.False(game.Object("DailyRewardPanel").activeSelf);
        game.Tap("RewardButton");
        game.Advance(1.2f);
        // One hour was left at the start and a little over 3 s have passed, which leaves about
        // 00:59:56. The last digit is left open.
        Assert.StartsWith("Next reward in: 00:59:5", Status(game), StringComparison.Ordinal);
        Assert.Equal("CLOSE", ClaimText(game));

        // An hour of the longest frames the engine takes.
        game.Host.FrameTime = 0.1f;
        // About 3593 of the 3600 seconds are gone after this, so a few seconds remain; the 15 s
        // below carry the clock past zero.
        game.Advance(3590f);
        Assert.StartsWith("Next reward in: 00:00:", Status(game), StringComparison.Ordinal);
        game.Advance(15f);

        Assert.Equal("Your reward is ready", Status(game));
        Assert.Equal("CLAIM", ClaimText(game));
        Assert.Equal(MainMenu.MainMenu_CheckRewardTime.ClaimableGlow, Tile(game, 2).color);
    }

    [Fact]
    public void Five_days_later_five_claims_pay_one_day_each_in_day_order()
    {
        var folder = NewFolder();
        using (var first = MenuGame.Start(folder, Install))
        {
            first.Advance(1.9f);
            first.Tap("ClaimButton");
        }

        // Five days and two hours after the first start, days 1 to 6 are due and day 1 is claimed,
        // which leaves exactly five claims.
        using var game = MenuGame.Start(folder, Install.AddDays(5).AddHours(2));
        game.Advance(1.9f);
        var records = new List<string>();
        var totals = new List<int>();
        for (var claim = 0; claim < 5; claim++)
        {
            Assert.Equal("CLAIM", ClaimText(game));
            game.Tap("ClaimButton");
            records.Add(PlayerPrefs.GetString("rewardsString"));
            totals.Add(game.Rings);
            // Waits for the prize's close button to appear, then lets the prize panel go away
            // before the next claim.
            game.Advance(2.8f);
            game.Tap(game.Under("SmallPricePanel", "CloseButton"));
            game.Advance(1.2f);
        }

        Assert.Equal(["1100000000", "1110000000", "1111000000", "1111100000", "1111110000"], records);
        Assert.Equal([1000, 1500, 2000, 2500, 3000], totals);
        // The list starts at day 2 because the first game's claim was recorded by that game, not
        // this one.
        Assert.Equal(["REWARD_DAY_02", "REWARD_DAY_03", "REWARD_DAY_04", "REWARD_DAY_05", "REWARD_DAY_06"], game.Events.Where(e => e.StartsWith("REWARD_DAY_", StringComparison.Ordinal)));
        Assert.Equal("CLOSE", ClaimText(game));
    }

    [Fact]
    public void With_all_ten_days_claimed_the_panel_says_no_reward_is_available()
    {
        // Twenty days on, all ten days are long due, so it is the claimed marks alone that leave
        // nothing to offer.
        using var game = MenuGame.Start(start: Install.AddDays(20), prepare: () => MenuGame.Played(Install, "1111111111"));
        game.Advance(2f);
        Assert.False(game.Object("DailyRewardPanel").activeSelf);

        game.Tap("RewardButton");
        game.Advance(1.2f);

        Assert.Equal("No reward available", Status(game));
        Assert.Equal("CLOSE", ClaimText(game));
    }

    // The menu runs for under a second before the test can tap; the count-down steps once a second.
    [Theory]
    [InlineData(9, 5, 7)]
    [InlineData(0, 0, 9)]
    [InlineData(12, 34, 56)]
    public void The_count_down_writes_each_part_with_two_digits(int hours, int minutes, int seconds)
    {
        var left = new TimeSpan(hours, minutes, seconds);
        // Puts the start three seconds before the wanted reading. For 09:05:07 the count-down
        // begins at 09:05:10.
        var start = Install.AddDays(1) - left - TimeSpan.FromSeconds(3);
        using var game = MenuGame.Start(start: start, prepare: () => MenuGame.Played(Install, "1"));
        game.Tap("RewardButton");

        // Reads the text at five one-second marks and asks only that the wanted one is among them,
        // since the exact frame of each change is not fixed.
        var seen = new HashSet<string>();
        for (var second = 0; second < 5; second++)
        {
            game.Advance(1f);
            seen.Add(Status(game));
        }

        Assert.Contains($"Next reward in: {hours:00}:{minutes:00}:{seconds:00}", seen);
    }

    [Theory]
    [InlineData("en-US", "en-GB")]
    [InlineData("", "en-GB")]
    [InlineData("en-GB", "en-US")]
    [InlineData("en-GB", "")]
    [InlineData("de-DE", "en-US")]
    [InlineData("fr-FR", "de-DE")]
    [InlineData("ja-JP", "en-GB")]
    [InlineData("en-US", "en-US")]
    public void A_first_day_written_in_one_language_is_read_the_same_in_another(string writer, string reader)
    {
        // 12 March at 20:00. Day and month both pass as a month, so 12/03 and 3/12 can be mistaken
        // for each other, and the evening hour shows whether AM and PM survive.
        var firstDay = Install.AddDays(-2).AddHours(11);
        // Kept so that the finally block can put it back; otherwise later tests on this thread
        // could run in the reader's culture.
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(reader);
            // As earlier versions wrote it: the system's general text of the culture of the day.
            var written = firstDay.ToString(CultureInfo.GetCultureInfo(writer));
            using var game = MenuGame.Start(start: Install, prepare: () =>
            {
                PlayerPrefs.SetString("firstDay", written);
                PlayerPrefs.SetString("rewardsString", "1");
            });
            game.Advance(1.9f);

            var reward = game.Host.Get<MainMenu.MainMenu_CheckRewardTime>();
            Assert.Equal(firstDay, reward.firstDay);
            // 37 hours lie between the first day and the start: day 2 was due after 24, day 3 is
            // not due until 48.
            Assert.Equal([true, true, false], reward.rewardAvailable.Take(3));
            Assert.DoesNotContain(game.Host.Log, l => l.Contains("first day", StringComparison.Ordinal));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// The first date lies within a day of the end of DateTime's range, so adding a day to it would
    /// overflow. The second is exactly one year ahead of the start.
    /// </summary>
    [Theory]
    [InlineData("12/31/9999 11:59:59 PM")]
    [InlineData("2027-03-14 09:00:00")]
    public void A_first_day_more_than_a_day_ahead_is_replaced_by_now_in_one_line_and_no_claimed_day_is_paid_again(string stored)
    {
        using var game = MenuGame.Start(start: Install, prepare: () =>
        {
            PlayerPrefs.SetString("firstDay", stored);
            PlayerPrefs.SetString("rewardsString", "1");
        });
        game.Advance(1.9f);

        Assert.Equal(Reef.Engine.Core.Clock.ToStoredText(Install), PlayerPrefs.GetString("firstDay"));
        // Single returns the one matching line, so this checks both that there is just one and
        // what it says.
        Assert.Contains("more than a day ahead", Assert.Single(game.Host.Log, l => l.Contains("first day", StringComparison.Ordinal)), StringComparison.Ordinal);
        Assert.False(game.Object("DailyRewardPanel").activeSelf);
        game.Tap("RewardButton");
        game.Advance(1f);
        // Day 1 keeps its claimed mark although the first day moved to now, so there is nothing to
        // claim and no rings are paid.
        Assert.Equal("CLOSE", ClaimText(game));
        Assert.Equal(0, game.Rings);
    }

    [Fact]
    public void A_first_day_less_than_a_day_ahead_is_a_clock_a_little_behind_and_is_kept()
    {
        // Twenty hours ahead stays under the one-day limit, so the stored date must survive
        // unchanged and unmentioned in the log.
        var ahead = Install.AddHours(20);
        using var game = MenuGame.Start(start: Install, prepare: () => MenuGame.Played(ahead, "0"));
        game.Advance(1.9f);

        Assert.Equal(Reef.Engine.Core.Clock.ToStoredText(ahead), PlayerPrefs.GetString("firstDay"));
        Assert.DoesNotContain(game.Host.Log, l => l.Contains("first day", StringComparison.Ordinal));
    }

    /// <summary>
    /// The second row holds a line break followed by text shaped like a log entry; it must come out
    /// escaped. The third is a key word that the test expands into a very long text.
    /// </summary>
    [Theory]
    [InlineData("not a date", "'not a date'")]
    [InlineData("x\n2026-03-14 09:00:00.000 error forged", "'x\\n2026-03-14 09:00:00.000 error forged'")]
    [InlineData("long", "more characters")]
    public void A_first_day_the_culture_cannot_read_is_stored_anew_and_logged_on_one_line(string stored, string logged)
    {
        if (stored == "long")
            stored = new string('9', 60_000);
        using var game = MenuGame.Start(start: Install, prepare: () => PlayerPrefs.SetString("firstDay", stored));
        game.Advance(1.2f);

        // Single also demands that the newly stored text can be read in just one way.
        Assert.InRange(Reef.Engine.Core.Clock.Readings(PlayerPrefs.GetString("firstDay")).Single(), Install.AddSeconds(-1), Install.AddSeconds(2));
        Assert.True(game.Object("DailyRewardPanel").activeSelf);
        Assert.Equal("CLAIM", ClaimText(game));
        var line = Assert.Single(game.Host.Log, line => line.Contains("first day", StringComparison.Ordinal));
        Assert.Contains(logged, line, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', line);
        // Holds for the text of 60,000 digits too, so the log must cut it short.
        Assert.True(line.Length < 400);
    }

    [Fact]
    public void A_claim_does_not_unlock_the_second_level()
    {
        using var game = MenuGame.Start(start: Install);
        game.Advance(1.9f);
        game.Tap("ClaimButton");

        Assert.False(Singleton.DataManager.GetUnlockLevel("Level2"));
    }

    [Fact]
    public void Closing_asks_for_a_store_review_and_brings_the_main_buttons_back()
    {
        // Seeds the launch count for the review request that closing the panel is expected to
        // make.
        using var game = MenuGame.Start(start: Install, prepare: static () => PlayerPrefs.SetString(LaunchCount.Key, "3"));
        game.Advance(1.9f);
        game.Tap("ClaimButton");
        game.Advance(2.8f);
        game.Tap(game.Under("SmallPricePanel", "CloseButton"));
        game.Advance(1.2f);
        Assert.False(game.Object("SmallPricePanel").activeSelf);

        // Nothing is left to claim, so the button now reads CLOSE and this second tap shuts the
        // panel.
        game.Tap("ClaimButton");
        game.Advance(0.8f);
        // At 0.8 s the panel is still on its way out and the main buttons are hidden; by 1.2 s
        // they are back.
        Assert.False(game.Object("PlayButton").activeInHierarchy);
        game.Advance(0.4f);

        Assert.False(game.Object("DailyRewardPanel").activeSelf);
        Assert.True(game.Object("PlayButton").activeInHierarchy);
        Assert.NotEmpty(game.Services.Review.Calls);
    }

    [Fact]
    public void The_main_buttons_stay_away_while_the_rating_card_waits_for_an_answer()
    {
        using var game = MenuGame.Start(start: Install, prepare: static () => PlayerPrefs.SetString(LaunchCount.Key, "3"));
        // Keeps the review request open until Answer is called below.
        game.Services.Review.HoldsLaunch = true;
        game.Advance(1.9f);
        game.Tap("ClaimButton");
        game.Advance(2.8f);
        game.Tap(game.Under("SmallPricePanel", "CloseButton"));
        game.Advance(1.2f);
        game.Tap("ClaimButton");
        // Well beyond the 1.2 s after which the buttons return when no review is held, so only the
        // open card keeps them away.
        game.Advance(3f);

        Assert.False(game.Object("DailyRewardPanel").activeSelf);
        Assert.False(game.Object("PlayButton").activeInHierarchy);

        game.Services.Review.Answer();
        game.Advance(0.1f);
        Assert.True(game.Object("PlayButton").activeInHierarchy);
    }

    /// <summary>
    /// A fresh name for each call, so tests do not read each other's stored days. It only builds
    /// the path and creates nothing.
    /// </summary>
    static string NewFolder() => Path.Combine(Path.GetTempPath(), "reef-menu-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The caption shows the panel's state: CLAIM while a day can be claimed, CLOSE otherwise.
    /// </summary>
    static string ClaimText(MenuGame game) => MenuGame.Text(game.Object("ClaimButton"));

    static string Status(MenuGame game) => MenuGame.Text(game.Object("RewardTimeLeft"));

    static Image Tile(MenuGame game, int day) => game.Object("Day " + day).GetComponent<Image>()!;
}
