namespace Reef.Engine.Inputs;

/// <summary>The buttons of a gamepad, by their place on the pad (A is the bottom face button).</summary>
public enum PadButton
{
    A,
    B,
    X,
    Y,
    LeftBumper,
    RightBumper,
    Start,
    Back,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
}
