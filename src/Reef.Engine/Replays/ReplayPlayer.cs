using Reef.Engine.Inputs;

namespace Reef.Engine.Replays;

/// <summary>
/// Hands the engine the frames of a replay in place of the host's. Paced, it runs a recorded frame once as
/// much real time has passed, times <see cref="Speed"/>, as the frame took when it was recorded, so a run recorded
/// at 20 frames a second plays at its own pace in a window at 60; unpaced, one recorded frame a host frame.
/// </summary>
public sealed class ReplayPlayer(Replay replay, bool paced = true)
{
    /// <summary>A recorded frame a hair longer than the time owed still runs, so equal frame times never drift a frame.</summary>
    const double Slack = 1e-6;

    int next;
    double owed;

    public Replay Replay { get; } = replay;

    /// <summary>1 plays at the recorded pace, 2 and 4 faster, 0 holds the picture.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>What the player's own devices said this frame, for the replay's own controls.</summary>
    public InputFrame Live { get; internal set; }

    /// <summary>Frames played so far.</summary>
    public int Position => next;

    public bool Finished => next >= Replay.Frames.Count;

    /// <summary>Another recorded frame is due in this host frame.</summary>
    internal bool HasDue => paced && !Finished && owed + Slack >= Replay.Frames[next].Delta;

    /// <summary>The next recorded frame if it is due, given <paramref name="realDelta"/> more seconds of the host.</summary>
    internal bool TryNext(float realDelta, out ReplayFrame frame)
    {
        frame = default;
        if (Finished || Speed <= 0f && paced)
            return false;
        if (!paced)
        {
            if (realDelta <= 0f)
                return false;
            frame = Replay.Frames[next++];
            return true;
        }
        owed += realDelta * Speed;
        if (owed + Slack < Replay.Frames[next].Delta)
            return false;
        frame = Replay.Frames[next++];
        owed = Math.Max(0.0, owed - frame.Delta);
        return true;
    }
}
