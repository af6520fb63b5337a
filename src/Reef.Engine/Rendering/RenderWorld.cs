using Reef.Engine.Hosting;

namespace Reef.Engine.Rendering;

/// <summary>What there is to draw: cameras, sprites, meshes, particles, canvases and the overlay.</summary>
public sealed class RenderWorld : EngineSystem
{
    internal RenderWorld(GameEngine engine) : base(engine)
    {
    }

    internal void BeginGui()
    {
    }
}
