namespace Reef.Engine.Rendering;

public enum ParticleSystemStopBehavior
{
    /// <summary>No new particles; the live ones play out their lives.</summary>
    StopEmitting,

    StopEmittingAndClear,
}
