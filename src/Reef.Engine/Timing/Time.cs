using Reef.Engine.Hosting;

namespace Reef.Engine.Timing;

/// <summary>Frame time: scaled (game) and unscaled (real) clocks.</summary>
public static class Time
{
    static TimeState State => GameEngine.Current.Time;

    /// <summary>Scaled seconds of this frame; the fixed step inside FixedUpdate.</summary>
    public static float deltaTime => State.InFixedStep ? State.FixedDeltaTime : State.DeltaTime;

    public static float unscaledDeltaTime => State.UnscaledDeltaTime;

    public static float fixedDeltaTime
    {
        get => State.FixedDeltaTime;
        set => State.FixedDeltaTime = Math.Max(0.001f, value);
    }

    /// <summary>Scaled seconds since the start.</summary>
    public static float time => (float)State.Time;

    public static float unscaledTime => (float)State.UnscaledTime;

    public static float realtimeSinceStartup => (float)State.UnscaledTime;

    public static float timeSinceLevelLoad => (float)(State.Time - State.LevelLoadTime);

    public static int frameCount => State.FrameCount;

    public static float timeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = Math.Max(0f, value);
    }
}
