/*
 * Plays the Level 5 runner shop in a headless run: unlocks kept between starts, prices, the choice
 * of runner and the way back out. Each test starts a Level5Run, puts state on the game object or
 * into the persisted TunnelStore values, then reloads or clicks and checks the game, the rows and
 * the store. The stored roster and current runner are picked up through a second Load, while the
 * drop total is set without one. Tests that click a row get it from Row, which opens the shop
 * first.
 */
using Level5;

namespace Reef.Game.Tests.Levels.Level5;

public class ShopTests
{
    [Fact]
    public void A_first_start_stores_the_unlocked_runners_and_later_starts_read_them_back()
    {
        // Runner 2 is unlocked before the first start, so that start has two open runners to
        // write, 0 and 2.
        using var run = Level5Run.Start(beforeStart: g => g.playerInfos[2].locked = false);
        Assert.Equal("0;2", TunnelStore.UnlockedPlayerInfos);

        run.Load();
        // The list goes by roster index with true for locked, so of six runners 0 and 2 are open.
        Assert.Equal([false, true, false, true, true, true], run.Game.playerInfos.Select(p => p.locked));
    }

    /// <summary>
    /// In "0;x;9;2;-1" the x is no number and 9 and -1 lie outside indices 0 to 5, which leaves 0
    /// and 2. Three bad entries still give a single warning.
    /// </summary>
    [Theory]
    [InlineData("0;x;9;2;-1", 1)]
    [InlineData("0;2", 0)]
    public void An_unlock_list_with_strangers_keeps_what_is_valid_and_logs_one_line(string stored, int warnings)
    {
        using var run = Level5Run.Start();
        TunnelStore.UnlockedPlayerInfos = stored;
        run.Load();

        Assert.Equal([false, true, false, true, true, true], run.Game.playerInfos.Select(p => p.locked));
        Assert.Equal(warnings, run.Host.Log.Count(l => l.Contains("Skipped unlocked runners", StringComparison.Ordinal)));
        run.AssertCleanLog();
    }

    /// <summary>
    /// 17 and -3 lie off the six-runner roster; 4 is on it but still locked, so it must fall back
    /// as well.
    /// </summary>
    [Theory]
    [InlineData(17)]
    [InlineData(-3)]
    [InlineData(4)]
    public void A_stored_runner_outside_the_roster_or_not_bought_falls_back_to_the_first(int stored)
    {
        using var run = Level5Run.Start();
        TunnelStore.CurrentPlayerIndex = stored;
        run.Load();

        Assert.Equal(0, run.Game.CurrentPlayerIndex);
        Assert.NotNull(run.Game.player);
        Assert.Single(run.Host.Log, l => l.Contains("using runner 0", StringComparison.Ordinal));
        run.AssertCleanLog();
    }

    /// <summary>
    /// Opens the shop and runs a frame before looking for the row. Single fails the test when no
    /// row, or more than one, carries the index.
    /// </summary>
    static PlayerSelectListItem Row(Level5Run run, int index)
    {
        run.Game.ShowPlayerSelectScreen();
        run.Host.Step();
        return run.Host.All<PlayerSelectListItem>().Single(r => r.playerInfoIndex == index);
    }

    /// <summary>
    /// The price is 20 and counts as reached when equalled: 20 leaves 0, 19 buys nothing and stays
    /// 19, 35 leaves 15.
    /// </summary>
    [Theory]
    [InlineData(20, true, 0)]
    [InlineData(19, false, 19)]
    [InlineData(35, true, 15)]
    public void Buying_a_runner_takes_its_price_only_when_the_drops_reach_it(int drops, bool bought, int left)
    {
        using var run = Level5Run.Start();
        var g = run.Game;
        TunnelStore.DropsCollected = drops;
        var row = Row(run, 1);
        // The sums in the cases rest on this price, so a changed roster fails here rather than in
        // the arithmetic below.
        Assert.Equal(20, g.playerInfos[1].unlockAmount);

        row.UnlockClicked();

        Assert.Equal(left, g.DropsCollected);
        Assert.Equal(!bought, g.playerInfos[1].locked);
        Assert.Equal(bought ? 1 : 0, g.CurrentPlayerIndex);
        // The purchase itself writes the store: there is no reload or exit between the click and
        // this check.
        Assert.Equal(bought ? "0;1" : "0", TunnelStore.UnlockedPlayerInfos);
        Assert.Equal(!bought, row.unlockButton.activeSelf);
        // A ride bought is put in use at once: it says so, and asks no price any more.
        Assert.Equal(bought, row.inUseLabel!.activeSelf);
        Assert.Equal(!bought, row.priceTag!.activeSelf);
        // Selecting is offered after neither outcome: a refused runner is still for sale, and a
        // bought one is already in use.
        Assert.False(row.selectButton.activeSelf);
    }

