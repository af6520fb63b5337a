/*
 * Holds the shared colours and the arithmetic that derives shades from them. Most are unpacked
 * from the packed RGB numbers in Look once, when the type is initialised; the rest are given here
 * as bytes. Lighten and Darken both go through Mix, and the helpers return a new colour, leaving
 * the shared ones as they are.
 */
using Frame;
using SkiaSharp;

namespace Reef.Game.Content.Art;

/// <summary>The one underwater palette every picture of the game is painted from.</summary>
public static class Palette
{
    public static readonly SKColor WaterTop = FromLook(Look.WaterTopRgb);
    public static readonly SKColor WaterBottom = FromLook(Look.WaterBottomRgb);

    public static readonly SKColor Sand = FromLook(Look.SandRgb);
    public static readonly SKColor SandShade = FromLook(Look.SandShadeRgb);

    public static readonly SKColor CoralPink = FromLook(Look.CoralPinkRgb);
    public static readonly SKColor CoralOrange = FromLook(Look.CoralOrangeRgb);

    public static readonly SKColor Weed = FromLook(Look.WeedRgb);
    public static readonly SKColor WeedShade = FromLook(Look.WeedShadeRgb);

    public static readonly SKColor Gold = FromLook(Look.GoldRgb);
    public static readonly SKColor GoldLight = FromLook(Look.GoldLightRgb);
    public static readonly SKColor GoldShade = FromLook(Look.GoldShadeRgb);

    public static readonly SKColor Cream = FromLook(Look.CreamRgb);
    public static readonly SKColor Navy = FromLook(Look.NavyRgb);

    public static readonly SKColor Orange = FromLook(Look.OrangeRgb);
    public static readonly SKColor Teal = FromLook(Look.TealRgb);
    public static readonly SKColor Red = FromLook(Look.RedRgb);
    public static readonly SKColor Grey = FromLook(Look.GreyRgb);

    public static readonly SKColor White = SKColors.White;

    // Creature and fish colours that sit between the palette's anchors.
    public static readonly SKColor Violet = new(0x8E, 0x6C, 0xE8);
    public static readonly SKColor Lilac = new(0xC9, 0xA7, 0xFF);
    public static readonly SKColor Sky = new(0x7F, 0xD3, 0xF7);
    public static readonly SKColor Lime = new(0xA8, 0xE0, 0x5F);
    public static readonly SKColor Blush = new(0xFF, 0x9C, 0xB0);

    /// <summary>Mixes towards white by <paramref name="amount"/> (0 = unchanged, 1 = white).</summary>
    public static SKColor Lighten(SKColor color, float amount) => Mix(color, SKColors.White, amount);

    /// <summary>Mixes towards the navy ink by <paramref name="amount"/>, so shades stay in the palette's cool family.</summary>
    public static SKColor Darken(SKColor color, float amount) => Mix(color, new SKColor(0x0A, 0x1A, 0x30), amount);

    /// <summary>
    /// Moves each channel the fraction t from a to b, so t has to stay within 0 to 1 for the result
    /// to fit a byte. Halfway from Violet to white, red goes from 142 to 198.5 and rounds to the
    /// even 198. Alpha is mixed too: lightening a see-through colour also makes it more opaque.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
        (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
        (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// Each cast keeps the low eight bits, so 0x123456 splits into 0x12, 0x34 and 0x56; the colour
    /// comes out opaque.
    /// </summary>
    static SKColor FromLook(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// Replaces the colour's alpha instead of multiplying it. Expects 0 to 1; 0.5 gives 127.5,
    /// which rounds to 128.
    /// </summary>
    public static SKColor WithAlpha(SKColor color, float alpha) => color.WithAlpha((byte)MathF.Round(alpha * 255f));
}
