/*
 * Checks when overlaps with trigger colliders are reported as entered and exited. The scenes run
 * in a headless host, where ContactRecorder components collect calls as strings such as
 * "TriggerEnter:gate". Tests compare the whole list, so a repeated, missing or misplaced call
 * fails too. The last two tests also make point queries, which have to agree with the recorded
 * events about where a shape is and whether it is there at all.
 */
using System.Numerics;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Engine.Physics;

namespace Reef.Engine.Tests.Physics;

public class TriggerTests
{
    [Theory]
    [InlineData(RigidbodyType2D.Dynamic, false, false)]
    [InlineData(RigidbodyType2D.Kinematic, false, false)]
    [InlineData(RigidbodyType2D.Kinematic, true, false)]
    [InlineData(RigidbodyType2D.Dynamic, false, true)]
    public void A_body_crossing_a_gate_enters_once_while_overlapping_and_exits_once(RigidbodyType2D type, bool moverIsTrigger, bool colliderOnChild)
    {
        using var host = HeadlessHost.Create();
        ContactRecorder gate = null!, mover = null!, holder = null!;
        host.Engine.Scenes.Register("T", 0, () =>
        {
            // Exactly one of the two shapes is a trigger: when the mover is one, the gate is
            // solid. The expected calls are the same either way.
            var gateBox = PhysicsScene.Box("gate", Vector2.Zero, Vector2.One, trigger: !moverIsTrigger);
            gate = gateBox.Record();
            var root = new GameObject("holder");
            root.transform.position = new Vector3(-3f, 0f, 0f);
            var rb = root.AddComponent<Rigidbody2D>();
            rb.bodyType = type;
            rb.gravityScale = 0f;
            rb.velocity = new Vector2(3f, 0f);
            // The object that carries the collider is the one named "mover". The gate must report
            // that name even when the body sits on a parent called "holder".
            var shapeObject = root;
            if (colliderOnChild)
            {
                shapeObject = new GameObject("mover");
                // Passing false keeps the child's local position at zero, so its box starts with
                // the holder at x = -3 and not at the world origin, inside the gate.
                shapeObject.transform.SetParent(root.transform, false);
            }
            else
                root.name = "mover";
            var shape = shapeObject.AddComponent<BoxCollider2D>();
            shape.isTrigger = moverIsTrigger;
            mover = shape.Record();
            // With a single object this is the same recorder as mover. With a child, the body's
            // object gets its own recorder and must hear the same events although it has no
            // collider.
            holder = root == shapeObject ? mover : root.AddComponent<ContactRecorder>();
        });
        host.LoadScene("T");

        // At 3 units per second from x = -3, the mover is at about 0 after one second, in the
        // middle of the gate, and at about 4.5 after the further 1.5 seconds, well past it.
        host.Advance(1f);
        Assert.Equal(["TriggerEnter:mover"], gate.calls);
        Assert.Equal(["TriggerEnter:gate"], mover.calls);

        host.Advance(1.5f);
        Assert.Equal(["TriggerEnter:mover", "TriggerExit:mover"], gate.calls);
        Assert.Equal(["TriggerEnter:gate", "TriggerExit:gate"], mover.calls);
        Assert.Equal(["TriggerEnter:gate", "TriggerExit:gate"], holder.calls);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void A_trigger_taken_away_while_overlapping_ends_the_overlap_once(string how)
    {
        using var host = HeadlessHost.Create();
        BoxCollider2D gate = null!;
        ContactRecorder body = null!;
        host.Engine.Scenes.Register("T", 0, () =>
        {
            gate = PhysicsScene.Box("gate", Vector2.Zero, new Vector2(2f, 2f), trigger: true);
            var fish = PhysicsScene.Box("fish", Vector2.Zero, new Vector2(0.5f, 0.5f));
            // Without gravity the fish stays at the gate's centre, so only taking the gate away
            // can end the overlap.
            fish.AddBody(gravityScale: 0f);
            body = fish.Record();
        });
        host.LoadScene("T");
        host.Step(10);
        Assert.Equal(["TriggerEnter:gate"], body.calls);

        switch (how)
        {
            case "deactivate":
                gate.gameObject.SetActive(false);
                break;
            case "disable":
                gate.enabled = false;
                break;
            default:
                EngineObject.Destroy(gate.gameObject);
                break;
        }
        // Many frames are run, not one, so that an exit reported a second time later on would show
        // in the list.
        host.Step(30);

        Assert.Equal(["TriggerEnter:gate", "TriggerExit:gate"], body.calls);
    }

    /// <summary>Switched off while it moves, as a pooled piece is, it comes back where it is now.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_static_trigger_moved_by_game_code_finds_the_body_it_was_moved_onto(bool switchedOffMeanwhile)
    {
        using var host = HeadlessHost.Create();
        BoxCollider2D gate = null!;
        ContactRecorder body = null!;
        host.Engine.Scenes.Register("T", 0, () =>
        {
            gate = PhysicsScene.Box("gate", Vector2.Zero, Vector2.One, trigger: true);
            var fish = PhysicsScene.Box("fish", new Vector2(5f, 0f), new Vector2(0.5f, 0.5f));
            fish.AddBody(gravityScale: 0f);
            body = fish.Record();
        });
        host.LoadScene("T");
        host.Step(10);
        Assert.Empty(body.calls);

        // In the false case this changes nothing, and the gate stays active throughout.
        gate.gameObject.SetActive(!switchedOffMeanwhile);
        host.Step(5);
        gate.transform.position = new Vector3(5f, 0.2f, 0f);
        host.Step(5);
        // While switched off, the gate must not report the fish although it has already been moved
        // onto it.
        Assert.Equal(switchedOffMeanwhile ? [] : ["TriggerEnter:gate"], body.calls);
        // For a gate that was never off this is no change, so it must not cause a second enter.
        gate.gameObject.SetActive(true);
        host.Step(10);

        Assert.Equal(["TriggerEnter:gate"], body.calls);
        // The moved gate spans y from -0.3 to 0.7 and the fish only -0.25 to 0.25, so a point at
        // 0.6 can hit nothing but the gate. The next check shows that no shape was left at the old
        // place.
        Assert.Same(gate, Physics2D.OverlapPoint(new Vector2(5f, 0.6f)));
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_collider_on_a_body_switched_off_leaves_contacts_and_queries_until_it_is_back(bool deactivate)
    {
        using var host = HeadlessHost.Create();
        ContactRecorder gate = null!;
        BoxCollider2D fish = null!;
        host.Engine.Scenes.Register("T", 0, () =>
        {
            gate = PhysicsScene.Box("gate", Vector2.Zero, new Vector2(2f, 2f), trigger: true).Record();
            fish = PhysicsScene.Box("fish", Vector2.Zero, new Vector2(0.5f, 0.5f));
            fish.AddBody(RigidbodyType2D.Kinematic);
        });
        host.LoadScene("T");
        host.Step(5);
        Assert.Equal(["TriggerEnter:fish"], gate.calls);

        void Switch(bool on)
        {
            if (deactivate)
                fish.gameObject.SetActive(on);
            else
                fish.enabled = on;
        }
        Switch(false);
        host.Step(5);
        Assert.Equal(["TriggerEnter:fish", "TriggerExit:fish"], gate.calls);
        Assert.False(fish.OverlapPoint(Vector2.Zero));
        // The gate is still active and covers this point, so the query may find something; it just
        // must not be the fish.
        Assert.NotEqual(fish, host.Engine.Physics.OverlapPoint(new Vector2(0.1f, 0.1f)));

        Switch(true);
        host.Step(5);
        Assert.Equal(["TriggerEnter:fish", "TriggerExit:fish", "TriggerEnter:fish"], gate.calls);
        Assert.Equal(fish, host.Engine.Physics.OverlapPoint(new Vector2(0.1f, 0.1f)));
    }
}
