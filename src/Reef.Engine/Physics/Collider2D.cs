using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Reef.Engine.Core;
using Reef.Engine.Objects;

namespace Reef.Engine.Physics;

/// <summary>
/// A 2D shape that touches other shapes, or a trigger area that only reports overlaps. It belongs to the
/// <see cref="Rigidbody2D"/> on its object or above it; without one it is static and follows its transform
/// (position, turn and scale) every step. A disabled, deactivated or destroyed collider ends its contacts.
/// </summary>
public abstract class Collider2D : Behaviour
{
    bool trigger;
    Vector2 offsetValue;
    PhysicsWorld2D? world;
    Body? ownBody;
    int seenVersion = -1;
    int seenStructure = -1;
    int seenLayer;
    Matrix4x4 builtFrame;
    bool shapeDirty = true;

    /// <summary>Reports overlaps (OnTriggerEnter2D/Exit2D) instead of touching solidly.</summary>
    public bool isTrigger
    {
        get => trigger;
        set
        {
            if (trigger == value)
                return;
            trigger = value;
            // A fresh fixture makes the library forget the old kind of contact and find the new one.
            shapeDirty = true;
        }
    }

    /// <summary>The shape's centre in the object's own space.</summary>
    public Vector2 offset
    {
        get => offsetValue;
        set
        {
            offsetValue = value;
            shapeDirty = true;
        }
    }

    /// <summary>The body this collider belongs to, or null for a static collider.</summary>
    public Rigidbody2D? attachedRigidbody => gameObject.GetComponentInParent<Rigidbody2D>();

    /// <summary>The world-space box around the shape.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>Whether the world point lies inside this (enabled, active) collider.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        World.SyncPoses();
        var p = point.ToAether();
        return Fixture is not null && !Parked && Fixture.Body.Enabled && Fixture.TestPoint(ref p);
    }

    /// <summary>Numbers colliders in creation order, for stable contact pairs and picking ties.</summary>
    internal int Id { get; private set; }

    internal Fixture? Fixture { get; private set; }

    /// <summary>The body the current fixture is on, as resolved at the last sync.</summary>
    internal Rigidbody2D? Attached { get; private set; }

    PhysicsWorld2D World => world ??= gameObject.engine.Physics;

    private protected void MarkShapeDirty() => shapeDirty = true;

    /// <summary>The library shape in the body's space; null when the shape has no area.</summary>
    private protected abstract Shape? CreateShape(in Matrix4x4 toBody);

    /// <summary>
    /// Whether the shape placed by <paramref name="a"/> covers just what the one placed by <paramref name="b"/>
    /// does (a fish turned round by a mirrored scale), so the fixture is kept instead of made again.
    /// </summary>
    private protected abstract bool SameOutline(in Matrix4x4 a, in Matrix4x4 b);

    /// <summary>Brings the fixture in line with the component: on or off, which body, shape and place.</summary>
    internal void Sync()
    {
        if (!enabled || !gameObject.activeInHierarchy)
        {
            // A collider on a body keeps its shape while it is off, out of every contact and query: pooled
            // objects switch on and off all the time, and building the shape again would allocate each time.
            if (Fixture is not null && Attached is { IsAlive: true })
                Park();
            else
                Idle();
            return;
        }
        if (Parked)
        {
            Parked = false;
            ApplyLayer();
        }
        var t = transform;
        var layer = gameObject.layer;
        var structure = World.StructureVersion;
        if (Fixture is not null && Fixture.Body.Enabled && t.Version == seenVersion && structure == seenStructure && !shapeDirty)
        {
            if (layer != seenLayer)
                ApplyLayer();
            return;
        }
        if (structure != seenStructure)
        {
            var rb = gameObject.GetComponentInParent<Rigidbody2D>();
            if (rb != Attached || Fixture is null)
            {
                Release();
                Attached = rb;
            }
            seenStructure = structure;
        }
        Body body;
        Matrix4x4 toWorld;
        if (Attached is not null)
        {
            body = Attached.Body;
            Attached.Sync();
            toWorld = AetherMath.InverseFrame(body.Position.ToNumerics(), body.Rotation);
        }
        else
        {
            var position = AetherMath.PlanePosition(t);
            var angle = AetherMath.PlaneAngle(t);
            var p = position.ToAether();
            body = ownBody ??= CreateOwnBody(position, angle);
            body.Enabled = true;
            body.SetTransformIgnoreContacts(ref p, angle);
            toWorld = AetherMath.InverseFrame(position, angle);
        }
        var toBody = t.localToWorldMatrix * toWorld;
        if (Fixture is null || Fixture.Body != body || shapeDirty || !AetherMath.NearlyEqual(toBody, builtFrame) && !SameOutline(toBody, builtFrame))
            Rebuild(body, toBody);
        else if (layer != seenLayer)
            ApplyLayer();
        seenVersion = t.Version;
    }

    /// <summary>The fixture is kept while the collider is off; contacts and queries pass it by.</summary>
    internal bool Parked { get; private set; }

    void Park()
    {
        if (Parked)
            return;
        Parked = true;
        Fixture!.CollisionCategories = Category.None;
        Fixture.CollidesWith = Category.None;
    }

    /// <summary>Puts the fixture in its object's layer and lets it touch the layers that layer collides with.</summary>
    internal void ApplyLayer()
    {
        seenLayer = gameObject.layer;
        if (Fixture is null || Parked)
            return;
        Fixture.CollisionCategories = PhysicsWorld2D.Category(seenLayer);
        Fixture.CollidesWith = World.CollidesWith(seenLayer);
    }

    Body CreateOwnBody(Vector2 position, float angle)
    {
        var b = World.World.CreateBody(position.ToAether(), angle, BodyType.Static);
        b.Tag = this;
        return b;
    }

    void Rebuild(Body body, in Matrix4x4 toBody)
    {
        DropFixture();
        builtFrame = toBody;
        shapeDirty = false;
        var shape = CreateShape(toBody);
        if (shape is null)
            return;
        var fixture = body.CreateFixture(shape);
        fixture.Tag = this;
        fixture.IsSensor = trigger;
        fixture.Friction = 0.4f;
        Fixture = fixture;
        ApplyLayer();
        Attached?.ApplyMass();
    }

    void DropFixture()
    {
        Parked = false;
        if (Fixture is null)
            return;
        Fixture.Body?.Remove(Fixture);
        Fixture = null;
        Attached?.ApplyMass();
    }

    /// <summary>
    /// Takes the collider out of the world until it is next live. A still shape keeps its own body and
    /// fixture, switched off, so a pooled object that comes and goes makes nothing new each time.
    /// </summary>
    void Idle()
    {
        if (ownBody is null || Fixture?.Body != ownBody)
        {
            Release();
            return;
        }
        ownBody.Enabled = false;
    }

    /// <summary>Takes the collider and its fixture out of the world.</summary>
    internal void Release()
    {
        DropFixture();
        if (ownBody is not null)
        {
            World.World.Remove(ownBody);
            ownBody = null;
        }
        Attached = null;
        seenStructure = -1;
    }

    internal override void OnActiveChanged(bool active)
    {
        if (active && Id == 0)
            Id = World.Register(this);
    }

    internal override void OnRemoved()
    {
        if (Id == 0)
            return;
        Release();
        World.Unregister(this);
    }
}
