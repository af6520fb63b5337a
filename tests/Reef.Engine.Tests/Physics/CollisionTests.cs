/*
 * Follows a crate dropped on a floor and checks which contact callbacks each side gets, in what
 * order and with what data. DropCrate builds the scene for every test and puts a ContactRecorder
 * on both objects. The tests then let it fall and change something: the crate's velocity, the
 * floor's trigger flag, the layers, or bodies and colliders from within a callback. Recorded lists
 * are compared whole, so a repeated or missing callback fails.
 */
using System.Numerics;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Engine.Physics;

namespace Reef.Engine.Tests.Physics;

public class CollisionTests
{
    /// <summary>A floor (10 × 1, top at y = 0.5) and a unit crate with a body dropped from <paramref name="height"/>.</summary>
    static (ContactRecorder floor, ContactRecorder box, Rigidbody2D body) DropCrate(HeadlessHost host, float height)
    {
        ContactRecorder floor = null!, box = null!;
        Rigidbody2D body = null!;
        host.Engine.Scenes.Register("T", 0, () =>
        {
            // The floor gets no Rigidbody2D, so it stays in place.
            floor = PhysicsScene.Box("floor", Vector2.Zero, new Vector2(10f, 1f)).Record();
            var crate = PhysicsScene.Box("box", new Vector2(0f, height), Vector2.One);
            body = crate.AddBody();
            box = crate.Record();
        });
        host.LoadScene("T");
        // LoadScene has run the callback by now, so the locals are set.
        return (floor, box, body);
    }

    [Fact]
    public void A_falling_box_enters_the_floor_once_rests_on_it_and_exits_once_when_it_jumps_off()
    {
        using var host = HeadlessHost.Create();
        var (floor, box, body) = DropCrate(host, 3f);

        host.Advance(3f);

        Assert.Equal(["CollisionEnter:floor"], box.calls);
        Assert.Equal(["CollisionEnter:box"], floor.calls);
        // Floor top 0.5 plus the crate's half height 0.5 puts its centre at 1, with some slack for
        // the solver.
        Assert.InRange(box.transform.position.Y, 0.98f, 1.05f);
        Assert.InRange(body.velocity.Length(), 0f, 0.05f);
        var hit = box.lastCollision!;
        Assert.Same(floor.GetComponent<BoxCollider2D>(), hit.collider);
        Assert.Equal(1, hit.contactCount);
        Assert.InRange(hit.GetContact(0).point.Y, 0.45f, 0.55f);
        // The normal points towards the object that receives the callback: up for the crate, down
        // for the floor below.
        Assert.InRange(hit.GetContact(0).normal.Y, 0.99f, 1.01f);
        // The 2-unit fall ends at about √(2 × 9.81 × 2) = 6.3 downwards. The positive sign means
        // the value is the other object's velocity less the crate's own, taken before the impact
        // stopped it.
        Assert.True(hit.relativeVelocity.Y > 5f, $"relative velocity {hit.relativeVelocity}");
        Assert.InRange(floor.lastCollision!.GetContact(0).normal.Y, -1.01f, -0.99f);

        body.velocity = new Vector2(0f, 8f);
        // A jump at 8 units per second lasts about 1.6 s, so after half a second the crate is
        // still in the air and cannot have landed again.
        host.Advance(0.5f);

        Assert.Equal(["CollisionEnter:floor", "CollisionExit:floor"], box.calls);
        Assert.Equal(["CollisionEnter:box", "CollisionExit:box"], floor.calls);
    }

    [Fact]
    public void A_floor_switched_to_a_trigger_ends_the_contact_and_reports_the_overlap_instead()
    {
        using var host = HeadlessHost.Create();
        var (floor, box, _) = DropCrate(host, 2f);
        host.Advance(2f);

        floor.GetComponent<BoxCollider2D>()!.isTrigger = true;
        host.Advance(0.1f);
        // Checked after only 0.1 s, while the crate has barely sunk and still overlaps the floor,
        // so no TriggerExit is due yet.
        Assert.Equal(["CollisionEnter:floor", "CollisionExit:floor", "TriggerEnter:floor"], box.calls);

        // Nothing holds the crate now, and this is long enough for it to fall out through the
        // bottom.
        host.Advance(2f);
        Assert.Equal(["CollisionEnter:box", "CollisionExit:box", "TriggerEnter:box", "TriggerExit:box"], floor.calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_box_falls_through_a_floor_on_a_layer_its_own_layer_ignores(bool ignore)
    {
        using var host = HeadlessHost.Create();
        var (floor, box, _) = DropCrate(host, 3f);
        // One step first, so that the layer changes on a crate already being simulated.
        host.Step();

        box.gameObject.layer = 9;
        Physics2D.IgnoreLayerCollision(0, 9, ignore);
        host.Advance(3f);

        // Asked with the layers swapped, since the setting must hold for the pair in either order.
        Assert.Equal(ignore, Physics2D.GetIgnoreLayerCollision(9, 0));
        Assert.Equal(ignore ? [] : ["CollisionEnter:floor"], box.calls);
        // Three seconds of free fall end far below -5, while a crate that lands stays near y = 1.
        Assert.Equal(ignore, box.transform.position.Y < -5f);
        Assert.Equal(ignore ? [] : ["CollisionEnter:box"], floor.calls);
    }

    [Fact]
    public void Changing_bodies_and_colliders_inside_a_contact_callback_takes_effect_without_errors()
    {
        using var host = HeadlessHost.Create();
        var (floor, box, body) = DropCrate(host, 2f);
        // Runs inside the contact callback, where each of these changes touches the physics world
        // in the middle of reporting a contact.
        box.onCollisionEnter = hit =>
        {
            body.bodyType = RigidbodyType2D.Kinematic;
            body.velocity = new Vector2(0f, 2f);
            box.GetComponent<BoxCollider2D>()!.size = new Vector2(2f, 2f);
            // Disabling the floor's collider is what must produce the single exit on both sides.
            hit.collider.enabled = false;
            var spawned = PhysicsScene.Box("spawned", new Vector2(3f, 3f), Vector2.One);
            spawned.AddBody();
            EngineObject.Destroy(spawned.gameObject, 0.2f);
        };

        host.Advance(2f);

        Assert.DoesNotContain(host.Log, line => line.Contains("Exception", StringComparison.Ordinal));
        Assert.Equal(["CollisionEnter:floor", "CollisionExit:floor"], box.calls);
        Assert.Equal(["CollisionEnter:box", "CollisionExit:box"], floor.calls);
        // Now kinematic, the crate feels neither gravity nor the rest of the impact, so the
        // velocity set in the callback survives.
        Assert.Equal(new Vector2(0f, 2f), body.velocity);
        // Falling from 2 to 1 takes about 0.45 s, and the remaining 1.55 s at 2 units per second
        // lifts it by about 3.1, to around 4.
        Assert.True(box.transform.position.Y > 3f, $"box at {box.transform.position}");
        // 0.9 from the centre is inside the new box of half width 1 but outside the old one of
        // 0.5, so the resize took effect.
        Assert.Same(box.GetComponent<BoxCollider2D>(), Physics2D.OverlapPoint(new Vector2(box.transform.position.X + 0.9f, box.transform.position.Y)));
        Assert.Null(host.Find("spawned"));
    }
}
