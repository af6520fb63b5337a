using Reef.Engine.Inputs;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Reef.Engine.Raylib;

/// <summary>The keyboard keys that stand for the engine's key codes.</summary>
static class KeyMap
{
    static readonly (KeyCode Code, KeyboardKey Key)[] Keys =
    {
        (KeyCode.Escape, KeyboardKey.Escape),
        (KeyCode.Space, KeyboardKey.Space),
        (KeyCode.Return, KeyboardKey.Enter),
        (KeyCode.Return, KeyboardKey.KpEnter),
        (KeyCode.Left, KeyboardKey.Left),
        (KeyCode.Right, KeyboardKey.Right),
        (KeyCode.Up, KeyboardKey.Up),
        (KeyCode.Down, KeyboardKey.Down),
        (KeyCode.F11, KeyboardKey.F11),
        (KeyCode.F12, KeyboardKey.F12),
        (KeyCode.A, KeyboardKey.A),
        (KeyCode.D, KeyboardKey.D),
        (KeyCode.P, KeyboardKey.P),
        (KeyCode.M, KeyboardKey.M),
        (KeyCode.S, KeyboardKey.S),
        (KeyCode.LeftAlt, KeyboardKey.LeftAlt),
        (KeyCode.RightAlt, KeyboardKey.RightAlt),
        (KeyCode.Alpha1, KeyboardKey.One),
        (KeyCode.Alpha1, KeyboardKey.Kp1),
        (KeyCode.Alpha2, KeyboardKey.Two),
        (KeyCode.Alpha2, KeyboardKey.Kp2),
        (KeyCode.Alpha3, KeyboardKey.Three),
        (KeyCode.Alpha3, KeyboardKey.Kp3),
        (KeyCode.Tab, KeyboardKey.Tab),
        (KeyCode.Shift, KeyboardKey.LeftShift),
        (KeyCode.Shift, KeyboardKey.RightShift),
    };

    /// <summary>
    /// Sets the keys held down now; a key code is held while any of its keys is. A key pressed and let go
    /// again between two frames (an on-screen keyboard, a remote or a macro taps that fast) counts as held
    /// for this frame, so its press is not lost.
    /// </summary>
    public static void Read(ref InputFrame frame)
    {
        frame.KeysDown = 0;
        for (var tapped = (KeyboardKey)GetKeyPressed(); tapped != KeyboardKey.Null; tapped = (KeyboardKey)GetKeyPressed())
            foreach (var (code, key) in Keys)
                if (key == tapped)
                    frame.SetKey(code, true);
        foreach (var (code, key) in Keys)
        {
            if (IsKeyDown(key))
                frame.SetKey(code, true);
        }
    }
}
