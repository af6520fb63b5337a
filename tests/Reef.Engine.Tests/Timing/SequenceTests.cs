/*
 * Checks the timing of coroutines, delayed calls and repeating calls on behaviours in a headless
 * host. Each test starts its work before the first frame, steps a known number of frames and
 * compares a log or counters with the exact frame on which things should happen. Stopping,
 * deactivating and destroying are tested by what no longer arrives afterwards.
 */
using System.Collections;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Engine.Tests.Objects;
using Reef.Engine.Timing;

namespace Reef.Engine.Tests.Timing;

public class SequenceTests
{
    // Sixteen frames make one exact second.
    const int FramesPerSecond = 16;

    static HeadlessHost NewHost(out CallbackRecorder owner)
    {
        var host = HeadlessHost.Create();
        // 1/16 is a power of two, so adding it up brings no rounding error and a wait ends on a
        // predictable frame.
        host.FrameTime = 1f / FramesPerSecond;
        owner = new GameObject("owner").AddComponent<CallbackRecorder>();
        return host;
    }

    static IEnumerator Wait(YieldInstruction wait, List<string> log, string done)
    {
        yield return wait;
        log.Add(done);
    }

    /// <summary>
    /// A frame count of -1 stands for a wait that never ends, as with scaled time at scale 0.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 16)]
    [InlineData(false, 2f, 8)]
    [InlineData(false, 0f, -1)]
    [InlineData(true, 0f, 16)]
    [InlineData(true, 2f, 16)]
    public void A_one_second_wait_ends_after_its_frames_of_scaled_or_real_time(bool realTime, float timeScale, int frames)
    {
        using var host = NewHost(out var owner);
        var log = new List<string>();
        Time.timeScale = timeScale;
        owner.StartCoroutine(Wait(realTime ? new WaitForSecondsRealtime(1f) : new WaitForSeconds(1f), log, "done"));

        // Stopping one frame early shows that the wait does not end too soon, and the single step
        // below that it is not late. The endless case is watched for ten seconds instead.
        host.Step(frames < 0 ? 10 * FramesPerSecond : frames - 1);
        Assert.Empty(log);
        if (frames < 0)
            return;
        host.Step();
        Assert.Equal(["done"], log);
    }

    [Fact]
    public void A_nested_sequence_runs_inside_its_parent_and_a_waited_sequence_finishes_first()
    {
        using var host = NewHost(out var owner);
        var log = new List<string>();

        IEnumerator Inner()
        {
            log.Add($"inner {Time.frameCount}");
            yield return null;
            log.Add($"inner end {Time.frameCount}");
        }

        IEnumerator Other()
        {
            yield return new WaitForSeconds(0.5f);
            log.Add($"other end {Time.frameCount}");
        }

        IEnumerator Outer()
        {
            log.Add("outer");
            yield return Inner();
            log.Add($"after inner {Time.frameCount}");
            yield return owner.StartCoroutine(Other());
            log.Add($"after other {Time.frameCount}");
        }

        var outer = owner.StartCoroutine(Outer());
        host.Step(FramesPerSecond);
        // Starting runs the code up to its first yield at once, in frame 0. Inner ends in frame 1
        // and its parent goes on in that same frame. Other then waits 0.5 s, or 8 frames, and ends
        // in frame 9, where Outer resumes.
        Assert.Equal(["outer", "inner 0", "inner end 1", "after inner 1", "other end 9", "after other 9"], log);
        Assert.True(outer.IsDone);
    }

    [Fact]
    public void StopCoroutine_ends_one_sequence_and_StopAllCoroutines_ends_only_its_behaviours()
    {
        using var host = NewHost(out var owner);
        var other = new GameObject("other").AddComponent<CallbackRecorder>();
        var ticks = new Dictionary<string, int> { ["a"] = 0, ["b"] = 0, ["other"] = 0 };

        IEnumerator Tick(string key)
        {
            while (true)
            {
                ticks[key]++;
                yield return null;
            }
        }

        var a = owner.StartCoroutine(Tick("a"));
        owner.StartCoroutine(Tick("b"));
        other.StartCoroutine(Tick("other"));
        owner.StopCoroutine(a);
        host.Step(2);
        // Each sequence ticks once when started. "a" is stopped before any frame and stays at 1,
        // while the others add two frames to reach 3.
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 3, ["other"] = 3 }, ticks);

        owner.StopAllCoroutines();
        host.Step(2);
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 3, ["other"] = 5 }, ticks);
        Assert.True(a.IsDone);
    }

    [Fact]
    public void Deactivating_ends_sequences_but_not_delayed_calls_and_destroying_drops_delayed_calls()
    {
        using var host = NewHost(out var owner);
        var doomed = new GameObject("doomed").AddComponent<CallbackRecorder>();
        var log = new List<string>();
        owner.StartCoroutine(Wait(new WaitForSeconds(0.5f), log, "sequence"));
        owner.Invoke(() => log.Add("delayed call"), 0.5f);
        doomed.Invoke(() => log.Add("destroyed call"), 0.5f);

        owner.gameObject.SetActive(false);
        EngineObject.Destroy(doomed.gameObject);
        // The half-second delay runs out while the owner is inactive. The second run after
        // reactivation shows that the ended sequence does not resume.
        host.Step(FramesPerSecond);
        owner.gameObject.SetActive(true);
        host.Step(FramesPerSecond);
        Assert.Equal(["delayed call"], log);
    }

    [Fact]
    public void InvokeRepeating_calls_at_its_rate_until_cancelled()
    {
        using var host = NewHost(out var owner);
        int a = 0, b = 0;
        // The delegates are kept in variables because CancelInvoke and IsInvoking are later given
        // the same one to find its calls.
        Action callA = () => a++;
        Action callB = () => b++;
        owner.InvokeRepeating(callA, 0.5f, 0.25f);
        owner.InvokeRepeating(callB, 0f, 0.5f);

        host.Step(FramesPerSecond);
        // In the first second, callA falls at 0.5, 0.75 and 1 s, and callB at 0, 0.5 and 1 s.
        Assert.Equal((3, 3), (a, b));

        owner.CancelInvoke(callA);
        Assert.False(owner.IsInvoking(callA));
        Assert.True(owner.IsInvoking(callB));
        host.Step(FramesPerSecond);
        // Only callB goes on, at 1.5 and 2 s, which takes it from 3 to 5.
        Assert.Equal((3, 5), (a, b));

        owner.CancelInvoke();
        host.Step(FramesPerSecond);
        Assert.Equal((3, 5), (a, b));
    }
}
