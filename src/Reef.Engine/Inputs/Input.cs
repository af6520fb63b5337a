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
}
