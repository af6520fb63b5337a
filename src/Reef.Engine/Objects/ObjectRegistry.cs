/*
 * Tracks one engine's game objects and behaviours and carries each behaviour from waking to
 * destruction. An added behaviour wakes at once if its object is active, or in the outermost
 * EndBuild while a build is running. Enable puts it in pendingStart, RunStarts sets its started
 * flag, and RunUpdates calls only behaviours that have started and are enabled. QueueDestroy
 * collects destroy requests, which FlushDestroys carries out through DestroyNow. Dead entries stay
 * in the lists until Compact removes them. An exception from a callback goes to
 * engine.ReportException, so the other behaviours still run.
 */
using Reef.Engine.Hosting;

namespace Reef.Engine.Objects;

/// <summary>Every live object of one engine, and the lifecycle of their behaviours.</summary>
public sealed class ObjectRegistry
{
    readonly GameEngine engine;
    readonly List<GameObject> objects = new();
    readonly List<MonoBehaviour> behaviours = new();
    /// <summary>
    /// Behaviours added during a build, in the order they were added; EndBuild empties it.
    /// </summary>
    readonly List<MonoBehaviour> pendingWake = new();
    readonly List<MonoBehaviour> pendingStart = new();
    /// <summary>
    /// Reused copy of pendingStart, so a Start callback can queue more behaviours while the batch
    /// is being walked.
    /// </summary>
    readonly List<MonoBehaviour> startBatch = new();
    readonly List<EngineObject> destroyQueue = new();
    /// <summary>
    /// Due is a point on the engine.Time.Time clock, not a remaining delay.
    /// </summary>
    readonly List<(EngineObject Target, double Due)> timedDestroys = new();
    /// <summary>
    /// Builds can nest, so this is a count: going from 2 to 1 wakes nothing, going from 1 to 0
    /// wakes all that waits.
    /// </summary>
    int buildDepth;
    /// <summary>
    /// Set by DestroyNow; it tells Compact that dead entries may remain, in the object list as well
    /// as the behaviour list.
    /// </summary>
    bool behavioursDirty;

    internal ObjectRegistry(GameEngine engine) => this.engine = engine;

    public IReadOnlyList<GameObject> All => objects;

    internal IReadOnlyList<MonoBehaviour> Behaviours => behaviours;

    internal bool IsBuilding => buildDepth > 0;

    internal void Register(GameObject go) => objects.Add(go);

    /// <summary>While a scene or template is being built, new behaviours wait to wake until it is wired.</summary>
    internal void BeginBuild() => buildDepth++;

    internal void EndBuild()
    {
        if (--buildDepth > 0)
            return;
        while (pendingWake.Count > 0)
        {
            // Awake may run a nested build that fills and clears pendingWake, so the loop walks a
            // copy. A behaviour on an inactive object is dropped here and wakes later through
            // OnObjectActivated.
            var batch = pendingWake.ToArray();
            pendingWake.Clear();
            foreach (var mb in batch)
                if (mb.IsAlive && mb.gameObject.activeInHierarchy)
                    Wake(mb);
        }
    }

    internal void OnComponentAdded(Component component)
    {
        // Components that are not scripts hear of their activity at once, even during a build;
        // only behaviours wait for the wiring.
        if (component is not MonoBehaviour mb)
        {
            if (component.gameObject.activeInHierarchy)
                component.OnActiveChanged(true);
            return;
        }
        behaviours.Add(mb);
        if (buildDepth > 0)
            pendingWake.Add(mb);
        else if (mb.gameObject.activeInHierarchy)
            Wake(mb);
    }

    void Wake(MonoBehaviour mb)
    {
        if (!mb.awoken)
        {
            // Set before the call, so that switching the object or behaviour on from inside Awake
            // cannot run Awake a second time.
            mb.awoken = true;
            Call(mb, static b => b.CallAwake());
        }
        // Awake may have destroyed, disabled or deactivated the behaviour, so its state is read
        // again before OnEnable.
        if (mb.IsAlive && mb.enabled && mb.gameObject.activeInHierarchy)
            Enable(mb);
    }

    void Enable(MonoBehaviour mb)
    {
        // The enabledCalled flag pairs the callbacks: OnEnable runs only after a Disable or for
        // the first time, and OnDisable only after an OnEnable.
        if (mb.enabledCalled)
            return;
        mb.enabledCalled = true;
        Call(mb, static b => b.CallOnEnable());
        // Switching off and on again before the first Start queues the behaviour twice; RunStarts
        // skips the second entry because started is set by then.
        if (!mb.started)
            pendingStart.Add(mb);
    }

