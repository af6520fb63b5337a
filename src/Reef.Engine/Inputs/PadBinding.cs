namespace Reef.Engine.Inputs;

/// <summary>A pad button that holds a key down while it is held, so every key the game reads has a button too.</summary>
public readonly record struct PadBinding(PadButton Button, KeyCode Key);
