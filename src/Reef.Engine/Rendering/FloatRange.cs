namespace Reef.Engine.Rendering;

/// <summary>A value drawn anew for each particle between two bounds; a plain number is a range of one value.</summary>
public readonly record struct FloatRange(float min, float max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>The value at <paramref name="t"/> in [0, 1] between the bounds.</summary>
    public float Lerp(float t) => min + (max - min) * t;
}
