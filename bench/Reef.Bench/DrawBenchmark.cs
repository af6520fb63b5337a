/*
 * Compares the frame time of the engine's window with that of a hand-written raylib loop over the
 * same triangles. Run is the parent: for each triangle count it starts this same program again as
 * a child, engine side and bare side in turn, and prints the medians and their ratio. RunChild is
 * the child's end: it measures one side and prints a "result" line, the only figure that passes
 * back, which Result picks out of the output. Both sides take their geometry from Corners, so a
 * change there changes both.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Reef.Engine.Core;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Engine.Raylib;
using Reef.Engine.Rendering;
using static Raylib_cs.Raylib;
using EngineColor = Reef.Engine.Rendering.Color;
using EngineTexture = Reef.Engine.Rendering.Texture2D;
using Material = Reef.Engine.Rendering.Material;
using Mesh = Reef.Engine.Rendering.Mesh;

namespace Reef.Bench;

/// <summary>
/// One mesh of many small triangles scattered over the screen, drawn by the game's window against a bare
/// raylib loop that sends the same triangles in one batch with direct calls (each in its own process,
/// several runs): the cost of getting geometry to the GPU, which meshes, particles and sprites share.
/// </summary>
static class DrawBenchmark
{
    /// <summary>
    /// Program matches this as the first argument and hands RunChild what follows: the side and the
    /// triangle count.
    /// </summary>
    public const string ChildMode = "draw-child";

    static readonly int[] Counts = [10_000, 50_000];
    const int Runs = 3;
    const int WarmUpFrames = 60;
    const int MeasuredFrames = 300;
    /// <summary>
    /// The window is half the 1080 by 1920 virtual pixels the corners are scattered over, so it has
    /// the same shape.
    /// </summary>
    const int Width = 540;
    const int Height = 960;

    /// <summary>Virtual pixels across a triangle: small, so filling them costs little next to sending them.</summary>
    const float TriangleSize = 8f;

    /// <summary>
    /// Shared by both sides: the engine gets it as the material's colour, the bare loop
    /// premultiplies it itself.
    /// </summary>
    static readonly EngineColor Tint = new(0.8f, 0.9f, 1f, 1f);

    static string Self => Environment.ProcessPath ?? throw new InvalidOperationException("The benchmark's own path is unknown.");

    public static int Run()
    {
        foreach (var count in Counts)
        {
            var ours = new double[Runs];
            var bare = new double[Runs];
            for (var i = 0; i < Runs; i++)
            {
                // ChildProcess.Run waits for the child to exit, so the two windows are never open
                // together and don't compete for the GPU.
                ours[i] = Result(ChildProcess.Run(Self, [ChildMode, "ours", Text(count)]));
                bare[i] = Result(ChildProcess.Run(Self, [ChildMode, "bare", Text(count)]));
            }
            var o = Stats.Median(ours);
            var b = Stats.Median(bare);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"draw triangles={count} ours_ms={o:0.000} bare_batch_ms={b:0.000} ratio={o / b:0.00}"));
        }
        return 0;
    }

    public static int RunChild(string[] args)
    {
        // Needs exactly two arguments, the second an integer; anything else returns 2, which
        // Result in the parent turns into an exception.
        if (args is not [var who, var text] || !int.TryParse(text, CultureInfo.InvariantCulture, out var count))
        {
            Console.Error.WriteLine($"unknown draw child: {string.Join(" ", args)}");
            return 2;
        }
        // Only "ours" selects the engine; any other word runs the bare loop.
        var times = who == "ours" ? Ours(count) : Bare(count);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"result {Stats.Median(times):0.0000}"));
        return 0;
    }

    /// <summary>Corners of the triangles in virtual pixels (y down), the same on every run.</summary>
    static Vector2[] Corners(int count)
    {
        // The fixed seed gives both child processes the same positions, without which their times
        // could not be compared.
        var random = new Random(1);
        var corners = new Vector2[count * 3];
        for (var i = 0; i < count; i++)
        {
            var centre = new Vector2(random.NextSingle() * 1080f, random.NextSingle() * 1920f);
            // Bottom left, bottom right, then the tip: a centre of (100, 200) gives (96, 204),
            // (104, 204) and (100, 196).
            corners[i * 3] = centre + new Vector2(-TriangleSize / 2f, TriangleSize / 2f);
            corners[i * 3 + 1] = centre + new Vector2(TriangleSize / 2f, TriangleSize / 2f);
            corners[i * 3 + 2] = centre + new Vector2(0f, -TriangleSize / 2f);
        }
        return corners;
    }

    /// <summary>
    /// Indexed by corner number modulo 3, so the order must follow that of Corners.
    /// </summary>
    static readonly Vector2[] CornerUvs = [new(0f, 0f), new(1f, 0f), new(0.5f, 1f)];

    static double[] Ours(int count)
    {
        // A new name for each child keeps runs from sharing saved data.
        var folder = Path.Combine(Path.GetTempPath(), "reef-bench-draw-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var engine = new GameEngine(new EngineOptions
            {
                DataFolder = folder,
                Seed = 1,
                Clock = new SystemClock(),
                ApplicationPlatform = new SystemApplicationPlatform(),
                Platform = RuntimePlatform.Desktop,
            });
            engine.MakeCurrent();
            engine.Scenes.Register("Draw", 0, () => BuildMesh(count));
            engine.Scenes.LoadNow("Draw");
            var times = new List<double>(MeasuredFrames);
            var warmUp = WarmUpFrames;
            using var host = RaylibHost.Open(engine, new WindowOptions { Width = Width, Height = Height, UnlimitedFrameRate = true, Mute = true }, out var problem)
                ?? throw new InvalidOperationException($"No window: {problem}.");
            host.FrameShown += (h, seconds) =>
            {
                // The test reads the counter before lowering it: 60 down to 1 skip a frame each,
                // and the 61st frame is the first one kept.
                if (warmUp-- > 0)
                    return;
                times.Add(seconds * 1000.0);
                if (times.Count == MeasuredFrames)
                    h.Finish();
            };
            host.Run();
            return times.ToArray();
        }
        finally
        {
            // The host and engine are declared inside the try, so both are disposed before their
            // folder is deleted.
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The triangles as one mesh in world units, the camera at the origin showing the whole virtual screen.</summary>
    static void BuildMesh(int count)
    {
        new GameObject("Main Camera").AddComponent<Camera>();
        // With the conversion below, corner (540, 960) lands on the world's origin and corner (0,
        // 0) on (-5.4, 9.6).
        var corners = Corners(count);
        var vertices = new Vector3[corners.Length];
        var uvs = new Vector2[corners.Length];
        var triangles = new int[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            // Virtual pixels (y down) to world units (y up) through the camera's 100 pixels a unit.
            vertices[i] = new Vector3((corners[i].X - 540f) / 100f, (960f - corners[i].Y) / 100f, 0f);
            var uv = CornerUvs[i % 3];
            // Mesh uvs start at the texture's bottom.
            uvs[i] = new Vector2(uv.X, 1f - uv.Y);
            // No two triangles share a vertex, so the indices simply count up.
            triangles[i] = i;
        }
        var mesh = new Mesh("triangles") { vertices = vertices, uv = uvs, triangles = triangles };
        mesh.RecalculateBounds();
        var go = new GameObject("Mesh");
        go.AddComponent<MeshFilter>().mesh = mesh;
        // The 16 bytes are 2 by 2 pixels of four channels, all 255: plain white, which leaves the
        // tint unchanged.
        go.AddComponent<MeshRenderer>().material = new Material("white", new EngineTexture("white", 2, 2, Enumerable.Repeat((byte)255, 16).ToArray())) { color = Tint };
    }

    static double[] Bare(int count)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow);
        InitWindow(Width, Height, "bare raylib");
        // Zero lifts the frame cap, so the time taken is work and not waiting.
        SetTargetFPS(0);
        var image = GenImageColor(2, 2, Raylib_cs.Color.White);
        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        var corners = Corners(count);
        var fit = ScreenFit.For(Width, Height);
        var tint = Colors.Premultiplied(Tint);
        var times = new double[MeasuredFrames];
        var watch = new Stopwatch();
        // Negative frames are the warm-up: the loop runs from -60 to 299, and from 0 on the frame
        // number is also the index into times.
        for (var frame = -WarmUpFrames; frame < MeasuredFrames; frame++)
        {
            watch.Restart();
            BeginDrawing();
            ClearBackground(Raylib_cs.Color.Black);
            // Maps virtual pixels to the window, so corners go in unconverted; the matrix is
            // popped before the frame ends, or the next frame would scale on top of it.
            Rlgl.PushMatrix();
            Rlgl.Translatef(fit.Origin.X, fit.Origin.Y, 0f);
            Rlgl.Scalef(fit.Scale, fit.Scale, 1f);
            Rlgl.DisableBackfaceCulling();
            BeginBlendMode(BlendMode.AlphaPremultiply);
            Rlgl.SetTexture(texture.Id);
            Rlgl.Begin(DrawMode.Triangles);
            for (var i = 0; i < corners.Length; i++)
            {
                var uv = CornerUvs[i % 3];
                // Colour and texture coordinate are state that Vertex2f picks up, so they must be
                // set before it.
                Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
                Rlgl.TexCoord2f(uv.X, uv.Y);
                Rlgl.Vertex2f(corners[i].X, corners[i].Y);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
            EndBlendMode();
            Rlgl.PopMatrix();
            EndDrawing();
            // Read after EndDrawing, so the flush of the batch and the buffer swap are counted.
            if (frame >= 0)
                times[frame] = watch.Elapsed.TotalMilliseconds;
        }
        // Freeing a texture needs the graphics context, which CloseWindow destroys.
        UnloadTexture(texture);
        CloseWindow();
        return times;
    }

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    static double Result(ChildProcess.Outcome run)
    {
        // Other output may surround the figure, so the last line with the prefix counts, and only
        // after exit code 0. ChildProcess drops standard error, so the exception below can show
        // just the standard output.
        var line = run.ExitCode == 0 ? run.Lines.LastOrDefault(l => l.StartsWith("result ", StringComparison.Ordinal)) : null;
        if (line is null)
            throw new InvalidOperationException($"A draw benchmark child failed (exit {run.ExitCode}):\n{string.Join('\n', run.Lines)}");
        return double.Parse(line["result ".Length..], CultureInfo.InvariantCulture);
    }

}
