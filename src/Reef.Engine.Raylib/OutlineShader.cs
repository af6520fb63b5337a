using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Reef.Engine.Raylib;

/// <summary>
/// Paints text outlines from the font's distance field in one pass: the glyphs grown to where the outline
/// ends, antialiased over about a screen pixel at every size. Eight shifted copies of the text cost eight
/// times the fill, which the software GL under Xvfb pays for every pixel.
/// </summary>
sealed unsafe class OutlineShader : IDisposable
{
    /// <summary>The fragment stage (raylib's own vertex stage goes with it).</summary>
    public static ReadOnlySpan<byte> Source => """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float edge;
        out vec4 finalColor;
        void main()
        {
            float d = texture(texture0, fragTexCoord).r;
            // Never softer than the edge is far from 0, the value of everything beyond the field's reach.
            float w = clamp(fwidth(d) * 0.75, 0.002, edge);
            finalColor = fragColor * smoothstep(edge - w, edge + w, d);
        }
        """u8;

    readonly Shader shader;
    readonly int edgeLocation;

    OutlineShader(Shader shader)
    {
        this.shader = shader;
        fixed (byte* name = "edge"u8)
            edgeLocation = GetShaderLocation(shader, (sbyte*)name);
    }

    /// <summary>The shader, or null when the graphics driver would not build it.</summary>
    public static OutlineShader? Load()
    {
        Shader loaded;
        // The literal carries its terminating zero; the vertex stage is raylib's own.
        fixed (byte* code = Source)
            loaded = LoadShaderFromMemory(null, (sbyte*)code);
        if (loaded.Id == 0 || loaded.Id == Rlgl.GetShaderIdDefault())
            return null;
        return new OutlineShader(loaded);
    }

    /// <summary>Starts drawing outlines that end at distance value <paramref name="edge"/> (0.5 is the glyph's own edge).</summary>
    public void Begin(float edge)
    {
        Quads.Flush();
        BeginShaderMode(shader);
        SetShaderValue(shader, edgeLocation, &edge, ShaderUniformDataType.Float);
        FrameRecording.Current?.Shader(edge);
    }

    public void End()
    {
        Quads.Flush();
        EndShaderMode();
        FrameRecording.Current?.ShaderEnd();
    }

    public void Dispose() => UnloadShader(shader);
}
