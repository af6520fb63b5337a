/*
 * Keeps a list of delayed and repeating calls and runs those whose scaled due time has come.
 * Schedule adds entries, Cancel marks them, and RunDue calls the due ones and then sweeps out the
 * marked ones, so indexes hold while actions schedule or cancel others.
 */
using Reef.Engine.Hosting;
using Reef.Engine.Objects;

namespace Reef.Engine.Timing;

/// <summary>
/// Delayed calls of behaviours, in scaled time. Unlike sequences they still run on a deactivated
/// object; a destroyed one drops them.
/// </summary>
public sealed class InvokeScheduler
{
    struct Entry
    {
        public MonoBehaviour Owner;
        public Action Action;
        public double Due;
        public float Rate;
        public bool Cancelled;
    }

    readonly GameEngine engine;
    readonly List<Entry> entries = new();

    internal InvokeScheduler(GameEngine engine) => this.engine = engine;

    /// <summary>
    /// A negative delay counts as 0; a rate of 0 or less makes the call run once.
    /// </summary>
    internal void Schedule(MonoBehaviour owner, Action action, float delay, float rate) =>
        entries.Add(new Entry { Owner = owner, Action = action, Due = engine.Time.Time + Math.Max(0f, delay), Rate = rate });

    internal void Cancel(MonoBehaviour owner, Action? action)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Owner == owner && (action is null || SameCall(e.Action, action)))
            {
                e.Cancelled = true;
                // Entry is a struct, so the mark must be written back into the list.
                entries[i] = e;
            }
        }
    }

    internal bool IsPending(MonoBehaviour owner, Action action)
    {
        foreach (var e in entries)
            if (!e.Cancelled && e.Owner == owner && SameCall(e.Action, action))
                return true;
        return false;
    }

    // Two delegates made from the same method of the same object are the same call.
    static bool SameCall(Action a, Action b) => a.Method == b.Method && ReferenceEquals(a.Target, b.Target);

    internal void RunDue()
    {
        var now = engine.Time.Time;
        // Calls scheduled by an action during this pass wait for the next RunDue, even with no
        // delay.
        var count = entries.Count;
        for (var i = 0; i < count; i++)
        {
            var e = entries[i];
            if (e.Cancelled || now < e.Due - 1e-9)
                continue;
            if (!e.Owner.IsAlive)
            {
                e.Cancelled = true;
                entries[i] = e;
                continue;
            }
            // Counting from the old due time keeps the beat. With Due 1.0, rate 0.5 and now 2.2,
            // the action runs once and Due becomes 1.5, so the next RunDue catches up by one more.
            if (e.Rate > 0f)
                e.Due += e.Rate;
            else
                e.Cancelled = true;
            // Stored before the action runs, so a Cancel made inside it is not overwritten, and a
            // one-time call no longer reads as pending there.
            entries[i] = e;
            try
            {
                e.Action();
            }
            catch (Exception ex)
            {
                engine.ReportException(e.Owner, ex);
            }
        }
        entries.RemoveAll(static e => e.Cancelled);
    }
}
