namespace MainMenu;

/// <summary>The sway of the menu's weed, in canvas units on its local position.</summary>
public sealed class MoveWeedUpDown() : Frame.Bobbing(new(0.5f, 0.5f), new(0.5f, 0.5f), verticalLimit: 3f, horizontalLimit: 3f, local: true);
