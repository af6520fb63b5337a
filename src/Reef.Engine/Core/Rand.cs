using System.Numerics;

namespace Reef.Engine.Core;

/// <summary>The game's random source, seeded per engine so runs can be replayed.</summary>
public static class Rand
{
    static System.Random Source => Hosting.GameEngine.Current.Random;

    /// <summary>A whole number in [min, max); min when the range is empty.</summary>
    public static int Range(int min, int max) => Range(Source, min, max);

    /// <summary>A real number in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => Range(Source, min, max);

    /// <summary>A whole number in [min, max) from <paramref name="source"/>, for rules that run without an engine.</summary>
    public static int Range(System.Random source, int min, int max) => max <= min ? min : source.Next(min, max);

    /// <summary>A real number in [min, max] from <paramref name="source"/>, both ends included.</summary>
    public static float Range(System.Random source, float min, float max)
    {
        if (max <= min)
            return min;
        // NextDouble never returns 1; stretching by a hair past 1 and clamping makes max reachable.
        var t = Math.Min(1.0, source.NextDouble() * (1.0 + 1e-7));
        return (float)(min + (max - min) * t);
    }

    public static float value => Range(0f, 1f);

    public static Vector3 insideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f)
                    return p;
            }
        }
    }

    public static Vector2 insideUnitCircle
    {
        get
        {
            while (true)
            {
                var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f)
                    return p;
            }
        }
    }
}
