using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Reef.Bench;

/// <summary>raylib on its own, with no engine: the yardstick for the game's window.</summary>
static class BareWindow
{
    /// <summary>Opens a window like the game's and shows one cleared frame.</summary>
    public static void FirstFrame(int width, int height)
    {
        Open(width, height, unlimited: false);
        BeginDrawing();
        ClearBackground(Color.Black);
        EndDrawing();
        Console.WriteLine(WindowBenchmark.FirstFrameMarker);
        CloseWindow();
    }

    /// <summary>Draws <paramref name="picture"/> (the game's own frame) every frame with direct calls; returns each frame's milliseconds.</summary>
    public static double[] DrawPicture(string picture, int warmUp, int frames)
    {
        var image = LoadImage(picture);
        Open(image.Width, image.Height, unlimited: true);
        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        var times = new double[frames];
        var watch = new Stopwatch();
        for (var i = -warmUp; i < frames; i++)
        {
            watch.Restart();
            BeginDrawing();
            ClearBackground(Color.Black);
            DrawTexture(texture, 0, 0, Color.White);
            EndDrawing();
            if (i >= 0)
                times[i] = watch.Elapsed.TotalMilliseconds;
        }
        UnloadTexture(texture);
        CloseWindow();
        return times;
    }

    static void Open(int width, int height, bool unlimited)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(unlimited ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        InitWindow(width, height, "bare raylib");
        SetTargetFPS(unlimited ? 0 : 60);
    }
}
