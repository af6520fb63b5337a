using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Reef.Engine.Raylib;

/// <summary>
/// The frame's one shader: plain textured, tinted drawing for everything, and text outlines painted from
/// the font's distance field in one pass (the glyphs grown to where the outline ends, antialiased over
/// about a screen pixel at every size), so an outline needs no shader switch and does not split the batch.
/// Each vertex says which it is through its normal, the one attribute of raylib's batch nothing else
/// uses: (0, 0, 1) draws plainly; (edge, 1, 0) draws an outline ending at distance value edge (raylib
/// scales and normalises normals, which keeps their slope). Eight shifted copies of the text would cost
/// eight times the fill, which the software GL under Xvfb pays for every pixel.
/// </summary>
sealed unsafe class OutlineShader : IDisposable
{
    /// <summary>The vertex stage: raylib's own, with the normal passed on as it is, unblended across the shape.</summary>
    public static ReadOnlySpan<byte> VertexSource => """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """u8;

    /// <summary>The fragment stage.</summary>
    public static ReadOnlySpan<byte> Source => """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in vec3 fragNormal;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            float edge = fragNormal.x / max(fragNormal.y, 1e-6);
            // Never softer than the edge is far from 0, the value of everything beyond the field's reach.
            float w = clamp(fwidth(texel.r) * 0.75, 0.002, max(edge, 0.002));
            vec4 outline = fragColor * smoothstep(edge - w, edge + w, texel.r);
            finalColor = fragNormal.z > 0.5 ? texel * fragColor : outline;
        }
        """u8;

    readonly Shader shader;

    OutlineShader(Shader shader)
    {
        this.shader = shader;
    }

    /// <summary>The shader, or null when the graphics driver would not build it.</summary>
    public static OutlineShader? Load()
    {
        Shader loaded;
        // The literals carry their terminating zero.
        fixed (byte* vertex = VertexSource)
        fixed (byte* fragment = Source)
            loaded = LoadShaderFromMemory((sbyte*)vertex, (sbyte*)fragment);
        if (loaded.Id == 0 || loaded.Id == Rlgl.GetShaderIdDefault())
            return null;
        return new OutlineShader(loaded);
    }

    /// <summary>Draws the frame through this shader, plainly until an outline starts.</summary>
    public void BeginFrame()
    {
        BeginShaderMode(shader);
        Plain();
    }

    public void EndFrame()
    {
        Quads.Flush();
        EndShaderMode();
    }

    /// <summary>The shapes that follow draw outlines ending at distance value <paramref name="edge"/> (0.5 is the glyph's own edge).</summary>
    public static void Begin(float edge)
    {
        Rlgl.Normal3f(edge, 1f, 0f);
        FrameRecording.Current?.Shader(edge);
    }

    /// <summary>The shapes that follow draw plainly again.</summary>
    public static void End()
    {
        Plain();
        FrameRecording.Current?.ShaderEnd();
    }

    static void Plain() => Rlgl.Normal3f(0f, 0f, 1f);

    public void Dispose() => UnloadShader(shader);
}
