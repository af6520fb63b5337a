/*
 * Command-line entry of the benchmarks: the first argument picks a mode, and the chosen command's
 * return value becomes the process's exit code. Some modes start this program again as a child, so
 * their children come in through Main as well.
 */
namespace Reef.Bench;

public static class Program
{
    const string Usage = "usage: Reef.Bench engine|physics|render|ui|sounds [wav-folder]|window | startup | draw | scene NAME [--frames N] [--window] | scenes [--frames N] [--window] | shot NAME FRAMES PATH.png [RECORDING_FOLDER] | monkey [--seed N] [--events N] | kill-soak [--kills N] | soak NAME [--seconds N] | replay FILE | window-soak LEVEL [--minutes M]";

    public static int Main(string[] args)
    {
        // The game's own first step, so the window scenes' memory is the game's.
        Reef.Engine.Raylib.NativeHeap.Configure();
        // Comes after the heap setup so that every mode, child processes included, runs with it in
        // place.
        return Run(args);
    }

    /// <summary>
    /// A pattern without a rest part matches only when nothing follows: "draw" runs, while "draw 5"
    /// falls through to Fail. Patterns with a rest part leave checking the remaining arguments to
    /// the command. A new mode needs an arm here and its words in Usage.
    /// </summary>
    static int Run(string[] args) => args switch
    {
        ["engine"] => EngineLoopBenchmark.Run(),
        ["physics"] => PhysicsBenchmark.Run(),
        ["render"] => RenderModelBenchmark.Run(),
        ["ui"] => UiBenchmark.Run(),
        ["sounds"] => SoundBankBenchmark.Run(null),
        ["sounds", var folder] => SoundBankBenchmark.Run(folder),
        ["window"] => WindowBenchmark.Run(),
        [StartupBenchmark.Name] => StartupBenchmark.Run(),
        [StartupBenchmark.ChildMode, .. var rest] => StartupBenchmark.RunChild(rest),
        [MonkeyCommand.Name, .. var rest] => MonkeyCommand.Run(rest),
        [KillSoakCommand.Name, .. var rest] => KillSoakCommand.Run(rest),
        [ReplayCommand.Name, .. var rest] => ReplayCommand.Run(rest),
        [SoakCommand.Name, .. var rest] => SoakCommand.Run(rest),
        [WindowSoakCommand.Name, .. var rest] => WindowSoakCommand.Run(rest),
        ["scene", .. var rest] => SceneBenchmark.RunOne(rest),
        ["scenes", .. var rest] => SceneBenchmark.RunAll(rest),
        ["shot", .. var rest] => SceneShot.Run(rest),
        ["draw"] => DrawBenchmark.Run(),
        [DrawBenchmark.ChildMode, .. var rest] => DrawBenchmark.RunChild(rest),
        [WindowBenchmark.ChildMode, .. var rest] => WindowBenchmark.RunChild(rest),
        _ => Fail(args),
    };

    /// <summary>
    /// Writes to standard error, keeping standard output for results, and echoes the arguments as
    /// they were received.
    /// </summary>
    static int Fail(string[] args)
    {
        Console.Error.WriteLine($"{Usage} (got: {string.Join(" ", args)})");
        return 2;
    }
}
