namespace Reef.Engine.Replays;

/// <summary>Hands a host the frames of a replay, one each frame, in place of its devices and its own frame time.</summary>
public sealed class ReplayPlayer(Replay replay)
{
    int next;

    public Replay Replay { get; } = replay;

    /// <summary>Frames played so far.</summary>
    public int Position => next;

    public bool Finished => next >= Replay.Frames.Count;

    public bool TryNext(out ReplayFrame frame)
    {
        if (Finished)
        {
            frame = default;
            return false;
        }
        frame = Replay.Frames[next++];
        return true;
    }
}
