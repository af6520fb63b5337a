using System.Numerics;
using Reef.Engine.Inputs;

namespace Reef.Engine.Raylib;

/// <summary>
/// How the 1080×1920 virtual screen sits in a window: one uniform scale and the top-left corner of the
/// picture, centred, with bars on the two sides the aspect leaves over. Window pixels have their origin
/// at the top left, y down; virtual pixels at the bottom left, y up.
/// </summary>
public readonly record struct ScreenFit(float Scale, Vector2 Origin, int WindowWidth, int WindowHeight)
{
    public static ScreenFit For(int windowWidth, int windowHeight)
    {
        var w = Math.Max(1, windowWidth);
        var h = Math.Max(1, windowHeight);
        var scale = MathF.Min(w / (float)Screen.VirtualWidth, h / (float)Screen.VirtualHeight);
        // Whole-pixel origin keeps texel and pixel grids in step, so 1:1 sizes stay sharp.
        var origin = new Vector2(MathF.Floor((w - Screen.VirtualWidth * scale) / 2f), MathF.Floor((h - Screen.VirtualHeight * scale) / 2f));
        return new ScreenFit(scale, origin, w, h);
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

    /// <summary>A window point (top left, y down) as a virtual-screen point (bottom left, y up).</summary>
    public Vector2 ToVirtual(Vector2 window)
    {
        var v = (window - Origin) / Scale;
        return new Vector2(v.X, Screen.VirtualHeight - v.Y);
    }
}
