using EngineColor = Reef.Engine.Rendering.Color;

namespace Reef.Engine.Raylib;

/// <summary>Engine colours as raylib colours, premultiplied by alpha like every texture the window draws.</summary>
static class Colors
{
    public static Raylib_cs.Color Premultiplied(EngineColor c)
    {
        var a = Math.Clamp(c.a, 0f, 1f);
        return new Raylib_cs.Color(Byte(c.r * a), Byte(c.g * a), Byte(c.b * a), Byte(a));
    }

    public static Raylib_cs.Color Opaque(EngineColor c) => new(Byte(c.r), Byte(c.g), Byte(c.b), (byte)255);

    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
