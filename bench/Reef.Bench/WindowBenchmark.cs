using System.Globalization;
using Reef.Desktop;
using Reef.Engine.Hosting;
using Reef.Engine.Raylib;
using Reef.Game;

namespace Reef.Bench;

/// <summary>
/// The game's window against a bare raylib window: time from process start to the first frame shown
/// (each in fresh child processes, several runs), and the frame time of the first scene at an unlimited
/// frame rate against a bare loop drawing the same picture with direct raylib calls and no engine: the
/// game records what one of its frames drew (textures, quads, outline passes; see the backend's
/// FrameRecording) and the bare loop replays that recording every frame. Both save their last picture
/// next to the recording, to be compared by eye.
/// The first scene measured is the menu, the first the player sees drawn (the boot scene before it is a
/// plain navy screen): from when it stands alone, its fade done and its pictures in place.
/// </summary>
public static class WindowBenchmark
{
    public const string ChildMode = "window-child";
    public const string FirstFrameMarker = RaylibHost.FirstFrameShown;

    const int StartupRuns = 7;
    const int FrameRuns = 3;
    const int WarmUpFrames = 60;
    const int MeasuredFrames = 600;

    /// <summary>A guard: the menu settles within a few seconds of frames even on a slow machine.</summary>
    const int MaxFrames = 200_000;
    const int Width = 540;
    const int Height = 960;
    const string OursPicture = "ours.png";
    const string BarePicture = "bare.png";

    static string Self => Environment.ProcessPath ?? throw new InvalidOperationException("The benchmark's own path is unknown.");

    static string Game => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "reef-arcade.exe" : "reef-arcade");

    public static int Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "reef-bench-window-" + Guid.NewGuid().ToString("N"));
        try
        {
            var ours = new double[StartupRuns];
            var bare = new double[StartupRuns];
            for (var i = 0; i < StartupRuns; i++)
            {
                bare[i] = Marker(ChildProcess.Run(Self, [ChildMode, "bare-startup"]));
                ours[i] = Marker(ChildProcess.Run(Game, ["--frames", "1", "--mute", "--data-dir", folder]));
            }
            Print("startup", Stats.Median(ours), Stats.Median(bare));

            var recording = Path.Combine(folder, "first-scene");
            var oursFrames = new double[FrameRuns];
            var bareFrames = new double[FrameRuns];
            for (var i = 0; i < FrameRuns; i++)
            {
                oursFrames[i] = Result(ChildProcess.Run(Self, [ChildMode, "ours-frames", folder, recording]));
                bareFrames[i] = Result(ChildProcess.Run(Self, [ChildMode, "bare-frames", recording]));
            }
            Print("first-scene-frame", Stats.Median(oursFrames), Stats.Median(bareFrames));
            return 0;
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The child processes' side: one bare window, or the game's frames.</summary>
    public static int RunChild(string[] args)
    {
        switch (args)
        {
            case ["bare-startup"]:
                BareWindow.FirstFrame(Width, Height);
                return 0;
            case ["bare-frames", var recording]:
                PrintResult(BareWindow.Replay(recording, Path.Combine(recording, BarePicture), WarmUpFrames, MeasuredFrames));
                return 0;
            case ["ours-frames", var folder, var recording]:
                return OurFrames(folder, recording);
            default:
                Console.Error.WriteLine($"unknown child mode: {string.Join(" ", args)}");
                return 2;
        }
    }

    static int OurFrames(string folder, string recording)
    {
        var times = new List<double>(MeasuredFrames);
        var options = new DesktopOptions
        {
            DataDir = folder,
            Width = Width,
            Height = Height,
            Mute = true,
            Frames = MaxFrames,
            Screenshot = Path.Combine(recording, OursPicture),
            UnlimitedFrameRate = true,
        };
        var warmUp = WarmUpFrames;
        var code = Desktop.Program.Run(options, host => host.FrameShown += (h, seconds) =>
        {
            if (!MenuStandsAlone(h.Engine))
                return;
            if (warmUp > 0)
                warmUp--;
            else if (times.Count < MeasuredFrames)
                times.Add(seconds * 1000.0);
            // One more frame, left out of the times, saves the picture and records what it drew.
            if (times.Count == MeasuredFrames)
            {
                h.RecordNextFrame(recording);
                h.Finish();
            }
        });
        if (times.Count < MeasuredFrames)
        {
            Console.Error.WriteLine($"The menu did not settle within {MaxFrames} frames.");
            return 1;
        }
        if (code == 0)
            PrintResult(times.ToArray());
        return code;
    }

    /// <summary>The menu is loaded and the fade over it is gone.</summary>
    static bool MenuStandsAlone(GameEngine engine) =>
        engine.Scenes.Active.name == GameSetup.MainMenu && Singleton.Instance is not null && !Singleton.LevelManager.fadePanel.activeSelf;

    static void PrintResult(double[] frameMs) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"result {Stats.Median(frameMs):0.0000}"));

    static double Result(ChildProcess.Outcome run)
    {
        var line = run.ExitCode == 0 ? run.Lines.LastOrDefault(l => l.StartsWith("result ", StringComparison.Ordinal)) : null;
        if (line is null)
            throw new InvalidOperationException($"A benchmark child failed (exit {run.ExitCode}):\n{string.Join('\n', run.Lines)}");
        return double.Parse(line["result ".Length..], CultureInfo.InvariantCulture);
    }

    static double Marker(ChildProcess.Outcome run) =>
        run.ExitCode == 0 && !double.IsNaN(run.At(FirstFrameMarker))
            ? run.At(FirstFrameMarker)
            : throw new InvalidOperationException($"A benchmark child showed no frame (exit {run.ExitCode}):\n{string.Join('\n', run.Lines)}");


    static void Print(string name, double ours, double bare) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} ours_ms={ours:0.000} bare_ms={bare:0.000} ratio={ours / bare:0.00}"));
}
