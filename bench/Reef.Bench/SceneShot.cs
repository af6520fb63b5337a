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

    /// <summary>Drawn this often before the picture is kept: the first draws upload the textures.</summary>
    const int Draws = 3;

    /// <summary>bench shot NAME FRAMES PATH.png</summary>
    public static int Run(string[] args)
    {
        if (args is not [var name, var count, var path] || !int.TryParse(count, out var frames) || frames < 0 || !SceneBenchmark.IsScene(name))
        {
            Console.Error.WriteLine("usage: Reef.Bench shot NAME FRAMES PATH.png (NAME: " + string.Join(", ", SceneBenchmark.Scenes()) + ")");
            return 2;
        }
        using var host = SceneBenchmark.StartHeadless(name, out _);
        if (host is null)
            return 1;
        host.Step(frames);
        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        InitWindow(Width, Height, "scene shot");
        var renderer = new RaylibRenderer(FontAtlas.Start()) { Fit = ScreenFit.For(Width, Height) };
        for (var i = 0; i < Draws; i++)
        {
            BeginDrawing();
            renderer.Present(host.Engine);
            if (i == Draws - 1)
            {
                var image = LoadImageFromScreen();
                ExportImage(image, Path.GetFullPath(path));
                UnloadImage(image);
            }
            EndDrawing();
            renderer.FrameDone();
        }
        renderer.Dispose();
        CloseWindow();
        Console.WriteLine($"saved {path}");
        return 0;
    }
}
