using System.Numerics;
using Raylib_cs;

namespace Reef.Engine.Raylib;

/// <summary>
/// Textured quads and triangles straight into raylib's batch. A run of one texture and one kind of shape
/// stays open across shapes, so each shape costs only its corners' calls and the run one draw call;
/// raylib starts a new batch itself when its buffer fills. Anything that changes the drawing state
/// (a shader, the blend mode, the scissor) needs <see cref="Flush"/> first.
/// </summary>
static class Quads
{
    static uint openTexture;
    static DrawMode openMode;
    static bool open;

    /// <summary>raylib's plain white texel, for untextured shapes.</summary>
    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>Starts one quad of <paramref name="texture"/>; four <see cref="Corner"/> calls follow, counter-clockwise from the top left.</summary>
    public static void Begin(in Texture2D texture)
    {
        Use(texture.Id, DrawMode.Quads);
        FrameRecording.Current?.Quad(texture);
    }

    /// <summary>Starts the triangles of one mesh; three <see cref="Vertex"/> calls per triangle follow.</summary>
    public static void BeginTriangles(in Texture2D texture) => Use(texture.Id, DrawMode.Triangles);

    /// <summary>One corner in virtual pixels (y down), in its own colour.</summary>
    public static void Corner(Vector2 position, Vector2 uv, Raylib_cs.Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(position.X, position.Y);
        FrameRecording.Current?.Corner(position, uv, color);
    }

    /// <summary>Sets the colour of the corners that follow through <see cref="Vertex"/>.</summary>
    public static void Color(Raylib_cs.Color color) => Rlgl.Color4ub(color.R, color.G, color.B, color.A);

    /// <summary>One corner in the colour set last; not written to a frame recording (the caller records).</summary>
    public static void Vertex(Vector2 position, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(position.X, position.Y);
    }

    /// <summary>Closes the open run, so the drawing state may change.</summary>
    public static void Flush()
    {
        if (!open)
            return;
        open = false;
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Use(uint texture, DrawMode mode)
    {
        if (open && texture == openTexture && mode == openMode)
            return;
        Flush();
        // A new texture starts a draw of quads, and a change of shape starts one on the default texture:
        // the texture again after the shape puts both right.
        Rlgl.SetTexture(texture);
        Rlgl.Begin(mode);
        Rlgl.SetTexture(texture);
        openTexture = texture;
        openMode = mode;
        open = true;
    }

    /// <summary>Corners in order top left, bottom left, bottom right, top right, in virtual pixels (y down).</summary>
    public static void Draw(in Texture2D texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 uvMin, Vector2 uvMax, Raylib_cs.Color color)
    {
        Begin(texture);
        if (FrameRecording.Current is null)
        {
            Color(color);
            Vertex(p0, uvMin);
            Vertex(p1, new Vector2(uvMin.X, uvMax.Y));
            Vertex(p2, uvMax);
            Vertex(p3, new Vector2(uvMax.X, uvMin.Y));
            return;
        }
        Corner(p0, uvMin, color);
        Corner(p1, new Vector2(uvMin.X, uvMax.Y), color);
        Corner(p2, uvMax, color);
        Corner(p3, new Vector2(uvMax.X, uvMin.Y), color);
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
