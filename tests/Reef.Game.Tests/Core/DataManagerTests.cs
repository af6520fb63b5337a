/*
 * Checks the player's stored progress (rings, best scores, unlocks, rewards, markers, first day,
 * sound) through Singleton.DataManager in a headless game. Each test boots its own host first,
 * because the manager and PlayerPrefs are reached as statics, and keeps it alive until the
 * assertions are done. Many tests put raw text or numbers into PlayerPrefs and read them through
 * the manager, or go the other way, which pins the key names and text forms of a save as well as
 * the logic. Score events are read back from a FakeServices handed to the boot.
 */
using Reef.Engine.Audio;
using Reef.Engine.Core;
using Reef.Engine.Storage;
using Reef.Game.Tests.Services;

namespace Reef.Game.Tests.Core;

public class DataManagerTests
{
    [Theory]
    [InlineData("totalrings", 0)]
    [InlineData("BestScore_L1", 0)]
    [InlineData("BestScore_L2", 0)]
    [InlineData("BestScore_L3", 0)]
    [InlineData("BestScore_L4", 0)]
    [InlineData("BestScore_L5", 0)]
    [InlineData("BestScore_L6", 0)]
    [InlineData("activePlayer", "Monkey")]
    [InlineData("soundState", true)]
    [InlineData("redDot_players", false)]
    [InlineData("redDot_1", false)]
    [InlineData("redDot_6", false)]
    [InlineData("unlockPlayer2", false)]
    [InlineData("unlockPlayer6", false)]
    [InlineData("Level2", false)]
    [InlineData("magnetReward", false)]
    [InlineData("rewardsString", "0")]
    [InlineData("rewarded_visit", false)]
    public void A_fresh_install_reads_the_default_of_every_key(string key, object expected)
    {
        using var host = BootedGame.Start();
        var data = Singleton.DataManager;

        // Arms are tried from top to bottom, so "redDot_players" must stand before the "redDot_"
        // prefix: its last character would otherwise give 's' - '0' = 67 as a level.
        // "BestScore_L3" becomes the scene "Level_3" and "redDot_6" the number 6. Keys without an
        // arm, such as unlockPlayer2, fall to GetUnlockPlayer. The variable is an object so that
        // int, bool and string results fit, and a result of the wrong type fails the comparison.
        object read = key switch
        {
            "totalrings" => data.GetTotalRings(),
            _ when key.StartsWith("BestScore_L", StringComparison.Ordinal) => data.GetBestScore("Level_" + key[^1]),
            "activePlayer" => data.GetActivePlayer(),
            "soundState" => data.GetSoundState(),
            "redDot_players" => data.HideRedDot(),
            _ when key.StartsWith("redDot_", StringComparison.Ordinal) => data.HideRedDotLevels(key[^1] - '0'),
            "Level2" => data.GetUnlockLevel(key),
            "magnetReward" => data.getRewards(key),
            "rewardsString" => data.RecoverRewards(),
            "rewarded_visit" => data.GetRewardedVisit(),
            _ => data.GetUnlockPlayer(key),
        };

        Assert.Equal(expected, read);
    }

    [Fact]
    public void The_in_memory_flags_start_as_after_an_application_start()
    {
        using var host = BootedGame.Start();
        var data = Singleton.DataManager;

        // A count of 3 is the value at which ShowRewardPanel answers true, so the first check
        // after a start shows the panel.
        Assert.Equal((3, false, true), (data.rewardCount, data.GetShowLevelsPanel(), data.GetTutorial()));
    }

    [Theory]
    [InlineData(500, 500, true)]
    [InlineData(0, 0, false)]
    [InlineData(-250, 0, false)]
    public void UpdateRings_stores_the_total_and_reports_only_gains(int num, int total, bool reported)
    {
        var services = new FakeServices();
        using var host = BootedGame.Start(services: services);

        Singleton.DataManager.UpdateRings(num);

        Assert.Equal(total, Singleton.DataManager.GetTotalRings());
        // Of the three rows only the gain of 500 reports, so the expected name can be fixed: the
        // prefix, then the new total padded to six digits.
        Assert.Equal(reported ? ["USER_SCORE_000500"] : [], ScoreEvents(services));
    }

