/*
 * Composes seven looping songs from text patterns and returns each as an audio clip. A song method
 * creates a Sequencer with a tempo and a bar count, adds one pattern per part with its gain and
 * optional echo, and hands the result to Finish, which renders and levels it. Bars builds the
 * multi-bar pattern text. Tone voices are shared between songs, while plucked strings and drum
 * kits are created inside each call. A pattern may be shorter than its song, but its bar count
 * must divide the song's, or Add throws.
 */
using Reef.Engine.Audio;

namespace Reef.Game.Content.Sound;

/// <summary>
/// The loops of the menu and of each level, mono at 22.05 kHz: soft leads, plucked bass and light drums
/// over C major pentatonic. 22.05 kHz because all seven loops stay in memory for the whole run and none
/// of these voices has anything worth hearing above 11 kHz. Every loop is brought to the same loudness.
/// </summary>
internal static class MusicRecipes
{
    public const int SampleRate = 22050;
    /// <summary>
    /// Target RMS level, about 0.1 of full scale. Finish settles for less when the peaks would pass
    /// the ceiling.
    /// </summary>
    const double LoudnessDb = -20;
    /// <summary>
    /// Eight tokens, so it fits only patterns of eight steps per bar.
    /// </summary>
    const string Rest = ". . . . . . . .";

    /// <summary>
    /// Sharing these voices is possible because a ToneVoice keeps no state between notes. Twelve
    /// cents of vibrato sway A4 (440 Hz) by about 3 Hz each way, and the sway takes 0.4 seconds to
    /// reach full depth, so short notes barely waver.
    /// </summary>
    static readonly ToneVoice SineLead = new(Waveform.Sine, new Adsr(0.02, 0.5, 0.6, 0.25), vibratoCents: 12);
    static readonly ToneVoice TriangleLead = new(Waveform.Triangle, new Adsr(0.01, 0.3, 0.55, 0.12), harmonics: 10, vibratoCents: 10);
    static readonly ToneVoice BouncyLead = new(Waveform.Triangle, new Adsr(0.005, 0.12, 0.35, 0.06), harmonics: 10);
    /// <summary>
    /// A square has no even harmonics, so a cap of 5 leaves only the 1st, 3rd and 5th.
    /// </summary>
    static readonly ToneVoice SoftSquare = new(Waveform.Square, new Adsr(0.01, 0.2, 0.55, 0.1), harmonics: 5, vibratoCents: 8);
    static readonly ToneVoice Ostinato = new(Waveform.Triangle, new Adsr(0.003, 0.06, 0.2, 0.04), harmonics: 6);
    /// <summary>
    /// One copy goes 7 cents up and the other 7 down, each at half gain. At C4 the two beat about
    /// twice a second.
    /// </summary>
    static readonly ToneVoice Pad = new(Waveform.Sine, new Adsr(0.35, 1.2, 0.75, 0.8), detuneCents: 7);
    static readonly Chime Bell = new(decay: 0.2, tail: 0.3);
    static readonly Chime Arp = new(decay: 0.1, tail: 0.1);

    public static AudioClip MainMenu(string path)
    {
        var song = new Sequencer(96, 8, SampleRate);
        // Gains only set the balance between parts, since Finish rescales the whole mix. At 96 bpm
        // a beat lasts 0.625 seconds, so this echo returns every 0.94 seconds at 0.35, 0.12 and
        // 0.04 of the note.
        song.Add(SineLead, 8, Bars(
            "E5 - - D5 C5 - D5 -", "E5 - - - . . . .", "D5 - - E5 A4 - - -", "G4 - A4 - D5 - - -",
            "E5 - - G5 A5 - G5 E5", "C6 - A5 - - - . .", "A5 - G5 - E5 - D5 -", "D5 - - - . . . ."),
            0.35, new Echo(1.5, 0.35, 3));
        // One step per bar holds each chord for the whole bar. Every note of a chord is played at
        // the full gain, so three notes add up to more than the number suggests.
        song.Add(Pad, 1, Bars("C4+E4+G4", "A3+C4+E4", "D4+G4+A4", "G3+D4+G4"), 0.12);
        // Each note draws fresh noise from the string's generator. A new string with a fixed seed
        // per call keeps the result independent of which songs were made before.
        song.Add(new PluckedString(1.6, 600, 1), 8, Bars(
            "C3 - - - G2 - - -", "A2 - - - E2 - - -", "D2 - - - A2 - - -", "G2 - - - D2 - - -"), 1.0);
        song.Add(new DrumKit(2), 8, Bars("k . h . r . h .", "k . h . r . h h"), 0.3);
        return Finish(song, path);
    }

