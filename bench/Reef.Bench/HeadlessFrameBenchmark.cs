using System.Diagnostics;
using System.Globalization;
using Reef.Engine.Hosting;

namespace Reef.Bench;

/// <summary>
/// Runs a scene headless, warms it up, then times each frame and counts the bytes it allocates, and
/// prints one line: the median and 99th percentile milliseconds per frame and the bytes per frame.
/// </summary>
public static class HeadlessFrameBenchmark
{
    const int Frames = 3600;
    const int WarmUpFrames = 300;

    /// <param name="afterStep">Work of each measured frame besides the engine's own (the window's walk, for example).</param>
    /// <param name="extra">More figures for the line, read once at the end.</param>
    public static int Run(string label, Action buildScene, Action<GameEngine>? afterStep = null, Func<GameEngine, string>? extra = null)
    {
        using var host = HeadlessHost.Create(seed: 7);
        host.Engine.Scenes.Register("Bench", 0, buildScene);
        host.LoadScene("Bench");
        host.Step(WarmUpFrames);

        var times = new double[Frames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = new Stopwatch();
        for (var i = 0; i < Frames; i++)
        {
            watch.Restart();
            host.Step();
            afterStep?.Invoke(host.Engine);
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Array.Sort(times);
        var median = times[Frames / 2];
        var p99 = times[(int)(Frames * 0.99)];
        var perFrame = allocated / (double)Frames;
        var more = extra is null ? "" : " " + extra(host.Engine);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{label} median_ms={median:0.000} p99_ms={p99:0.000} alloc_bytes_per_frame={perFrame:0.0}{more}"));
        return 0;
    }
}
