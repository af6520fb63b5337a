namespace Reef.Engine.Audio;

/// <summary>
/// A sound in memory: interleaved float samples in [-1, 1]. A clip may be made on first use (by any
/// thread, once), so it can be handed out by name before its samples exist.
/// </summary>
public sealed class AudioClip
{
    readonly Func<AudioClip>? make;
    Lazy<Format> format;

    public AudioClip(string name, float[] samples, int channels, int frequency)
    {
        this.name = name;
        format = new Lazy<Format>(Checked(name, samples, channels, frequency));
    }

    AudioClip(string name, Func<AudioClip> make)
    {
        this.name = name;
        this.make = make;
        format = Made(make);
    }

    /// <summary>A clip named <paramref name="name"/> whose samples <paramref name="make"/> makes on first use.</summary>
    public static AudioClip Deferred(string name, Func<AudioClip> make) => new(name, make);

    public string name { get; }

    /// <summary>Whether the samples are made, so reading them does not wait.</summary>
    public bool IsMade => format.IsValueCreated;

    public float[] Samples => format.Value.Samples;
    public int channels => format.Value.Channels;
    public int frequency => format.Value.Frequency;
    public int samples => Samples.Length / channels;
    public float length => (float)samples / frequency;

    /// <summary>A clip made on first use lets its samples go; the next use makes them again.</summary>
    public void Release()
    {
        if (make is not null && format.IsValueCreated)
            format = Made(make);
    }

    static Lazy<Format> Made(Func<AudioClip> make) =>
        new(() => make().format.Value, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Free for the audio backend to keep its loaded copy.</summary>
    public object? BackendHandle { get; set; }

    static Format Checked(string name, float[] samples, int channels, int frequency) =>
        channels is < 1 or > 2 || frequency <= 0 || samples.Length % channels != 0
            ? throw new ArgumentException($"Clip {name}: bad format ({channels} channels, {frequency} Hz, {samples.Length} samples).")
            : new Format(samples, channels, frequency);

    sealed record Format(float[] Samples, int Channels, int Frequency);
}
