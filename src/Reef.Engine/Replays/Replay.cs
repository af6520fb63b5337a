namespace Reef.Engine.Replays;

/// <summary>
/// A run kept as what went into it: the scene, the seed its random numbers started from, the facts of the
/// player's state that shape it (the character, bought extras) and every frame's time and input. Playing the
/// frames back into the same scene with the same seed and facts runs the same run.
/// </summary>
public sealed class Replay
{
    /// <summary>The game's own version, so a recording of another build is told apart.</summary>
    public required string GameVersion { get; init; }

    public required string Scene { get; init; }

    public required int Seed { get; init; }

    /// <summary>The stored values the run read that shape it, by key.</summary>
    public IReadOnlyDictionary<string, string> Facts { get; init; } = new Dictionary<string, string>();

    /// <summary>The score the run ended with, to check a playback against.</summary>
    public int Score { get; set; }

    public List<ReplayFrame> Frames { get; init; } = new();

    /// <summary>Seconds of play the frames cover.</summary>
    public double Seconds => Frames.Sum(f => (double)f.Delta);
}
