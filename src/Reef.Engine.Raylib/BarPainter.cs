using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Reef.Engine.Raylib;

/// <summary>
/// The window beyond the 9:16 picture shows the picture going on: a blurred, darkened mirror of it at each
/// side (above and below in a tall window). Mirrored, its colours meet the picture's edge, so sand, weed
/// and water run on past it instead of stopping at a hard line; and being a copy of the finished picture,
/// every dim over the picture (pause, advert, tutorial) dims the bars with it.
/// </summary>
sealed partial class BarPainter : IDisposable
{
    /// <summary>The copy's size: a quarter of the virtual screen, plenty for a picture that is blurred anyway.</summary>
    const int CopyWidth = 270;
    const int CopyHeight = 480;

    /// <summary>Mipmap levels the copy is drawn blurrier than its size asks (in hundredths, as raylib takes it).</summary>
    const int BlurBias = 650;

    /// <summary>The copy is drawn darker, so the bars frame the picture rather than compete with it.</summary>
    static readonly Color Shade = new(104, 114, 134, 255);

    const int ReadFramebuffer = 0x8CA8;
    const int DrawFramebuffer = 0x8CA9;
    const int ColourBuffer = 0x4000;

    RenderTexture2D copy;

    /// <summary>Copies the picture just drawn and paints the bars with it; does nothing when the picture fills the window.</summary>
    public void Draw(in ScreenFit fit)
    {
        var (x, y, w, h) = fit.PictureRect;
        if (w <= 0 || h <= 0 || (w >= fit.WindowWidth && h >= fit.WindowHeight))
            return;
        Rlgl.DrawRenderBatchActive();
        if (copy.Id == 0)
            Make();
        // The window's framebuffer has its origin at the bottom left; the blit takes corners, not sizes.
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, copy.Id);
        var bottom = fit.WindowHeight - (y + h);
        BlitFramebuffer(x, bottom, x + w, bottom + h, 0, 0, CopyWidth, CopyHeight, ColourBuffer);
        Rlgl.DisableFramebuffer();
        var texture = copy.Texture;
        GenTextureMipmaps(ref texture);

        // A render texture is stored upside down: a negative height reads it upright, a negative width mirrors it.
        var wide = w < fit.WindowWidth;
        if (wide)
        {
            var left = Math.Max(x, w);
            var right = Math.Max(fit.WindowWidth - x - w, w);
            Paint(texture, new Rectangle(0, 0, -CopyWidth, -CopyHeight), new Rectangle(x - left, y, left, h));
            Paint(texture, new Rectangle(0, 0, -CopyWidth, -CopyHeight), new Rectangle(x + w, y, right, h));
        }
        else
        {
            var above = Math.Max(y, h);
            var below = Math.Max(fit.WindowHeight - y - h, h);
            Paint(texture, new Rectangle(0, 0, CopyWidth, CopyHeight), new Rectangle(x, y - above, w, above));
            Paint(texture, new Rectangle(0, 0, CopyWidth, CopyHeight), new Rectangle(x, y + h, w, below));
        }
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>rlgl's blit, whose binding lacks its arguments: a rectangle of the read framebuffer into one of the draw framebuffer.</summary>
    [LibraryImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);

    static void Paint(Texture2D texture, Rectangle source, Rectangle target) =>
        DrawTexturePro(texture, source, target, Vector2.Zero, 0f, Shade);

    void Make()
    {
        copy = LoadRenderTexture(CopyWidth, CopyHeight);
        var texture = copy.Texture;
        GenTextureMipmaps(ref texture);
        copy.Texture = texture;
        SetTextureFilter(texture, TextureFilter.Trilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        Rlgl.TextureParameters(texture.Id, Rlgl.TEXTURE_MIPMAP_BIAS_RATIO, BlurBias);
    }

    public void Dispose()
    {
        if (copy.Id != 0)
            UnloadRenderTexture(copy);
    }
}
