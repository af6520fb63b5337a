using Reef.Engine.Inputs;

namespace Frame;

/// <summary>
/// A text that names the controls, worded for each device: a tap for the pointer, a key for the keyboard, a
/// button for the pad. A plain string is the same on all three.
/// </summary>
public readonly record struct DeviceText(string Pointer, string? Keys = null, string? Pad = null)
{
    /// <summary>Whether the text changes with the device, and so needs a <see cref="ControlHint"/>.</summary>
    public bool Varies => Keys is not null || Pad is not null;

    public string For(InputDevice device) => device switch
    {
        InputDevice.Keyboard => Keys ?? Pointer,
        InputDevice.Gamepad => Pad ?? Keys ?? Pointer,
        _ => Pointer,
    };

    public static implicit operator DeviceText(string text) => new(text);
}
