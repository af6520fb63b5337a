namespace Reef.Engine.Inputs;

/// <summary>What the player last played with.</summary>
public enum InputDevice
{
    Pointer,
    Keyboard,
    Gamepad,
}