    [Fact]
    public void Each_row_shows_price_and_buy_while_for_sale_use_once_bought_and_in_use_for_the_ride_in_use()
    {
        using var run = Level5Run.Start(beforeStart: g => g.playerInfos[2].locked = false);
        // Called to open the shop; the returned row is not needed. Rows 0, 1 and 2 then stand for
        // in use, for sale, and bought but idle.
        Row(run, 0);
        var rows = run.Host.All<PlayerSelectListItem>().OrderBy(r => r.playerInfoIndex).ToList();
        (bool price, bool buy, bool use, bool inUse) Shown(PlayerSelectListItem r) =>
            (r.priceTag!.activeSelf, r.unlockButton.activeSelf, r.selectButton.activeSelf, r.inUseLabel!.activeSelf);

        Assert.Equal((false, false, false, true), Shown(rows[0]));
        Assert.Equal((true, true, false, false), Shown(rows[1]));
        Assert.Equal((false, false, true, false), Shown(rows[2]));

        // The same row objects are checked again afterwards, so a selection has to refresh the row
        // that loses the runner as well as the one that gains it.
        rows[2].SelectClicked();
        run.Host.Step();
        Assert.Equal((false, false, true, false), Shown(rows[0]));
        Assert.Equal((false, false, false, true), Shown(rows[2]));
    }

    [Fact]
    public void A_buy_short_of_drops_sounds_wrong_and_says_so_for_a_moment()
    {
        using var run = Level5Run.Start();
        TunnelStore.DropsCollected = 5;
        var row = Row(run, 1);
        var shop = run.Host.Get<PlayerSelectUI>();
        Assert.False(shop.note!.activeSelf);

        row.UnlockClicked();

        Assert.Equal(1, run.Heard("Sounds/FX/Wrong"));
        Assert.True(shop.note.activeSelf);
        Assert.Equal("Not enough drops", shop.note.GetComponent<Reef.Engine.UI.Text>()!.text);
        Assert.Equal(5, run.Game.DropsCollected);
        // The extra 0.1 s takes the clock clear of the moment the note goes out, so frame rounding
        // can't decide the result.
        run.Host.Advance(PlayerSelectUI.NoteSeconds + 0.1f);
        Assert.False(shop.note.activeSelf);
    }

    [Fact]
    public void Drops_count_in_whole_numbers_so_the_amount_shown_always_buys_what_it_prices()
    {
        using var run = Level5Run.Start();
        // A total stored a hair under the price by float arithmetic of old.
        Reef.Engine.Storage.PlayerPrefs.SetFloat(TunnelStore.DropsCollectedKey, 19.999998f);
        var row = Row(run, 1);
        // 19.999998 must round to 20; cutting off the fraction would show 19 and refuse the sale.
        Assert.Equal("20", run.Host.Get<PlayerSelectUI>().coinsAmountText.text);

        row.UnlockClicked();

        Assert.False(run.Game.playerInfos[1].locked);
        Assert.Equal(0, run.Game.DropsCollected);
    }

    [Fact]
    public void Swapping_the_runner_replaces_it_where_it_stands_and_refuses_an_index_off_the_roster()
    {
        using var run = Level5Run.Start();
        var g = run.Game;
        var old = g.player!;
        // Off the origin, so the check on X can tell a runner placed where the old one stood from
        // one placed at the default position.
        old.transform.position = new System.Numerics.Vector3(1f, 0f, 0f);
        g.playerInfos[3].locked = false;

        g.SwapPlayer(3);
        run.Host.Step();
        Assert.False(old.IsAlive);
        Assert.Equal(1f, g.player!.transform.position.X);
        Assert.Equal(3, g.CurrentPlayerIndex);

        // With six runners the last index is 5, so 6 is the first one refused, and the current
        // runner has to stay 3.
        g.SwapPlayer(6);
        Assert.Equal(3, g.CurrentPlayerIndex);
        Assert.Contains(run.Host.Log, l => l.Contains("Player index out of range.", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Back_or_escape_from_the_shop_returns_to_the_screen_it_was_opened_from(bool afterARun, bool escape)
    {
        using var run = Level5Run.Start();
        var g = run.Game;
        // Hitting a wall ends the run, so the shop is then opened from the game over screen
        // instead of the start screen.
        if (afterARun)
        {
            g.Play();
            Level5Run.HitWall(g);
            run.Host.Step();
        }
        // Noted before the shop opens, since opening it may change the state that closing has to
        // restore.
        var from = g.gameState;
        g.ShowPlayerSelectScreen();
        run.Host.Step();
        Assert.True(g.playerSelectUI!.activeSelf);
        Assert.False(g.startUI.activeSelf || g.overUI.activeSelf || g.gameUI.activeSelf);

        if (escape)
            run.Host.Key(Reef.Engine.Inputs.KeyCode.Escape);
        else
            run.Host.Get<PlayerSelectUI>().BackClicked();

        Assert.Equal(from, g.gameState);
        Assert.Equal(1f, Reef.Engine.Timing.Time.timeScale);
        Assert.Equal(!afterARun, g.startUI.activeSelf);
        Assert.Equal(afterARun, g.overUI.activeSelf);
        Assert.False(g.playerSelectUI.activeSelf);
    }
}
