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

    /// <summary>
    /// Draws the frame the game recorded in <paramref name="recording"/> every frame with direct calls, and
    /// saves the last one as <paramref name="picture"/>; returns each frame's milliseconds.
    /// </summary>
    public static double[] Replay(string recording, string picture, int warmUp, int frames)
    {
        var (width, height) = FrameReplay.WindowSize(recording);
        Open(width, height, unlimited: true);
        var replay = FrameReplay.Load(recording);
        Console.WriteLine($"replaying {replay.QuadCount} quads");
        var times = new double[frames];
        var watch = new Stopwatch();
        for (var i = -warmUp; i < frames; i++)
        {
            watch.Restart();
            BeginDrawing();
            replay.Draw();
            if (i == frames - 1)
                TakeScreenshotOf(picture);
            EndDrawing();
            if (i >= 0)
                times[i] = watch.Elapsed.TotalMilliseconds;
        }
        replay.Dispose();
        CloseWindow();
        return times;
    }

    static void TakeScreenshotOf(string picture)
    {
        var image = LoadImageFromScreen();
        ExportImage(image, picture);
        UnloadImage(image);
    }

    static void Open(int width, int height, bool unlimited)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(unlimited ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        InitWindow(width, height, "bare raylib");
        SetTargetFPS(unlimited ? 0 : 60);
    }
}