    public static AudioClip Level1(string path)
    {
        var song = new Sequencer(110, 8, SampleRate);
        song.Add(BouncyLead, 8, Bars(
            "C5 E5 G5 E5 A5 G5 E5 .", "D5 . G5 . D5 E5 D5 .", "C5 E5 A5 . C6 A5 G5 E5", "D5 - G4 - D5 - . .",
            "C5 E5 G5 E5 A5 G5 E5 C5", "D5 . G5 . A5 G5 D5 .", "E5 D5 A4 D5 E5 G5 A5 .", "G5 - D5 - G4 . . ."),
            0.35, new Echo(0.75, 0.2, 1));
        song.Add(Pad, 1, Bars("C4+E4+G4", "G3+D4+G4", "A3+C4+E4", "G3+D4+G4", "C4+E4+G4", "G3+D4+G4", "D4+A4", "G3+D4+G4"), 0.1);
        song.Add(new PluckedString(0.8, 900, 11), 8, Bars(
            "C2 . C3 . G2 . C3 .", "G2 . G3 . D3 . G3 .", "A2 . A3 . E3 . A3 .", "G2 . G3 . D3 . G3 .",
            "C2 . C3 . G2 . C3 .", "G2 . G3 . D3 . G3 .", "D2 . D3 . A2 . D3 .", "G2 . G3 . D3 . A2 ."), 0.9);
        // A single bar, which the sequencer repeats through all eight.
        song.Add(new DrumKit(12), 16, "K . h . s . h . k . k+h . S . h .", 0.35);
        return Finish(song, path);
    }

    public static AudioClip Level2(string path)
    {
        // One bar of sixteen steps, for the ostinato only.
        const string am = "A3 E4 A4 C5 A3 E4 A4 D5 A3 E4 A4 C5 A3 E4 G4 E4";
        const string g = "G3 D4 G4 A4 G3 D4 G4 C5 G3 D4 G4 A4 G3 D4 A4 D4";
        const string e = "E3 G3 E4 G4 E3 G3 E4 A4 E3 G3 E4 G4 E3 G3 D4 G3";
        // One bar of eight steps. Swapping it with a sixteen-step bar makes Parse throw.
        const string bassAm = "A2 A2 A3 A2 A2 A2 A3 A2";
        const string bassG = "G2 G2 G3 G2 G2 G2 G3 G2";
        var song = new Sequencer(128, 16, SampleRate);
        song.Add(Ostinato, 16, Bars(am, am, g, am, am, am, g, e), 0.22);
        // The rests keep the lead silent for the first eight bars, while the eight-bar parts below
        // play once through and then repeat under it.
        song.Add(SineLead, 8, Bars(
            Rest, Rest, Rest, Rest, Rest, Rest, Rest, Rest,
            "E5 - - - D5 - C5 -", "A4 - - - - - . .", "G4 - A4 - C5 - D5 -", "E5 - - - - - . .",
            "A5 - G5 - E5 - D5 -", "C5 - D5 - E5 - - -", "D5 - C5 - A4 - G4 -", "E4 - - - - - . ."),
            0.4, new Echo(0.75, 0.3, 2));
        song.Add(Pad, 1, Bars("A3+E4", "A3+E4", "G3+D4", "A3+E4", "A3+E4", "A3+E4", "G3+D4", "E3+G3+E4"), 0.12);
        song.Add(new PluckedString(0.6, 800, 21), 8, Bars(
            bassAm, bassAm, bassG, bassAm, bassAm, bassAm, bassG, "E2 E2 E3 E2 E2 E2 E3 D3"), 0.8);
        song.Add(new DrumKit(22), 16, "K . h . k+S . h . K . h . k+S . h h", 0.35);
        return Finish(song, path);
    }

