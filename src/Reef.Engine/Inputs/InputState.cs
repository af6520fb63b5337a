using System.Numerics;

namespace Reef.Engine.Inputs;

/// <summary>Input as the game reads it this frame, derived from this and the last host frame.</summary>
public sealed class InputState
{
    // The stick counts as the d-pad once pushed past the first mark, and lets go below the second, so a
    // stick resting near the mark does not flicker.
    const float StickOn = 0.5f;
    const float StickOff = 0.35f;

    InputFrame previous;
    InputFrame current;
    Touch touch;
    int captures;
    uint consumedKeys;
    uint consumedPad;
    PadBinding[] bindings = [];

    // An overlay that closes during a frame has already used that frame's press or key; the game gets the
    // input back from the next frame on.
    bool heldToFrameEnd;

    public InputFrame Current => current;

    /// <summary>
    /// Takes <paramref name="frame"/> as the input of the frame just run, so the next frame's presses and
    /// releases are told against it: a replay starts from the input its recording started after.
    /// </summary>
    public void Resume(in InputFrame frame) => current = frame;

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

    /// <summary>The pad buttons that stand for keys; the game sets them once. The d-pad's buttons include the stick.</summary>
    public IReadOnlyList<PadBinding> PadBindings
    {
        get => bindings;
        set => bindings = [.. value];
    }

    /// <summary>What the player last pressed or moved: the pointer, a key or the pad.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Pointer;

    public bool PadConnected => current.PadConnected;

    /// <summary>The pad was unplugged since the last frame.</summary>
    public bool PadUnpluggedThisFrame => !current.PadConnected && previous.PadConnected;

    public Vector2 PadStick => current.PadStick;

    public bool KeyDown(KeyCode key) => current.IsKeyDown(key) && !previous.IsKeyDown(key) && !IsConsumed(consumedKeys, (int)key);

    public bool KeyHeld(KeyCode key) => current.IsKeyDown(key);

    public bool KeyUp(KeyCode key) => !current.IsKeyDown(key) && previous.IsKeyDown(key);

    public bool PadDown(PadButton button) => current.IsPadDown(button) && !previous.IsPadDown(button) && !IsConsumed(consumedPad, (int)button);

    public bool PadHeld(PadButton button) => current.IsPadDown(button);

    public bool PadUp(PadButton button) => !current.IsPadDown(button) && previous.IsPadDown(button);

    /// <summary>Something above the game (the focused control) has used this frame's press of the key: the game does not see it go down.</summary>
    public void ConsumeKey(KeyCode key) => consumedKeys |= 1u << (int)key;

    public void ConsumePad(PadButton button) => consumedPad |= 1u << (int)button;

    static bool IsConsumed(uint mask, int bit) => (mask & (1u << bit)) != 0;

    internal void BeginFrame(in InputFrame frame)
    {
        heldToFrameEnd = false;
        consumedKeys = 0;
        consumedPad = 0;
        previous = current;
        current = frame;
        FoldPadIntoKeys();
        FollowDevice(frame.KeysDown);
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

    void FoldPadIntoKeys()
    {
        if (!current.PadConnected)
        {
            current.PadButtonsDown = 0;
            current.PadStick = Vector2.Zero;
            return;
        }
        var stick = current.PadStick;
        FoldStick(stick.X, PadButton.DpadRight, PadButton.DpadLeft);
        FoldStick(stick.Y, PadButton.DpadUp, PadButton.DpadDown);
        foreach (var binding in bindings)
            if (current.IsPadDown(binding.Button))
                current.SetKey(binding.Key, true);
    }

    void FoldStick(float axis, PadButton positive, PadButton negative)
    {
        var mark = previous.IsPadDown(positive) || previous.IsPadDown(negative) ? StickOff : StickOn;
        if (axis >= mark)
            current.SetPad(positive, true);
        else if (axis <= -mark)
            current.SetPad(negative, true);
    }

    void FollowDevice(uint keysFromKeyboard)
    {
        if (current.PointerDown && !previous.PointerDown || current.PointerPosition != previous.PointerPosition)
            LastDevice = InputDevice.Pointer;
        else if ((keysFromKeyboard & ~previous.KeysDown) != 0)
            LastDevice = InputDevice.Keyboard;
        else if ((current.PadButtonsDown & ~previous.PadButtonsDown) != 0)
            LastDevice = InputDevice.Gamepad;
    }
}
