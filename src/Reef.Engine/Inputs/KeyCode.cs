/*
 * Numbers keys as bit positions in InputFrame's 32-bit KeysDown mask, so values must stay below
 * 32.
 */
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
    A,
    D,
    P,
    Alpha1,
    Alpha2,
    Alpha3,
    M,
    S,
    LeftAlt,
    RightAlt,
    Tab,
    Shift,
}
