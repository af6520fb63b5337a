using System.Runtime.InteropServices;
using Reef.Engine.Rendering;
using SkiaSharp;

namespace Reef.Game.Content.Art;

/// <summary>Paints an entry on the CPU and hands the pixels over as an engine texture (straight alpha).</summary>
internal static class Rasteriser
{
    /// <summary>The builds whose code paints every picture: the shared art and the painting library.</summary>
    static readonly string SharedBuild = $"{typeof(Rasteriser).Module.ModuleVersionId}/{typeof(SKCanvas).Assembly.GetName().Version}";

    /// <summary>
    /// The entry's texture, painted when its pixels are first asked for (on whichever thread asks), from a
    /// fresh stream of <paramref name="seed"/> each time, so a picture painted again is the same picture.
    /// Its recipe names the builds of the code that paints it, so a new build paints its pictures afresh.
    /// </summary>
    public static Texture2D Render(ArtEntry entry, int seed) =>
        new(entry.Name, entry.Width, entry.Height, () => Pixels(entry, new Random(seed)))
        {
            Recipe = $"{SharedBuild}/{entry.Paint.Method.Module.ModuleVersionId}/{entry.Name}/{entry.Width}x{entry.Height}/{seed}",
        };

    static byte[] Pixels(ArtEntry entry, Random random)
    {
        var info = new SKImageInfo(entry.Width, entry.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            entry.Paint(new Painter(canvas, entry.Width, entry.Height, random));
            canvas.Flush();
        }
        var rgba = new byte[entry.Width * entry.Height * 4];
        var rowBytes = entry.Width * 4;
        var source = bitmap.GetPixels();
        for (var y = 0; y < entry.Height; y++)
            Marshal.Copy(source + y * bitmap.RowBytes, rgba, y * rowBytes, rowBytes);
        Unpremultiply(rgba);
        return rgba;
    }

    /// <summary>Skia composes with premultiplied colour; the engine's textures keep colour and alpha apart.</summary>
    public static void Unpremultiply(byte[] rgba)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a is 0 or 255) continue;
            rgba[i] = (byte)Math.Min(255, (rgba[i] * 255 + a / 2) / a);
            rgba[i + 1] = (byte)Math.Min(255, (rgba[i + 1] * 255 + a / 2) / a);
            rgba[i + 2] = (byte)Math.Min(255, (rgba[i + 2] * 255 + a / 2) / a);
        }
    }
}
