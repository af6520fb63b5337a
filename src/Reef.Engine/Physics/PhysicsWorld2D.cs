using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using Reef.Engine.Hosting;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Reef.Engine.Physics;

/// <summary>
/// The 2D physics of one engine: one library world in world units, stepped after FixedUpdate, then the
/// trigger and contact callbacks. Game callbacks never run inside the library's step, so they may change
/// bodies and colliders freely; the changes are picked up when the world is next synced.
/// </summary>
public sealed class PhysicsWorld2D : EngineSystem
{
    public const int LayerCount = 32;
    const int IgnoreRaycastLayer = 2;

    readonly List<Rigidbody2D> bodies = new();
    readonly List<Collider2D> colliders = new();
    readonly uint[] layerCollisions = new uint[LayerCount];
    readonly string[] layerNames = new string[LayerCount];
    readonly ContactTracker contacts;
    readonly QueryReportFixtureDelegate pointQuery;
    readonly RayCastReportFixtureDelegate rayQuery;
    readonly List<Collider2D> pointHits = new();
    Collider2D? pressed;
    int lastColliderId;
    AVector2 queryPoint;
    int queryMask;
    RaycastHit2D rayHit;

    static PhysicsWorld2D()
    {
        // The continuous-collision pass allocates on every step even for bodies that opt out; game bodies are slow.
        Settings.ContinuousPhysics = false;
    }

    internal PhysicsWorld2D(GameEngine engine) : base(engine)
    {
        // Gravity is applied per body, scaled by its gravity scale (the library has no such setting).
        World = new World(AVector2.Zero);
        World.ContactManager.ContactFilter = ShouldTouch;
        Array.Fill(layerCollisions, uint.MaxValue);
        layerNames[0] = "Default";
        layerNames[1] = "TransparentFX";
        layerNames[IgnoreRaycastLayer] = "Ignore Raycast";
        layerNames[4] = "Water";
        layerNames[5] = "UI";
        contacts = new ContactTracker(engine, this);
        pointQuery = OnPointCandidate;
        rayQuery = OnRayHit;
    }

    /// <summary>Acceleration of every dynamic body, scaled by its gravity scale.</summary>
    public Vector2 gravity { get; set; } = new(0f, -9.81f);

    internal World World { get; private set; }

    /// <summary>Bumped when bodies come or go, so colliders look again for the body they belong to.</summary>
    internal int StructureVersion { get; private set; }

    internal void Register(Rigidbody2D rb)
    {
        bodies.Add(rb);
        StructureVersion++;
    }

    internal void Unregister(Rigidbody2D rb)
    {
        foreach (var c in colliders)
            if (c.Attached == rb)
                c.Release();
        bodies.Remove(rb);
        StructureVersion++;
    }

    internal int Register(Collider2D c)
    {
        colliders.Add(c);
        return ++lastColliderId;
    }

    internal void Unregister(Collider2D c) => colliders.Remove(c);

    /// <summary>Moves bodies and colliders to where game code put their transforms, and applies switches and sizes.</summary>
    internal void SyncPoses()
    {
        for (var i = 0; i < bodies.Count; i++)
            bodies[i].Sync();
        for (var i = 0; i < colliders.Count; i++)
            colliders[i].Sync();
    }

    internal override void OnFixedStep(float dt)
    {
        SyncPoses();
        for (var i = 0; i < bodies.Count; i++)
            bodies[i].BeforeStep(dt, gravity);
        World.Step(dt);
        for (var i = 0; i < bodies.Count; i++)
            bodies[i].AfterStep();
        contacts.Collect(World, bodies);
        contacts.Dispatch();
    }

    /// <summary>A press that began on a collider and is released over it clicks that collider's object.</summary>
    internal override void OnInput()
    {
        var input = Engine.Input;
        if (input.IsCaptured)
            pressed = null;
        else if (input.PointerPressedThisFrame)
            pressed = ColliderUnderPointer();
        else if (input.PointerReleasedThisFrame && pressed is not null)
        {
            var target = pressed;
            pressed = null;
            if (ColliderUnderPointer() == target)
                PhysicsMessages.Send(Engine, target.gameObject, PhysicsMessage.MouseUpAsButton, null, null);
        }
    }

    Collider2D? ColliderUnderPointer()
    {
        var camera = Rendering.Camera.main;
        if (camera is null)
            return null;
        var world = camera.ScreenToWorldPoint(new Vector3(Engine.Input.PointerPosition, 0f));
        return OverlapPoint(new Vector2(world.X, world.Y), ~(1 << IgnoreRaycastLayer));
    }

