using Frame;
using Reef.Engine.Hosting;

namespace Level4;

/// <summary>The press bounce of Level 4's controls: one bounce at a time in the whole level.</summary>
public sealed class AnimateButton() : AnimateButtonBase(growth: 0.2f, settleSeconds: 0.5f, "Pause", "Resume", "Sound Button")
{
    protected override BounceLock CreateLock() => GameEngine.Current.Global<SharedBounceLock<AnimateButton>>();
}
