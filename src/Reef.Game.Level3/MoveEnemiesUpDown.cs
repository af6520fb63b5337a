namespace Level3;

/// <summary>The drift of the scene's creatures: an even, narrow swing.</summary>
public sealed class MoveEnemiesUpDown() : Frame.Bobbing(new(0.003f, 0.005f), new(0.003f, 0.005f), verticalLimit: 0.02f, horizontalLimit: 0.02f, local: false);
