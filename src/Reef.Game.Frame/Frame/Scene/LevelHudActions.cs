namespace Frame.Scene;

/// <summary>What the controls of a level's screens do: the level controller's operations.</summary>
/// <param name="Pause">The pause button.</param>
/// <param name="Resume">The pause panel's resume button.</param>
/// <param name="Restart">Restart on the pause panel and try again on the game-over card.</param>
/// <param name="Menu">Back to the menu, from the pause panel and the game-over card.</param>
public sealed record LevelHudActions(Action Pause, Action Resume, Action Restart, Action Menu);
