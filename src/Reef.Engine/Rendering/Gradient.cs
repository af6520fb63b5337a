namespace Reef.Engine.Rendering;

/// <summary>
/// A colour that changes over [0, 1]: colour keys give red, green and blue, alpha keys the opacity,
/// each blended linearly between its keys. Before the first key the first value holds, after the last the last.
/// </summary>
public sealed class Gradient
{
    GradientColorKey[] colors = [];
    GradientAlphaKey[] alphas = [];
    float[] colorTimes = [];
    float[] alphaTimes = [];

    public Gradient() => SetKeys([new(Color.white, 0f), new(Color.white, 1f)], [new(1f, 0f), new(1f, 1f)]);

    public GradientColorKey[] colorKeys
    {
        get => (GradientColorKey[])colors.Clone();
        set
        {
            colors = value.OrderBy(k => k.time).ToArray();
            colorTimes = colors.Select(k => k.time).ToArray();
        }
    }

    public GradientAlphaKey[] alphaKeys
    {
        get => (GradientAlphaKey[])alphas.Clone();
        set
        {
            alphas = value.OrderBy(k => k.time).ToArray();
            alphaTimes = alphas.Select(k => k.time).ToArray();
        }
    }

    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        this.colorKeys = colorKeys;
        this.alphaKeys = alphaKeys;
    }

    public Color Evaluate(float time)
    {
        var c = Color.white;
        if (colors.Length > 0)
        {
            var (i, t) = Locate(colorTimes, time);
            c = t <= 0f ? colors[i].color : Color.Lerp(colors[i].color, colors[i + 1].color, t);
        }
        var a = 1f;
        if (alphas.Length > 0)
        {
            var (i, t) = Locate(alphaTimes, time);
            a = t <= 0f ? alphas[i].alpha : alphas[i].alpha + (alphas[i + 1].alpha - alphas[i].alpha) * t;
        }
        return c with { a = a };
    }

    /// <summary>The key at or before <paramref name="time"/> and how far towards the next one it lies (0 to hold).</summary>
    static (int Index, float Fraction) Locate(float[] times, float time)
    {
        if (time <= times[0])
            return (0, 0f);
        for (var i = 0; i < times.Length - 1; i++)
        {
            var t1 = times[i + 1];
            if (time < t1)
            {
                var t0 = times[i];
                return (i, t1 > t0 ? (time - t0) / (t1 - t0) : 0f);
            }
        }
        return (times.Length - 1, 0f);
    }
}
