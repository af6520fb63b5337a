/*
 * Sorts the kit's picture names into families and paints each family onto one labelled PNG grid.
 * Write hands a family's names to WriteSheet, which sizes a bitmap, paints the water and calls
 * DrawCell once per name before encoding the result. DrawCell and WritePicture both get their
 * drawable image from Image, which copies a texture's pixels into Skia; the caller disposes that
 * image.
 */
using System.Runtime.InteropServices;
using Reef.Engine.Rendering;
using SkiaSharp;

namespace Reef.Game.Content.Art;

/// <summary>
/// Writes the kit's pictures as PNG contact sheets, one per family (the name up to its first dot), on a
/// water-and-checker backdrop with each picture's name and size, for looking the art over.
/// </summary>
public static class ContactSheet
{
    /// <summary>
    /// A grid row is Cell + Label = 344 px high, with the label strip under the picture, and a
    /// sheet is 6 × 300 = 1800 px wide however few names it holds.
    /// </summary>
    private const int Cell = 300;
    private const int Label = 44;
    private const int Columns = 6;

    /// <summary>Writes one sheet per family into <paramref name="folder"/> and returns their paths.</summary>
    public static IReadOnlyList<string> Write(ArtKit kit, string folder)
    {
        Directory.CreateDirectory(folder);
        var paths = new List<string>();
        // A name such as grid.fish.3 goes to sheet-grid.png; a name without a dot is its own
        // family. An existing sheet of the same name is overwritten.
        foreach (var family in kit.Names.GroupBy(n => n.Split('.')[0]))
        {
            var path = Path.Combine(folder, $"sheet-{family.Key}.png");
            WriteSheet([.. family], kit, path);
            paths.Add(path);
        }
        return paths;
    }

    /// <summary>Writes one picture at its own size.</summary>
    public static void WritePicture(Sprite sprite, string path)
    {
        using var image = Image(sprite.texture);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    private static void WriteSheet(IReadOnlyList<string> names, ArtKit kit, string path)
    {
        // Rounds up so a part-filled last row still gets space: 23 names give 28 / 6 = 4 rows, and
        // 6 names give 11 / 6 = 1.
        var rows = (names.Count + Columns - 1) / Columns;
        var info = new SKImageInfo(Columns * Cell, rows * (Cell + Label), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        // The canvas is closed before the bitmap is turned into an image, so the encoder sees the
        // finished drawing.
        using (var canvas = new SKCanvas(bitmap))
        {
            var painter = new Painter(canvas, info.Width, info.Height, new Random(0));
            using (var all = Shapes.RoundRect(new SKRect(0, 0, info.Width, info.Height), 0))
                painter.Vertical(all, Palette.WaterTop, Palette.WaterBottom);
            // Fills left to right, then down: i = 7 lands in column 1, row 1, at x 300 and y 344.
            for (var i = 0; i < names.Count; i++)
                DrawCell(painter, kit.Get(names[i]), i % Columns * Cell, i / Columns * (Cell + Label));
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    private static void DrawCell(Painter painter, Sprite sprite, float x, float y)
    {
        var canvas = painter.Canvas;
        // Checks in the left half show transparency; the right half shows the picture on water.
        using (var half = Shapes.RoundRect(new SKRect(x + 4, y + 4, x + Cell / 2f, y + Cell - 4), 0))
        using (painter.Clip(half))
        {
            // The squares run on a 20 px grid from the cell's corner, and the clip trims those
            // that cross the 4 px margin. Even column-plus-row sums are painted, which gives the
            // checker.
            for (var cy = 0; cy < Cell; cy += 20)
                for (var cx = 0; cx < Cell / 2; cx += 20)
                    if ((cx + cy) / 20 % 2 == 0)
                        using (var square = Shapes.RoundRect(new SKRect(x + cx, y + cy, x + cx + 20, y + cy + 20), 0))
                            painter.Fill(square, new SKColor(255, 255, 255, 60));
        }
        var texture = sprite.texture;
        // Shrinks to fit 284 px, leaving 8 px a side, but never enlarges: a 600×300 picture gets
        // scale 0.473 and is drawn 284×142, while a 96 px icon stays at 96.
        var scale = MathF.Min(1f, (Cell - 16f) / MathF.Max(texture.width, texture.height));
        var w = texture.width * scale;
        var h = texture.height * scale;
        using var image = Image(texture);
        using var paint = new SKPaint { IsAntialias = true };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        canvas.DrawImage(image, SKRect.Create(x + (Cell - w) / 2, y + (Cell - h) / 2, w, h), sampling, paint);
        painter.Text(sprite.name, x + Cell / 2f, y + Cell + 12, 20, SKColors.White, 3, maxWidth: Cell - 10);
        painter.Text($"{texture.width}×{texture.height}", x + Cell / 2f, y + Cell + 34, 16, Palette.GoldLight, 3);
    }

    private static SKImage Image(Texture2D texture)
    {
        // Declares the bytes as RGBA with colour not multiplied by alpha; calling them
        // premultiplied would give wrong colours wherever a picture is partly transparent.
        var info = new SKImageInfo(texture.width, texture.height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Pinning stops the garbage collector from moving the array while Skia reads it through a
        // raw address.
        var handle = GCHandle.Alloc(texture.Pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), texture.width * 4);
            // The pixels are copied here, so the returned image stays valid after the finally
            // block unpins the array.
            return SKImage.FromPixelCopy(pixmap);
        }
        finally
        {
            handle.Free();
        }
    }
}
