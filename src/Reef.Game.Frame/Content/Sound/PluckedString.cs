namespace Reef.Game.Content.Sound;

/// <summary>
/// A plucked string (Karplus–Strong): a burst of soft noise circulating in a delay line one period long,
/// averaged a little on every pass, so it starts bright and mellows. Used for the bass.
/// </summary>
/// <param name="sustain">Seconds for a held note to fall by 60 dB.</param>
/// <param name="brightness">Cut-off in Hz of the pluck's noise burst and of the string's output: lower is rounder.</param>
internal sealed class PluckedString(double sustain, double brightness, uint seed) : TonalInstrument
{
    const double Attack = 0.002;
    const double Release = 0.06;
    readonly Noise noise = new(seed);

    public override void Play(SampleBuffer target, double at, double gate, double frequency, double gain)
    {
        var rate = target.sampleRate;
        var start = target.ToSamples(at);
        var held = target.ToSamples(gate);
        var length = target.ToSamples(gate + Release);
        var release = target.ToSamples(Release);
        // The two-point average delays by half a sample, so the line is half a sample shorter than a period.
        var period = Math.Max(2, (int)Math.Round(rate / frequency - 0.5));
        var line = Pluck(period, rate);
        var loss = Math.Pow(10, -3 / (sustain * frequency));
        var attack = target.ToSamples(Attack);
        var tone = new Biquad(FilterMode.LowPass, brightness, 0.707, rate);
        for (var i = 0; i < length; i++)
        {
            var k = i % period;
            var current = line[k];
            line[k] = loss * 0.5 * (current + line[(k + 1) % period]);
            var edge = Math.Min(1, (i + 1) / (double)attack) * (i < held ? 1 : 1 - (i - held) / (double)release);
            target.Add(start + i, tone.Process(current) * edge * gain);
        }
    }

    double[] Pluck(int period, int rate)
    {
        var line = new double[period];
        var filter = new OnePole(brightness, rate);
        for (var i = 0; i < period; i++)
            line[i] = filter.LowPass(noise.Next());
        var mean = line.Average();
        var peak = 1e-9;
        for (var i = 0; i < period; i++)
            peak = Math.Max(peak, Math.Abs(line[i] -= mean));
        for (var i = 0; i < period; i++)
            line[i] /= peak;
        return line;
    }
}
