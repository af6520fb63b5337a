using Reef.Engine.Inputs;

namespace Frame;

/// <summary>
/// The gamepad as the keys every scene already answers: the d-pad and stick are the arrows, A is Space (tap,
/// start, press), B is Escape (back), Start is P (pause), and X, Y and the right bumper are Level 4's three
/// power-up keys.
/// </summary>
public static class PadControls
{
    public static IReadOnlyList<PadBinding> Bindings { get; } =
    [
        new(PadButton.DpadLeft, KeyCode.Left),
        new(PadButton.DpadRight, KeyCode.Right),
        new(PadButton.DpadUp, KeyCode.Up),
        new(PadButton.DpadDown, KeyCode.Down),
        new(PadButton.A, KeyCode.Space),
        new(PadButton.B, KeyCode.Escape),
        new(PadButton.Start, KeyCode.P),
        new(PadButton.X, KeyCode.Alpha1),
        new(PadButton.Y, KeyCode.Alpha2),
        new(PadButton.RightBumper, KeyCode.Alpha3),
    ];
}
