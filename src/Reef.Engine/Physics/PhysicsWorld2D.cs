using Reef.Engine.Hosting;

namespace Reef.Engine.Physics;

/// <summary>The 2D physics of one engine.</summary>
public sealed class PhysicsWorld2D : EngineSystem
{
    internal PhysicsWorld2D(GameEngine engine) : base(engine)
    {
    }
}
