using SkiaSharp;
using Reef.Game.Content.Art;

namespace Level3.Art;

/// <summary>
/// The veil over the camera's cycling violet: clear where the arm turns, deepening to navy at the bottom and
/// the sides, with a soft glow of light from the surface, so the colour behind it reads as water.
/// </summary>
internal static class WaterArt
{
    public const string VeilName = "level3.veil";

    internal static IEnumerable<ArtEntry> Entries()
    {
        yield return new ArtEntry(VeilName, 270, 480, Veil);
    }

    static void Veil(Painter p)
    {
        float w = p.Width, h = p.Height;
        using var all = Shapes.RoundRect(new SKRect(0, 0, w, h), 0);
        using (var depth = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                   [Palette.WithAlpha(SKColors.White, 0.22f), SKColors.White.WithAlpha(0), Palette.WithAlpha(Palette.Navy, 0.1f), Palette.WithAlpha(Palette.Navy, 0.6f)],
                   [0f, 0.3f, 0.6f, 1f], SKShaderTileMode.Clamp))
            p.Fill(all, depth);
        using var sides = SKShader.CreateRadialGradient(new SKPoint(w / 2, h * 0.48f), h * 0.62f,
            [SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(0), Palette.WithAlpha(Palette.Navy, 0.45f)],
            [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        p.Fill(all, sides);
    }
}
