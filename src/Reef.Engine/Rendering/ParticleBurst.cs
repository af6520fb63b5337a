namespace Reef.Engine.Rendering;

/// <summary><paramref name="count"/> particles at once, <paramref name="time"/> seconds into every cycle.</summary>
public readonly record struct ParticleBurst(float time, int count);
