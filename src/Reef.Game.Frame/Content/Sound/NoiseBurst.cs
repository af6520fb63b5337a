namespace Reef.Game.Content.Sound;

/// <summary>
/// Filtered noise under a quick envelope: hats, snares, splashes, explosions, crackles. The filter's cut-off
/// may sweep from one frequency to another over the burst.
/// </summary>
internal sealed class NoiseBurst(FilterMode mode, double q, uint seed)
{
    const int RetuneEvery = 16;
    const double EndFade = 0.005;
    readonly Noise noise = new(seed);

    /// <param name="decay">Time constant of the fall after the attack, in seconds.</param>
    public void Play(SampleBuffer target, double at, double length, double cutoffFrom, double cutoffTo, double attack, double decay, double gain)
    {
        var rate = target.sampleRate;
        var start = target.ToSamples(at);
        var n = target.ToSamples(length);
        var fade = target.ToSamples(EndFade);
        var filter = new Biquad(mode, cutoffFrom, q, rate);
        for (var i = 0; i < n; i++)
        {
            if (cutoffTo != cutoffFrom && i % RetuneEvery == 0)
                filter.Tune(cutoffFrom * Math.Pow(cutoffTo / cutoffFrom, (double)i / n));
            var t = (double)i / rate;
            var envelope = t < attack ? t / attack : Math.Exp(-(t - attack) / decay);
            envelope *= Math.Min(1, (n - i) / (double)fade);
            target.Add(start + i, filter.Process(noise.Next()) * envelope * gain);
        }
    }
}
