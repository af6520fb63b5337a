using System.Numerics;

namespace Reef.Engine.Inputs;

/// <summary>What the host read from its devices for one frame: the pointer and the keys held down.</summary>
public struct InputFrame
{
    public bool PointerDown;

    /// <summary>Virtual-screen pixels, origin at the bottom left, y up.</summary>
    public Vector2 PointerPosition;

    /// <summary>Keys held down this frame, one bit per <see cref="KeyCode"/>.</summary>
    public uint KeysDown;

    public readonly bool IsKeyDown(KeyCode key) => (KeysDown & (1u << (int)key)) != 0;

    public void SetKey(KeyCode key, bool down)
    {
        if (down)
            KeysDown |= 1u << (int)key;
        else
            KeysDown &= ~(1u << (int)key);
    }
}
