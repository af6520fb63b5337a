using Reef.Engine.Audio;

namespace Reef.Game.Content.Sound;

/// <summary>
/// A mono mixing buffer. A looping buffer is circular: whatever rings past its end is added at its start, so
/// the tail of the last bar sounds over the first one exactly as it will when the loop repeats, and the join
/// has no seam.
/// </summary>
internal sealed class SampleBuffer
{
    readonly float[] data;
    readonly bool looping;

    SampleBuffer(int length, int sampleRate, bool looping)
    {
        data = new float[length];
        this.sampleRate = sampleRate;
        this.looping = looping;
    }

    public static SampleBuffer Effect(double seconds, int sampleRate) => new((int)Math.Round(seconds * sampleRate), sampleRate, false);

    public static SampleBuffer Loop(int length, int sampleRate) => new(length, sampleRate, true);

    public int sampleRate { get; }
    public int Length => data.Length;

    public int ToSamples(double seconds) => (int)Math.Round(seconds * sampleRate);

    public void Add(int index, double value)
    {
        if (looping)
        {
            if ((uint)index >= (uint)data.Length)
                index = (index % data.Length + data.Length) % data.Length;
            data[index] += (float)value;
        }
        else if (index >= 0 && index < data.Length)
            data[index] += (float)value;
    }

    /// <summary>Adds another buffer of the same rate at an offset.</summary>
    public void Mix(SampleBuffer other, int offset, double gain)
    {
        for (var i = 0; i < other.data.Length; i++)
            Add(offset + i, other.data[i] * gain);
    }

    /// <summary>Repeats of everything in the buffer, each one delay later and <paramref name="feedback"/> softer.</summary>
    public void Echo(double delaySeconds, double feedback, int repeats)
    {
        var dry = (float[])data.Clone();
        var delay = ToSamples(delaySeconds);
        var gain = 1.0;
        for (var r = 1; r <= repeats; r++)
        {
            gain *= feedback;
            for (var i = 0; i < dry.Length; i++)
                Add(i + r * delay, dry[i] * gain);
        }
    }

    public double Peak()
    {
        var peak = 0f;
        foreach (var s in data)
            peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public double Rms()
    {
        var sum = 0.0;
        foreach (var s in data)
            sum += (double)s * s;
        return Math.Sqrt(sum / Math.Max(1, data.Length));
    }

    public void RemoveDc()
    {
        var mean = 0.0;
        foreach (var s in data)
            mean += s;
        mean /= Math.Max(1, data.Length);
        for (var i = 0; i < data.Length; i++)
            data[i] -= (float)mean;
    }

    /// <summary>Raised-cosine fades so the first and the last sample are exactly zero.</summary>
    public void FadeEnds(double seconds)
    {
        var n = Math.Min(ToSamples(seconds), data.Length / 2);
        for (var i = 0; i < n; i++)
        {
            var g = (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / n));
            data[i] *= g;
            data[^(i + 1)] *= g;
        }
    }

    public void Scale(double gain)
    {
        for (var i = 0; i < data.Length; i++)
            data[i] *= (float)gain;
    }

    public AudioClip ToClip(string name) => new(name, (float[])data.Clone(), 1, sampleRate);
}
