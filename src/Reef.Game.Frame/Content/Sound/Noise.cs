namespace Reef.Game.Content.Sound;

/// <summary>Seeded white noise (xorshift), so every clip comes out the same on every run.</summary>
internal sealed class Noise(uint seed)
{
    uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A sample in [-1, 1).</summary>
    public float Next() => (float)(NextUnit() * 2 - 1);

    /// <summary>A number in [0, 1).</summary>
    public double NextUnit()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / (double)(1 << 24);
    }

    /// <summary>A number in [min, max).</summary>
    public double Range(double min, double max) => min + (max - min) * NextUnit();
}
