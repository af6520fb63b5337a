namespace Level1.Autoplay;

/// <summary>How the Level 1 bot chooses its next fish.</summary>
public enum Level1Strategy
{
    /// <summary>Finds the hidden path of powers of two and eats along it to the boss: a winning run.</summary>
    FollowPath,

    /// <summary>Always goes for the biggest number in reach, eatable or not: a run that is soon lost.</summary>
    Greedy,
}
