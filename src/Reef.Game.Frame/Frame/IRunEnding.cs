namespace Frame;

/// <summary>
/// How one level's run ends: the order of the steps, what the run must have earned for the reward panel,
/// and the level's own displays. A step a level takes later than the end itself (after its crash animation,
/// say) it keeps from <see cref="Take"/> and runs when its moment comes.
/// </summary>
public interface IRunEnding
{
    /// <summary>The steps in the order the level takes them; a step left out is not taken.</summary>
    IReadOnlyList<RunStep> Steps => RunResult.BestFirst;

    /// <summary>Whether the run may be offered the reward panel; most levels need a score above 0.</summary>
    bool Earned(int score) => score > 0;

    /// <summary>Takes one step; by default at once.</summary>
    void Take(RunStep step, Action action) => action();

    /// <summary>The run's score and the stored best, just saved.</summary>
    void ShowScores(int score, int best)
    {
    }

    /// <summary>The offer is made: the level opens its reward panel, after its own delay, through <see cref="RunResult.OpenRewardPanel"/>.</summary>
    void OpenRewardPanel();

    /// <summary>No offer: the level's game-over display.</summary>
    void ShowGameOver();
}
