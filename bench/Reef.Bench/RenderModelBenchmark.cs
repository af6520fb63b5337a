/*
 * Builds a scene of sprites, animators, particles and one label, and leaves stepping and timing to
 * HeadlessFrameBenchmark. After each measured step, WalkLikeTheWindow reads the sorted renderers
 * and the GUI commands, so the reported time includes that walk. The behaviours at the end keep
 * the scene changing and fill the overlay while it runs.
 */
using System.Globalization;
using System.Numerics;
using Reef.Engine.Animation;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.Timing;

namespace Reef.Bench;

/// <summary>
/// The render model under a busy scene: moving sprites, looping animators with events, particle systems
/// at the scene's particle budget and an overlay label, walked each frame as the window would walk them.
/// Prints milliseconds per frame and bytes allocated per frame in steady state.
/// </summary>
public static class RenderModelBenchmark
{
    const int Sprites = 400;
    const int Animators = 100;
    const int ParticleSystems = 4;

    public static int Run()
    {
        // Both lambdas capture this variable: the first adds to it after each measured frame, the
        // second prints it once at the end. Printing it gives the values read in the walk a use.
        var checksum = 0f;
        return HeadlessFrameBenchmark.Run("render-model", BuildScene,
            engine => checksum += WalkLikeTheWindow(engine.Render),
            engine => string.Create(CultureInfo.InvariantCulture, $"particles={engine.Render.LiveParticles} checksum={checksum:0}"));
    }

    static float WalkLikeTheWindow(RenderWorld world)
    {
        var sum = 0f;
        // One stack buffer serves all the sprites, so the walk adds no heap bytes for corners, and
        // the stack does not grow with the loop.
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var r in world.SortedRenderers())
        {
            if (!r.isVisible)
                continue;
            switch (r)
            {
                case SpriteRenderer s:
                    s.GetWorldCorners(corners);
                    sum += corners[2].X;
                    break;
                case ParticleSystem p:
                    // Iterates by reference, so a particle is read in place without copying the
                    // struct.
                    foreach (ref readonly var particle in p.particles)
                        sum += particle.size;
                    break;
            }
        }
        foreach (var command in world.GuiCommands)
            sum += command.fontSize;
        return sum;
    }

    static void BuildScene()
    {
        new GameObject("camera").AddComponent<Camera>().transform.position = new Vector3(0f, 0f, -10f);
        var texture = new Texture2D("dot", 32, 32, new byte[32 * 32 * 4]);
        var sprite = Sprite.Create(texture);
        for (var i = 0; i < Sprites; i++)
        {
            var go = new GameObject("sprite" + i);
            // Rows of 20: sprite 45 is column 5, row 2, at (-2.5, -7.2). The position is set
            // before BenchDrifter is added, which takes it as its origin.
            go.transform.position = new Vector3(i % 20 * 0.5f - 5f, i / 20 * 0.9f - 9f, 0f);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = sprite;
            // Spreads neighbouring sprites over seven sorting orders, so creation order is not
            // drawing order.
            sr.sortingOrder = i % 7;
            go.AddComponent<BenchDrifter>().phase = i * 0.1f;
        }

        // One clip is shared by the 100 animators. Its event, halfway through the loop, switches
        // the animator's speed between 1.01 and 1, so the callback does real work; being static,
        // it captures nothing.
        var pulse = new AnimationClip("Pulse", 1f, loop: true)
            .Scale("", (0f, Vector3.One), (0.5f, new Vector3(1.2f, 1.2f, 1f)), (1f, Vector3.One))
            .Alpha("", (0f, 1f), (1f, 0.5f))
            .Event(0.5f, static a => a.speed = a.speed > 1f ? 1f : 1.01f);
        for (var i = 0; i < Animators; i++)
        {
            var go = new GameObject("pulse" + i);
            go.AddComponent<SpriteRenderer>().sprite = sprite;
            go.AddComponent<Animator>().AddState(pulse);
        }

        var fade = new Gradient();
        fade.SetKeys([new GradientColorKey(Color.white, 0f)], [new GradientAlphaKey(0.4f, 0f), new GradientAlphaKey(0f, 1f)]);
        for (var i = 0; i < ParticleSystems; i++)
        {
            var fx = new GameObject("bubbles" + i).AddComponent<ParticleSystem>();
            fx.transform.position = new Vector3(i * 2f - 3f, -8f, 0f);
            // At 30 particles a second living 2 to 3 seconds, a system levels out at about 60 to
            // 90 particles, or 240 to 360 over the four.
            fx.emissionRate = 30f;
            fx.startLifetime = new FloatRange(2f, 3f);
            fx.startSpeed = new FloatRange(1f, 2f);
            fx.startSize = new FloatRange(0.1f, 0.3f);
            fx.colorOverLifetime = fade;
            fx.sizeOverLifetime = AnimationCurve.EaseInOut(0f, 1f, 1f, 0.2f);
            fx.gravityModifier = -0.05f;
        }

        new GameObject("overlay").AddComponent<BenchOverlay>();
    }
}

/// <summary>Slides its object sideways and back.</summary>
public sealed class BenchDrifter : MonoBehaviour
{
    public float phase;
    Vector3 origin;

    protected override void Start() => origin = transform.position;

    protected override void Update()
    {
        phase += Time.deltaTime;
        // Offsets from the stored origin, not from the current position, so the movement stays
        // within 0.2 units and does not drift.
        transform.position = origin + new Vector3(MathF.Sin(phase) * 0.2f, 0f, 0f);
    }
}

/// <summary>One overlay label with a fixed text, so the overlay's own cost is what is measured.</summary>
public sealed class BenchOverlay : MonoBehaviour
{
    /// <summary>
    /// Shared and built once, so OnGUI creates no style per call to blur the overlay's allocation
    /// figure.
    /// </summary>
    static readonly GUIStyle Style = new() { alignment = TextAnchor.LowerRight, fontSize = 76, fontStyle = FontStyle.Bold };

    protected override void OnGUI() => GUI.Label(new Rect(0, 0, 1080, 1920), "16.7 ms (60 fps)", Style);
}
