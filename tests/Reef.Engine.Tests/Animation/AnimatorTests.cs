/*
 * Checks the animator by stepping a headless host at a fixed frame time and reading the animated
 * values off the objects. Most tests get their scene from Animated, which puts one animator with
 * the given clips on a single object; the last test builds a parent and child to cover tracks that
 * name a path. Because entering a state uses one frame for its first pose, n frames after a start
 * put the clip at (n - 1) × 0.05 s.
 */
using System.Numerics;
using Reef.Engine.Animation;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.Timing;

namespace Reef.Engine.Tests.Animation;

public class AnimatorTests
{
    // Stepped at 0.05 s; an animator shows a state's first pose in the frame it enters it, then advances.
    const float Frame = 0.05f;

    /// <summary>
    /// The empty path means the animator's own object. No ease is given for the keys, so the
    /// default smooth one applies.
    /// </summary>
    static readonly AnimationClip Grow = new AnimationClip("Grow").Scale("", (0f, Vector3.Zero), (1f, Vector3.One));

    /// <summary>
    /// The starting scale of 2 appears in none of the clips, so a test can tell an untouched or
    /// restored value from an animated one. The first clip passed becomes the default state.
    /// </summary>
    static HeadlessHost Animated(out Animator animator, params AnimationClip[] states)
    {
        Animator? made = null;
        var host = SceneHost.Load(() =>
        {
            var go = new GameObject("panel");
            go.transform.localScale = new Vector3(2f, 2f, 2f);
            made = go.AddComponent<Animator>();
            foreach (var clip in states)
                made.AddState(clip);
        }, frameTime: Frame);
        animator = made!;
        return host;
    }

    [Fact]
    public void The_default_state_eases_to_its_end_value_and_holds_it()
    {
        using var host = Animated(out var animator, Grow);
        host.Step(1);
        Assert.Equal(Vector3.Zero, animator.transform.localScale);
        // Ten frames bring the clip to 0.5 s, where the smooth ease crosses the straight line and
        // the value is exactly half.
        host.Step(10);
        Assert.Equal(0.5f, animator.transform.localScale.X, 4);
        host.Step(5);
        Assert.True(animator.transform.localScale.X > 0.75f, "the smooth ease is past the straight line after the middle");
        // The clip is now at 35 × 0.05 = 1.75 s, well past its end, so the value must be held and
        // normalizedTime exceeds 1.
        host.Step(20);
        Assert.Equal(Vector3.One, animator.transform.localScale);
        var state = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(state.IsName("Grow"));
        Assert.True(state.normalizedTime > 1f);
    }

    [Fact]
    public void A_looping_clip_starts_over_and_fires_its_event_once_per_pass()
    {
        var passes = 0;
        var bob = new AnimationClip("Bob", 1f, loop: true)
            .Position("", (0f, Vector3.Zero), new ClipKey<Vector3>(1f, new Vector3(0f, 1f, 0f), Ease.Linear))
            .Event(0.5f, _ => passes++);
        using var host = Animated(out var animator, bob);
        // One entry frame plus 25 × 0.05 s gives 1.25 s: one pass done and 0.25 s into the next.
        // The linear key makes the height equal the time within the pass, and the event has fired
        // only at 0.5 s.
        host.Step(1 + 25);
        Assert.Equal(0.25f, animator.transform.localPosition.Y, 3);
        Assert.Equal(1, passes);
        // Forty frames add two whole passes, so the height is the same at 3.25 s and the events at
        // 1.5 and 2.5 s bring the count to 3.
        host.Step(40);
        Assert.Equal(0.25f, animator.transform.localPosition.Y, 3);
        Assert.Equal(3, passes);
    }

