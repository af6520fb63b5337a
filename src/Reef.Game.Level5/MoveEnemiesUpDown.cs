namespace Level5;

/// <summary>The drift of the tunnel's creatures: ten times the size, for its larger view.</summary>
public sealed class MoveEnemiesUpDown() : Frame.Bobbing(new(0.01f, 0.1f), new(0.01f, 0.05f), verticalLimit: 0.3f, horizontalLimit: 0.2f, local: false);
