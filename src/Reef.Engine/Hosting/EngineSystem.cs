namespace Reef.Engine.Hosting;

/// <summary>A part of the engine that takes its turn in the frame (physics, interface events, animation, audio).</summary>
public abstract class EngineSystem
{
    protected EngineSystem(GameEngine engine) => Engine = engine;

    protected GameEngine Engine { get; }

    /// <summary>After input was polled, before any Start.</summary>
    internal virtual void OnInput() { }

    /// <summary>One physics step of <paramref name="dt"/> seconds, after FixedUpdate.</summary>
    internal virtual void OnFixedStep(float dt) { }

    /// <summary>After LateUpdate, before drawing.</summary>
    internal virtual void OnLateFrame() { }

    /// <summary>After the old scene's objects were destroyed and before the next one is built.</summary>
    internal virtual void OnSceneUnloaded() { }
}
