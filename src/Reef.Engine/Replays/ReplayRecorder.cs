using Reef.Engine.Inputs;

namespace Reef.Engine.Replays;

/// <summary>Keeps every frame the engine runs, with the input it ran on (a bot's included), into its replay.</summary>
public sealed class ReplayRecorder(Replay replay)
{
    public Replay Replay { get; } = replay;

    internal void Record(float delta, in InputFrame input) => Replay.Frames.Add(new ReplayFrame(delta, input));
}
