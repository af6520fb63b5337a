namespace Reef.Game.Content.Sound;

/// <summary>
/// A small glassy bell: a few partials that die away, the higher ones sooner. It rings for its gate plus
/// <paramref name="tail"/> seconds and is faded to silence at the end.
/// </summary>
internal sealed class Chime(double decay, double tail) : TonalInstrument
{
    const double Attack = 0.002;
    const double EndFade = 0.01;
    static readonly (double ratio, double amplitude, double decayScale)[] Partials =
        [(1, 1, 1), (2, 0.4, 0.55), (3, 0.15, 0.35), (4.16, 0.1, 0.2)];

    public override void Play(SampleBuffer target, double at, double gate, double frequency, double gain)
    {
        var rate = target.sampleRate;
        var start = target.ToSamples(at);
        var length = target.ToSamples(gate + tail);
        var fade = target.ToSamples(EndFade);
        foreach (var (ratio, amplitude, decayScale) in Partials)
        {
            var f = frequency * ratio;
            if (f > 0.45 * rate)
                continue;
            var fall = Math.Exp(-1.0 / (decay * decayScale * rate));
            var level = amplitude * gain;
            // A steady sine by the two-term recurrence sin((n+1)w) = 2cos(w)·sin(nw) − sin((n−1)w).
            var step = 2 * Math.PI * f / rate;
            var twiceCos = 2 * Math.Cos(step);
            var previous = -Math.Sin(step);
            var current = 0.0;
            for (var i = 0; i < length; i++)
            {
                var edge = Math.Min(Math.Min(1, i / (Attack * rate)), Math.Min(1, (length - i) / (double)fade));
                target.Add(start + i, current * level * edge);
                (previous, current) = (current, twiceCos * current - previous);
                level *= fall;
            }
        }
    }
}
