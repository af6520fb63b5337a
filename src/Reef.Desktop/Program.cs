namespace Reef.Desktop;

public static class Program
{
    public static int Main()
    {
        Console.Error.WriteLine("Reef Arcade: the window is not built yet.");
        return 1;
    }
}
