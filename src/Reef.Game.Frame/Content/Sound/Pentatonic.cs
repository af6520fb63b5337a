using System.Globalization;

namespace Reef.Game.Content.Sound;

/// <summary>
/// Note names of C major pentatonic (C D E G A with an octave number, "E5"). Only these five are accepted,
/// so every tune and chime of the game agrees with every other when they overlap.
/// </summary>
internal static class Pentatonic
{
    const string Letters = "CDEGA";
    static readonly int[] Semitones = [0, 2, 4, 7, 9];

    public static double Frequency(string note)
    {
        var degree = note.Length >= 2 ? Letters.IndexOf(note[0], StringComparison.Ordinal) : -1;
        if (degree < 0 || !int.TryParse(note.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out var octave))
            throw new FormatException($"'{note}' is not a note of C major pentatonic (C D E G A and an octave, e.g. E5).");
        return Frequency(degree, octave);
    }

    /// <summary>The frequency of a scale degree counted upwards from C of the given octave (5 steps to an octave).</summary>
    public static double Frequency(int degree, int octave)
    {
        octave += (int)Math.Floor(degree / 5.0);
        degree = ((degree % 5) + 5) % 5;
        var midi = 12 * (octave + 1) + Semitones[degree];
        return 440 * Math.Pow(2, (midi - 69) / 12.0);
    }
}
