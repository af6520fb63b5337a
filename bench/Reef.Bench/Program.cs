namespace Reef.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        var which = args.Length == 1 ? args[0] : "";
        switch (which)
        {
            case "engine":
                return EngineLoopBenchmark.Run();
            case "physics":
                return PhysicsBenchmark.Run();
            case "render":
                return RenderModelBenchmark.Run();
            default:
                Console.Error.WriteLine($"usage: Reef.Bench engine|physics|render|window (got: {string.Join(" ", args)})");
                return 2;
        }
    }
}
