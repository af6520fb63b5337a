namespace Reef.Bench;

public static class Program
{
    const string Usage = "usage: Reef.Bench engine|window";

    public static int Main(string[] args) => args switch
    {
        ["engine"] => EngineLoopBenchmark.Run(),
        ["window"] => WindowBenchmark.Run(),
        [WindowBenchmark.ChildMode, .. var rest] => WindowBenchmark.RunChild(rest),
        _ => Fail(args),
    };

    static int Fail(string[] args)
    {
        Console.Error.WriteLine($"{Usage} (got: {string.Join(" ", args)})");
        return 2;
    }
}
