namespace Reef.Engine.Audio;

/// <summary>A sound in memory: interleaved float samples in [-1, 1].</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int channels, int frequency)
    {
        if (channels is < 1 or > 2 || frequency <= 0 || samples.Length % channels != 0)
            throw new ArgumentException($"Clip {name}: bad format ({channels} channels, {frequency} Hz, {samples.Length} samples).");
        this.name = name;
        Samples = samples;
        this.channels = channels;
        this.frequency = frequency;
    }

    public string name { get; }
    public float[] Samples { get; }
    public int channels { get; }
    public int frequency { get; }
    public int samples => Samples.Length / channels;
    public float length => (float)samples / frequency;

    /// <summary>Free for the audio backend to keep its loaded copy.</summary>
    public object? BackendHandle { get; set; }
}
