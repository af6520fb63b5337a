namespace Reef.Game.Content.Sound;

/// <summary>
/// Plays patterns on instruments into one seamless loop of whole bars in 4/4. Each pattern is rendered once
/// into a circular buffer of its own length (notes ringing past its end come round at its start, as they do
/// when it repeats) and then laid end to end across the loop; bars are a whole number of samples long, so the
/// copies meet exactly.
/// </summary>
internal sealed class Sequencer(int bpm, int bars, int sampleRate)
{
    readonly List<(IInstrument instrument, Pattern pattern, double gain, Echo? echo)> parts = [];
    readonly int samplesPerBar = (int)Math.Round(240.0 / bpm * sampleRate);

    public void Add(IInstrument instrument, int stepsPerBar, string pattern, double gain, Echo? echo = null)
    {
        var parsed = Pattern.Parse(pattern, stepsPerBar);
        if (bars % parsed.bars != 0)
            throw new ArgumentException($"A pattern of {parsed.bars} bars does not fill a loop of {bars} bars.", nameof(pattern));
        parts.Add((instrument, parsed, gain, echo));
    }

    public SampleBuffer Render()
    {
        var mix = SampleBuffer.Loop(bars * samplesPerBar, sampleRate);
        var barSeconds = (double)samplesPerBar / sampleRate;
        foreach (var (instrument, pattern, gain, echo) in parts)
        {
            var part = SampleBuffer.Loop(pattern.bars * samplesPerBar, sampleRate);
            var stepSeconds = barSeconds / pattern.stepsPerBar;
            foreach (var e in pattern.events)
            {
                foreach (var symbol in e.symbols)
                    instrument.Play(part, e.step * stepSeconds, e.length * stepSeconds, symbol, gain);
            }
            if (echo is { } repeats)
                part.Echo(repeats.beats * barSeconds / 4, repeats.feedback, repeats.repeats);
            for (var offset = 0; offset < mix.Length; offset += part.Length)
                mix.Mix(part, offset, 1);
        }
        return mix;
    }
}
