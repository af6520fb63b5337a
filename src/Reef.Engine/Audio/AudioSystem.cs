using Reef.Engine.Hosting;

namespace Reef.Engine.Audio;

/// <summary>Keeps every voice that plays and advances it by the engine clock.</summary>
public sealed class AudioSystem : EngineSystem
{
    internal AudioSystem(GameEngine engine) : base(engine)
    {
    }
}
