using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Reef.Engine.Objects;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Reef.Engine.Physics;

/// <summary>
/// Puts its object under physics: dynamic bodies fall and are pushed and write their pose back to the
/// transform after every step; kinematic bodies move by their velocity (or <see cref="MovePosition"/>).
/// Moving the transform from game code teleports the body. Colliders on the object and below it belong to it.
/// </summary>
public sealed class Rigidbody2D : Component
{
    RigidbodyType2D type = RigidbodyType2D.Dynamic;
    float massValue = 1f;
    float dragValue;
    float angularDragValue = 0.05f;
    bool freezeRotationValue;
    bool simulatedValue = true;
    Body? body;
    PhysicsWorld2D? world;
    int syncedVersion = -1;
    Vector2 syncedPosition;
    float syncedAngle;
    bool hasMoveTarget;
    Vector2 moveTarget;
    AVector2 velocityBeforeMove;

    /// <summary>How strongly gravity pulls this body (0: not at all).</summary>
    public float gravityScale { get; set; } = 1f;

    public RigidbodyType2D bodyType
    {
        get => type;
        set
        {
            if (type == value)
                return;
            type = value;
            if (body is not null)
            {
                body.BodyType = ToAether(value);
                ApplyMass();
            }
        }
    }

    public bool isKinematic
    {
        get => type == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>False takes the body and its colliders out of the simulation (no contacts, no queries).</summary>
    public bool simulated
    {
        get => simulatedValue;
        set
        {
            simulatedValue = value;
            UpdateEnabled();
        }
    }

    public float mass
    {
        get => massValue;
        set
        {
            massValue = MathF.Max(value, 0.0001f);
            ApplyMass();
        }
    }

    /// <summary>Linear damping: how quickly the body slows down on its own.</summary>
    public float drag
    {
        get => dragValue;
        set
        {
            dragValue = value;
            Body.LinearDamping = value;
        }
    }

    public float angularDrag
    {
        get => angularDragValue;
        set
        {
            angularDragValue = value;
            Body.AngularDamping = value;
        }
    }

    public bool freezeRotation
    {
        get => freezeRotationValue;
        set
        {
            freezeRotationValue = value;
            Body.FixedRotation = value;
            ApplyMass();
        }
    }

    /// <summary>World units per second.</summary>
    public Vector2 velocity
    {
        get => Body.LinearVelocity.ToNumerics();
        set => Body.LinearVelocity = value.ToAether();
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float angularVelocity
    {
        get => AetherMath.ToDegrees(Body.AngularVelocity);
        set => Body.AngularVelocity = AetherMath.ToRadians(value);
    }

    /// <summary>The body's position; setting it moves the object there (the velocity is kept).</summary>
    public Vector2 position
    {
        get
        {
            var b = Body;
            Sync();
            return b.Position.ToNumerics();
        }
        set => transform.position = new Vector3(value, transform.position.Z);
    }

    /// <summary>The body's turn in degrees; setting it turns the object.</summary>
    public float rotation
    {
        get
        {
            var b = Body;
            Sync();
            return AetherMath.ToDegrees(b.Rotation);
        }
        set => transform.rotation = EulerMath.FromZ(value);
    }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        var b = Body;
        if (mode == ForceMode2D.Impulse)
            b.ApplyLinearImpulse(force.ToAether(), b.WorldCenter);
        else
            b.ApplyForce(force.ToAether(), b.WorldCenter);
    }

    /// <summary>Moves the body to <paramref name="target"/> during the next physics step, pushing what is in the way.</summary>
    public void MovePosition(Vector2 target)
    {
        hasMoveTarget = true;
        moveTarget = target;
    }

    /// <summary>The library body, made on first use.</summary>
    internal Body Body => body ?? CreateBody();

    internal Vector2 VelocityBeforeStep { get; private set; }

    Body CreateBody()
    {
        world = gameObject.engine.Physics;
        var b = world.World.CreateBody(AetherMath.PlanePosition(transform).ToAether(), AetherMath.PlaneAngle(transform), ToAether(type));
        b.Tag = this;
        // Sleeping bodies stop reporting contacts with colliders that move onto them.
        b.SleepingAllowed = false;
        b.LinearDamping = dragValue;
        b.AngularDamping = angularDragValue;
        b.FixedRotation = freezeRotationValue;
        b.Enabled = simulatedValue && gameObject.activeInHierarchy;
        body = b;
        ApplyMass();
        world.Register(this);
        return b;
    }

    /// <summary>Sets the mass while keeping the turning inertia in proportion to the shapes.</summary>
    internal void ApplyMass()
    {
        if (body is null || body.BodyType != BodyType.Dynamic)
            return;
        body.ResetMassData();
        var shapeMass = body.Mass;
        var shapeInertia = body.Inertia;
        body.Mass = massValue;
        if (!freezeRotationValue && shapeInertia > 0f)
            body.Inertia = shapeInertia * massValue / shapeMass;
    }

    void UpdateEnabled()
    {
        if (body is not null)
            body.Enabled = simulatedValue && IsAlive && gameObject.activeInHierarchy;
    }

    /// <summary>Teleports the body to its transform when game code moved the transform.</summary>
    internal void Sync()
    {
        var t = transform;
        if (body is null || t.Version == syncedVersion)
            return;
        syncedPosition = AetherMath.PlanePosition(t);
        syncedAngle = AetherMath.PlaneAngle(t);
        var p = syncedPosition.ToAether();
        body.SetTransformIgnoreContacts(ref p, syncedAngle);
        syncedVersion = t.Version;
    }

    internal void BeforeStep(float dt, Vector2 gravity)
    {
        var b = Body;
        VelocityBeforeStep = b.LinearVelocity.ToNumerics();
        if (!b.Enabled)
            return;
        if (hasMoveTarget)
        {
            velocityBeforeMove = b.LinearVelocity;
            b.LinearVelocity = ((moveTarget - b.Position.ToNumerics()) / dt).ToAether();
        }
        if (type == RigidbodyType2D.Dynamic && gravityScale != 0f)
            b.ApplyForce((gravity * (gravityScale * b.Mass)).ToAether(), b.WorldCenter);
    }

    /// <summary>Writes the body's new pose to the transform.</summary>
    internal void AfterStep()
    {
        var b = Body;
        if (!b.Enabled)
            return;
        if (hasMoveTarget)
        {
            hasMoveTarget = false;
            b.LinearVelocity = velocityBeforeMove;
        }
        if (type == RigidbodyType2D.Static)
            return;
        var p = b.Position.ToNumerics();
        var angle = b.Rotation;
        if (p == syncedPosition && angle == syncedAngle)
            return;
        var t = transform;
        t.position = new Vector3(p, t.position.Z);
        if (angle != syncedAngle)
            t.rotation = EulerMath.FromZ(AetherMath.ToDegrees(angle));
        syncedPosition = p;
        syncedAngle = angle;
        syncedVersion = t.Version;
    }

    internal override void OnActiveChanged(bool active)
    {
        if (body is null)
            CreateBody();
        else
            UpdateEnabled();
    }

    internal override void OnRemoved()
    {
        if (body is null || world is null)
            return;
        world.Unregister(this);
        world.World.Remove(body);
        body = null;
    }

    static BodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };
}