    /// <summary>
    /// In the first row 2147483500 + 500 would pass int.MaxValue (2147483647), so the total is held
    /// there instead of wrapping to a negative number. The expected event ends in 2147483600, which
    /// is 47 below the stored total, so the two numbers differ at the limit. In the last row 100 -
    /// 250 is held at 0 and, being a loss, reports nothing.
    /// </summary>
    [Theory]
    [InlineData(2147483500, 500, int.MaxValue, "USER_SCORE_2147483600")]
    [InlineData(int.MaxValue, 1, int.MaxValue, "USER_SCORE_2147483600")]
    [InlineData(100, -250, 0, null)]
    public void The_total_stops_at_the_limit_of_a_whole_number_or_at_0_instead_of_changing_sign(int before, int num, int total, string? reported)
    {
        var services = new FakeServices();
        using var host = BootedGame.Start(services: services);
        // Written after the boot, so the manager has to take the total from the store when it is
        // called, not from a copy made at the start.
        PlayerPrefs.SetInt("totalrings", before);
        var changes = new List<RingChange>();
        Singleton.DataManager.RingsChanged += changes.Add;

        Singleton.DataManager.UpdateRings(num, RingReason.DailyPrize);

        Assert.Equal(total, Singleton.DataManager.GetTotalRings());
        Assert.Equal(reported is null ? [] : [reported], ScoreEvents(services));
        // A change carries the amount asked for beside the amount applied: 500 asked and 147
        // applied in the first row, -250 asked and -100 applied in the last. The second row
        // applies 0 and must still raise one change.
        Assert.Equal(new RingChange(RingReason.DailyPrize, num, total - before, total, null), Assert.Single(changes));
    }

    [Fact]
    public void The_ledger_hears_every_change_with_its_reason_and_a_plain_update_counts_as_a_run_score()
    {
        using var host = BootedGame.Start();
        var data = Singleton.DataManager;
        var changes = new List<RingChange>();
        data.RingsChanged += changes.Add;

        data.UpdateRings(300);
        data.UpdateRings(-250, RingReason.Purchase, "unlockPlayer2");

        // The totals run on from call to call, 0 + 300 = 300 and then 300 - 250 = 50. Neither call
        // meets a limit, so the asked and applied amounts are equal here.
        Assert.Equal(
            [new RingChange(RingReason.RunScore, 300, 300, 300, null), new RingChange(RingReason.Purchase, -250, -250, 50, "unlockPlayer2")],
            changes);
    }

