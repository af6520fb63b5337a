using System.Numerics;
using Reef.Engine.Inputs;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Reef.Engine.Raylib;

/// <summary>The first gamepad plugged in, read into the engine's pad buttons and stick.</summary>
static class PadMap
{
    const int Slots = 4;

    static readonly (PadButton Code, GamepadButton Button)[] Buttons =
    {
        (PadButton.A, GamepadButton.RightFaceDown),
        (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.X, GamepadButton.RightFaceLeft),
        (PadButton.Y, GamepadButton.RightFaceUp),
        (PadButton.LeftBumper, GamepadButton.LeftTrigger1),
        (PadButton.RightBumper, GamepadButton.RightTrigger1),
        (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.Back, GamepadButton.MiddleLeft),
        (PadButton.DpadUp, GamepadButton.LeftFaceUp),
        (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft),
        (PadButton.DpadRight, GamepadButton.LeftFaceRight),
    };

    /// <summary>Sets the pad state now; with no pad plugged in the frame says so and holds nothing.</summary>
    public static void Read(ref InputFrame frame)
    {
        frame.PadButtonsDown = 0;
        frame.PadStick = Vector2.Zero;
        frame.PadConnected = false;
        for (var pad = 0; pad < Slots; pad++)
        {
            if (!IsGamepadAvailable(pad))
                continue;
            frame.PadConnected = true;
            foreach (var (code, button) in Buttons)
                if (IsGamepadButtonDown(pad, button))
                    frame.SetPad(code, true);
            // The window's y grows downwards; the engine's stick is y up.
            frame.PadStick = new Vector2(GetGamepadAxisMovement(pad, GamepadAxis.LeftX), -GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
            return;
        }
    }
}
