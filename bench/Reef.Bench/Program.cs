namespace Reef.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        var which = args.Length >= 1 ? args[0] : "";
        switch (which)
        {
            case "engine" when args.Length == 1:
                return EngineLoopBenchmark.Run();
            case "physics" when args.Length == 1:
                return PhysicsBenchmark.Run();
            case "render" when args.Length == 1:
                return RenderModelBenchmark.Run();
            case "sounds" when args.Length <= 2:
                return SoundBankBenchmark.Run(args.Length == 2 ? args[1] : null);
            default:
                Console.Error.WriteLine($"usage: Reef.Bench engine|physics|render|sounds [wav-folder]|window (got: {string.Join(" ", args)})");
                return 2;
        }
    }
}
