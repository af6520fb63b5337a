namespace Reef.Engine.Raylib;

/// <summary>
/// Where the window was and how: its place and size when neither maximised nor full screen (in desktop
/// coordinates, top left of the client area), and whether it was maximised or full screen.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Maximised, bool FullScreen)
{
    /// <summary>How much of the window's top strip (its title bar's height) must lie on a monitor for the place to be kept.</summary>
    const int GripWidth = 100;
    const int GripHeight = 40;

    /// <summary>
    /// Whether the player could still take hold of the window at its place: a piece of its top edge lies on
    /// one of <paramref name="monitors"/> (desktop rectangles). A monitor since unplugged leaves it off every screen.
    /// </summary>
    public bool IsOnScreen(IEnumerable<(int X, int Y, int Width, int Height)> monitors)
    {
        foreach (var m in monitors)
        {
            var left = Math.Max(X, m.X);
            var right = Math.Min(X + Width, m.X + m.Width);
            var top = Math.Max(Y, m.Y);
            var bottom = Math.Min(Y + GripHeight, m.Y + m.Height);
            if (right - left >= Math.Min(GripWidth, Width) && bottom - top >= GripHeight / 2)
                return true;
        }
        return false;
    }
}
