namespace Level6.Autoplay;

/// <summary>How the Level 6 bot chooses its drags.</summary>
public enum Level6Strategy
{
    /// <summary>The longest chain of one kind (pearls go with any) the board offers: a run that lasts.</summary>
    LongestChain,

    /// <summary>Three neighbours of two kinds, a drag the board refuses: the timer runs out.</summary>
    Lose,
}
