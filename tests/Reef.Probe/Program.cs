/*
 * Enters SaveChild's endless save loop when given exactly its mode and a folder; other arguments
 * print usage and return 2.
 */
namespace Reef.Probe;

public static class Program
{
    public static int Main(string[] args) => args switch
    {
        [SaveChild.Mode, var folder] => SaveChild.Run(folder),
        _ => Fail(args),
    };

    static int Fail(string[] args)
    {
        Console.Error.WriteLine($"usage: Reef.Probe {SaveChild.Mode} FOLDER (got: {string.Join(" ", args)})");
        return 2;
    }
}
