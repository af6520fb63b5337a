namespace Reef.Engine.Rendering;

public enum ParticleSystemSimulationSpace
{
    /// <summary>Particles move with the system's object.</summary>
    Local,

    /// <summary>Particles stay where they were emitted when the object moves (trails).</summary>
    World,
}
