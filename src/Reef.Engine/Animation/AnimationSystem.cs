using Reef.Engine.Hosting;

namespace Reef.Engine.Animation;

/// <summary>Advances every enabled animator of an active object once a frame, after LateUpdate.</summary>
public sealed class AnimationSystem : EngineSystem
{
    readonly List<Animator?> animators = new();
    bool advancing;
    bool holes;

    internal AnimationSystem(GameEngine engine) : base(engine)
    {
    }

    internal void Sync(Animator animator, bool live)
    {
        if (live == animator.InList)
            return;
        animator.InList = live;
        if (live)
        {
            animators.Add(animator);
            return;
        }
        var i = animators.IndexOf(animator);
        if (advancing)
        {
            // Events may switch animators off while the list is walked: leave a hole, close it after.
            animators[i] = null;
            holes = true;
        }
        else
            animators.RemoveAt(i);
    }

    internal override void OnLateFrame()
    {
        var scaled = Engine.Time.DeltaTime;
        var unscaled = Engine.Time.UnscaledDeltaTime;
        advancing = true;
        var count = animators.Count;
        for (var i = 0; i < count; i++)
            animators[i]?.Advance(scaled, unscaled);
        advancing = false;
        if (holes)
        {
            holes = false;
            animators.RemoveAll(static a => a is null);
        }
    }
}
