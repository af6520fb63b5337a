using System.Collections;
using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Physics;
using Reef.Engine.Rendering;
using Reef.Engine.Timing;

namespace Reef.Bench;

/// <summary>
/// The headless loop under a heavy scene: 1000 behaviours that move every frame and wait in timed
/// sequences, 200 physics bodies resting in a pile, 300 sprites, and the walk the window makes over them.
/// Prints milliseconds per frame and bytes allocated per frame in steady state.
/// </summary>
public static class EngineLoopBenchmark
{
    const int Behaviours = 1000;
    const int Bodies = 200;
    const int Sprites = 300;

    public static int Run() => HeadlessFrameBenchmark.Run("engine-loop", BuildScene, WalkRenderModel);

    static void BuildScene()
    {
        var texture = new Texture2D("dot", 4, 4, Enumerable.Repeat((byte)255, 64).ToArray());
        var sprite = Sprite.Create(texture);
        for (var i = 0; i < Behaviours; i++)
        {
            var go = new GameObject("mover" + i);
            go.transform.position = new Vector3(i % 40 * 0.25f - 5f, i / 40 * 0.3f - 4f, 0f);
            go.AddComponent<BenchMover>().phase = i * 0.01f;
            if (i < Sprites)
                go.AddComponent<SpriteRenderer>().sprite = sprite;
        }
        var floor = new GameObject("floor");
        floor.transform.position = new Vector3(0f, -9f, 0f);
        floor.AddComponent<BoxCollider2D>().size = new Vector2(12f, 1f);
        for (var i = 0; i < Bodies; i++)
        {
            var crate = new GameObject("crate" + i);
            crate.transform.position = new Vector3(i % 20 * 0.55f - 5.2f, -8f + i / 20 * 0.55f, 0f);
            crate.AddComponent<Rigidbody2D>();
            crate.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);
        }
    }

    static void WalkRenderModel(Reef.Engine.Hosting.GameEngine engine)
    {
        var visible = 0;
        foreach (var renderer in engine.Render.SortedRenderers())
            if (renderer.enabled)
                visible++;
        if (visible == 0)
            throw new InvalidOperationException("Nothing to draw.");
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
