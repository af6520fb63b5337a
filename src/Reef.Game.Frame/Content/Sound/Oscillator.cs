namespace Reef.Game.Content.Sound;

/// <summary>
/// A band-limited oscillator built from its harmonic series, so no partial above the Nyquist limit is made
/// (no aliasing) and a small harmonic cap rounds the edges of square and saw into soft tones.
/// </summary>
internal struct Oscillator
{
    const int MostHarmonics = 64;
    const int TableSize = 4096;
    static readonly double[][] Series = BuildSeries();
    static readonly double[] SineTable = BuildSineTable();

    readonly double[] series;
    readonly int harmonics;
    readonly double sampleRate;
    double phase;
    double frequency;
    double increment;
    int count;

    public Oscillator(Waveform waveform, int harmonics, int sampleRate)
    {
        series = Series[(int)waveform];
        this.harmonics = waveform == Waveform.Sine ? 1 : Math.Clamp(harmonics, 1, MostHarmonics);
        this.sampleRate = sampleRate;
        phase = 0;
        frequency = increment = 0;
        count = 1;
    }

    /// <summary>
    /// Adds the next samples at this frequency, times <paramref name="gain"/>, to <paramref name="output"/>.
    /// The phase starts at zero, so a note starts without a step.
    /// </summary>
    public void Add(Span<double> output, double hertz, double gain)
    {
        if (hertz != frequency)
        {
            frequency = hertz;
            increment = hertz / sampleRate;
            count = Math.Min(harmonics, (int)(0.45 * sampleRate / Math.Max(hertz, 1)));
        }
        var p = phase;
        var step = increment;
        var n = count;
        var s = series;
        for (var i = 0; i < output.Length; i++)
        {
            var position = p * TableSize;
            p += step;
            if (p >= 1)
                p -= Math.Floor(p);
            var first = Table(position);
            if (n <= 1)
            {
                output[i] += first * gain;
                continue;
            }
            // sin(k·x) by the Chebyshev recurrence: one sine and one cosine per sample whatever the count.
            var twiceCos = 2 * Table(position + TableSize / 4);
            var previous = 0.0;
            var current = first;
            var sum = s[1] * first;
            for (var k = 2; k <= n; k++)
            {
                var next = twiceCos * current - previous;
                previous = current;
                current = next;
                sum += s[k] * current;
            }
            output[i] += sum * gain;
        }
        phase = p;
    }

    /// <summary>Sine of a phase given in table steps (one turn is <see cref="TableSize"/>), interpolated linearly.</summary>
    static double Table(double position)
    {
        var i = (int)position;
        var low = SineTable[i];
        return low + (SineTable[i + 1] - low) * (position - i);
    }

    // A turn and a quarter, so the cosine (a quarter turn on) needs no wrap.
    static double[] BuildSineTable()
    {
        var table = new double[TableSize + TableSize / 4 + 2];
        for (var i = 0; i < table.Length; i++)
            table[i] = Math.Sin(2 * Math.PI * i / TableSize);
        return table;
    }

    static double[][] BuildSeries()
    {
        var all = new double[4][];
        for (var w = 0; w < all.Length; w++)
        {
            var s = new double[MostHarmonics + 1];
            for (var k = 1; k <= MostHarmonics; k++)
            {
                var odd = k % 2 == 1;
                s[k] = (Waveform)w switch
                {
                    Waveform.Sine => k == 1 ? 1 : 0,
                    Waveform.Triangle => odd ? 8 / (Math.PI * Math.PI) / (k * k) * ((k - 1) / 2 % 2 == 0 ? 1 : -1) : 0,
                    Waveform.Square => odd ? 4 / (Math.PI * k) : 0,
                    _ => 2 / (Math.PI * k) * (odd ? 1 : -1),
                };
            }
            all[w] = s;
        }
        return all;
    }
}
