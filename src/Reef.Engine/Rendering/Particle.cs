using System.Numerics;

namespace Reef.Engine.Rendering;

/// <summary>One live particle as the window draws it.</summary>
public struct Particle
{
    /// <summary>World position of the particle's centre (local-space systems already carried through their transform).</summary>
    public Vector3 position;

    /// <summary>Units per second in the system's simulation space.</summary>
    public Vector3 velocity;

    /// <summary>Degrees about z, counter-clockwise.</summary>
    public float rotation;

    /// <summary>Width and height in world units, size over lifetime applied.</summary>
    public float size;

    /// <summary>Start colour × colour over lifetime.</summary>
    public Color color;

    public float age;
    public float lifetime;

    internal Vector3 simulatedPosition;
    internal float startSize;
    internal Color startColor;
}
