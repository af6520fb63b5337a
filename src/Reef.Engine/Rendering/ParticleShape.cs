namespace Reef.Engine.Rendering;

/// <summary>Where particles start and which way they fly, in the system's own frame (x right, y up).</summary>
public enum ParticleShape
{
    /// <summary>Anywhere in a disc of the shape radius, flying straight outwards.</summary>
    Circle,

    /// <summary>Along a line of twice the radius across local x, flying up within the shape angle.</summary>
    Cone,

    /// <summary>Anywhere in a box of the shape box size, flying up.</summary>
    Box,
}
