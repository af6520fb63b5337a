namespace Reef.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 1 && args[0] == "engine")
            return EngineLoopBenchmark.Run();
        if (args.Length == 1 && args[0] == "ui")
            return UiBenchmark.Run();
        Console.Error.WriteLine($"usage: Reef.Bench engine|ui|window (got: {string.Join(" ", args)})");
        return 2;
    }
}
