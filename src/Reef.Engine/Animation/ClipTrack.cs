/*
 * Keeps one property's keys in time order and interpolates between them, holding the first or last
 * value outside their range.
 */
using System.Numerics;

namespace Reef.Engine.Animation;

/// <summary>One animated property of one object of the animator's tree, by path from the animator's object.</summary>
internal sealed class ClipTrack
{
    readonly TrackKey[] keys;

    public ClipTrack(string path, AnimatedProperty property, IEnumerable<TrackKey> keys)
    {
        Path = path;
        Property = property;
        // The sort is stable, so keys sharing a time keep their given order and the later one wins
        // from that time on.
        this.keys = keys.OrderBy(k => k.Time).ToArray();
        if (this.keys.Length == 0)
            throw new ArgumentException($"A track of {property} at '{path}' needs at least one key.");
    }

    public string Path { get; }

    public AnimatedProperty Property { get; }

    public float EndTime => keys[^1].Time;

    public Vector4 Sample(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            var b = keys[i];
            // Leaves b as the first key after time, so b.Time > a.Time and the division cannot be
            // by zero.
            if (time >= b.Time)
                continue;
            var a = keys[i - 1];
            var s = (time - a.Time) / (b.Time - a.Time);
            // The key being approached sets the ease: from 0 to 10 at s = 0.25, Step gives 0,
            // Linear 2.5, Smooth 1.5625.
            return b.Ease switch
            {
                Ease.Step => a.Value,
                Ease.Linear => Vector4.Lerp(a.Value, b.Value, s),
                _ => Vector4.Lerp(a.Value, b.Value, s * s * (3f - 2f * s)),
            };
        }
        return keys[^1].Value;
    }
}
