using Reef.Engine.Raylib;
using static Raylib_cs.Raylib;

namespace Reef.Bench;

/// <summary>
/// A picture of a scene that is the same on every run: the game played headless at a fixed frame time for
/// a number of frames, then that one frame drawn in a window by the real renderer and saved. Two builds'
/// pictures of the same frame are compared pixel for pixel when the drawing changes.
/// </summary>
static class SceneShot
{
    const int Width = 540;
    const int Height = 960;

    /// <summary>Drawn this often once its pictures and font are made, before the picture is kept: the first has them go up.</summary>
    const int Draws = 3;

    /// <summary>A guard: the scene's pictures are made within this many draws even on a slow machine.</summary>
    const int MaxDraws = 100_000;

    /// <summary>bench shot NAME FRAMES PATH.png [RECORDING_FOLDER]: the picture, and what its frame drew written down.</summary>
    public static int Run(string[] args)
    {
        if (args is not [var name, var count, var path, .. var rest] || rest.Length > 1 || !int.TryParse(count, out var frames) || frames < 0 || !SceneBenchmark.IsScene(name))
        {
            Console.Error.WriteLine("usage: Reef.Bench shot NAME FRAMES PATH.png [RECORDING_FOLDER] (NAME: " + string.Join(", ", SceneBenchmark.Scenes()) + ")");
            return 2;
        }
        using var host = SceneBenchmark.StartHeadless(name, out _);
        if (host is null)
            return 1;
        host.Step(frames);
        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        InitWindow(Width, Height, "scene shot");
        var renderer = new RaylibRenderer(FontAtlas.Start()) { Fit = ScreenFit.For(Width, Height) };
        var recording = rest is [var folder] ? folder : Path.Combine(Path.GetTempPath(), "reef-shot-" + Guid.NewGuid().ToString("N"));
        double overdraw = 0;
        // The workers make the pictures while the frame is drawn again and again; only then are the draws counted.
        for (var i = 0; i < MaxDraws && !renderer.IsSceneReady(host.Engine); i++)
        {
            renderer.BeginFrame();
            BeginDrawing();
            renderer.Present(host.Engine);
            renderer.FrameDone();
            EndDrawing();
        }
        for (var i = 0; i < Draws; i++)
        {
            renderer.BeginFrame();
            BeginDrawing();
            var last = i == Draws - 1;
            if (last)
                FrameRecording.Start(recording);
            renderer.Present(host.Engine);
            if (last)
            {
                overdraw = FrameRecording.Current!.Coverage.Overdraw;
                FrameRecording.Finish();
                var image = LoadImageFromScreen();
                ExportImage(image, Path.GetFullPath(path));
                UnloadImage(image);
            }
            renderer.FrameDone();
            EndDrawing();
        }
        renderer.Dispose();
        CloseWindow();
        if (rest.Length == 0)
            Directory.Delete(recording, recursive: true);
        Console.WriteLine(FormattableString.Invariant($"saved {path} overdraw={overdraw:0.00}"));
        return 0;
    }
}
