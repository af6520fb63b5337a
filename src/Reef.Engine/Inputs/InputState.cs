using System.Numerics;

namespace Reef.Engine.Inputs;

/// <summary>Input as the game reads it this frame, derived from this and the last host frame.</summary>
public sealed class InputState
{
    InputFrame previous;
    InputFrame current;
    Touch touch;
    int captures;

    // An overlay that closes during a frame has already used that frame's press or key; the game gets the
    // input back from the next frame on.
    bool heldToFrameEnd;

    public InputFrame Current => current;

    public bool PointerDown => current.PointerDown;

    public bool PointerPressedThisFrame => current.PointerDown && !previous.PointerDown;

    public bool PointerReleasedThisFrame => !current.PointerDown && previous.PointerDown;

    public Vector2 PointerPosition => current.PointerPosition;

    public int TouchCount => current.PointerDown || PointerReleasedThisFrame ? 1 : 0;

    public Touch PrimaryTouch => touch;

    /// <summary>
    /// An overlay above the game (an advert, a system dialog) holds the input: while held, the game's own
    /// reads through <see cref="Input"/> and collider clicks see no presses and no keys. The interface still
    /// gets the pointer, so the overlay's controls work and its canvas stops the game's controls below it.
    /// </summary>
    public bool IsCaptured => captures > 0 || heldToFrameEnd;

    public void BeginCapture() => captures++;

    /// <summary>Lets go of the input; the rest of this frame stays the overlay's.</summary>
    public void EndCapture()
    {
        if (captures > 0)
            heldToFrameEnd = true;
        captures = Math.Max(0, captures - 1);
    }

    public bool KeyDown(KeyCode key) => current.IsKeyDown(key) && !previous.IsKeyDown(key);

    public bool KeyHeld(KeyCode key) => current.IsKeyDown(key);

    public bool KeyUp(KeyCode key) => !current.IsKeyDown(key) && previous.IsKeyDown(key);

    internal void BeginFrame(in InputFrame frame)
    {
        heldToFrameEnd = false;
        previous = current;
        current = frame;
        var delta = current.PointerPosition - previous.PointerPosition;
        TouchPhase phase;
        if (PointerPressedThisFrame)
        {
            phase = TouchPhase.Began;
            delta = Vector2.Zero;
        }
        else if (PointerReleasedThisFrame)
            phase = TouchPhase.Ended;
        else
            phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        touch = new Touch(0, current.PointerPosition, delta, phase);
    }
}
