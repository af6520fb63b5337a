namespace Reef.Game.Content.Sound;

/// <summary>The gentlest low-pass filter: one pole, 6 dB per octave.</summary>
internal struct OnePole(double cutoff, int sampleRate)
{
    readonly double coefficient = 1 - Math.Exp(-2 * Math.PI * cutoff / sampleRate);
    double state;

    public double LowPass(double input) => state += coefficient * (input - state);
}
