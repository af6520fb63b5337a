using System.Numerics;
using Reef.Engine.Hosting;

namespace Reef.Engine.Inputs;

/// <summary>Touches, the pointer and the keys. The mouse is finger 0.</summary>
public static class Input
{
    static InputState State => GameEngine.Current.Input;

    public static int touchCount => State.TouchCount;

    public static Touch GetTouch(int index) =>
        index == 0 && State.TouchCount > 0 ? State.PrimaryTouch : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The pointer in virtual-screen pixels (z = 0).</summary>
    public static Vector3 mousePosition => new(State.PointerPosition, 0f);

    public static bool GetMouseButtonDown(int button) => button == 0 && State.PointerPressedThisFrame;

    public static bool GetMouseButton(int button) => button == 0 && State.PointerDown;

    public static bool GetMouseButtonUp(int button) => button == 0 && State.PointerReleasedThisFrame;

    public static bool GetKeyDown(KeyCode key) => State.KeyDown(key);

    public static bool GetKey(KeyCode key) => State.KeyHeld(key);

    public static bool GetKeyUp(KeyCode key) => State.KeyUp(key);
}
