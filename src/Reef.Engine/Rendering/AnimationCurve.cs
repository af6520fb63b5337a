namespace Reef.Engine.Rendering;

/// <summary>
/// A number that changes over time through keyframes, as a cubic Hermite spline of each key's value
/// and tangents. Keys with zero tangents ease in and out; <see cref="Linear"/> gives straight segments.
/// Before the first key the first value holds, after the last the last.
/// </summary>
public sealed class AnimationCurve
{
    Keyframe[] keyData;

    public AnimationCurve(params Keyframe[] keys) => keyData = Sorted(keys);

    public Keyframe[] keys
    {
        get => (Keyframe[])keyData.Clone();
        set => keyData = Sorted(value);
    }

    public int length => keyData.Length;

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var slope = timeEnd > timeStart ? (valueEnd - valueStart) / (timeEnd - timeStart) : 0f;
        return new AnimationCurve(new Keyframe(timeStart, valueStart, slope, slope), new Keyframe(timeEnd, valueEnd, slope, slope));
    }

    /// <summary>From (t0, v0) to (t1, v1), leaving and arriving flat.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>Adds a flat key and returns its index.</summary>
    public int AddKey(float time, float value)
    {
        keyData = Sorted([.. keyData, new Keyframe(time, value)]);
        return Array.FindIndex(keyData, k => k.time == time && k.value == value);
    }

    public float Evaluate(float time)
    {
        var k = keyData;
        if (k.Length == 0)
            return 0f;
        if (time <= k[0].time)
            return k[0].value;
        for (var i = 0; i < k.Length - 1; i++)
        {
            var a = k[i];
            var b = k[i + 1];
            if (time >= b.time)
                continue;
            var span = b.time - a.time;
            if (span <= 0f)
                return b.value;
            var s = (time - a.time) / span;
            var s2 = s * s;
            var s3 = s2 * s;
            return (2f * s3 - 3f * s2 + 1f) * a.value
                + (s3 - 2f * s2 + s) * span * a.outTangent
                + (-2f * s3 + 3f * s2) * b.value
                + (s3 - s2) * span * b.inTangent;
        }
        return k[^1].value;
    }

    static Keyframe[] Sorted(Keyframe[] keys) => keys.OrderBy(k => k.time).ToArray();
}