    void Disable(MonoBehaviour mb)
    {
        if (!mb.enabledCalled)
            return;
        mb.enabledCalled = false;
        Call(mb, static b => b.CallOnDisable());
    }

    internal void OnObjectActivated(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is MonoBehaviour mb)
            {
                // During a build a sleeping behaviour is left alone, since its tree may not be
                // wired yet; EndBuild wakes those waiting in pendingWake.
                if (!mb.awoken && buildDepth > 0)
                    continue;
                if (!mb.awoken)
                    Wake(mb);
                else if (mb.enabled)
                    Enable(mb);
            }
            else
                c.OnActiveChanged(true);
        }
    }

    internal void OnObjectDeactivated(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is MonoBehaviour mb)
            {
                Disable(mb);
                // Deactivating the object ends the behaviour's coroutines, whereas
                // OnBehaviourEnabledChanged leaves them running when only the behaviour is
                // disabled.
                engine.Coroutines.StopAll(mb);
            }
            else
                c.OnActiveChanged(false);
        }
    }

    internal void OnBehaviourEnabledChanged(MonoBehaviour mb, bool value)
    {
        // Before waking, or while the object is inactive, no callback is due: Wake and
        // OnObjectActivated read the enabled flag when the time comes.
        if (!mb.awoken || !mb.IsAlive || !mb.gameObject.activeInHierarchy)
            return;
        if (value)
            Enable(mb);
        else
            Disable(mb);
    }

    /// <summary>Calls Start on every behaviour that became active since the last frame.</summary>
    internal void RunStarts()
    {
        // A Start may create objects whose Start belongs to this same frame.
        for (var round = 0; round < 16 && pendingStart.Count > 0; round++)
        {
            // Behaviours queued by a Start in this batch run in the next round. After 16 rounds
            // the rest stay queued for the next call, so Starts that keep creating objects cannot
            // loop forever.
            startBatch.Clear();
            startBatch.AddRange(pendingStart);
            pendingStart.Clear();
            foreach (var mb in startBatch)
            {
                // A behaviour switched off since it was queued is dropped with started still
                // false, so the next Enable queues it again.
                if (mb.started || !mb.isActiveAndEnabled || !mb.enabledCalled)
                    continue;
                mb.started = true;
                Call(mb, static b => b.CallStart());
            }
        }
        startBatch.Clear();
    }

    internal void RunUpdates(Phase phase)
    {
        // The count is taken once, so behaviours added by a callback during this pass are not
        // called until a later one.
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var mb = behaviours[i];
            if (!mb.started || !mb.enabledCalled || !mb.IsAlive)
                continue;
            // The try sits inside the loop, so one failing behaviour does not end the pass for
            // those after it.
            try
            {
                switch (phase)
                {
                    case Phase.Update:
                        mb.CallUpdate();
                        break;
                    case Phase.FixedUpdate:
                        mb.CallFixedUpdate();
                        break;
                    case Phase.LateUpdate:
                        mb.CallLateUpdate();
                        break;
                    case Phase.Gui:
                        mb.CallOnGUI();
                        break;
                }
            }
            catch (Exception e)
            {
                engine.ReportException(mb, e);
            }
        }
    }

    internal void Broadcast(Action<MonoBehaviour> call)
    {
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var mb = behaviours[i];
            // Unlike RunUpdates, this also reaches behaviours that are disabled or have not
            // started, as long as they are awake on an active object.
            if (mb.IsAlive && mb.awoken && mb.gameObject.activeInHierarchy)
                Call(mb, call);
        }
    }

    internal void Call(MonoBehaviour mb, Action<MonoBehaviour> call)
    {
        try
        {
            call(mb);
        }
        catch (Exception e)
        {
            engine.ReportException(mb, e);
        }
    }

    internal void QueueDestroy(EngineObject target, float delay)
    {
        if (delay > 0f)
        {
            // A delay of 2.5 asked for at time 10 falls due at 12.5. IsDestroyPending stays false
            // until then, so an immediate destroy can still come first.
            timedDestroys.Add((target, engine.Time.Time + delay));
            return;
        }
        if (target.IsDestroyPending)
            return;
        // The flag keeps a target from entering the queue twice when several callers destroy it
        // before the flush.
        target.IsDestroyPending = true;
        destroyQueue.Add(target);
    }

    /// <summary>Carries out the destroys asked for this frame (and timed ones now due).</summary>
    internal void FlushDestroys()
    {
        if (timedDestroys.Count > 0)
        {
            var now = engine.Time.Time;
            // Walks backwards because RemoveAt shifts the later entries down, which would make a
            // forward walk skip one.
            for (var i = timedDestroys.Count - 1; i >= 0; i--)
                if (now >= timedDestroys[i].Due)
                {
                    QueueDestroy(timedDestroys[i].Target, 0f);
                    timedDestroys.RemoveAt(i);
                }
        }
        // Count is read on each turn, so destroys queued by an OnDestroy callback are carried out
        // in this same flush.
        for (var i = 0; i < destroyQueue.Count; i++)
            DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
        Compact();
    }

    internal void DestroyNow(EngineObject target)
    {
        if (!target.IsAlive)
            return;
        if (target is GameObject go)
        {
            // Switches the object off before anything is retired, so the deactivation still works
            // on a living tree.
            if (go.activeInHierarchy)
                go.UpdateHierarchyActive(false);
            DestroyTree(go);
            // Only the root of the destroyed tree leaves its parent; the links inside the tree
            // stay as they are.
            go.transform.DetachFromParent();
        }
        else if (target is Component c)
        {
            if (c is Transform)
                throw new InvalidOperationException("A transform goes with its object; destroy the object.");
            // Disabling first puts OnDisable ahead of the OnDestroy that Retire calls; it does
            // nothing if the behaviour was not enabled.
            if (c is MonoBehaviour mb)
                Disable(mb);
            Retire(c);
            c.gameObject.RemoveComponent(c);
        }
        behavioursDirty = true;
    }

    void DestroyTree(GameObject go)
    {
        // Children are retired before their parent's own components, so a parent's OnDestroy runs
        // after those of its descendants.
        for (var i = 0; i < go.transform.childCount; i++)
            DestroyTree(go.transform.GetChild(i).gameObject);
        foreach (var c in go.Components)
            Retire(c);
        go.IsAlive = false;
    }

    /// <summary>Ends a component's life: a behaviour's sequences stop and, if it woke, it hears OnDestroy.</summary>
    void Retire(Component c)
    {
        if (c is MonoBehaviour mb)
        {
            engine.Coroutines.StopAll(mb);
            if (mb.awoken)
                Call(mb, static b => b.CallOnDestroy());
        }
        // Runs while IsAlive is still true; a SystemBehaviour uses this call to report that it is
        // no longer live.
        c.OnRemoved();
        c.IsAlive = false;
    }

    /// <summary>Destroys everything not marked to survive scene loads, at once.</summary>
    internal void DestroyScene()
    {
        // Roots are gathered first because callbacks run by DestroyNow may register objects, and
        // changing the list during a foreach throws. Only the root's SurvivesSceneLoad counts; a
        // marked child goes with an unmarked root.
        var roots = new List<GameObject>();
        foreach (var go in objects)
            if (go.IsAlive && go.transform.parent is null && !go.SurvivesSceneLoad)
                roots.Add(go);
        foreach (var root in roots)
            DestroyNow(root);
        // Timed destroys aimed at surviving objects keep their due time.
        timedDestroys.RemoveAll(static t => !t.Target.IsAlive);
        Compact();
    }

    void Compact()
    {
        if (!behavioursDirty)
            return;
        behavioursDirty = false;
        // The lists are filtered once per batch of destroys, not once per object. pendingWake
        // needs no pass here because EndBuild checks IsAlive itself.
        objects.RemoveAll(static o => !o.IsAlive);
        behaviours.RemoveAll(static b => !b.IsAlive);
        pendingStart.RemoveAll(static b => !b.IsAlive);
    }

    internal GameObject? Find(string name)
    {
        // Scans in list order, so the first registered active match wins when names repeat.
        foreach (var go in objects)
            if (go.activeInHierarchy && go.name == name)
                return go;
        return null;
    }

    internal GameObject? FindWithTag(string tag)
    {
        foreach (var go in objects)
            if (go.activeInHierarchy && go.tag == tag)
                return go;
        return null;
    }

    internal GameObject[] FindAllWithTag(string tag)
    {
        var found = new List<GameObject>();
        foreach (var go in objects)
            if (go.activeInHierarchy && go.tag == tag)
                found.Add(go);
        return found.ToArray();
    }

    internal T? FindObjectOfType<T>(bool includeInactive) where T : Component
    {
        foreach (var go in objects)
        {
            if (!go.IsAlive || (!includeInactive && !go.activeInHierarchy))
                continue;
            var c = go.GetComponent<T>();
            if (c is not null)
                return c;
        }
        return null;
    }

    internal List<T> FindObjectsOfType<T>(bool includeInactive) where T : Component
    {
        var found = new List<T>();
        foreach (var go in objects)
        {
            if (!go.IsAlive || (!includeInactive && !go.activeInHierarchy))
                continue;
            // Collects several matching components from one object, where FindObjectOfType stops
            // at the first it finds.
            foreach (var c in go.Components)
                if (c is T t && c.IsAlive)
                    found.Add(t);
        }
        return found;
    }
}
