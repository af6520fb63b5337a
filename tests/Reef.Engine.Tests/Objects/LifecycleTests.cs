/*
 * Fixes the order of lifecycle callbacks by having CallbackRecorder behaviours write into one
 * shared list and comparing the whole sequence. The tests cover objects built while a scene loads,
 * an object built during an Update, and the enabling, disabling and destroying of a parent with a
 * child.
 */
using Reef.Engine.Hosting;
using Reef.Engine.Objects;

namespace Reef.Engine.Tests.Objects;

public class LifecycleTests
{
    [Fact]
    public void Scene_objects_wake_after_the_scene_is_wired_and_start_before_their_first_update()
    {
        using var host = HeadlessHost.Create();
        var calls = new List<string>();
        host.Engine.Scenes.Register("A", 0, () =>
        {
            var go = new GameObject("a");
            var rec = go.AddComponent<CallbackRecorder>();
            // Awake has not run yet although the component is added; it waits until this callback
            // returns, which is why "wired" comes first and a.Awake still lands in the shared
            // list.
            calls.Add("wired");
            rec.calls = calls;
        });
        host.LoadScene("A");
        host.Step(2);
        Assert.Equal(["wired", "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.Update"], calls);
    }

    [Fact]
    public void An_object_made_mid_frame_wakes_at_once_and_starts_next_frame()
    {
        using var host = HeadlessHost.Create();
        var calls = new List<string>();
        CallbackRecorder? child = null;
        host.Engine.Scenes.Register("A", 0, () =>
        {
            var spawner = new GameObject("s").AddComponent<CallbackRecorder>();
            spawner.calls = calls;
            spawner.onUpdate = () =>
            {
                // Update runs in both steps, but only the first may spawn a child.
                if (child is not null)
                    return;
                child = new GameObject("c").AddComponent<CallbackRecorder>();
                // Outside scene loading, Awake and OnEnable run inside AddComponent, so they are
                // in the child's own list before the shared one is assigned.
                Assert.Equal(["c.Awake", "c.OnEnable"], child.calls);
                child.calls = calls;
                calls.Add("made");
            };
        });
        host.LoadScene("A");
        host.Step(2);
        // The first step ends at "made". In the second, the pending c.Start runs ahead of every
        // Update, even that of the older "s".
        Assert.Equal(["s.Awake", "s.OnEnable", "s.Start", "s.Update", "made", "c.Start", "s.Update", "c.Update"], calls);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_first_and_destroy_disables_then_destroys()
    {
        using var host = HeadlessHost.Create();
        var calls = new List<string>();
        CallbackRecorder? parent = null;
        host.Engine.Scenes.Register("A", 0, () =>
        {
            parent = new GameObject("p").AddComponent<CallbackRecorder>();
            var child = new GameObject("c").AddComponent<CallbackRecorder>();
            child.transform.SetParent(parent.transform);
            parent.calls = calls;
            child.calls = calls;
        });
        host.LoadScene("A");
        host.Step();
        calls.Clear();
        parent!.gameObject.SetActive(false);
        // SetActive calls back before it returns, with the child ahead of its parent.
        Assert.Equal(["c.OnDisable", "p.OnDisable"], calls);
        calls.Clear();
        parent.gameObject.SetActive(true);
        EngineObject.Destroy(parent.gameObject);
        // Destroy only marks the object; it stays alive until the step has run.
        Assert.True(parent.IsAlive);
        host.Step();
        Assert.False(parent.IsAlive);
        // Enabling goes parent first, while disabling and destroying go child first. Updates are
        // filtered out because the object still gets its frame before it is destroyed.
        Assert.Equal(["p.OnEnable", "c.OnEnable", "c.OnDisable", "p.OnDisable", "c.OnDestroy", "p.OnDestroy"],
            calls.Where(c => !c.EndsWith(".Update", StringComparison.Ordinal)).ToList());
    }
}
