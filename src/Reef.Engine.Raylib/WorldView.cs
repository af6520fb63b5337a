using System.Numerics;
using Reef.Engine.Inputs;
using Reef.Engine.Rendering;

namespace Reef.Engine.Raylib;

/// <summary>What a camera sees, as a transform from world units (y up) to virtual pixels (y down).</summary>
static class WorldView
{
    public static Matrix3x2 Of(Camera camera)
    {
        var p = camera.transform.position;
        var perUnit = 1f / camera.UnitsPerPixel;
        return new Matrix3x2(
            perUnit, 0f,
            0f, -perUnit,
            Screen.VirtualWidth / 2f - p.X * perUnit, Screen.VirtualHeight / 2f + p.Y * perUnit);
    }

    /// <summary>The screen-plane part of an object's transform (z is depth only).</summary>
    public static Matrix3x2 Flat(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}
