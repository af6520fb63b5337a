namespace Reef.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 1 && args[0] == "engine")
            return EngineLoopBenchmark.Run();
        if (args.Length == 1 && args[0] == "physics")
            return PhysicsBenchmark.Run();
        if (args.Length is 1 or 2 && args[0] == "sounds")
            return SoundBankBenchmark.Run(args.Length == 2 ? args[1] : null);
        Console.Error.WriteLine($"usage: Reef.Bench engine|physics|sounds [wav-folder]|window (got: {string.Join(" ", args)})");
        return 2;
    }
}
