namespace Reef.Game.Content.Sound;

/// <summary>
/// A soft kit from filtered noise and swept sines. Pattern letters: k kick, s snare, h closed hat, o open hat,
/// r rim; a capital letter is an accent, a small one is played softer.
/// </summary>
internal sealed class DrumKit(uint seed) : IInstrument
{
    const double Soft = 0.65;
    readonly NoiseBurst hiss = new(FilterMode.HighPass, 0.7, seed);
    readonly NoiseBurst body = new(FilterMode.BandPass, 0.9, seed + 1);
    readonly ToneVoice thump = new(Waveform.Sine, new Adsr(0.002, 0.13, 0, 0.1));
    readonly ToneVoice knock = new(Waveform.Sine, new Adsr(0.001, 0.04, 0, 0.05));

    public void Play(SampleBuffer target, double at, double gate, string symbol, double gain)
    {
        var level = symbol.Length == 1 && char.IsUpper(symbol[0]) ? gain : gain * Soft;
        switch (symbol.ToLowerInvariant())
        {
            case "k": Kick(target, at, level); break;
            case "s": Snare(target, at, level); break;
            case "h": Hat(target, at, 0.07, 0.018, level); break;
            case "o": Hat(target, at, 0.3, 0.08, level * 0.7); break;
            case "r": Rim(target, at, level); break;
            default: throw new FormatException($"'{symbol}' is no drum (k kick, s snare, h hat, o open hat, r rim).");
        }
    }

    /// <summary>A round low thump: a sine falling from 160 Hz to 48 Hz.</summary>
    public void Kick(SampleBuffer target, double at, double gain)
    {
        thump.Glide(target, at, 0.1, 160, 48, 0.035, gain);
        body.Play(target, at, 0.012, 2500, 2500, 0.0005, 0.003, gain * 0.25);
    }

    void Snare(SampleBuffer target, double at, double gain)
    {
        body.Play(target, at, 0.22, 2400, 1500, 0.001, 0.055, gain * 1.2);
        hiss.Play(target, at, 0.16, 5000, 5000, 0.001, 0.045, gain * 0.35);
        knock.Glide(target, at, 0.03, 240, 180, 0.02, gain * 0.5);
    }

    void Hat(SampleBuffer target, double at, double length, double decay, double gain) =>
        hiss.Play(target, at, length, 7500, 7500, 0.0005, decay, gain * 0.45);

    void Rim(SampleBuffer target, double at, double gain)
    {
        body.Play(target, at, 0.05, 1900, 1900, 0.0005, 0.01, gain * 0.9);
        knock.Glide(target, at, 0.015, 820, 780, 0.05, gain * 0.35);
    }
}
