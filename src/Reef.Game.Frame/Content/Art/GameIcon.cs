using SkiaSharp;

namespace Reef.Game.Content.Art;

/// <summary>
/// The game's icon for the window, the desktop's menus and the taskbar: the monkey fish in front of a gold
/// ring in a rounded square of the reef's water. It is painted as vectors at every size asked for, so a
/// 16-pixel icon is as clean as a 256-pixel one.
/// </summary>
public static class GameIcon
{
    /// <summary>The sizes a desktop looks for (the usual icon-theme folders).</summary>
    public static readonly IReadOnlyList<int> Sizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The square the picture is laid out in; every size is this one scaled.</summary>
    const float Design = 256f;

    /// <summary>How large the face is drawn on the small icons.</summary>
    const float FaceScale = 0.82f;

    /// <summary>The icon as PNG bytes, <paramref name="size"/> pixels square.</summary>
    public static byte[] Png(int size)
    {
        using var bitmap = Paint(size);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    static SKBitmap Paint(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(size / Design);
        Draw(new Painter(canvas, (int)Design, (int)Design, new Random(ArtKit.DefaultSeed)), small: size <= 32);
        canvas.Flush();
        return bitmap;
    }

    static void Draw(Painter p, bool small)
    {
        // A small icon has no room for a shadow or bubbles; its outline is thicker so it still reads.
        var outline = small ? 14f : 8f;
        using var tile = Shapes.RoundRect(new SKRect(8, 8, 248, 248), 56);
        p.Vertical(tile, Palette.Lighten(Palette.WaterTop, 0.2f), Palette.WaterBottom);
        using (p.Clip(tile))
        {
            if (!small)
            {
                foreach (var (x, y, r) in new[] { (44f, 70f, 9f), (62f, 42f, 6f), (214f, 196f, 8f) })
                    p.Dot(x, y, r, Palette.WithAlpha(SKColors.White, 0.3f));
            }
            using var sand = Shapes.Oval(128, 262, 170, 60);
            p.Fill(sand, Palette.Sand);
            RingArt.Ring(p, small ? 192f : 176f, small ? 64f : 80f, small ? 44f : 48f, small ? 10f : Painter.Outline, sparkle: !small);
            // A small icon shows the face alone, large, centred on the eyes (172, 132 in the character's picture).
            using (small ? p.Moved(112f - 172f * FaceScale, 150f - 132f * FaceScale, FaceScale) : p.Moved(4f, 58f, 0.74f))
                CharacterArt.Draw(p, CharacterArt.Roster[0]);
        }
        p.Stroke(tile, outline);
    }
}
