using System.Numerics;
using Reef.Engine.Inputs;

namespace Reef.Engine.Raylib;

/// <summary>
/// How the 1080×1920 virtual screen sits in a window: one uniform scale and the top-left corner of the
/// picture, centred, with bars on the two sides the aspect leaves over. The window is measured in the
/// pixels of its framebuffer, which on a scaled display are more than the desktop's points the pointer is
/// read in (<see cref="PixelsPerPoint"/>), so the picture is drawn at the display's real resolution.
/// Window pixels have their origin at the top left, y down; virtual pixels at the bottom left, y up.
/// </summary>
public readonly record struct ScreenFit(float Scale, Vector2 Origin, int WindowWidth, int WindowHeight, Vector2 PixelsPerPoint)
{
    /// <param name="windowWidth">The framebuffer's width in pixels.</param>
    /// <param name="windowHeight">The framebuffer's height in pixels.</param>
    /// <param name="pixelsPerPoint">Framebuffer pixels per pointer unit on each axis: 1 on an unscaled display, 2 on a doubled one.</param>
    public static ScreenFit For(int windowWidth, int windowHeight, Vector2? pixelsPerPoint = null)
    {
        var w = Math.Max(1, windowWidth);
        var h = Math.Max(1, windowHeight);
        var scale = MathF.Min(w / (float)Screen.VirtualWidth, h / (float)Screen.VirtualHeight);
        // Whole-pixel origin keeps texel and pixel grids in step, so 1:1 sizes stay sharp.
        var origin = new Vector2(MathF.Floor((w - Screen.VirtualWidth * scale) / 2f), MathF.Floor((h - Screen.VirtualHeight * scale) / 2f));
        return new ScreenFit(scale, origin, w, h, pixelsPerPoint ?? Vector2.One);
    }

    /// <summary>The picture's area in window pixels, rounded out to whole pixels for the scissor.</summary>
    public (int X, int Y, int Width, int Height) PictureRect
    {
        get
        {
            var x = (int)Origin.X;
            var y = (int)Origin.Y;
            var right = Math.Min(WindowWidth, (int)MathF.Ceiling(Origin.X + Screen.VirtualWidth * Scale));
            var bottom = Math.Min(WindowHeight, (int)MathF.Ceiling(Origin.Y + Screen.VirtualHeight * Scale));
            return (x, y, right - x, bottom - y);
        }
    }

    /// <summary>A pointer position in the window's points (top left, y down) as a virtual-screen point (bottom left, y up).</summary>
    public Vector2 ToVirtual(Vector2 window)
    {
        var v = (window * PixelsPerPoint - Origin) / Scale;
        return new Vector2(v.X, Screen.VirtualHeight - v.Y);
    }
}
