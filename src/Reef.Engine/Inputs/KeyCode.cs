namespace Reef.Engine.Inputs;

public enum KeyCode
{
    None,
    Escape,
    Space,
    Return,
    Left,
    Right,
    Up,
    Down,
    F11,
    F12,
    P,
}
