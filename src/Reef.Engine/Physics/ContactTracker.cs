using System.Numerics;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Reef.Engine.Hosting;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Reef.Engine.Physics;

/// <summary>
/// Knows which collider pairs touch or overlap after each step and turns the changes into enter and exit
/// callbacks. A pair is compared with the step before, so a begin is reported once however long the
/// contact lasts, an end once, and a collider that leaves the world (switched off, deactivated, destroyed)
/// ends its pairs simply by no longer being found.
/// </summary>
internal sealed class ContactTracker
{
    struct Pair
    {
        public Collider2D A;
        public Collider2D B;
        public Rigidbody2D? BodyA;
        public Rigidbody2D? BodyB;
        public bool Trigger;
        public int Stamp;
    }

    struct Report
    {
        public PhysicsMessage Message;
        public Pair Pair;
        /// <summary>Velocity of B minus velocity of A.</summary>
        public Vector2 RelativeVelocity;
        public int PointCount;
        public Vector2 Point;
        /// <summary>Points from A towards B.</summary>
        public Vector2 Normal;
    }

    readonly GameEngine engine;
    readonly PhysicsWorld2D physics;
    readonly Dictionary<long, Pair> pairs = new();
    readonly List<long> ended = new();
    readonly List<Report> reports = new();
    readonly QueryReportFixtureDelegate overlapQuery;
    Fixture? probe;
    int stamp;

    public ContactTracker(GameEngine engine, PhysicsWorld2D physics)
    {
        this.engine = engine;
        this.physics = physics;
        overlapQuery = OnOverlapCandidate;
    }

    /// <summary>Finds every touching and overlapping pair after a step and notes what began and ended.</summary>
    public void Collect(World world, List<Rigidbody2D> bodies)
    {
        stamp++;
        var head = world.ContactList;
        for (Contact c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching || c.FixtureA.IsSensor || c.FixtureB.IsSensor)
                continue;
            Mark((Collider2D)c.FixtureA.Tag, (Collider2D)c.FixtureB.Tag, false, c);
        }

        // A trigger pair needs a body on one side: bodies look for the areas and shapes around them.
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i].Body;
            if (!body.Enabled || body.BodyType == BodyType.Static)
                continue;
            body.GetTransform(out var pose);
            var fixtures = body.FixtureList;
            for (var f = 0; f < fixtures.Count; f++)
            {
                probe = fixtures[f];
                if (((Collider2D)probe.Tag).Parked)
                    continue;
                // Fixture.GetAABB answers the box the fixture was created with, not where it is now.
                probe.Shape.ComputeAABB(out var box, ref pose, 0);
                world.QueryAABB(overlapQuery, ref box);
            }
        }
        probe = null;

        foreach (var entry in pairs)
        {
            if (entry.Value.Stamp == stamp)
                continue;
            ended.Add(entry.Key);
            AddEnd(entry.Value);
        }
        foreach (var key in ended)
            pairs.Remove(key);
        ended.Clear();
    }

    bool OnOverlapCandidate(Fixture other)
    {
        var own = probe!;
        if (other.Body == own.Body || !(own.IsSensor || other.IsSensor))
            return true;
        var a = (Collider2D)own.Tag;
        var b = (Collider2D)other.Tag;
        if (!b.Parked && physics.LayersCollide(a.gameObject.layer, b.gameObject.layer) && ShapeOverlap.Test(own, other))
            Mark(a, b, true, null);
        return true;
    }

    void Mark(Collider2D a, Collider2D b, bool trigger, Contact? contact)
    {
        var swapped = a.Id > b.Id;
        if (swapped)
            (a, b) = (b, a);
        var key = ((long)a.Id << 32) | (uint)b.Id;
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, key, out var exists);
        if (exists)
        {
            if (pair.Stamp == stamp)
                return;
            if (pair.Trigger == trigger)
            {
                pair.Stamp = stamp;
                return;
            }
            // Switched between trigger and solid: the old kind of contact ends, the new one begins.
            AddEnd(pair);
        }
        pair = new Pair { A = a, B = b, BodyA = a.Attached, BodyB = b.Attached, Trigger = trigger, Stamp = stamp };
        var report = new Report
        {
            Message = trigger ? PhysicsMessage.TriggerEnter : PhysicsMessage.CollisionEnter,
            Pair = pair,
            RelativeVelocity = (pair.BodyB?.VelocityBeforeStep ?? Vector2.Zero) - (pair.BodyA?.VelocityBeforeStep ?? Vector2.Zero),
        };
        if (contact is not null && contact.Manifold.PointCount > 0)
        {
            contact.GetWorldManifold(out var normal, out FixedArray2<AVector2> points);
            report.PointCount = 1;
            report.Point = points[0].ToNumerics();
            // The library's normal points from its fixture A to its fixture B.
            var fromA = normal.ToNumerics();
            report.Normal = (contact.FixtureA.Tag == a) ? fromA : -fromA;
        }
        reports.Add(report);
    }

    void AddEnd(in Pair pair) => reports.Add(new Report
    {
        Message = pair.Trigger ? PhysicsMessage.TriggerExit : PhysicsMessage.CollisionExit,
        Pair = pair,
        RelativeVelocity = CurrentVelocity(pair.BodyB) - CurrentVelocity(pair.BodyA),
    });

    static Vector2 CurrentVelocity(Rigidbody2D? rb) => rb is not null && rb.IsAlive ? rb.velocity : Vector2.Zero;

    /// <summary>Calls the callbacks of what began and ended, on both sides.</summary>
    public void Dispatch()
    {
        // Callbacks may move, switch or destroy things; those changes show in the next step's pairs.
        for (var i = 0; i < reports.Count; i++)
        {
            var r = reports[i];
            Deliver(r, r.Pair.A, r.Pair.BodyA, r.Pair.B, r.Pair.BodyB, r.RelativeVelocity, -r.Normal);
            Deliver(r, r.Pair.B, r.Pair.BodyB, r.Pair.A, r.Pair.BodyA, -r.RelativeVelocity, r.Normal);
        }
        reports.Clear();
    }

    void Deliver(in Report r, Collider2D self, Rigidbody2D? selfBody, Collider2D other, Rigidbody2D? otherBody,
        Vector2 relativeVelocity, Vector2 normal)
    {
        var collision = r.Pair.Trigger
            ? null
            : new Collision2D(other, self, otherBody, selfBody, relativeVelocity, r.PointCount, new ContactPoint2D(r.Point, normal));
        PhysicsMessages.Send(engine, self.gameObject, r.Message, other, collision);
        // As in the engine the game was written for, a body hears about the colliders of its children too.
        if (selfBody is not null && selfBody.IsAlive && selfBody.gameObject != self.gameObject)
            PhysicsMessages.Send(engine, selfBody.gameObject, r.Message, other, collision);
    }

    /// <summary>Drops pairs with destroyed colliders without callbacks (the scene they belonged to is gone).</summary>
    public void ForgetDestroyed()
    {
        foreach (var entry in pairs)
            if (!entry.Value.A.IsAlive || !entry.Value.B.IsAlive)
                ended.Add(entry.Key);
        foreach (var key in ended)
            pairs.Remove(key);
        ended.Clear();
    }
}