    internal override void OnSceneUnloaded()
    {
        contacts.ForgetDestroyed();
        pressed = null;
        // A fresh world for a scene with no bodies left over: the library's broad phase reuses the slots of
        // bodies gone before, in an order that depends on every earlier scene, and orders its contacts by them,
        // so a scene would otherwise step its bodies a hair differently after another history.
        if (World.BodyList.Count == 0)
        {
            World = new World(AVector2.Zero);
            World.ContactManager.ContactFilter = ShouldTouch;
        }
    }

    internal bool LayersCollide(int a, int b) => (layerCollisions[a & 31] & (1u << (b & 31))) != 0;

    internal static Category Category(int layer) => (Category)(1 << (layer & 31));

    internal Category CollidesWith(int layer) => (Category)(int)layerCollisions[layer & 31];

    // Trigger areas are tested by the contact tracker; the library keeps only solid contacts.
    static bool ShouldTouch(Fixture a, Fixture b) => !a.IsSensor && !b.IsSensor;

    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        var a = layer1 & 31;
        var b = layer2 & 31;
        if (ignore)
        {
            layerCollisions[a] &= ~(1u << b);
            layerCollisions[b] &= ~(1u << a);
        }
        else
        {
            layerCollisions[a] |= 1u << b;
            layerCollisions[b] |= 1u << a;
        }
        foreach (var c in colliders)
            c.ApplyLayer();
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2) => !LayersCollide(layer1, layer2);

    public void SetLayerName(int layer, string name) => layerNames[layer & 31] = name;

    public string LayerToName(int layer) => layer is >= 0 and < LayerCount ? layerNames[layer] ?? "" : "";

    /// <summary>The layer with this name, or -1.</summary>
    public int NameToLayer(string name) => Array.IndexOf(layerNames, name);

    /// <summary>The topmost (lowest z) collider at a world point on the layers of <paramref name="layerMask"/>, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = ~0)
    {
        QueryPoint(point, layerMask);
        Collider2D? best = null;
        foreach (var c in pointHits)
            if (best is null || IsAbove(c, best))
                best = c;
        pointHits.Clear();
        return best;
    }

    /// <summary>Every collider at a world point, topmost first.</summary>
    public Collider2D[] OverlapPointAll(Vector2 point, int layerMask = ~0)
    {
        QueryPoint(point, layerMask);
        var all = pointHits.ToArray();
        pointHits.Clear();
        Array.Sort(all, static (x, y) => x == y ? 0 : IsAbove(x, y) ? -1 : 1);
        return all;
    }

    static bool IsAbove(Collider2D c, Collider2D other)
    {
        var z = c.transform.position.Z;
        var otherZ = other.transform.position.Z;
        return z < otherZ || (z == otherZ && c.Id > other.Id);
    }

    void QueryPoint(Vector2 point, int layerMask)
    {
        SyncPoses();
        queryPoint = point.ToAether();
        queryMask = layerMask;
        var box = new AABB(new AVector2(point.X - 0.001f, point.Y - 0.001f), new AVector2(point.X + 0.001f, point.Y + 0.001f));
        World.QueryAABB(pointQuery, ref box);
    }

    bool OnPointCandidate(Fixture f)
    {
        var c = (Collider2D)f.Tag;
        if (!c.Parked && (queryMask & (1 << c.gameObject.layer)) != 0 && f.TestPoint(ref queryPoint))
            pointHits.Add(c);
        return true;
    }

    /// <summary>
    /// The first collider along a ray on the layers of <paramref name="layerMask"/>. A ray that starts inside a
    /// collider hits it at once; a ray with no direction tests only its origin.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = ~0)
    {
        var dir = direction.LengthSquared() > 0f ? Vector2.Normalize(direction) : Vector2.Zero;
        var atOrigin = OverlapPoint(origin, layerMask);
        if (atOrigin is not null)
            return new RaycastHit2D(atOrigin, origin, -dir, 0f, 0f);
        if (dir == Vector2.Zero || distance <= 0f)
            return default;
        // The library works in finite segments.
        var length = MathF.Min(distance, 10000f);
        queryMask = layerMask;
        rayHit = default;
        World.RayCast(rayQuery, origin.ToAether(), (origin + dir * length).ToAether());
        var hit = rayHit;
        rayHit = default;
        return hit.collider is null ? default : hit with { distance = hit.fraction * length };
    }

    float OnRayHit(Fixture f, AVector2 point, AVector2 normal, float fraction)
    {
        var c = (Collider2D)f.Tag;
        if (c.Parked || (queryMask & (1 << c.gameObject.layer)) == 0)
            return -1f;
        rayHit = new RaycastHit2D(c, point.ToNumerics(), normal.ToNumerics(), 0f, fraction);
        return fraction;
    }
}
