/*
 * Pins down the text notation for tunes and the notes it may use. Pattern.Parse turns text plus a
 * steps-per-bar count into timed events, and Pentatonic.Frequency turns a note name into hertz;
 * both refuse bad input with a FormatException.
 */
using Reef.Game.Content.Sound;

namespace Reef.Game.Tests.Content;

public class SoundPatternTests
{
    [Fact]
    public void A_pattern_reads_notes_chords_holds_and_rests()
    {
        // Steps count on across the bar line: C4 takes steps 0 and 1 through its hold, the chord
        // takes step 2, the rest uses up step 3 without an event, so A4 starts at step 4.
        var pattern = Pattern.Parse("C4 - E4+G4 . | A4 - - -", 4);

        Assert.Equal(2, pattern.bars);
        Assert.Equal(
            [(0, 2, "C4"), (2, 1, "E4+G4"), (4, 4, "A4")],
            pattern.events.Select(e => (e.step, e.length, string.Join('+', e.symbols))));
    }

    [Theory]
    [InlineData("C4 D4 E4 | G4 A4 C5 D5", "Bar 1")]      // a bar one step short
    [InlineData("- C4 D4 E4", "holds a note")]           // a hold with nothing before it
    [InlineData("C4 . - E4", "holds a note")]            // a hold after a rest
    public void Mistyped_patterns_are_refused(string text, string message)
    {
        var error = Assert.Throws<FormatException>(() => Pattern.Parse(text, 4));
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("F4")]
    [InlineData("B3")]
    [InlineData("C#4")]
    [InlineData("E")]
    public void Only_notes_of_C_major_pentatonic_are_accepted(string note)
    {
        Assert.Throws<FormatException>(() => Pentatonic.Frequency(note));
    }

    [Theory]
    [InlineData("A4", 440.0)]
    [InlineData("C4", 261.626)]
    [InlineData("E6", 1318.51)]
    public void Notes_have_their_equal_tempered_pitch(string note, double hertz)
    {
        Assert.Equal(hertz, Pentatonic.Frequency(note), 0.01);
    }
}
