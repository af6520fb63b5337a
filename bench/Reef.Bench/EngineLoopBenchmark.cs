using System.Collections;
using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Timing;

namespace Reef.Bench;

/// <summary>
/// The headless loop under a typical heavy scene: behaviours that move every frame and wait in timed
/// sequences. Prints milliseconds per frame and bytes allocated per frame in steady state.
/// </summary>
public static class EngineLoopBenchmark
{
    const int Behaviours = 1000;

    public static int Run() => HeadlessFrameBenchmark.Run("engine-loop", BuildScene);

    static void BuildScene()
    {
        for (var i = 0; i < Behaviours; i++)
        {
            var go = new GameObject("mover" + i);
            go.transform.position = new Vector3(i % 40 * 0.25f - 5f, i / 40 * 0.3f - 4f, 0f);
            go.AddComponent<BenchMover>().phase = i * 0.01f;
        }
    }
}

/// <summary>Bobs its object every frame and keeps one timed sequence waiting.</summary>
public sealed class BenchMover : MonoBehaviour
{
    static readonly WaitForSeconds Pause = new(0.5f);
    public float phase;
    Vector3 origin;

    protected override void Start()
    {
        origin = transform.position;
        StartCoroutine(Pulse());
    }

    protected override void Update()
    {
        phase += Time.deltaTime;
        transform.position = origin + new Vector3(0f, MathF.Sin(phase) * 0.1f, 0f);
    }

    IEnumerator Pulse()
    {
        while (true)
        {
            yield return Pause;
            transform.localScale = transform.localScale.X > 1f ? Vector3.One : new Vector3(1.05f, 1.05f, 1f);
        }
    }
}
