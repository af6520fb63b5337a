using System.Numerics;
using Raylib_cs;

namespace Reef.Engine.Raylib;

/// <summary>Textured quads straight into raylib's batch; consecutive quads of one texture share a draw call.</summary>
static class Quads
{
    /// <summary>Corners in order top left, bottom left, bottom right, top right, in virtual pixels (y down).</summary>
    public static void Draw(uint texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 uvMin, Vector2 uvMax, Raylib_cs.Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(uvMin.X, uvMin.Y);
        Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.TexCoord2f(uvMin.X, uvMax.Y);
        Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.TexCoord2f(uvMax.X, uvMax.Y);
        Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.TexCoord2f(uvMax.X, uvMin.Y);
        Rlgl.Vertex2f(p3.X, p3.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>An axis-aligned rectangle (top left, size) mapped through <paramref name="transform"/>.</summary>
    public static void Draw(uint texture, in Matrix3x2 transform, Vector2 topLeft, Vector2 size, Vector2 uvMin, Vector2 uvMax, Raylib_cs.Color color) =>
        Draw(texture,
            Vector2.Transform(topLeft, transform),
            Vector2.Transform(topLeft + new Vector2(0f, size.Y), transform),
            Vector2.Transform(topLeft + size, transform),
            Vector2.Transform(topLeft + new Vector2(size.X, 0f), transform),
            uvMin, uvMax, color);
}
