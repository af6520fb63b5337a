using System.Globalization;
using Level6.Autoplay;
using Reef.Engine.Hosting;
using Reef.Engine.Inputs;
using Reef.Game.Levels;

namespace Reef.Bench;

/// <summary>
/// <c>soak NAME [--seconds N]</c>: one scene played headless for a long while (an hour unless told), its
/// object count and its heap after a full collection taken once it stands alone and again at the end;
/// the names whose count changed are listed. Level 6's bot is told not to tire, so the board keeps being
/// played for the whole soak instead of ending its run after two minutes.
/// </summary>
static class SoakCommand
{
    public const string Name = "soak";

    const int DefaultSeconds = 3600;
    const int FramesPerSecond = 60;
    const int ChangesShown = 12;

    public static int Run(string[] args)
    {
        if (args is not [var scene, .. var rest] || !SceneBenchmark.IsScene(scene) || !TrySeconds(rest, out var seconds))
        {
            Console.Error.WriteLine("usage: Reef.Bench soak NAME [--seconds N]");
            return 2;
        }
        using var host = SceneBenchmark.StartHeadless(scene, out _, Player(scene));
        if (host is null)
            return 1;
        var start = Census(host.Engine);
        var heapStart = HeapAfterCollection();
        for (var i = 0; i < seconds * FramesPerSecond; i++)
            host.Step();
        var end = Census(host.Engine);
        var heapEnd = HeapAfterCollection();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"soak scene={scene} seconds={seconds} objects_start={start.Values.Sum()} objects_end={end.Values.Sum()} heap_after_gc_mb_start={heapStart:0.00} heap_after_gc_mb_end={heapEnd:0.00}"));
        var changed = end.Keys.Union(start.Keys).Select(n => (Name: n, By: end.GetValueOrDefault(n) - start.GetValueOrDefault(n))).Where(c => c.By != 0).OrderByDescending(c => Math.Abs(c.By)).Take(ChangesShown);
        foreach (var (name, _) in changed)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {name}: {start.GetValueOrDefault(name)} -> {end.GetValueOrDefault(name)}"));
        return 0;
    }

    const int BoardLevel = 6;

    static IInputDriver? Player(string scene) => LevelCatalog.ForScene(scene)?.Number == BoardLevel ? new Level6Bot(tiring: 0f) : null;

    /// <summary>How many objects of each name the engine holds.</summary>
    static Dictionary<string, int> Census(GameEngine engine) =>
        engine.Objects.All.GroupBy(o => o.name, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.Count(), StringComparer.Ordinal);

    static double HeapAfterCollection()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
    }

    static bool TrySeconds(string[] args, out int seconds)
    {
        seconds = DefaultSeconds;
        return args is [] || args is ["--seconds", var n] && int.TryParse(n, CultureInfo.InvariantCulture, out seconds) && seconds > 0;
    }
}
