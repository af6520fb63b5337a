/*
 * Times the physics world alone by calling its fixed step directly instead of stepping the host.
 * BuildScene fills the scene and hands back, through the movers list, the transforms that Run
 * shifts before each measured step. After a warm-up, Run collects step times and allocated bytes
 * and prints them on one line.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Engine.Physics;

namespace Reef.Bench;

/// <summary>
/// One physics step under a busy scene: crates resting on a floor, kinematic swimmers crossing trigger
/// areas and static colliders moved by game code. Prints milliseconds and bytes allocated per step.
/// </summary>
public static class PhysicsBenchmark
{
    const int Crates = 200;
    const int Swimmers = 50;
    const int Steps = 3000;
    const int WarmUpSteps = 300;
    const float Dt = 0.02f;

    public static int Run()
    {
        using var host = HeadlessHost.Create(seed: 7);
        var movers = new List<Transform>();
        host.Engine.Scenes.Register("Bench", 0, () => BuildScene(movers));
        host.LoadScene("Bench");
        var physics = host.Engine.Physics;
        // Lets the crates drop and settle before measuring: 300 steps of 0.02 s are 6 simulated
        // seconds.
        for (var i = 0; i < WarmUpSteps; i++)
            physics.OnFixedStep(Dt);

        var times = new double[Steps];
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = new Stopwatch();
        for (var i = 0; i < Steps; i++)
        {
            // Moving the colliders stays outside the stopwatch, but anything it allocates still
            // counts in the bytes per step. Mover m keeps the x it was built with, and its y
            // swings between 11 and 13.
            for (var m = 0; m < movers.Count; m++)
                movers[m].position = new Vector3(m * 1.5f - 15f, 12f + MathF.Sin((i + m) * 0.05f), 0f);
            watch.Restart();
            physics.OnFixedStep(Dt);
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Array.Sort(times);
        // With 3000 sorted times, the median is index 1500 and the 99th percentile index 2970.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"physics-step median_ms={times[Steps / 2]:0.000} p99_ms={times[(int)(Steps * 0.99)]:0.000} alloc_bytes_per_step={allocated / (double)Steps:0.0}"));
        return 0;
    }

    static void BuildScene(List<Transform> movers)
    {
        Box("floor", new Vector2(0f, -1f), new Vector2(60f, 1f));
        // Rows of 40 with small gaps, so the crates fall a little before they rest. Crate 45 is
        // column 5, row 1, at (-18, 1.3).
        for (var i = 0; i < Crates; i++)
            Box("crate" + i, new Vector2(i % 40 * 1.2f - 24f, i / 40 * 1.1f + 0.2f), Vector2.One).gameObject.AddComponent<Rigidbody2D>();
        for (var i = 0; i < Swimmers; i++)
        {
            var swimmer = Box("swimmer" + i, new Vector2(i % 10 * 3f - 15f, 8f + i / 10), new Vector2(0.5f, 0.5f)).gameObject.AddComponent<Rigidbody2D>();
            swimmer.bodyType = RigidbodyType2D.Kinematic;
            swimmer.velocity = new Vector2(i % 2 == 0 ? 0.5f : -0.5f, 0f);
        }
        for (var i = 0; i < 20; i++)
        {
            // A zone spans y 6 to 12, across the swimmers' rows at 8 to 12.
            Box("zone" + i, new Vector2(i * 1.5f - 15f, 9f), new Vector2(1f, 6f)).isTrigger = true;
            movers.Add(Box("sweeper" + i, new Vector2(i * 1.5f - 15f, 12f), Vector2.One).transform);
        }
    }

    static BoxCollider2D Box(string name, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        return box;
    }
}
