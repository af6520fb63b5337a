using System.Diagnostics;
using System.Globalization;
using Frame.Autoplay;
using Reef.Desktop;
using Reef.Engine.Raylib;
using Reef.Game.Levels;

namespace Reef.Bench;

/// <summary>
/// <c>window-soak NAME [--minutes M]</c>: one level in the real window, run after run for as long as told (30
/// minutes unless told): its bot plays a run out, the level is played again as the try-again control does,
/// and the process's resident memory and managed heap are written down every ten seconds, so memory a run
/// leaves behind shows as a slope after the first minutes.
/// </summary>
static partial class WindowSoakCommand
{
    public const string Name = "window-soak";

    /// <summary>A bot that has not tapped for this long has played its run out (it waits on the game-over display).</summary>
    const double IdleSeconds = 8;

    const double SampleSeconds = 10;

    /// <summary>The first minutes fill caches and pools; the slope is measured after them.</summary>
    const double SettleMinutes = 5;

    public static int Run(string[] args)
    {
        if (args is not [var name, .. var rest] || LevelCatalog.ForScene(name)?.Bot is not { } makeBot)
        {
            Console.Error.WriteLine("usage: window-soak LEVEL_SCENE [--minutes M] (a level with a bot)");
            return 2;
        }
        var minutes = rest is ["--minutes", var m] ? double.Parse(m, CultureInfo.InvariantCulture) : 30;
        var folder = Path.Combine(Path.GetTempPath(), "reef-bench-window-soak-" + Guid.NewGuid().ToString("N"));
        var soak = new Soak(name, makeBot, minutes);
        try
        {
            var code = Desktop.Program.Run(new DesktopOptions { DataDir = folder, Scene = name, Seed = 7, Mute = true }, soak.Attach);
            if (code != 0)
                return code;
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
        Console.WriteLine(soak.Result());
        return 0;
    }

    sealed class Soak(string name, Func<Reef.Engine.Inputs.IInputDriver> makeBot, double minutes)
    {
        readonly Stopwatch clock = Stopwatch.StartNew();
        readonly List<(double Minutes, double RssMb, double HeapMb, int Runs)> samples = [];
        readonly List<(double Minutes, double NativeMb)> native = [];
        TapBot? bot;
        int taps;
        double tappedAt;
        double sampledAt = -SampleSeconds;
        int runs;

        public void Attach(RaylibHost host)
        {
            NewBot(host);
            host.FrameShown += Shown;
        }

        void NewBot(RaylibHost host)
        {
            host.Driver = makeBot();
            bot = host.Driver as TapBot;
            taps = bot?.Taps ?? 0;
            tappedAt = clock.Elapsed.TotalSeconds;
        }

        void Shown(RaylibHost host, double seconds)
        {
            var now = clock.Elapsed.TotalSeconds;
            if (now - sampledAt >= SampleSeconds)
            {
                sampledAt = now;
                using var self = Process.GetCurrentProcess();
                var sample = (now / 60, self.WorkingSet64 / 1048576.0, GC.GetTotalMemory(false) / 1048576.0, runs);
                samples.Add(sample);
                var (inUse, held) = NativeHeapMb();
                native.Add((sample.Item1, inUse));
                var committed = GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"soak minute={sample.Item1:0.0} rss_mb={sample.Item2:0.0} heap_mb={sample.Item3:0.0} gc_committed_mb={committed:0.0} c_heap_in_use_mb={inUse:0.0} c_heap_held_mb={held:0.0} other_mb={sample.Item2 - committed - held:0.0} textures={host.TexturesOnCard} runs={runs}"));
            }
            if (now / 60 >= minutes)
            {
                host.Finish();
                return;
            }
            if (bot is not null && bot.Taps != taps)
            {
                taps = bot.Taps;
                tappedAt = now;
            }
            if (now - tappedAt < IdleSeconds || host.Engine.Scenes.Active.name != name)
                return;
            runs++;
            Singleton.LevelManager.LoadLevel(name);
            NewBot(host);
        }

        /// <summary>The resident memory's slope after the first minutes, by least squares, and the figures it rests on.</summary>
        public string Result()
        {
            var late = samples.Where(s => s.Minutes >= SettleMinutes).ToList();
            var slope = Slope(late.Select(s => (s.Minutes, s.RssMb)).ToList());
            var heapSlope = Slope(late.Select(s => (s.Minutes, s.HeapMb)).ToList());
            var nativeSlope = Slope(native.Where(s => s.Minutes >= SettleMinutes).ToList());
            var at = late.FirstOrDefault();
            var end = samples.LastOrDefault();
            return string.Create(CultureInfo.InvariantCulture,
                $"soak scene={name} minutes={end.Minutes:0.0} runs={runs} rss_mb_at_{SettleMinutes:0}min={at.RssMb:0.0} rss_mb_end={end.RssMb:0.0} rss_mb_per_min_after={slope:0.000} heap_mb_per_min_after={heapSlope:0.000} c_heap_mb_per_min_after={nativeSlope:0.000} rss_mb_peak={samples.Max(s => s.RssMb):0.0}");
        }

        static double Slope(List<(double X, double Y)> points)
        {
            if (points.Count < 2)
                return 0;
            var mx = points.Average(p => p.X);
            var my = points.Average(p => p.Y);
            var den = points.Sum(p => (p.X - mx) * (p.X - mx));
            return den == 0 ? 0 : points.Sum(p => (p.X - mx) * (p.Y - my)) / den;
        }
    }

    /// <summary>
    /// What the C heap has handed out and not had back, and what it holds from the system (glibc's counts,
    /// small blocks and mapped ones), in MiB; zeros elsewhere.
    /// </summary>
    static (double InUse, double Held) NativeHeapMb()
    {
        if (!OperatingSystem.IsLinux())
            return (0, 0);
        var info = MallInfo2();
        return ((info.InUse + info.Mapped) / 1048576.0, (info.Arena + info.Mapped) / 1048576.0);
    }

    /// <summary>glibc's struct mallinfo2, ten counts of bytes.</summary>
    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    struct HeapInfo
    {
        public nuint Arena, Blocks, FastBlocks, MappedBlocks, Mapped, MaxTotal, FastFree, InUse, Free, Releasable;
    }

    [System.Runtime.InteropServices.LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial HeapInfo MallInfo2();
}
