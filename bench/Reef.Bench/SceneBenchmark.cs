using System.Diagnostics;
using System.Globalization;
using Reef.Desktop;
using Reef.Engine.Hosting;
using Reef.Engine.Inputs;
using Reef.Engine.Raylib;
using Reef.Game;
using Reef.Game.Content;
using Reef.Game.Content.Art;
using Reef.Game.Levels;
using Reef.Services;

namespace Reef.Bench;

/// <summary>
/// One scene of the game as a player sees it: started the way the game starts (the first scene, then the
/// fade over to it), played by its level's bot (the menu idles with its scenery), and timed frame by frame
/// once it stands alone and its first second is over. The bot's own decisions are timed and counted apart
/// and left out: they are not the game's cost. Headless it prints the engine frame; with --window it runs
/// the real window at 60 frames a second and adds the process's memory and CPU.
/// </summary>
public static class SceneBenchmark
{
    const int DefaultFrames = 3600;

    /// <summary>
    /// The warm-up: two seconds of the scene standing alone since it was last loaded, with its tutorial
    /// over. A level may load itself again a second after its tutorial closes; that reload starts the
    /// count again, so the measured frames are steady play. Counted in the game's own seconds, which a
    /// window's frames need not keep to a sixtieth each.
    /// </summary>
    const double WarmUpSeconds = 2.0;

    /// <summary>A guard: every scene is through its tutorial and stands alone within a minute of play.</summary>
    const double MaxSettleSeconds = 60.0;

    const int Seed = 7;
    const int Width = 540;
    const int Height = 960;
    const double FrameSeconds = 1.0 / 60.0;

    /// <summary>How long after the scene's first load its frames count towards first5s_max_ms.</summary>
    static readonly TimeSpan FirstSeconds = TimeSpan.FromSeconds(5);

    /// <summary>How often the window's resident memory is sampled, in frames.</summary>
    const int MemorySampleFrames = 30;

    const string LinePrefix = "scene=";

    /// <summary>The scenes a player can stand in: the menu and every mini-game in the build.</summary>
    public static IEnumerable<string> Scenes() =>
        LevelCatalog.All.Where(l => l.Build is not null).Select(l => l.SceneName).Prepend(GameSetup.MainMenu);

    internal static bool IsScene(string name) => Scenes().Contains(name);

    /// <summary>bench scene NAME [--frames N] [--window]</summary>
    public static int RunOne(string[] args)
    {
        if (args is not [var name, .. var rest] || !TryOptions(rest, out var frames, out var window))
            return Usage();
        if (!IsScene(name))
        {
            Console.Error.WriteLine($"No scene named '{name}'; the scenes are {string.Join(", ", Scenes())}.");
            return 2;
        }
        return window ? Window(name, frames) : Headless(name, frames);
    }

