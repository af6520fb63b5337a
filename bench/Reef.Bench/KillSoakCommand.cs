using System.Globalization;
using Reef.Probe;

namespace Reef.Bench;

/// <summary><c>kill-soak [--kills N]</c>: kills a saving child several hundred times and checks every file it leaves.</summary>
static class KillSoakCommand
{
    public const string Name = "kill-soak";

    public static int Run(string[] args)
    {
        var kills = args is ["--kills", var n] ? int.Parse(n, CultureInfo.InvariantCulture) : 500;
        var report = SaveKiller.Run(kills, seed: 17);
        Console.WriteLine(report.Line());
        foreach (var problem in report.Problems.Take(20))
            Console.WriteLine("  " + problem);
        return report.Failures == 0 ? 0 : 1;
    }
}
