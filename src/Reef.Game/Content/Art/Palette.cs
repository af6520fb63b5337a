/*
 * Keeps the game's fixed colours as shared read-only values, with the arithmetic that derives
 * tints, shades and see-through versions from them. Lightening and darkening are both a mix
 * towards a fixed opaque colour, so they share one blend and its rounding. Setting an opacity
 * stands apart: it replaces the alpha and leaves red, green and blue as they were.
 */
using SkiaSharp;

namespace Reef.Game.Content.Art;

/// <summary>The one underwater palette every picture of the game is painted from.</summary>
public static class Palette
{
    public static readonly SKColor WaterTop = new(0x2F, 0xA8, 0xE0);
    public static readonly SKColor WaterBottom = new(0x0B, 0x3D, 0x6E);

    public static readonly SKColor Sand = new(0xF2, 0xD4, 0x9B);
    public static readonly SKColor SandShade = new(0xD9, 0xB0, 0x70);

    public static readonly SKColor CoralPink = new(0xFF, 0x6F, 0x7D);
    public static readonly SKColor CoralOrange = new(0xFF, 0x9F, 0x43);

    public static readonly SKColor Weed = new(0x3C, 0xC4, 0x8D);
    public static readonly SKColor WeedShade = new(0x2A, 0x9D, 0x6F);

    public static readonly SKColor Gold = new(0xFF, 0xC9, 0x33);
    public static readonly SKColor GoldLight = new(0xFF, 0xF1, 0xA8);
    public static readonly SKColor GoldShade = new(0xD9, 0x9A, 0x1E);

    public static readonly SKColor Cream = new(0xFF, 0xF6, 0xE5);
    public static readonly SKColor Navy = new(0x14, 0x34, 0x5A);

    public static readonly SKColor Orange = new(0xFF, 0x8A, 0x3D);
    public static readonly SKColor Teal = new(0x2E, 0xC4, 0xB6);
    public static readonly SKColor Red = new(0xE8, 0x48, 0x55);
    public static readonly SKColor Grey = new(0x8A, 0x9B, 0xB0);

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
    /// Moves each channel from a to b by the fraction t and rounds it; t has to stay within 0 to 1
    /// so that the result fits a byte. Lightening Gold by 0.5 takes blue from 51 to 51 + 204 * 0.5
    /// = 153 and green from 201 to 228. Alpha is mixed too, so a translucent colour grows more
    /// opaque when lightened or darkened.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
        (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
        (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// Takes opacity as a fraction from 0 to 1, so 0.1 becomes 26 of 255; the colour's previous
    /// alpha is dropped, not scaled.
    /// </summary>
    public static SKColor WithAlpha(SKColor color, float alpha) => color.WithAlpha((byte)MathF.Round(alpha * 255f));
}
