namespace Level6;

/// <summary>The sway of the scene's weed: a steady vertical swing, a random sideways one.</summary>
public sealed class MoveWeedUpDown() : Frame.Bobbing(new(0.01f, 0.01f), new(0.001f, 0.005f), verticalLimit: 0.03f, horizontalLimit: 0.02f, local: false);
