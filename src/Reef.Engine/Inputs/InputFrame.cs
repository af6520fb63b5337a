using System.Numerics;

namespace Reef.Engine.Inputs;

/// <summary>What the host read from its devices for one frame: the pointer, the keys and the gamepad.</summary>
public struct InputFrame
{
    public bool PointerDown;

    /// <summary>Virtual-screen pixels, origin at the bottom left, y up.</summary>
    public Vector2 PointerPosition;

    /// <summary>Keys held down this frame, one bit per <see cref="KeyCode"/>.</summary>
    public uint KeysDown;

    /// <summary>A gamepad is plugged in.</summary>
    public bool PadConnected;

    /// <summary>Pad buttons held down this frame, one bit per <see cref="PadButton"/>.</summary>
    public uint PadButtonsDown;

    /// <summary>The left stick, each axis from −1 to 1, y up.</summary>
    public Vector2 PadStick;

    public readonly bool IsKeyDown(KeyCode key) => (KeysDown & (1u << (int)key)) != 0;

    public void SetKey(KeyCode key, bool down)
    {
        if (down)
            KeysDown |= 1u << (int)key;
        else
            KeysDown &= ~(1u << (int)key);
    }

    public readonly bool IsPadDown(PadButton button) => (PadButtonsDown & (1u << (int)button)) != 0;

    public void SetPad(PadButton button, bool down)
    {
        if (down)
            PadButtonsDown |= 1u << (int)button;
        else
            PadButtonsDown &= ~(1u << (int)button);
    }
}
