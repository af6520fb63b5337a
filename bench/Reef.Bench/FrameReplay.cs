using System.Globalization;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Reef.Engine.Raylib;

namespace Reef.Bench;

/// <summary>
/// A frame the game recorded, drawn again with plain raylib calls and no engine: the same letterbox and
/// clear, the same textures (loaded from the saved PNGs, mipmapped and filtered as the game's are), the
/// same quads in the same order, through the same shader, with its outline passes.
/// </summary>
sealed unsafe class FrameReplay : IDisposable
{
    /// <summary>One quad (texture index ≥ 0, four corners of x, y, u, v) or a shader switch (texture -1: on with Edge, -2: off).</summary>
    readonly record struct Step(int Texture, float[] Corners, Color[] Colors, float Edge);

    readonly List<Texture2D> textures = new();
    readonly List<Step> steps = new();
    readonly Shader shader;

    FrameReplay(int[] scissor, float[] fit, Color background, Shader shader)
    {
        Scissor = scissor;
        Fit = fit;
        Background = background;
        this.shader = shader;
    }

    int[] Scissor { get; }
    float[] Fit { get; }
    Color Background { get; }

    public int QuadCount => steps.Count(s => s.Texture >= 0);

    /// <summary>The window size the recording asks for, read before the window opens.</summary>
    public static (int Width, int Height) WindowSize(string folder)
    {
        var frame = File.ReadLines(Path.Combine(folder, FrameRecording.FileName)).First(l => l.StartsWith("frame ", StringComparison.Ordinal)).Split(' ');
        return (int.Parse(frame[1], CultureInfo.InvariantCulture), int.Parse(frame[2], CultureInfo.InvariantCulture));
    }

    /// <summary>Loads the recording in <paramref name="folder"/>; the window must be open.</summary>
    public static FrameReplay Load(string folder)
    {
        FrameReplay? replay = null;
        var shader = LoadShader(Path.Combine(folder, FrameRecording.VertexShaderFileName), Path.Combine(folder, FrameRecording.ShaderFileName));
        foreach (var line in File.ReadLines(Path.Combine(folder, FrameRecording.FileName)))
        {
            var f = line.Split(' ');
            switch (f[0])
            {
                case "frame":
                    var n = f.Skip(1).Take(6).Select(I).ToArray();
                    replay = new FrameReplay([n[2], n[3], n[4], n[5]], [F(f[7]), F(f[8]), F(f[9])],
                        new Color((byte)I(f[10]), (byte)I(f[11]), (byte)I(f[12]), (byte)I(f[13])), shader);
                    break;
                case "texture":
                    var texture = LoadTexture(Path.Combine(folder, f[2]));
                    if (I(f[3]) > 1)
                    {
                        GenTextureMipmaps(ref texture);
                        SetTextureFilter(texture, TextureFilter.Trilinear);
                    }
                    Need(replay).textures.Add(texture);
                    break;
                case "quad":
                    var corners = new float[16];
                    var colors = new Color[4];
                    for (var c = 0; c < 4; c++)
                    {
                        var at = 2 + c * 8;
                        for (var k = 0; k < 4; k++)
                            corners[c * 4 + k] = F(f[at + k]);
                        colors[c] = new Color((byte)I(f[at + 4]), (byte)I(f[at + 5]), (byte)I(f[at + 6]), (byte)I(f[at + 7]));
                    }
                    Need(replay).steps.Add(new Step(I(f[1]), corners, colors, 0f));
                    break;
                case "shader":
                    Need(replay).steps.Add(new Step(-1, [], [], F(f[1])));
                    break;
                case "shader-end":
                    Need(replay).steps.Add(new Step(-2, [], [], 0f));
                    break;
            }
        }
        return Need(replay);
    }

    /// <summary>Draws the recorded picture; call between BeginDrawing and EndDrawing.</summary>
    public void Draw()
    {
        ClearBackground(Color.Black);
        BeginScissorMode(Scissor[0], Scissor[1], Scissor[2], Scissor[3]);
        ClearBackground(Background);
        Rlgl.PushMatrix();
        Rlgl.Translatef(Fit[0], Fit[1], 0f);
        Rlgl.Scalef(Fit[2], Fit[2], 1f);
        Rlgl.DisableBackfaceCulling();
        BeginBlendMode(BlendMode.AlphaPremultiply);
        // The game's one shader for the whole frame: a vertex's normal says plain (0, 0, 1) or outline (edge, 1, 0).
        BeginShaderMode(shader);
        Rlgl.Normal3f(0f, 0f, 1f);
        foreach (var step in steps)
        {
            switch (step.Texture)
            {
                case -1:
                    Rlgl.Normal3f(step.Edge, 1f, 0f);
                    break;
                case -2:
                    Rlgl.Normal3f(0f, 0f, 1f);
                    break;
                default:
                    Rlgl.CheckRenderBatchLimit(4);
                    Rlgl.SetTexture(textures[step.Texture].Id);
                    Rlgl.Begin(DrawMode.Quads);
                    for (var c = 0; c < 4; c++)
                    {
                        var color = step.Colors[c];
                        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                        Rlgl.TexCoord2f(step.Corners[c * 4 + 2], step.Corners[c * 4 + 3]);
                        Rlgl.Vertex2f(step.Corners[c * 4], step.Corners[c * 4 + 1]);
                    }
                    Rlgl.End();
                    Rlgl.SetTexture(0);
                    break;
            }
        }
        EndShaderMode();
        EndBlendMode();
        Rlgl.PopMatrix();
        EndScissorMode();
    }

    public void Dispose()
    {
        foreach (var texture in textures)
            UnloadTexture(texture);
        UnloadShader(shader);
    }

    static FrameReplay Need(FrameReplay? replay) => replay ?? throw new InvalidDataException("The recording does not start with its frame.");

    static int I(string s) => int.Parse(s, CultureInfo.InvariantCulture);

    static float F(string s) => float.Parse(s, CultureInfo.InvariantCulture);
}