    /// <summary>bench scenes [--frames N] [--window]: every scene, each in a fresh process.</summary>
    public static int RunAll(string[] args)
    {
        if (!TryOptions(args, out _, out _))
            return Usage();
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("The benchmark's own path is unknown.");
        var failed = 0;
        foreach (var name in Scenes())
        {
            var run = ChildProcess.Run(self, ["scene", name, .. args]);
            var line = run.Lines.LastOrDefault(l => l.StartsWith(LinePrefix, StringComparison.Ordinal));
            if (run.ExitCode != 0 || line is null)
            {
                failed++;
                Console.WriteLine($"{LinePrefix}{name} failed (exit {run.ExitCode}): {string.Join(" | ", run.Lines.TakeLast(5))}");
            }
            else
                Console.WriteLine(line);
        }
        return failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// A headless game started as the game starts, with the scene standing alone and its first second over,
    /// its bot (or <paramref name="player"/>) at the input; null (and the reason printed) when the scene never stands alone.
    /// </summary>
    internal static HeadlessHost? StartHeadless(string name, out TimedDriver bot, IInputDriver? player = null)
    {
        var host = HeadlessHost.Create(seed: Seed);
        var engine = host.Engine;
        DesktopServices.Install(engine, ServiceSettings.Load(engine.DataFolder, engine.Log), GameSetup.HouseAdverts(ArtKit.Shared), ServiceContent.Look(ArtKit.Shared));
        GameSetup.Install(engine);
        bot = player is null ? Bot(name) : new TimedDriver(name, player);
        host.Driver = bot;
        host.LoadScene(GameSetup.FirstScene);
        var warmUp = new WarmUp(name);
        while (!warmUp.Over(engine))
        {
            if (warmUp.TimedOut)
            {
                NotSettled(name);
                host.Dispose();
                return null;
            }
            host.Step();
        }
        return host;
    }

    static int Headless(string name, int frames)
    {
        using var host = StartHeadless(name, out var bot);
        if (host is null)
            return 1;

        var times = new double[frames];
        var watch = new Stopwatch();
        bot.TakeMs();
        var botBytes = bot.AllocatedBytes;
        var loads = host.Engine.Scenes.Loads;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            watch.Restart();
            host.Step();
            times[i] = watch.Elapsed.TotalMilliseconds - bot.TakeMs();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before - (bot.AllocatedBytes - botBytes);
        Console.WriteLine(Line(name, times, allocated, host.Engine.Scenes.Loads - loads));
        return 0;
    }

    /// <summary>
    /// The real window at the game's own pace of 60 frames a second (paced here rather than by raylib, so
    /// each frame's time is its work from input to swap and not the wait after it).
    /// </summary>
    static int Window(string name, int frames)
    {
        var folder = Path.Combine(Path.GetTempPath(), "reef-bench-scene-" + Guid.NewGuid().ToString("N"));
        try
        {
            var options = new DesktopOptions
            {
                DataDir = folder,
                Seed = Seed,
                Width = Width,
                Height = Height,
                Mute = true,
                UnlimitedFrameRate = true,
            };
            var run = new WindowRun(name, frames, Path.Combine(folder, "last-frame"));
            var code = Desktop.Program.Run(options, run.Attach);
            if (code != 0)
                return code;
            if (!run.Done)
                return NotSettled(name);
            Console.WriteLine(run.Result());
            return 0;
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The window's side: waits for the scene to stand alone, then times, paces and samples each frame.</summary>
    sealed class WindowRun(string name, int frames, string recording)
    {
        readonly double[] times = new double[frames];
        readonly Stopwatch pace = new();
        readonly Stopwatch sinceLoad = new();
        double firstMax;
        readonly WarmUp warmUp = new(name);
        TimedDriver bot = null!;
        int measured;
        long botBytes;

        /// <summary>Bytes the benchmark's own memory readings allocated, left out like the bot's.</summary>
        long sampleBytes;
        long allocatedBefore;
        int loadsBefore;
        int loads;
        TimeSpan cpuBefore;
        long peakRss;
        long allocated;
        double cpuPercent;

        public bool Done => measured == frames;

        public void Attach(RaylibHost host)
        {
            bot = Bot(name);
            host.Driver = bot;
            host.FrameShown += Shown;
        }

        void Shown(RaylibHost host, double seconds)
        {
            var botMs = bot.TakeMs();
            WatchFirstSeconds(host, seconds * 1000.0 - botMs);
            if (!pace.IsRunning)
            {
                if (warmUp.Over(host.Engine))
                    Begin(host.Engine);
                else if (warmUp.TimedOut)
                    host.Finish();
            }
            else if (measured < frames)
            {
                times[measured++] = seconds * 1000.0 - botMs;
                if (measured % MemorySampleFrames == 0)
                    SampleMemory();
                if (Done)
                {
                    End(host.Engine);
                    // One more frame, left out of the times, is written down for its overdraw.
                    host.RecordNextFrame(recording);
                    host.Finish();
                    return;
                }
            }
            Pace(seconds);
        }

        /// <summary>
        /// The largest frame from the scene's first load (the frame that built it, under the fade that brings
        /// it in, as the player meets it) through its first seconds; a reload after the tutorial does not
        /// start it again, and the frame written down for the overdraw is left out.
        /// </summary>
        void WatchFirstSeconds(RaylibHost host, double frameMs)
        {
            if (!sinceLoad.IsRunning && host.Engine.Scenes.Active.name == name)
                sinceLoad.Start();
            if (sinceLoad.IsRunning && sinceLoad.Elapsed <= FirstSeconds && !Done)
                firstMax = Math.Max(firstMax, frameMs);
        }

        void Begin(GameEngine engine)
        {
            loadsBefore = engine.Scenes.Loads;
            cpuBefore = ProcessorTime();
            botBytes = bot.AllocatedBytes;
            allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            pace.Restart();
        }

        void End(GameEngine engine)
        {
            loads = engine.Scenes.Loads - loadsBefore;
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore - (bot.AllocatedBytes - botBytes) - sampleBytes;
            cpuPercent = (ProcessorTime() - cpuBefore).TotalSeconds / pace.Elapsed.TotalSeconds * 100.0;
            SampleMemory();
        }

        static TimeSpan ProcessorTime()
        {
            using var self = Process.GetCurrentProcess();
            return self.TotalProcessorTime;
        }

        /// <summary>
        /// Sleeps out the rest of this frame's sixtieth of a second: counted from the start of the measured
        /// run while it runs (a late frame is made up by the next), from this frame's own start in the warm-up,
        /// so the scene comes to the measured frames with as many frames behind it as a player's would have
        /// (a run's replay, which keeps every frame, has grown as far).
        /// </summary>
        void Pace(double frameSeconds)
        {
            var due = pace.IsRunning
                ? TimeSpan.FromSeconds((measured + 1) * FrameSeconds) - pace.Elapsed
                : TimeSpan.FromSeconds(FrameSeconds - frameSeconds);
            if (due > TimeSpan.Zero)
                Thread.Sleep(due);
        }

        void SampleMemory()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            using (var self = Process.GetCurrentProcess())
                peakRss = Math.Max(peakRss, self.WorkingSet64);
            sampleBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        public string Result() => Line(name, times, allocated, loads) + string.Create(CultureInfo.InvariantCulture,
            $" rss_mb={peakRss / (1024.0 * 1024.0):0.0} cpu_pct={cpuPercent:0} overdraw={Overdraw():0.00} first5s_max_ms={firstMax:0.0}");

        /// <summary>The recorded frame's covered pixels over the screen's.</summary>
        double Overdraw()
        {
            var covered = File.ReadLines(Path.Combine(recording, FrameRecording.FileName)).Last(l => l.StartsWith("covered ", StringComparison.Ordinal)).Split(' ');
            return double.Parse(covered[1], CultureInfo.InvariantCulture) / double.Parse(covered[2], CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Counts a scene's warm-up frame by frame (see <see cref="WarmUpSeconds"/>).</summary>
    sealed class WarmUp(string name)
    {
        int loads = -1;
        double steady;
        double seconds;
        bool asked;

        public bool TimedOut => seconds > MaxSettleSeconds;

        /// <summary>Called once a frame; true from the frame the warm-up is over.</summary>
        public bool Over(GameEngine engine)
        {
            var frame = engine.Time.UnscaledDeltaTime;
            seconds += frame;
            // A level is reached as a player reaches it: from the menu once it takes taps, through the fade.
            if (!asked && name != GameSetup.MainMenu && StandsAlone(engine, GameSetup.MainMenu))
            {
                asked = true;
                Singleton.LevelManager.LoadLevel(name);
            }
            if (engine.Scenes.Loads != loads)
            {
                loads = engine.Scenes.Loads;
                steady = 0;
            }
            if (StandsAlone(engine, name) && !TutorialUp(engine))
                steady += frame;
            return steady >= WarmUpSeconds;
        }

        /// <summary>The level shows its tutorial, which closes once its bot has stepped through the slides.</summary>
        static bool TutorialUp(GameEngine engine) =>
            Singleton.DataManager is { showTutorial: true } && engine.Objects.FindObjectsOfType<Frame.TutorialButtonBase>(includeInactive: false).Count > 0;
    }

    static TimedDriver Bot(string name) => new(name, LevelCatalog.ForScene(name)?.Bot?.Invoke());

    /// <summary>The scene is loaded and the fade over it is gone.</summary>
    static bool StandsAlone(GameEngine engine, string name) =>
        engine.Scenes.Active.name == name && Singleton.Instance is not null && !Singleton.LevelManager.fadePanel.activeSelf;

    /// <summary>The frames' times and bytes, with the scene loads among them (each builds a scene, which is most of their bytes).</summary>
    static string Line(string name, double[] frameMs, long allocatedBytes, int loads)
    {
        var sorted = frameMs.Order().ToArray();
        var median = sorted[sorted.Length / 2];
        var p99 = sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))];
        return string.Create(CultureInfo.InvariantCulture,
            $"{LinePrefix}{name} frames={sorted.Length} median_ms={median:0.000} p99_ms={p99:0.000} max_ms={sorted[^1]:0.000} alloc_bytes_per_frame={allocatedBytes / (double)sorted.Length:0.0} loads={loads}");
    }

    static bool TryOptions(string[] args, out int frames, out bool window)
    {
        frames = DefaultFrames;
        window = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--window":
                    window = true;
                    break;
                case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out frames) && frames > 0:
                    i++;
                    break;
                default:
                    return false;
            }
        }
        return true;
    }

    static int NotSettled(string name)
    {
        Console.Error.WriteLine($"The scene {name} did not stand alone within {MaxSettleSeconds} s of play.");
        return 1;
    }

    static int Usage()
    {
        Console.Error.WriteLine("usage: Reef.Bench scene NAME [--frames N] [--window] | scenes [--frames N] [--window]");
        return 2;
    }
}
