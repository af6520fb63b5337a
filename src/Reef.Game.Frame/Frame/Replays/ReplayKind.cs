namespace Frame.Replays;

/// <summary>What a replay is being watched for.</summary>
public enum ReplayKind
{
    /// <summary>The player's own run again, from its game-over card or from a file; it ends on that card.</summary>
    Watch,

    /// <summary>The menu's attract mode; it ends back in the menu.</summary>
    Demo,
}
