using Reef.Engine.Hosting;

namespace Reef.Engine.Animation;

/// <summary>Advances every animator once a frame.</summary>
public sealed class AnimationSystem : EngineSystem
{
    internal AnimationSystem(GameEngine engine) : base(engine)
    {
    }
}