    [Fact]
    public void An_event_at_the_end_of_a_one_shot_fires_once_and_may_hide_its_own_object()
    {
        var calls = 0;
        var pop = new AnimationClip("Pop")
            .Scale("", (0f, Vector3.One), (0.5f, new Vector3(1.5f, 1.5f, 1f)))
            .Event(0.5f, a =>
            {
                calls++;
                a.gameObject.SetActive(false);
            });
        using var host = Animated(out var animator, pop);
        // The clip reaches 0.5 s at the eleventh frame. The frames after that show that the event
        // does not repeat, and the scale shows that the end pose was written although the handler
        // hid the object.
        host.Step(30);
        Assert.Equal(1, calls);
        Assert.False(animator.gameObject.activeSelf);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1f), animator.transform.localScale);
    }

    [Fact]
    public void Rebind_restores_the_values_from_before_any_animation_and_restarts_the_default_state()
    {
        var shrink = new AnimationClip("Shrink").Scale("", (0f, Vector3.One), (0.5f, Vector3.Zero));
        using var host = Animated(out var animator, Grow, shrink);
        host.Step(5);
        animator.Play("Shrink");
        host.Step(20);
        Assert.Equal(Vector3.Zero, animator.transform.localScale);
        // The restored scale is checked before the next step, because that step writes Grow's
        // first pose over it.
        animator.Rebind();
        Assert.Equal(new Vector3(2f, 2f, 2f), animator.transform.localScale);
        Assert.Equal(new AnimatorStateInfo("Grow", 0f, 1f, false), animator.GetCurrentAnimatorStateInfo());
        host.Step(1);
        Assert.Equal(Vector3.Zero, animator.transform.localScale);
    }

    [Fact]
    public void A_disabled_animator_holds_still_and_starts_its_default_state_over_when_enabled()
    {
        using var host = Animated(out var animator, Grow);
        host.Step(11);
        animator.enabled = false;
        // If the clip went on while disabled, these ten frames would carry it from 0.5 s to its
        // end at 1 s.
        host.Step(10);
        Assert.Equal(0.5f, animator.transform.localScale.X, 4);
        animator.enabled = true;
        host.Step(1);
        Assert.Equal(Vector3.Zero, animator.transform.localScale);
    }

    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 0f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0.5f)]
    public void At_time_scale_zero_only_an_unscaled_animator_moves(AnimatorUpdateMode mode, float expected)
    {
        using var host = Animated(out var animator, Grow);
        animator.updateMode = mode;
        Time.timeScale = 0f;
        // Eleven frames take the unscaled animator to 0.5 s. The normal one still shows the first
        // pose, which is why 0 is expected and not the object's own scale of 2.
        host.Step(11);
        Assert.Equal(expected, animator.transform.localScale.X, 4);
    }

    [Fact]
    public void Play_switches_state_keeps_a_playing_state_going_and_restarts_it_at_a_given_time()
    {
        var fade = new AnimationClip("FadeIn").Alpha("cover", (0f, 0f), (1f, 1f));
        var show = new AnimationClip("Show").Active("cover", (0f, true), (0.5f, false));
        SpriteRenderer? cover = null;
        Animator? animator = null;
        using var host = SceneHost.Load(() =>
        {
            var root = new GameObject("fade");
            cover = new GameObject("cover").AddComponent<SpriteRenderer>();
            cover.transform.SetParent(root.transform, false);
            cover.color = Color.black;
            animator = root.AddComponent<Animator>();
            // Show is added first, so only the explicit defaultState makes the fade the state that
            // starts.
            animator.AddState(show).AddState(fade);
            animator.defaultState = "FadeIn";
        }, frameTime: Frame);
        host.Step(11);
        Assert.Equal(0.5f, cover!.color.a, 4);
        // The alpha track writes only the alpha; black stays black.
        Assert.Equal(0f, cover.color.r);
        // Without a time, Play on the current state changes nothing and the fade moves on past
        // 0.5. With time 0, below, it starts over and the next frame shows the first pose.
        animator!.Play("FadeIn");
        host.Step(1);
        Assert.True(cover.color.a > 0.5f);
        animator.Play("FadeIn", 0f);
        host.Step(1);
        Assert.Equal(0f, cover.color.a);

        animator.Play("Show");
        // Twelve frames reach 0.55 s, just past the key at 0.5 s that switches the child off.
        host.Step(12);
        Assert.False(cover.gameObject.activeSelf);
        // An unknown name is logged and the current state stays, so a misspelt state does not
        // throw.
        animator.Play("Missing");
        Assert.Contains(host.Log, l => l.Contains("no state 'Missing'", StringComparison.Ordinal));
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName("Show"));
    }
}
