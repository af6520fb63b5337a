using Reef.Engine.Hosting;

namespace Reef.Engine.UI;

/// <summary>Sends pointer presses to the interface elements under them.</summary>
public sealed class EventSystem : EngineSystem
{
    internal EventSystem(GameEngine engine) : base(engine)
    {
    }
}
