namespace Reef.Game.Content.Sound;

/// <summary>
/// An oscillator under an envelope: leads, pads and the tonal part of effects. Two copies detuned apart
/// make a pad wide; a vibrato that fades in keeps long lead notes alive; a glide bends the pitch.
/// </summary>
internal sealed class ToneVoice(Waveform waveform, Adsr envelope, int harmonics = 12, double detuneCents = 0, double vibratoCents = 0)
    : TonalInstrument
{
    const double VibratoRate = 5.5;
    const double VibratoFadeIn = 0.4;
    // Pitch and envelope move at a control rate; the envelope is interpolated between control points.
    const int ControlStep = 16;

    public override void Play(SampleBuffer target, double at, double gate, double frequency, double gain) =>
        Glide(target, at, gate, frequency, frequency, 1, gain);

    /// <summary>A note whose pitch moves from <paramref name="from"/> towards <paramref name="to"/> with the time constant <paramref name="glideTime"/>.</summary>
    public void Glide(SampleBuffer target, double at, double gate, double from, double to, double glideTime, double gain)
    {
        var rate = target.sampleRate;
        var start = target.ToSamples(at);
        var length = target.ToSamples(gate + envelope.release);
        var first = new Oscillator(waveform, harmonics, rate);
        var second = new Oscillator(waveform, harmonics, rate);
        var spread = Math.Pow(2, detuneCents / 1200);
        var vibrato = vibratoCents / 1200 * Math.Log(2);
        var level = envelope.Level(0, gate);
        Span<double> block = stackalloc double[ControlStep];
        for (var offset = 0; offset < length; offset += ControlStep)
        {
            var t = (double)offset / rate;
            var f = from == to ? to : to + (from - to) * Math.Exp(-t / glideTime);
            if (vibrato != 0)
                f *= Math.Exp(vibrato * Math.Sin(2 * Math.PI * VibratoRate * t) * Math.Min(1, t / VibratoFadeIn));
            var next = envelope.Level((double)(offset + ControlStep) / rate, gate);
            var samples = block[..Math.Min(ControlStep, length - offset)];
            samples.Clear();
            if (detuneCents == 0)
                first.Add(samples, f, gain);
            else
            {
                first.Add(samples, f * spread, gain / 2);
                second.Add(samples, f / spread, gain / 2);
            }
            for (var j = 0; j < samples.Length; j++)
                target.Add(start + offset + j, samples[j] * (level + (next - level) * j / ControlStep));
            level = next;
        }
    }
}