    public static AudioClip Level3(string path)
    {
        var song = new Sequencer(120, 16, SampleRate);
        // Half a beat is exactly one step here (0.25 seconds), so the echoes land on the next two
        // steps.
        song.Add(SoftSquare, 8, Bars(
            "G5 - E5 - C5 - E5 G5", "D5 - - - G5 - D5 -", "E5 - C5 - A4 - C5 E5", "G5 - - - E5 - - -",
            "G5 - A5 - G5 E5 C5 -", "D5 - E5 - G5 - A5 -", "C6 - A5 - E5 - C5 -", "E5 - - - . . . .",
            "C6 . C6 A5 . G5 - .", "D6 . D6 C6 . A5 - .", "C6 . A5 . E5 . A5 .", "G5 - - - E5 - D5 -",
            "E5 . G5 . C6 . G5 .", "D5 . G5 . D6 . A5 .", "A5 - G5 - E5 - D5 -", "E5 - - - - - . ."),
            0.3, new Echo(0.5, 0.25, 2));
        song.Add(Pad, 1, Bars("C4+E4+G4", "G3+D4+G4", "A3+C4+E4", "E3+G3+E4"), 0.1);
        song.Add(new PluckedString(0.7, 1000, 31), 8, Bars(
            "C2 C2 C3 C2 C2 C2 C3 C2", "G2 G2 G3 G2 G2 G2 G3 G2", "A2 A2 A3 A2 A2 A2 A3 A2", "E2 E2 E3 E2 E2 E2 E3 E2"), 0.85);
        song.Add(new DrumKit(32), 16, "K . h . S . h . K . h K S . o .", 0.38);
        return Finish(song, path);
    }

    public static AudioClip Level4(string path)
    {
        var song = new Sequencer(100, 8, SampleRate);
        song.Add(TriangleLead, 8, Bars(
            "C5 - - G4 C5 - E5 -", "A5 - - - G5 - E5 -", "D5 - - - G4 - D5 -", "A4 - - - - - . .",
            "C5 - - G4 C5 - E5 G5", "A5 - - - C6 - A5 -", "D6 - C6 - A5 - G5 -", "G5 - - - D5 - - -"),
            0.4, new Echo(0.75, 0.3, 2));
        song.Add(Pad, 1, Bars("C4+E4+G4", "A3+C4+E4", "G3+D4+G4", "D4+A4", "C4+E4+G4", "A3+C4+E4", "D4+A4", "G3+D4+G4"), 0.13);
        // The first note is held six steps, 1.8 seconds, longer than the 1.4 seconds it takes to
        // fall by 60 dB, so it fades out before the next pluck.
        song.Add(new PluckedString(1.4, 700, 41), 8, Bars(
            "C2 - - - - - C2 G2", "A2 - - - - - A2 E2", "G2 - - - - - G2 D2", "D2 - - - - - D2 A2",
            "C2 - - - - - C2 G2", "A2 - - - - - A2 E2", "D2 - - - - - D2 A2", "G2 - - - - - G2 D2"), 1.0);
        song.Add(new DrumKit(42), 16, "K . . . h . . K S . . . h . h .", 0.38);
        return Finish(song, path);
    }

