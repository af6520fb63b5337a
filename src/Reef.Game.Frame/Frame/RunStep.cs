namespace Frame;

/// <summary>The four things the end of every run does; each level says in which order.</summary>
public enum RunStep
{
    /// <summary>The run's score is added to the ring total.</summary>
    Grant,

    /// <summary>The run's score is stored as the level's best if it beats it, and both are shown.</summary>
    SaveBest,

    /// <summary>The score event goes out.</summary>
    Report,

    /// <summary>The reward panel is opened or the game-over display shown.</summary>
    Offer,
}
