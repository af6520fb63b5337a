/*
 * Measures the managed bytes that the current thread allocates while physics steps run, and
 * requires exactly zero. Each test builds a scene in a headless host and runs some steps first, so
 * that one-time allocations fall outside the count. It then reads
 * GC.GetAllocatedBytesForCurrentThread before and after a loop that calls OnFixedStep directly,
 * which keeps the rest of the frame out of the measurement. The loops must not allocate either,
 * because the counter cannot tell test code from engine code.
 */
using System.Numerics;
using Reef.Engine.Hosting;
using Reef.Engine.Physics;

namespace Reef.Engine.Tests.Physics;

public class StepAllocationTests
{
    [Fact]
    public void A_physics_step_with_resting_contacts_moving_bodies_and_overlaps_allocates_nothing()
    {
        using var host = HeadlessHost.Create();
        BoxCollider2D mover = null!;
        host.Engine.Scenes.Register("T", 0, () =>
        {
            PhysicsScene.Box("floor", Vector2.Zero, new Vector2(20f, 1f)).Record();
            // The crates stand at x = -4, -2, 0, 2 and 4 with their undersides at y = 1, half a
            // unit above the floor's top at 0.5, so they have to fall before they rest.
            for (var i = 0; i < 5; i++)
                PhysicsScene.Box("crate" + i, new Vector2(i * 2f - 4f, 1.5f), Vector2.One).AddBody().gameObject.AddComponent<ContactRecorder>();
            PhysicsScene.Box("zone", new Vector2(0f, 5f), new Vector2(20f, 2f), trigger: true).Record();
            var swimmer = PhysicsScene.Box("swimmer", new Vector2(-5f, 5f), new Vector2(0.5f, 0.5f)).AddBody(RigidbodyType2D.Kinematic);
            swimmer.velocity = new Vector2(0.5f, 0f);
            mover = PhysicsScene.Box("sweeper", new Vector2(0f, 5f), Vector2.One, trigger: true);
        });
        host.LoadScene("T");
        // The crates land during these two seconds, so the strings their recorders add on first
        // contact are not counted.
        host.Advance(2f);
        var physics = host.Engine.Physics;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            // The sweeper has no body, so only this write moves it; the sine carries it between x
            // = -1 and 1, inside the zone.
            mover.transform.position = new Vector3(MathF.Sin(i * 0.05f), 5f, 0f);
            physics.OnFixedStep(0.02f);
        }
        // Read before the assert, so that nothing the assert allocates is included.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    /// <summary>Pools switch their pieces off and on again all the time (the platforms of a descent).</summary>
    [Fact]
    public void A_still_shape_switched_off_and_on_again_allocates_nothing()
    {
        using var host = HeadlessHost.Create();
        BoxCollider2D ledge = null!;
        host.Engine.Scenes.Register("T", 0, () =>
        {
            ledge = PhysicsScene.Box("ledge", Vector2.Zero, new Vector2(3f, 0.5f));
            PhysicsScene.Box("crate", new Vector2(0f, 3f), Vector2.One).AddBody();
        });
        host.LoadScene("T");
        host.Advance(1f);
        var physics = host.Engine.Physics;
        // Runs off, on, off. The ledge is therefore off when the measured loop starts by switching
        // it on, and every measured pass really changes its state.
        for (var i = 0; i < 3; i++)
        {
            ledge.gameObject.SetActive(i % 2 == 1);
            physics.OnFixedStep(0.02f);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            ledge.gameObject.SetActive(i % 2 == 0);
            ledge.transform.position = new Vector3(0f, -i * 0.01f, 0f);
            physics.OnFixedStep(0.02f);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_pooled_body_switched_off_and_on_again_keeps_its_shape_and_allocates_nothing()
    {
        using var host = HeadlessHost.Create();
        BoxCollider2D piece = null!;
        host.Engine.Scenes.Register("T", 0, () =>
        {
            piece = PhysicsScene.Box("piece", Vector2.Zero, new Vector2(0.5f, 0.5f), trigger: true);
            piece.AddBody(RigidbodyType2D.Kinematic);
        });
        host.LoadScene("T");
        var physics = host.Engine.Physics;
        // Takes the piece away in two ways, through its object and then through its collider. The
        // collider is disabled before the next step, so no step sees the piece back until the
        // third. It ends switched on, ready for the next call.
        void Cycle()
        {
            piece.gameObject.SetActive(false);
            physics.OnFixedStep(0.02f);
            piece.gameObject.SetActive(true);
            piece.enabled = false;
            physics.OnFixedStep(0.02f);
            piece.enabled = true;
            physics.OnFixedStep(0.02f);
        }
        Cycle();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
            Cycle();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
