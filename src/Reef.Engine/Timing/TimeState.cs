namespace Reef.Engine.Timing;

/// <summary>The clocks of one engine.</summary>
public sealed class TimeState
{
    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    public float FixedDeltaTime { get; set; } = 0.02f;
    public double Time { get; internal set; }
    public double UnscaledTime { get; internal set; }
    public double LevelLoadTime { get; internal set; }
    public int FrameCount { get; internal set; }
    public float TimeScale { get; set; } = 1f;
    internal bool InFixedStep { get; set; }
    internal double FixedAccumulator { get; set; }

    /// <summary>The longest frame the loop accounts for, so a stall does not run a burst of physics steps.</summary>
    public const float MaxFrame = 0.1f;

    internal void BeginFrame(float realDelta)
    {
        UnscaledDeltaTime = Math.Clamp(realDelta, 0f, MaxFrame);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        UnscaledTime += UnscaledDeltaTime;
        Time += DeltaTime;
        FixedAccumulator += DeltaTime;
        FrameCount++;
    }
}