    public static AudioClip Level5(string path)
    {
        var song = new Sequencer(136, 16, SampleRate);
        song.Add(Arp, 16, Bars(
            "C5 E5 G5 C6 G5 E5 C5 E5 G5 C6 E6 C6 G5 E5 C5 G4",
            "A4 C5 E5 A5 E5 C5 A4 C5 E5 A5 C6 A5 E5 C5 A4 E4",
            "D5 G5 A5 D6 A5 G5 D5 G5 A5 D6 E6 D6 A5 G5 D5 A4",
            "G4 D5 G5 A5 G5 D5 G4 D5 G5 A5 D6 A5 G5 D5 G4 D4"), 0.14);
        // The lead runs all sixteen bars, over four rounds of the four-bar arpeggio and bass.
        song.Add(TriangleLead, 8, Bars(
            "E5 - - - G5 - A5 -", "C6 - - - A5 - E5 -", "D5 - - - E5 - G5 -", "A5 - - - G5 - - -",
            "E5 - - - G5 - A5 -", "C6 - - - D6 - E6 -", "D6 - C6 - A5 - G5 -", "G5 - - - - - . .",
            "E6 - - - D6 - C6 -", "A5 - - - C6 - E6 -", "D6 - - - A5 - G5 -", "G5 - - - - - . .",
            "E6 - G6 - E6 - C6 -", "C6 - A5 - E5 - A5 -", "D6 - C6 - A5 - G5 -", "D6 - - - - - . ."),
            0.3);
        song.Add(new PluckedString(0.5, 1100, 51), 8, Bars(
            "C2 C3 C2 C3 C2 C3 G2 C3", "A2 A3 A2 A3 A2 A3 E2 A3", "D2 D3 D2 D3 D2 D3 A2 D3", "G2 G3 G2 G3 G2 G3 D2 G3"), 0.8);
        song.Add(new DrumKit(52), 16, "K . h h S . h h K . K h S . h h", 0.38);
        return Finish(song, path);
    }

    public static AudioClip Level6(string path)
    {
        const string am = "A4 E5 C5 E5 A5 E5 C5 E5";
        const string c = "C5 G5 E5 G5 C6 G5 E5 G5";
        const string g = "G4 D5 A4 D5 G5 D5 A4 D5";
        var song = new Sequencer(116, 8, SampleRate);
        song.Add(Bell, 8, Bars(am, c, g, "D5 A5 E5 A5 D6 A5 E5 A5", am, c, g, g), 0.16);
        song.Add(SineLead, 8, Bars(
            "E5 - - - - - D5 -", "C5 - - - G4 - - -", "A4 - - - D5 - - -", "E5 - - - - - . .",
            "E5 - - - A5 - G5 -", "E5 - - - G5 - - -", "D5 - - - - - C5 -", "D5 - - - - - . ."),
            0.35, new Echo(1.5, 0.3, 2));
        song.Add(Pad, 1, Bars("A3+C4+E4", "C4+E4+G4", "G3+D4+G4", "D4+A4", "A3+C4+E4", "C4+E4+G4", "G3+D4+G4", "G3+D4+G4"), 0.1);
        song.Add(new PluckedString(2, 500, 61), 8, Bars(
            "A2 - - - - - - -", "C2 - - - - - - -", "G2 - - - - - - -", "D2 - - - - - - -",
            "A2 - - - - - - -", "C2 - - - - - - -", "G2 - - - - - - -", "G2 - - - D2 - - -"), 1.0);
        song.Add(new DrumKit(62), 8, Bars("k . . . r . . h", "k . . h r . . ."), 0.3);
        return Finish(song, path);
    }

    /// <summary>
    /// Checks nothing itself: the step count is tested when the pattern is added. A bar may open
    /// with '-' to carry a note over the bar line, but not after a rest or at the very start.
    /// </summary>
    static string Bars(params string[] bars) => string.Join(" | ", bars);

    /// <summary>
    /// The path only becomes the clip's name; no file is read.
    /// </summary>
    static AudioClip Finish(Sequencer song, string path)
    {
        var loop = song.Render();
        // Must come before the scaling, or a constant offset would count towards both RMS and
        // peak.
        loop.RemoveDc();
        // The smaller gain wins. With an RMS of 0.2 the loudness asks for 0.5, and a loop whose
        // peaks allow only 0.4 gets 0.4 and ends quieter than the target.
        loop.Scale(Math.Min(Decibels.ToGain(LoudnessDb) / loop.Rms(), Decibels.ToGain(Decibels.Ceiling) / loop.Peak()));
        return loop.ToClip(path);
    }
}
