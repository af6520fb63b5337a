namespace Reef.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine($"usage: Reef.Bench engine|window (got: {string.Join(' ', args)})");
        return 2;
    }
}
