/*
 * Runs particle systems in a headless scene and checks how many particles live, how they move and
 * when a system counts as playing. Emitter builds the usual scene: one looping system whose
 * defaults a test may change before the scene starts. Tests then step the host and compare the
 * system's own count with the total kept by the render world. A step is 0.05 s in those scenes, so
 * 20 steps make a second.
 */
using System.Numerics;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.Timing;

namespace Reef.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>A looping system of long-lived particles, 10 per second, in a scene stepped at 0.05 s.</summary>
    static HeadlessHost Emitter(out ParticleSystem system, Action<ParticleSystem>? setup = null, int seed = 1)
    {
        ParticleSystem? made = null;
        var host = SceneHost.Load(() =>
        {
            made = new GameObject("fx").AddComponent<ParticleSystem>();
            made.emissionRate = 10f;
            made.startLifetime = 100f;
            made.startSpeed = new FloatRange(1f, 2f);
            // Runs after the defaults and still inside the scene builder, so a test's values win
            // and are in place before the first frame.
            setup?.Invoke(made);
        }, frameTime: 0.05f, seed: seed);
        system = made!;
        return host;
    }

    [Fact]
    public void It_plays_on_awake_and_emits_at_its_rate()
    {
        using var host = Emitter(out var fx);
        host.Step(20);
        Assert.True(fx.isPlaying);
        // One second at 10 a second gives 10; the range allows for the last one not being out yet
        // because of rounding.
        Assert.InRange(fx.particleCount, 9, 10);
        host.Step(20);
        Assert.InRange(fx.particleCount, 19, 20);
        Assert.Equal(fx.particleCount, host.Engine.Render.LiveParticles);
    }

    /// <summary>
    /// 80 steps are 4 s, or 40 particles at full share; a share of 0.25 leaves 10 of the stream and
    /// 10 of the burst of 40.
    /// </summary>
    [Theory]
    [InlineData(1f, 40, 40)]
    [InlineData(0.25f, 10, 10)]
    [InlineData(0f, 0, 0)]
    public void The_worlds_particle_share_thins_the_stream_and_the_bursts_alike(float share, int streamed, int burst)
    {
        using var host = Emitter(out var fx);
        host.Engine.Render.ParticleShare = share;
        host.Step(80);
        Assert.InRange(fx.particleCount, streamed - 1, streamed);
        // Emptied first, so the count below is the burst alone.
        fx.Clear();
        fx.Emit(40);
        Assert.Equal(burst, fx.particleCount);
    }

    [Fact]
    public void Stop_ends_the_emission_while_the_live_particles_finish_their_lives()
    {
        using var host = Emitter(out var fx, s => s.startLifetime = 1f);
        // Half a second gives about 5 particles, none of them yet near the end of its one-second
        // life.
        host.Step(10);
        var alive = fx.particleCount;
        Assert.True(alive > 0);
        fx.Stop();
        // The system stops counting as playing at once, while its particles live on; the 20 steps
        // below outlast the youngest.
        Assert.False(fx.isPlaying);
        Assert.False(fx.isEmitting);
        host.Step();
        Assert.InRange(fx.particleCount, 1, alive);
        host.Step(20);
        Assert.Equal(0, fx.particleCount);
        Assert.True(fx.isStopped);
    }

    [Fact]
    public void Clear_empties_at_once_and_deactivating_the_object_stops_and_clears()
    {
        using var host = Emitter(out var fx);
        host.Step(10);
        fx.Clear();
        Assert.Equal(0, fx.particleCount);
        Assert.True(fx.isEmitting);
        host.Step(10);
        // Deactivating takes the particles off both counts within the call, with no step needed;
        // Clear by itself leaves the system emitting.
        fx.gameObject.SetActive(false);
        Assert.Equal(0, fx.particleCount);
        Assert.Equal(0, host.Engine.Render.LiveParticles);
        Assert.False(fx.isPlaying);
        fx.gameObject.SetActive(true);
        host.Step();
        Assert.True(fx.isPlaying);
    }

    [Fact]
    public void Particles_stand_still_at_time_scale_zero_unless_the_system_uses_real_time()
    {
        using var host = Emitter(out var fx, s => s.gravityModifier = 1f);
        host.Step(10);
        Time.timeScale = 0f;
        // A copy is needed to compare with, as the system goes on changing its own particles.
        var before = fx.particles.ToArray();
        host.Step(10);
        Assert.Equal(before, fx.particles.ToArray());
        fx.useUnscaledTime = true;
        host.Step(10);
        // Half a second of real time adds about 5 particles although game time still stands at
        // zero.
        Assert.True(fx.particleCount > before.Length);
        Assert.NotEqual(before[0].position, fx.particles[0].position);
    }

    [Fact]
    public void A_system_never_holds_more_than_its_maximum_and_the_scene_never_more_than_its_budget()
    {
        ParticleSystem? first = null, second = null;
        using var host = SceneHost.Load(() =>
        {
            foreach (var name in new[] { "a", "b" })
            {
                var fx = new GameObject(name).AddComponent<ParticleSystem>();
                fx.maxParticles = 150;
                fx.startLifetime = 100f;
                fx.emissionRate = 0f;
                // The burst asks for more than either limit allows. With no stream and long lives,
                // the counts then depend on the limits alone.
                fx.bursts = [new ParticleBurst(0f, 500)];
                if (first is null)
                    first = fx;
                else
                    second = fx;
            }
        });
        host.Step(5);
        Assert.Equal(150, first!.particleCount);
        // The first system takes its full 150 and the second gets what is left of the budget. This
        // holds only while the default budget lies between 150 and 300.
        Assert.Equal(RenderWorld.DefaultParticleBudget - 150, second!.particleCount);
        Assert.Equal(RenderWorld.DefaultParticleBudget, host.Engine.Render.LiveParticles);
        // Lowering the maximum removes the surplus at once and takes it off the scene's total too.
        first.maxParticles = 20;
        Assert.Equal(20, first.particleCount);
        Assert.Equal(20 + second.particleCount, host.Engine.Render.LiveParticles);
    }

    [Fact]
    public void Bursts_fire_once_per_cycle_and_a_one_shot_stops_playing_when_its_last_particle_dies()
    {
        using var host = Emitter(out var fx, s =>
        {
            s.emissionRate = 0f;
            s.duration = 1f;
            s.startLifetime = 0.5f;
            s.bursts = [new ParticleBurst(0f, 3), new ParticleBurst(0.25f, 2)];
        });
        host.Step(1);
        Assert.Equal(3, fx.particleCount);
        host.Step(5);
        Assert.Equal(5, fx.particleCount);
        // 21 steps are 1.05 s. The first cycle's particles died by about 0.75 s, and the new cycle
        // has fired only its opening burst of 3.
        host.Step(15);
        Assert.Equal(3, fx.particleCount);

        fx.loop = false;
        // Two more seconds cover the rest of the running cycle and the half-second lives of its
        // last particles.
        host.Step(40);
        Assert.False(fx.isEmitting);
        Assert.False(fx.isPlaying);
        Assert.Equal(0, fx.particleCount);
    }

    [Fact]
    public void Gravity_pulls_world_particles_down_and_the_same_seed_replays_the_same_particles()
    {
        static Particle[] Run(int seed)
        {
            using var host = Emitter(out var fx, s =>
            {
                s.gravityModifier = 1f;
                s.shape = ParticleShape.Circle;
                s.simulationSpace = ParticleSystemSimulationSpace.World;
            }, seed);
            host.Step(21);
            // The emitter jumps 50 units away after the particles are out; had they followed it,
            // the oldest would fail the X < 10 check below.
            fx.transform.position = new Vector3(50f, 0f, 0f);
            host.Step();
            return fx.particles.ToArray();
        }

        var once = Run(3);
        Assert.Equal(once, Run(3));
        Assert.NotEqual(once, Run(4));
        var oldest = once.MaxBy(p => p.age);
        Assert.True(oldest.position.X < 10f, "world particles stay where they were emitted");
        // Start speed is at most 2, so a downward speed above 5 can only come from gravity.
        Assert.True(oldest.velocity.Y < -5f, $"after a second of gravity the vertical speed is {oldest.velocity.Y}");
    }
}
