using System.Globalization;
using Reef.Desktop;
using Reef.Engine.Animation;
using Reef.Engine.Hosting;
using Reef.Game;

namespace Reef.Bench;

/// <summary>
/// The player's wait at launch, in fresh child processes at the game's own 60 frames a second: from the
/// process start to the first frame shown and to the menu taking a tap (its fade over), once with an
/// empty picture cache and once with the cache the first launch left, beside the designed length of the
/// fades played on the way (the part of their animation clips that plays); then how long the process takes to end after its last frame,
/// at the menu and when told to close while the menu's pictures are still being made.
/// </summary>
public static class StartupBenchmark
{
    public const string Name = "startup";
    public const string ChildMode = "startup-child";

    const int Runs = 5;
    const string FirstFrame = "first frame";
    const string Fades = "fades ";
    const string Interactive = "menu interactive";
    const string Closing = "closing";

    /// <summary>A guard: the menu stands alone within seconds even on a slow machine.</summary>
    const int MaxFrames = 3600;

    static string Self => Environment.ProcessPath ?? throw new InvalidOperationException("The benchmark's own path is unknown.");

    public static int Run()
    {
        var root = Path.Combine(Path.GetTempPath(), "reef-bench-startup-" + Guid.NewGuid().ToString("N"));
        try
        {
            var cold = new List<ChildProcess.Outcome>();
            var warm = new List<ChildProcess.Outcome>();
            var early = new List<ChildProcess.Outcome>();
            for (var i = 0; i < Runs; i++)
            {
                // Each launch is a first launch (fresh data folder); the warm one finds the cold one's pictures.
                var cache = Path.Combine(root, "cache" + i);
                cold.Add(Launch(root, cache, closeEarly: false));
                warm.Add(Launch(root, cache, closeEarly: false));
                early.Add(Launch(root, Path.Combine(root, "early" + i), closeEarly: true));
            }
            Print("cold", cold);
            Print("warm", warm);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"startup close_during_startup shutdown_ms={Stats.Median(early.Select(r => r.ExitMs - r.At(Closing))):0}"));
            return 0;
        }
        finally
        {
            if (Directory.Exists(root))
                Directory.Delete(root, recursive: true);
        }
    }

    static ChildProcess.Outcome Launch(string root, string cache, bool closeEarly)
    {
        var data = Path.Combine(root, "data-" + Guid.NewGuid().ToString("N"));
        var run = ChildProcess.Run(Self, [ChildMode, data, closeEarly ? "close-early" : "to-menu"], new Dictionary<string, string> { ["XDG_CACHE_HOME"] = cache });
        var last = closeEarly ? Closing : Interactive;
        if (run.ExitCode != 0 || double.IsNaN(run.At(last)))
            throw new InvalidOperationException($"A start-up child failed (exit {run.ExitCode}):\n{string.Join('\n', run.Lines)}");
        return run;
    }

    static void Print(string cache, List<ChildProcess.Outcome> runs)
    {
        var first = Stats.Median(runs.Select(r => r.At(FirstFrame)));
        var interactive = Stats.Median(runs.Select(r => r.At(Interactive)));
        var fades = Stats.Median(runs.Select(FadesMs));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"startup cache={cache} first_frame_ms={first:0} menu_interactive_ms={interactive:0} after_first_frame_ms={interactive - first:0} fades_ms={fades:0} ratio_to_fades={interactive / fades:0.00} shutdown_ms={Stats.Median(runs.Select(r => r.ExitMs - r.At(Interactive))):0}"));
    }

    static double FadesMs(ChildProcess.Outcome run) =>
        double.Parse(run.Lines.First(l => l.StartsWith(Fades, StringComparison.Ordinal))[Fades.Length..], CultureInfo.InvariantCulture);

    /// <summary>
    /// The child's side: the game as launched, reporting its first frame and the menu standing alone
    /// (then it closes, as a player closing the window would), or closing at the first frame the menu is
    /// loaded under its cover.
    /// </summary>
    public static int RunChild(string[] args)
    {
        if (args is not [var data, var mode])
            return 2;
        var closeEarly = mode == "close-early";
        var options = new DesktopOptions { DataDir = data, Mute = true, Frames = MaxFrames };
        var fadeIn = 0f;
        var fadeOut = 0f;
        return Desktop.Program.Run(options, host => host.FrameShown += (h, _) =>
        {
            if (h.Frames == 1)
                Console.WriteLine(FirstFrame);
            if (Singleton.Instance is null)
                return;
            var fade = Singleton.LevelManager.fadeAnim.GetCurrentAnimatorStateInfo();
            if (Singleton.LevelManager.fadePanel.activeSelf)
                Note(fade, ref fadeIn, ref fadeOut);
            var inMenu = h.Engine.Scenes.Active.name == GameSetup.MainMenu;
            if (closeEarly && inMenu)
            {
                Console.WriteLine(Closing);
                h.Finish();
            }
            else if (inMenu && !Singleton.LevelManager.fadePanel.activeSelf)
            {
                Console.WriteLine(Interactive);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Fades}{(fadeIn + fadeOut) * 1000f:0}"));
                h.Finish();
            }
        });
    }

    /// <summary>The part of each fade clip that plays, from where it was first seen (a cover put up at once plays none of its fade-in).</summary>
    static void Note(AnimatorStateInfo fade, ref float fadeIn, ref float fadeOut)
    {
        var left = (1f - Math.Clamp(fade.normalizedTime, 0f, 1f)) * fade.length;
        if (fade.IsName("FadeIn"))
            fadeIn = Math.Max(fadeIn, left);
        else if (fade.IsName("FadeOut"))
            fadeOut = Math.Max(fadeOut, left);
    }

}
