using Reef.Engine.Core;
using System.Numerics;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;

namespace Reef.Engine.Rendering;

/// <summary>
/// A particle effect that simulates itself once a frame (after LateUpdate) in scaled time, so it stands
/// still while the time scale is 0, unless <see cref="useUnscaledTime"/>. Particles live in a fixed array
/// of <see cref="maxParticles"/>, and every system of the scene shares <see cref="RenderWorld.ParticleBudget"/>.
/// Activating its object plays it when <see cref="playOnAwake"/>; deactivating stops and clears it.
/// Its renderer's enabled flag only hides the particles; they go on living.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    /// <summary>World units per second² that a gravity modifier of 1 pulls down with.</summary>
    public const float Gravity = 9.81f;

    public const int DefaultMaxParticles = 100;

    /// <summary>Shortest cycle, so a zero duration cannot stall the emission loop.</summary>
    const float MinDuration = 0.01f;

    /// <summary>Cycles one frame may run through at most.</summary>
    const int MaxCyclesPerFrame = 64;

    Particle[] particleData = new Particle[DefaultMaxParticles];
    int count;
    float shareDebt;
    uint randomState;
    float cycleTime;
    float emissionDebt;
    bool playing;
    bool emitting;
    bool autoPlayPending;
    bool wasActive;

    public ParticleSystem() => randomState = (uint)GameEngine.Current.Random.Next() | 1u;

    internal bool inSimulationList;

    public bool playOnAwake { get; set; } = true;

    public bool loop { get; set; } = true;

    /// <summary>Seconds of one emission cycle; a system that does not loop stops emitting after one.</summary>
    public float duration { get; set; } = 5f;

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange startLifetime { get; set; } = 5f;

    /// <summary>World units per second along the shape's direction.</summary>
    public FloatRange startSpeed { get; set; } = 5f;

    /// <summary>World units.</summary>
    public FloatRange startSize { get; set; } = 1f;

    /// <summary>Degrees about z.</summary>
    public FloatRange startRotation { get; set; } = 0f;

    public Color startColor { get; set; } = Color.white;

    /// <summary>Multiplies <see cref="Gravity"/>; 0 lets particles fly straight.</summary>
    public float gravityModifier { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float emissionRate { get; set; } = 10f;

    public ParticleBurst[] bursts { get; set; } = [];

    public ParticleShape shape { get; set; } = ParticleShape.Cone;

    /// <summary>Radius of the circle, half-width of the cone's base (world units before the object's scale).</summary>
    public float shapeRadius { get; set; } = 1f;

    /// <summary>Half the opening of the cone, in degrees either side of up.</summary>
    public float shapeAngle { get; set; } = 25f;

    public Vector3 shapeBoxSize { get; set; } = Vector3.One;

    public ParticleSystemSimulationSpace simulationSpace { get; set; } = ParticleSystemSimulationSpace.Local;

    /// <summary>Multiplies the start colour over each particle's life (0 at birth, 1 at death); null leaves it.</summary>
    public Gradient? colorOverLifetime { get; set; }

    /// <summary>Multiplies the start size over each particle's life; null leaves it.</summary>
    public AnimationCurve? sizeOverLifetime { get; set; }

    /// <summary>The picture of every particle; null draws a round dot.</summary>
    public Sprite? sprite { get; set; }

    public bool useUnscaledTime { get; set; }

    /// <summary>Particles this system keeps alive at most.</summary>
    public int maxParticles
    {
        get => particleData.Length;
        set
        {
            value = Math.Max(0, value);
            if (value == particleData.Length)
                return;
            if (count > value)
            {
                World.LiveParticles -= count - value;
                count = value;
            }
            Array.Resize(ref particleData, value);
        }
    }

    /// <summary>Between Play and Stop (or the end of a one-shot's last particle).</summary>
    public bool isPlaying => playing;

    public bool isEmitting => emitting;

    /// <summary>Not playing and no particle left.</summary>
    public bool isStopped => !playing && count == 0;

    public int particleCount => count;

    /// <summary>Seconds into the current cycle.</summary>
    public float time => cycleTime;

    /// <summary>The live particles, in no particular order.</summary>
    public ReadOnlySpan<Particle> particles => particleData.AsSpan(0, count);

    /// <summary>Starts emitting from the start of a cycle; a system already playing goes on as it is.</summary>
    public void Play(bool withChildren = true) => Apply(transform, withChildren, static p => p.PlaySelf());

    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
    {
        if (stopBehavior == ParticleSystemStopBehavior.StopEmittingAndClear)
            Apply(transform, withChildren, static p => p.StopSelf(true));
        else
            Apply(transform, withChildren, static p => p.StopSelf(false));
    }

    /// <summary>Removes every live particle at once; emission goes on if it was on.</summary>
    public void Clear(bool withChildren = true) => Apply(transform, withChildren, static p => p.ClearSelf());

    /// <summary>Emits <paramref name="particles"/> now, playing or not.</summary>
    public void Emit(int particles) => Spawn(particles);

    static void Apply(Transform t, bool withChildren, Action<ParticleSystem> action)
    {
        var own = t.gameObject.GetComponent<ParticleSystem>();
        if (own is not null)
            action(own);
        if (!withChildren)
            return;
        for (var i = 0; i < t.childCount; i++)
            Apply(t.GetChild(i), true, action);
    }

    void PlaySelf()
    {
        autoPlayPending = false;
        if (playing)
            return;
        playing = true;
        emitting = true;
        cycleTime = 0f;
        emissionDebt = 0f;
    }

    void StopSelf(bool clear)
    {
        autoPlayPending = false;
        playing = false;
        emitting = false;
        if (clear)
            ClearSelf();
    }

    void ClearSelf()
    {
        World.LiveParticles -= count;
        count = 0;
    }

    private protected override void OnLiveStateChanged()
    {
        base.OnLiveStateChanged();
        var active = IsActive;
        World.SyncParticleSystem(this, active);
        if (active == wasActive)
            return;
        wasActive = active;
        if (active)
            autoPlayPending = true;
        else
        {
            StopSelf(true);
            cycleTime = 0f;
        }
    }

    /// <summary>One frame of <paramref name="dt"/> seconds (0 while the game is paused).</summary>
    internal void Simulate(float dt)
    {
        if (autoPlayPending)
        {
            autoPlayPending = false;
            if (playOnAwake)
                PlaySelf();
        }
        if (dt > 0f)
        {
            Age(dt);
            if (emitting)
                RunEmission(dt);
        }
        if (simulationSpace == ParticleSystemSimulationSpace.Local)
        {
            var m = transform.localToWorldMatrix;
            for (var i = 0; i < count; i++)
                particleData[i].position = Vector3.Transform(particleData[i].simulatedPosition, m);
        }
        if (playing && !emitting && count == 0)
            playing = false;
    }

    void Age(float dt)
    {
        var gravity = new Vector3(0f, -Gravity * gravityModifier, 0f);
        if (simulationSpace == ParticleSystemSimulationSpace.Local)
            gravity = Vector3.Transform(gravity, Quaternion.Inverse(transform.rotation));
        var i = 0;
        while (i < count)
        {
            ref var p = ref particleData[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                p = particleData[--count];
                World.LiveParticles--;
                continue;
            }
            p.velocity += gravity * dt;
            p.simulatedPosition += p.velocity * dt;
            p.position = p.simulatedPosition;
            ApplyLifetime(ref p);
            i++;
        }
    }

    void RunEmission(float dt)
    {
        var cycle = Math.Max(duration, MinDuration);
        var remaining = dt;
        for (var pass = 0; emitting && remaining > 0f && pass < MaxCyclesPerFrame; pass++)
        {
            if (cycleTime >= cycle)
            {
                if (!loop)
                {
                    emitting = false;
                    break;
                }
                cycleTime = 0f;
            }
            var step = Math.Min(remaining, cycle - cycleTime);
            var from = cycleTime;
            var to = cycleTime + step;
            emissionDebt += emissionRate * step;
            var due = (int)emissionDebt;
            emissionDebt -= due;
            Spawn(due);
            foreach (var burst in bursts)
                if (burst.time >= from && burst.time < to)
                    Spawn(burst.count);
            cycleTime = to;
            remaining -= step;
        }
        if (!loop && cycleTime >= cycle)
            emitting = false;
    }

    void Spawn(int asked)
    {
        // The share left over from each spawn carries to the next, so a thinned stream keeps its rhythm.
        shareDebt += asked * World.ParticleShare;
        var n = (int)shareDebt;
        shareDebt -= n;
        if (n <= 0)
            return;
        var m = transform.localToWorldMatrix;
        var turn = transform.rotation;
        var world = simulationSpace == ParticleSystemSimulationSpace.World;
        for (var k = 0; k < n; k++)
        {
            if (count >= particleData.Length || World.LiveParticles >= World.ParticleBudget)
                return;
            var (local, direction) = SampleShape();
            ref var p = ref particleData[count++];
            World.LiveParticles++;
            p.age = 0f;
            p.lifetime = Math.Max(startLifetime.Lerp(NextFloat()), 1e-4f);
            var speed = startSpeed.Lerp(NextFloat());
            p.startSize = startSize.Lerp(NextFloat());
            p.rotation = startRotation.Lerp(NextFloat());
            p.startColor = startColor;
            p.position = Vector3.Transform(local, m);
            p.simulatedPosition = world ? p.position : local;
            p.velocity = (world ? Vector3.Transform(direction, turn) : direction) * speed;
            ApplyLifetime(ref p);
        }
    }

    (Vector3 Position, Vector3 Direction) SampleShape()
    {
        switch (shape)
        {
            case ParticleShape.Circle:
            {
                var angle = NextFloat() * MathF.Tau;
                var dir = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
                return (dir * (shapeRadius * MathF.Sqrt(NextFloat())), dir);
            }
            case ParticleShape.Box:
            {
                var s = shapeBoxSize;
                var pos = new Vector3((NextFloat() - 0.5f) * s.X, (NextFloat() - 0.5f) * s.Y, (NextFloat() - 0.5f) * s.Z);
                return (pos, Vector3.UnitY);
            }
            default:
            {
                var x = shapeRadius * (2f * NextFloat() - 1f);
                var tilt = shapeAngle * (2f * NextFloat() - 1f) * (MathF.PI / 180f);
                return (new Vector3(x, 0f, 0f), new Vector3(-MathF.Sin(tilt), MathF.Cos(tilt), 0f));
            }
        }
    }

    void ApplyLifetime(ref Particle p)
    {
        var t = p.age / p.lifetime;
        p.size = p.startSize * (sizeOverLifetime?.Evaluate(t) ?? 1f);
        p.color = colorOverLifetime is null ? p.startColor : p.startColor * colorOverLifetime.Evaluate(t);
    }

    /// <summary>A number in [0, 1) from the system's own xorshift stream, seeded by the engine's random.</summary>
    float NextFloat()
    {
        var x = randomState;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        randomState = x;
        return (x >> 8) * (1f / 16777216f);
    }

    public override Bounds bounds
    {
        get
        {
            if (count == 0)
                return new Bounds(transform.position, Vector3.Zero);
            var first = particleData[0];
            var box = new Bounds(first.position, new Vector3(first.size, first.size, 0f));
            for (var i = 1; i < count; i++)
            {
                var p = particleData[i];
                box.Encapsulate(new Bounds(p.position, new Vector3(p.size, p.size, 0f)));
            }
            return box;
        }
    }
}
