using System.Numerics;
using Reef.Engine.Hosting;

namespace Reef.Engine.Inputs;

/// <summary>Touches, the pointer and the keys. The mouse is finger 0.</summary>
public static class Input
{
    static InputState State => GameEngine.Current.Input;

    /// <summary>The input is the game's unless an overlay holds it (<see cref="InputState.IsCaptured"/>).</summary>
    static bool Free => !State.IsCaptured;

    public static int touchCount => Free ? State.TouchCount : 0;

    public static Touch GetTouch(int index) =>
        index == 0 && touchCount > 0 ? State.PrimaryTouch : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The pointer in virtual-screen pixels (z = 0).</summary>
    public static Vector3 mousePosition => new(State.PointerPosition, 0f);

    public static bool GetMouseButtonDown(int button) => Free && button == 0 && State.PointerPressedThisFrame;

    public static bool GetMouseButton(int button) => Free && button == 0 && State.PointerDown;

    public static bool GetMouseButtonUp(int button) => Free && button == 0 && State.PointerReleasedThisFrame;

    public static bool GetKeyDown(KeyCode key) => Free && State.KeyDown(key);

    public static bool GetKey(KeyCode key) => Free && State.KeyHeld(key);

    public static bool GetKeyUp(KeyCode key) => Free && State.KeyUp(key);

    public static bool GetPadButtonDown(PadButton button) => Free && State.PadDown(button);

    public static bool GetPadButton(PadButton button) => Free && State.PadHeld(button);

    public static bool GetPadButtonUp(PadButton button) => Free && State.PadUp(button);

    /// <summary>The left stick, each axis from −1 to 1, y up; zero with no pad.</summary>
    public static Vector2 padStick => Free ? State.PadStick : Vector2.Zero;

    public static bool padConnected => State.PadConnected;

    /// <summary>The pad went away since the last frame (a run in play pauses).</summary>
    public static bool padUnplugged => State.PadUnpluggedThisFrame;

    /// <summary>What the player last pressed or moved, to show the bindings of that device.</summary>
    public static InputDevice lastDevice => State.LastDevice;
}