    [Fact]
    public void An_unknown_stored_character_reads_as_the_first_one_with_one_line_and_Level_1_plays_with_it()
    {
        using var host = BootedGame.Start();
        // The name holds a real line break. The log line expected below shows it as a backslash
        // and an n, so stored text cannot begin a log line of its own.
        PlayerPrefs.SetString("activePlayer", "Pirate\nerror forged");

        Assert.Equal("Monkey", Singleton.DataManager.GetActivePlayer());
        host.LoadScene("Level_1");
        host.Advance(2f);

        Assert.Equal("Monkey", Singleton.DataManager.GetActivePlayer());
        // The name is read twice here and a level is played in between, yet the log may hold only
        // one line about it.
        Assert.Single(host.Log, l => l.Contains("Unknown character 'Pirate\\nerror forged'", StringComparison.Ordinal));
        Assert.DoesNotContain(host.Log, l => l.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void When_progress_cannot_be_saved_the_player_is_told_once()
    {
        var folder = Directory.CreateTempSubdirectory("reef-unsaved-").FullName;
        // A directory takes the place of the preferences file, so writing that file fails without
        // any change to permissions.
        Directory.CreateDirectory(Path.Combine(folder, PreferencesStore.FileName));
        // The host has a block of its own so that it is disposed before the folder it uses is
        // deleted.
        using (var host = BootedGame.Start(folder))
        {
            var toast = Singleton.ToastManager;
            host.Step();
            Assert.True(toast.toastShowing);
            Assert.Equal("Progress cannot be saved right now.", toast.toastTxt.text);

            host.Advance(5f);
            // Gives the store something new to write while the directory still blocks it; the
            // second failure must not add another log line.
            Singleton.DataManager.UpdateRings(10);
            host.Advance(40f);
            Assert.False(toast.toastShowing);
            Assert.Single(host.Log, l => l.Contains("could not be saved", StringComparison.Ordinal));
        }
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Leaves out the other events a game reports. The filter is lazy and runs when the assertion
    /// enumerates it, so it sees what was recorded up to that moment.
    /// </summary>
    static IEnumerable<string> ScoreEvents(FakeServices services) => services.EventNames.Where(n => n.StartsWith("USER_SCORE_", StringComparison.Ordinal));

    [Fact]
    public void UpdateRings_reports_the_new_total_and_writes_it_to_disk_at_once()
    {
        var services = new FakeServices();
        using var host = BootedGame.Start(services: services);

        Singleton.DataManager.UpdateRings(300);
        Singleton.DataManager.UpdateRings(200);

        Assert.Equal(["USER_SCORE_000300", "USER_SCORE_000500"], ScoreEvents(services));
        // The file is read while the host still runs and with no frame stepped since the update,
        // so UpdateRings itself has to do the writing.
        Assert.Contains("\"totalrings\":500", File.ReadAllText(host.Engine.Prefs.FilePath));
    }

    /// <summary>
    /// The score offered is 5: a stored 7 stays, a stored 4 rises to 5 and an equal 5 is unchanged.
    /// </summary>
    [Theory]
    [InlineData(7, 7)]
    [InlineData(4, 5)]
    [InlineData(5, 5)]
    public void SaveBestScore_keeps_the_larger(int stored, int expected)
    {
        using var host = BootedGame.Start();
        PlayerPrefs.SetInt("BestScore_L3", stored);

        Singleton.DataManager.SaveBestScore(5, "Level_3");

        Assert.Equal(expected, Singleton.DataManager.GetBestScore("Level_3"));
    }

    [Theory]
    [InlineData("Level_1", "BestScore_L1")]
    [InlineData("Level_6", "BestScore_L6")]
    public void Best_scores_live_under_the_key_of_their_scene(string scene, string key)
    {
        using var host = BootedGame.Start();

        Singleton.DataManager.SaveBestScore(12, scene);

        Assert.Equal(12, PlayerPrefs.GetInt(key));
        // The fragment is shared by the messages of the setter and the getter, so one check shows
        // that neither fell back to the key for unknown scenes.
        Assert.DoesNotContain(host.Log, l => l.Contains("BestScore key", StringComparison.Ordinal));
    }

    /// <summary>
    /// Scene names are matched with their case, so "level_1" is as unknown as the menu.
    /// </summary>
    [Theory]
    [InlineData("MainMenu")]
    [InlineData("level_1")]
    [InlineData("")]
    public void A_scene_without_a_best_score_logs_and_uses_the_empty_key(string scene)
    {
        using var host = BootedGame.Start();

        Singleton.DataManager.SaveBestScore(9, scene);
        var read = Singleton.DataManager.GetBestScore(scene);

        // The score still reads back because saving and reading fall to the same key.
        Assert.Equal(9, read);
        Assert.Equal(9, PlayerPrefs.GetInt(""));
        Assert.Contains("Error in SetBestScore key.", host.Log);
        Assert.Contains("Error in GetBestScore key.", host.Log);
    }

    [Fact]
    public void RecoverRewards_pads_to_the_reward_days_and_the_first_claim_stores_the_padding()
    {
        using var host = BootedGame.Start();
        var data = Singleton.DataManager;
        // Sets the length that RecoverRewards pads to, so it has to come before the first read.
        data.SaveMaxDaysReward(10);

        Assert.Equal("0000000000", data.RecoverRewards());
        // Reading builds the ten zeros without storing them; the key appears only with the first
        // claim.
        Assert.False(PlayerPrefs.HasKey("rewardsString"));

        // Days count from 0 and a claim turns the character at that index into 1, so day 0 gives
        // "1000000000" and day 3 then gives "1001000000".
        data.UpdateRewards(0);
        Assert.Equal("1000000000", PlayerPrefs.GetString("rewardsString"));
        data.UpdateRewards(3);
        Assert.Equal("1001000000", data.RecoverRewards());
    }

    [Fact]
    public void A_record_longer_than_the_reward_days_comes_back_whole()
    {
        using var host = BootedGame.Start();
        PlayerPrefs.SetString("rewardsString", "110100");
        Singleton.DataManager.SaveMaxDaysReward(3);

        // Six stored characters against three reward days: padding may add characters but must not
        // cut, or claimed days would be lost.
        Assert.Equal("110100", Singleton.DataManager.RecoverRewards());
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("True", true)]
    [InlineData("TRUE", true)]
    [InlineData("yes", true)]
    [InlineData("1", true)]
    [InlineData("", false)]
    [InlineData("false", false)]
    [InlineData("maybe", false)]
    public void Bought_flags_read_every_spelling_of_yes_as_set_and_anything_else_as_not(string stored, bool expected)
    {
        using var host = BootedGame.Start();
        // The same text goes under a character, a level and a reward key, so the three getters
        // have to agree on what counts as yes.
        PlayerPrefs.SetString("unlockPlayer4", stored);
        PlayerPrefs.SetString("Level2", stored);
        PlayerPrefs.SetString("rayReward", stored);

        Assert.Equal(expected, Singleton.DataManager.GetUnlockPlayer("unlockPlayer4"));
        Assert.Equal(expected, Singleton.DataManager.GetUnlockLevel("Level2"));
        Assert.Equal(expected, Singleton.DataManager.getRewards("rayReward"));
    }

    [Theory]
    [InlineData(-2147483508)]
    [InlineData(-1)]
    public void A_negative_stored_total_counts_as_0_is_logged_once_and_a_gain_reports_the_total_from_0(int stored)
    {
        var services = new FakeServices();
        using var host = BootedGame.Start(services: services);
        PlayerPrefs.SetInt("totalrings", stored);

        Assert.Equal(0, Singleton.DataManager.GetTotalRings());
        // The gain must count from 0, giving 500; added to the raw value -1 it would give 499.
        // This is also the second use of the bad total, and the log may still hold only one line.
        Singleton.DataManager.UpdateRings(500);

        Assert.Equal(500, PlayerPrefs.GetInt("totalrings"));
        Assert.Single(host.Log, l => l.Contains("below 0", StringComparison.Ordinal));
        Assert.Equal(["USER_SCORE_000500"], ScoreEvents(services));
    }

    [Fact]
    public void Saved_flags_and_the_chosen_character_read_back()
    {
        using var host = BootedGame.Start();
        var data = Singleton.DataManager;

        data.SaveUnlockPlayer("unlockPlayer2");
        data.SaveUnlockLevel("Level2");
        data.SaveRewards("timeReward");
        data.SetActivePlayer("Ninja");

        Assert.True(data.GetUnlockPlayer("unlockPlayer2"));
        Assert.True(data.GetUnlockLevel("Level2"));
        Assert.True(data.getRewards("timeReward"));
        Assert.Equal("Ninja", data.GetActivePlayer());
        // Pins the stored form, which is the text "true" and not a number.
        Assert.Equal("true", PlayerPrefs.GetString("unlockPlayer2"));
    }

    [Fact]
    public void Markers_count_by_the_presence_of_their_key()
    {
        using var host = BootedGame.Start();
        var data = Singleton.DataManager;

        data.SetRedDot();
        data.SetRedDotLevels(4);
        data.SetRewardedVisit();

        Assert.True(data.HideRedDot());
        Assert.True(data.HideRedDotLevels(4));
        Assert.False(data.HideRedDotLevels(5));
        Assert.True(PlayerPrefs.HasKey("redDot_4"));
        // The marker is stored as empty text, so its value says nothing by itself. The fallback
        // "absent" tells a key with empty text from a key that is missing.
        Assert.Equal("", PlayerPrefs.GetString("redDot_players", "absent"));
        Assert.True(data.GetRewardedVisit());
    }

    [Fact]
    public void FirstDay_is_written_once_and_a_stored_smallest_date_counts_as_unset()
    {
        using var host = BootedGame.Start();
        var data = Singleton.DataManager;
        var start = host.Clock.Now;

        data.FirstDay();
        var written = PlayerPrefs.GetString("firstDay");
        // The stored text keeps whole seconds, so the expected time drops the ticks past the last
        // full second: 12.4 s is compared as 12 s. Clock.Readings can give several dates for one
        // text, and the first has to be the right one.
        Assert.Equal(start.AddTicks(-(start.Ticks % TimeSpan.TicksPerSecond)), Clock.Readings(written).First());

        host.Clock.Advance(TimeSpan.FromDays(2));
        data.FirstDay();
        Assert.Equal(written, PlayerPrefs.GetString("firstDay"));

        // The smallest date stands for "no date yet", so the next call overwrites it with the
        // present time, by now two days after the start.
        PlayerPrefs.SetString("firstDay", DateTime.MinValue.ToString(System.Globalization.CultureInfo.CurrentCulture));
        data.FirstDay();
        Assert.Equal(Clock.ToStoredText(host.Clock.Now), PlayerPrefs.GetString("firstDay"));
    }

    [Theory]
    [InlineData(false, 0f, "false")]
    [InlineData(true, 1f, "true")]
    public void The_sound_switch_sets_the_listener_volume_and_is_stored(bool on, float volume, string stored)
    {
        using var host = BootedGame.Start();
        var data = Singleton.DataManager;
        // Puts the switch on the opposite side first, so that one change lands on the wanted
        // state. Sound is on after a fresh install, so without this the row for true would end
        // switched off.
        data.SetSoundState(!on);

        data.ChangeSoundState();

        Assert.Equal(volume, AudioListener.volume);
        Assert.Equal(stored, PlayerPrefs.GetString("soundState"));
        Assert.Equal(on, data.GetSoundState());
    }

    [Fact]
    public void The_reward_counter_runs_three_one_two_three()
    {
        using var host = BootedGame.Start();
        var data = Singleton.DataManager;
        var seen = new List<(int, bool)>();
        for (var i = 0; i < 5; i++)
        {
            // Both values are read before the counter moves on. It wraps from 3 to 1, so the panel
            // shows at the first check and then at each third one.
            seen.Add((data.rewardCount, data.ShowRewardPanel()));
            data.UpdateRewardPanelCount();
        }

        Assert.Equal([(3, true), (1, false), (2, false), (3, true), (1, false)], seen);
    }
}
