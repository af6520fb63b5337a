namespace Level1;

/// <summary>The drift of the scene's creatures.</summary>
public sealed class MoveEnemiesUpDown() : Frame.Bobbing(new(0.001f, 0.01f), new(0.001f, 0.005f), verticalLimit: 0.03f, horizontalLimit: 0.02f, local: false);
