namespace Reef.Bench;

public static class Program
{
    const string Usage = "usage: Reef.Bench engine|physics|render|ui|sounds [wav-folder]|window|monkey [--seed N] [--events N]|kill-soak [--kills N]";

    public static int Main(string[] args) => args switch
    {
        ["engine"] => EngineLoopBenchmark.Run(),
        ["physics"] => PhysicsBenchmark.Run(),
        ["render"] => RenderModelBenchmark.Run(),
        ["ui"] => UiBenchmark.Run(),
        ["sounds"] => SoundBankBenchmark.Run(null),
        ["sounds", var folder] => SoundBankBenchmark.Run(folder),
        ["window"] => WindowBenchmark.Run(),
        [MonkeyCommand.Name, .. var rest] => MonkeyCommand.Run(rest),
        [KillSoakCommand.Name, .. var rest] => KillSoakCommand.Run(rest),
        [WindowBenchmark.ChildMode, .. var rest] => WindowBenchmark.RunChild(rest),
        _ => Fail(args),
    };

    static int Fail(string[] args)
    {
        Console.Error.WriteLine($"{Usage} (got: {string.Join(" ", args)})");
        return 2;
    }
}
