using System.Globalization;
using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Reef.Engine.Raylib;

/// <summary>
/// What one frame drew, written down so a bare raylib loop can draw the very same picture with direct
/// calls (the window benchmark's yardstick): the letterbox, every textured quad in order with its corners,
/// uvs and colours, the outline shader's passes, and each texture's pixels once, as PNG. Only the frame
/// asked for is recorded; otherwise the hooks cost a null check.
/// </summary>
sealed class FrameRecording
{
    public const string FileName = "frame.txt";
    public const string ShaderFileName = "outline.fs";
    public const string VertexShaderFileName = "outline.vs";

    readonly string folder;
    readonly StringBuilder lines = new();
    readonly Dictionary<uint, int> textures = new();
    readonly Vector2[] quad = new Vector2[4];
    int corners;

    FrameRecording(string folder)
    {
        this.folder = folder;
    }

    /// <summary>The pixels the recorded quads covered, the letterbox's clear left out.</summary>
    public Coverage Coverage { get; } = new();

    /// <summary>The recording in progress, if any.</summary>
    public static FrameRecording? Current { get; private set; }

    /// <summary>Records what is drawn from now until <see cref="Finish"/>, into <paramref name="folder"/>.</summary>
    public static void Start(string folder)
    {
        Directory.CreateDirectory(folder);
        Current = new FrameRecording(folder);
    }

    /// <summary>Writes the recording down and stops recording.</summary>
    public static void Finish()
    {
        if (Current is not { } recording)
            return;
        Current = null;
        recording.Line(string.Create(CultureInfo.InvariantCulture, $"covered {recording.Coverage.CoveredPixels:0} {Coverage.ScreenPixels:0}"));
        File.WriteAllText(Path.Combine(recording.folder, FileName), recording.lines.ToString());
        File.WriteAllBytes(Path.Combine(recording.folder, ShaderFileName), OutlineShader.Source.ToArray());
        File.WriteAllBytes(Path.Combine(recording.folder, VertexShaderFileName), OutlineShader.VertexSource.ToArray());
    }

    /// <summary>The window's picture rectangle (scissor), its placement and scale, and the clear colour inside it.</summary>
    public void Frame(in ScreenFit fit, Raylib_cs.Color background)
    {
        var (x, y, w, h) = fit.PictureRect;
        Line($"frame {fit.WindowWidth} {fit.WindowHeight} {x} {y} {w} {h} {F(fit.Origin.X)} {F(fit.Origin.Y)} {F(fit.Scale)} {background.R} {background.G} {background.B} {background.A}");
    }

    public void Quad(in Texture2D texture)
    {
        if (!textures.TryGetValue(texture.Id, out var index))
        {
            index = textures.Count;
            textures.Add(texture.Id, index);
            var file = $"texture{index}.png";
            var image = LoadImageFromTexture(texture);
            ExportImage(image, Path.Combine(folder, file));
            UnloadImage(image);
            Line($"texture {index} {file} {texture.Mipmaps}");
        }
        lines.Append("quad ").Append(index);
    }

    public void Corner(Vector2 position, Vector2 uv, Raylib_cs.Color color)
    {
        lines.Append(CultureInfo.InvariantCulture, $" {F(position.X)} {F(position.Y)} {F(uv.X)} {F(uv.Y)} {color.R} {color.G} {color.B} {color.A}");
        quad[corners % 4] = position;
        if (++corners % 4 == 0)
        {
            lines.Append('\n');
            Coverage.Add(quad);
        }
    }

    /// <summary>The outline shader starts with its edge value.</summary>
    public void Shader(float edge) => Line($"shader {F(edge)}");

    public void ShaderEnd() => Line("shader-end");

    void Line(string line) => lines.Append(line).Append('\n');

    static string F(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
