namespace Reef.Probe;

/// <summary>
/// Checks the ring ledger against the store: the stored total is always the starting total plus the
/// changes the data manager reported, every purchase is charged once, and nothing is unlocked unpaid.
/// One audit follows one data folder across restarts of the game.
/// </summary>
internal sealed class RingAudit(Action<string> problem)
{
    static readonly string[] PurchaseKeys = ["unlockPlayer2", "unlockPlayer3", "unlockPlayer4", "unlockPlayer5", "unlockPlayer6", "Level2"];

    readonly HashSet<string> charged = new(StringComparer.Ordinal);
    readonly HashSet<string> owned = new(StringComparer.Ordinal);
    DataManager? data;
    long expected;
    bool started;

    public int Unexplained { get; private set; }

    /// <summary>How many changes of each reason the ledger heard.</summary>
    public Dictionary<RingReason, int> Heard { get; } = Enum.GetValues<RingReason>().ToDictionary(r => r, _ => 0);

    /// <summary>Follows the data manager of a freshly started game; after a restart the stored total must be where the ledger left it.</summary>
    public void Attach(DataManager manager)
    {
        data = manager;
        var stored = manager.GetTotalRings();
        if (started && stored != expected)
            Unexplain($"after a restart the total is {stored}, the ledger says {expected}");
        started = true;
        expected = stored;
        owned.Clear();
        owned.UnionWith(PurchaseKeys.Where(manager.GetUnlockPlayer));
        manager.RingsChanged += Hear;
    }

    void Hear(RingChange change)
    {
        Heard[change.Reason]++;
        expected += change.Applied;
        if (change.Reason == RingReason.Reset)
        {
            // The player started over: what was bought is to be bought again.
            owned.Clear();
            charged.Clear();
        }
        if (change.Reason != RingReason.Purchase)
            return;
        if (change.Item is not { } item)
            Unexplain($"a purchase of {change.Asked} rings names nothing bought");
        else if (!charged.Add(item) || owned.Contains(item))
            Unexplain($"'{item}' was charged again ({change.Asked} rings)");
    }

    /// <summary>Compares the store with the ledger; call between the monkey's events.</summary>
    public void Check()
    {
        if (data is null)
            return;
        var stored = data.GetTotalRings();
        if (stored != expected)
        {
            Unexplain($"the stored total is {stored}, the ledger says {expected}");
            expected = stored;
        }
        foreach (var key in PurchaseKeys)
        {
            if (owned.Contains(key) || !data.GetUnlockPlayer(key))
                continue;
            owned.Add(key);
            if (!charged.Contains(key))
                Unexplain($"'{key}' was unlocked without being charged");
        }
    }

    void Unexplain(string what)
    {
        Unexplained++;
        problem("rings: " + what);
    }
}
