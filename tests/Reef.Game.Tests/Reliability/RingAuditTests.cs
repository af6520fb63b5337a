/*
 * Checks that RingAudit can tell explained changes of the ring total from unexplained ones.
 * Audited boots a returning player with 1000 rings and attaches an audit to the live DataManager
 * before anything is changed. The tests then change rings or unlocks, call Check, and read the
 * problems the audit handed to its callback.
 */
using Reef.Engine.Storage;
using Reef.Game.Tests.Menu;
using Reef.Probe;

namespace Reef.Game.Tests.Reliability;

public sealed class RingAuditTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose it, which the tests do through a using
    /// declaration.
    /// </summary>
    static (MenuGame Game, RingAudit Audit, List<string> Problems) Audited()
    {
        var game = MenuGame.Returning(() => PlayerPrefs.SetInt("totalrings", 1000));
        var problems = new List<string>();
        var audit = new RingAudit(problems.Add);
        audit.Attach(Singleton.DataManager);
        return (game, audit, problems);
    }

    [Fact]
    public void Changes_through_the_data_manager_are_explained_and_a_write_around_it_is_not()
    {
        var (game, audit, problems) = Audited();
        using var _ = game;
        var data = Singleton.DataManager;

        data.UpdateRings(40);
        data.UpdateRings(500, RingReason.DailyPrize);
        data.UpdateRings(-250, RingReason.Purchase, "unlockPlayer2");
        data.SaveUnlockPlayer("unlockPlayer2");
        audit.Check();
        Assert.Empty(problems);

        // Bypasses the data manager: the ledger stands at 1000 + 40 + 500 - 250 = 1290, while the
        // store now holds 1297.
        PlayerPrefs.SetInt("totalrings", data.GetTotalRings() + 7);
        audit.Check();

        Assert.Equal(1, audit.Unexplained);
        Assert.Contains("ledger says 1290", Assert.Single(problems), StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_charge_for_one_purchase_and_an_unlock_without_a_charge_are_both_caught()
    {
        var (game, audit, problems) = Audited();
        using var _ = game;
        var data = Singleton.DataManager;

        data.UpdateRings(-250, RingReason.Purchase, "unlockPlayer3");
        data.SaveUnlockPlayer("unlockPlayer3");
        // Repeats a purchase already charged and unlocked; the unlock of player 4 below has no
        // charge at all, which makes two unexplained entries.
        data.UpdateRings(-250, RingReason.Purchase, "unlockPlayer3");
        data.SaveUnlockPlayer("unlockPlayer4");
        audit.Check();

        Assert.Equal(2, audit.Unexplained);
        Assert.Contains(problems, p => p.Contains("'unlockPlayer3' was charged again", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("'unlockPlayer4' was unlocked without being charged", StringComparison.Ordinal));
    }

    [Fact]
    public void The_menu_s_purchases_go_through_the_ledger_once_each()
    {
        var (game, audit, problems) = Audited();
        using var _ = game;

        game.OpenPlayers();
        foreach (var control in game.Host.All<Reef.Engine.UI.Button>().Where(b => b.isActiveAndEnabled && b.gameObject.name == "Unlock").ToList())
        {
            game.Tap(control.gameObject);
            // The second tap comes before time advances, so a double tap must not charge twice.
            game.Tap(control.gameObject);
            game.Advance(1f);
        }
        audit.Check();

        Assert.Empty(problems);
        // Four unlocks at 250 use up exactly the 1000 starting rings.
        Assert.Equal(1000 - 4 * 250, Singleton.DataManager.GetTotalRings());
    }
}
