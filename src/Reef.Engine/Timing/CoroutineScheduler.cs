/*
 * Drives iterator routines one step at a time. Start runs a routine at once up to its first wait;
 * Advance stores that wait on the Coroutine, and a later Resume tests it with IsReady and advances
 * again. Stopping, failing and finishing just set IsDone, and the sweep at the end of Resume takes
 * the entries out, so indexes stay valid while routines start or stop others in the middle of a
 * pass.
 */
using System.Collections;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;

namespace Reef.Engine.Timing;

/// <summary>Runs the timed sequences of every behaviour and resumes them in their phase of the frame.</summary>
public sealed class CoroutineScheduler
{
    readonly GameEngine engine;
    readonly List<Coroutine> running = new();

    internal CoroutineScheduler(GameEngine engine) => this.engine = engine;

    public int RunningCount
    {
        get
        {
            var n = 0;
            foreach (var c in running)
                if (!c.IsDone)
                    n++;
            return n;
        }
    }

    internal Coroutine Start(MonoBehaviour owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        if (!owner.IsAlive || !owner.gameObject.activeInHierarchy)
        {
            engine.Log.Write(Core.LogLevel.Warning, $"A sequence of {owner.name} was not started: its object is inactive.");
            // The handle comes back already done, so another sequence that yields it is not held
            // up for good.
            coroutine.IsDone = true;
            return coroutine;
        }
        // Listed before its first step, so a StopAll made by that step finds it too.
        running.Add(coroutine);
        Advance(coroutine);
        return coroutine;
    }

    /// <summary>
    /// The entry stays listed until the next Resume sweeps it, which is why loops and RunningCount
    /// skip done ones.
    /// </summary>
    internal void Stop(Coroutine coroutine) => coroutine.IsDone = true;

    internal void StopAll(MonoBehaviour owner)
    {
        foreach (var c in running)
            if (c.Owner == owner)
                c.IsDone = true;
    }

    /// <summary>Resumes every sequence whose wait belongs to <paramref name="phase"/> and is over.</summary>
    internal void Resume(WaitKind phase)
    {
        var time = engine.Time;
        // Sequences started during this pass land beyond the count; they have already run up to
        // their first wait.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var c = running[i];
            if (c.IsDone)
                continue;
            if (!c.Owner.IsAlive)
            {
                c.IsDone = true;
                continue;
            }
            // Keeps a sequence from going on twice in one frame: a null yielded in frame 10 sets
            // MinFrame to 11. The fixed-step phase is exempt, so a fixed-step wait can end within
            // the frame it began in.
            if (time.FrameCount < c.MinFrame && phase != WaitKind.FixedStep)
                continue;
            if (IsReady(c, phase, time))
                Advance(c);
        }
        running.RemoveAll(static c => c.IsDone);
    }

    static bool IsReady(Coroutine c, WaitKind phase, TimeState time)
    {
        switch (c.Wait)
        {
            case WaitKind.EndOfFrame:
                return phase == WaitKind.EndOfFrame;
            case WaitKind.FixedStep:
                return phase == WaitKind.FixedStep;
        }
        // The other kinds, conditions included, are tested in the NextFrame phase alone.
        if (phase != WaitKind.NextFrame)
            return false;
        // The 1e-9 slack absorbs rounding in summed clock times: with ResumeAt 2.0, a clock at
        // 1.9999999995 already counts.
        return c.Wait switch
        {
            WaitKind.NextFrame => true,
            WaitKind.ScaledSeconds => time.Time >= c.ResumeAt - 1e-9,
            WaitKind.RealSeconds => time.UnscaledTime >= c.ResumeAt - 1e-9,
            WaitKind.Until => c.Condition!(),
            WaitKind.While => !c.Condition!(),
            WaitKind.Routine => c.Awaited!.IsDone,
            _ => true,
        };
    }

    // A sequence waiting on another goes on in the same moment that one finishes, not a frame later.
    void ResumeWaiters(Coroutine finished)
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var c = running[i];
            if (!c.IsDone && c.Wait == WaitKind.Routine && c.Awaited == finished)
                Advance(c);
        }
    }

    void Advance(Coroutine c)
    {
        var time = engine.Time;
        while (!c.IsDone)
        {
            var top = c.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                engine.ReportException(c.Owner, e);
                c.IsDone = true;
                return;
            }
            // The step may have stopped its own sequence; what it yielded is then ignored.
            if (c.IsDone)
                return;
            if (!moved)
            {
                c.Stack.Pop();
                if (c.Stack.Count == 0)
                {
                    c.IsDone = true;
                    // Waiters are woken at once after a normal end only. After Stop or an
                    // exception they go on when a NextFrame pass finds Awaited done.
                    ResumeWaiters(c);
                    return;
                }
                // The outer routine continues in this same call, so the end of a nested one costs
                // no frame.
                continue;
            }
            c.MinFrame = time.FrameCount + 1;
            switch (top.Current)
            {
                case null:
                    c.Wait = WaitKind.NextFrame;
                    return;
                case WaitForSeconds w:
                    c.Wait = WaitKind.ScaledSeconds;
                    // Even a wait of 0 seconds lasts until the next frame, because MinFrame holds
                    // it back.
                    c.ResumeAt = time.Time + w.Seconds;
                    return;
                case WaitForSecondsRealtime r:
                    c.Wait = WaitKind.RealSeconds;
                    c.ResumeAt = time.UnscaledTime + r.Seconds;
                    return;
                case WaitForEndOfFrame:
                    c.Wait = WaitKind.EndOfFrame;
                    // Lowered to the current frame, so the wait can end in the frame it was made
                    // in.
                    c.MinFrame = time.FrameCount;
                    return;
                case WaitForFixedUpdate:
                    c.Wait = WaitKind.FixedStep;
                    return;
                case WaitUntil u:
                    c.Wait = WaitKind.Until;
                    c.Condition = u.Condition;
                    return;
                case WaitWhile w:
                    c.Wait = WaitKind.While;
                    c.Condition = w.Condition;
                    return;
                case Coroutine other:
                    c.Wait = WaitKind.Routine;
                    c.Awaited = other;
                    return;
                case IEnumerator nested:
                    // The loop steps the nested routine right away, while the outer one waits
                    // beneath it on the stack.
                    c.Stack.Push(nested);
                    continue;
                default:
                    c.Wait = WaitKind.NextFrame;
                    return;
            }
        }
    }
}
