/*
 * Filters one stream of samples: Tune turns the cutoff into coefficients, then Process runs once
 * per sample and carries its history in z1 and z2. A copy of this mutable struct keeps its own
 * history.
 */
namespace Reef.Game.Content.Sound;

/// <summary>A two-pole resonant filter (12 dB per octave) whose cutoff may move while it runs.</summary>
internal struct Biquad
{
    readonly FilterMode mode;
    readonly double q;
    readonly double sampleRate;
    double b0, b1, b2, a1, a2;
    double z1, z2;

    public Biquad(FilterMode mode, double cutoff, double q, int sampleRate)
    {
        this.mode = mode;
        this.q = q;
        this.sampleRate = sampleRate;
        b0 = b1 = b2 = a1 = a2 = z1 = z2 = 0;
        Tune(cutoff);
    }

    /// <summary>
    /// Leaves z1 and z2 alone, so the cutoff can move mid-sound without a restart.
    /// </summary>
    public void Tune(double cutoff)
    {
        // At 44100 the clamp holds the cutoff within 10 to 19845 Hz.
        var w = 2 * Math.PI * Math.Clamp(cutoff, 10, 0.45 * sampleRate) / sampleRate;
        var cos = Math.Cos(w);
        var alpha = Math.Sin(w) / (2 * q);
        var a0 = 1 + alpha;
        (b0, b1, b2) = mode switch
        {
            FilterMode.LowPass => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2),
            FilterMode.HighPass => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2),
            _ => (alpha, 0.0, -alpha),
        };
        b0 /= a0;
        b1 /= a0;
        b2 /= a0;
        a1 = -2 * cos / a0;
        a2 = (1 - alpha) / a0;
    }

    public double Process(double input)
    {
        var output = b0 * input + z1;
        // Must come before z2 changes, as it needs the previous sample's z2.
        z1 = b1 * input - a1 * output + z2;
        z2 = b2 * input - a2 * output;
        return output;
    }
}
