using Reef.Engine.Core;

namespace Reef.Engine.Hosting;

/// <summary>How an engine is set up by its host.</summary>
public sealed class EngineOptions
{
    public required string DataFolder { get; init; }
    public int Seed { get; init; } = Environment.TickCount;
    public IClock Clock { get; init; } = new SystemClock();
    public IApplicationPlatform ApplicationPlatform { get; init; } = new RecordingApplicationPlatform();
    public RuntimePlatform Platform { get; init; } = RuntimePlatform.Headless;
    public string Identifier { get; init; } = Application.DefaultIdentifier;

    /// <summary>The log to write to; the host may give one with its sinks attached, so the engine's first lines reach them.</summary>
    public GameLog? Log { get; init; }
}
