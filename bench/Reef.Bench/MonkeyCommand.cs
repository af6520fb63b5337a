/*
 * Runs the monkey once per seed, one after another, and adds the reports into one summary. Options
 * replace the default seeds and event count before the first run starts. The exit code is 0 when
 * the summed report is clean, 1 when it is not, and 2 for an unknown option.
 */
using System.Globalization;
using Reef.Probe;

namespace Reef.Bench;

/// <summary><c>monkey [--seed N | --seeds A,B,…] [--events N]</c>: the seeded monkey, 100k events a seed unless told.</summary>
static class MonkeyCommand
{
    public const string Name = "monkey";

    /// <summary>The seeds the tests run a short stretch of; the command runs them long.</summary>
    static readonly int[] ShippedSeeds = [1, 2, 3, 4, 5, 6];

    public static int Run(string[] args)
    {
        var seeds = ShippedSeeds;
        var events = 100_000;
        // Arguments are read as name and value pairs, and a later pair overrides an earlier one:
        // "--seed 3 --seeds 4,5" runs 4 and 5.
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--seed":
                    seeds = [int.Parse(args[i + 1], CultureInfo.InvariantCulture)];
                    break;
                case "--seeds":
                    seeds = args[i + 1].Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();
                    break;
                case "--events":
                    events = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
                    break;
                default:
                    Console.Error.WriteLine($"monkey: unknown option {args[i]}");
                    return 2;
            }
        }
        var runs = new List<MonkeyReport>();
        foreach (var seed in seeds)
        {
            var run = Monkey.Run(seed, events);
            // With a single seed the summary below already covers the run.
            if (seeds.Length > 1)
                Console.WriteLine(run.Line());
            runs.Add(run);
        }
        var all = MonkeyReport.Sum(runs);
        Console.WriteLine(all.Line());
        Console.WriteLine(all.LevelsLine());
        Console.WriteLine(all.RingsLine());
        foreach (var problem in all.Problems)
            Console.WriteLine("  " + problem);
        return all.Clean ? 0 : 1;
    }
}
