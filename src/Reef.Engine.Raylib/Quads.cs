using System.Numerics;
using Raylib_cs;

namespace Reef.Engine.Raylib;

/// <summary>Textured quads straight into raylib's batch; consecutive quads of one texture share a draw call.</summary>
static class Quads
{
    /// <summary>raylib's plain white texel, for untextured shapes.</summary>
    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>Starts one quad of <paramref name="texture"/>; four <see cref="Corner"/> calls and <see cref="End"/> follow.</summary>
    public static void Begin(in Texture2D texture)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        FrameRecording.Current?.Quad(texture);
    }

    /// <summary>One corner in virtual pixels (y down), counter-clockwise from the top left.</summary>
    public static void Corner(Vector2 position, Vector2 uv, Raylib_cs.Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(position.X, position.Y);
        FrameRecording.Current?.Corner(position, uv, color);
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Corners in order top left, bottom left, bottom right, top right, in virtual pixels (y down).</summary>
    public static void Draw(in Texture2D texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 uvMin, Vector2 uvMax, Raylib_cs.Color color)
    {
        Begin(texture);
        Corner(p0, uvMin, color);
        Corner(p1, new Vector2(uvMin.X, uvMax.Y), color);
        Corner(p2, uvMax, color);
        Corner(p3, new Vector2(uvMax.X, uvMin.Y), color);
        End();
    }

    /// <summary>An axis-aligned rectangle (top left, size) mapped through <paramref name="transform"/>.</summary>
    public static void Draw(in Texture2D texture, in Matrix3x2 transform, Vector2 topLeft, Vector2 size, Vector2 uvMin, Vector2 uvMax, Raylib_cs.Color color) =>
        Draw(texture,
            Vector2.Transform(topLeft, transform),
            Vector2.Transform(topLeft + new Vector2(0f, size.Y), transform),
            Vector2.Transform(topLeft + size, transform),
            Vector2.Transform(topLeft + new Vector2(size.X, 0f), transform),
            uvMin, uvMax, color);
}
