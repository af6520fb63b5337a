/*
 * Builds short sound effects in code. Each recipe starts a fresh SampleBuffer, lays notes and
 * bursts into it at times in seconds, and hands it to Finish, which cleans the ends, sets the
 * level and makes the AudioClip for the given path. Since Finish scales by the measured peak, the
 * gains inside a recipe set only the balance between its layers. The length given to Effect has to
 * cover the latest note together with its release or tail, so moving a note may mean lengthening
 * the buffer.
 */
using Reef.Engine.Audio;

namespace Reef.Game.Content.Sound;

/// <summary>
/// The short effects, mono at 44.1 kHz. Each is a few lines of notes and bursts; every one ends with the same
/// finish (no offset, 5 ms fades, its level below a −1 dBFS ceiling). Effects that loop on a source
/// (the swimming bubbles, the bonus-ring count) leave silence at both ends, so the loop joins on silence.
/// </summary>
internal static class EffectRecipes
{
    public const int SampleRate = 44100;
    const double FadeSeconds = 0.005;

    /// <summary>
    /// Shared by CountDown and Beep, so a change alters both. Its sustain of 0.7 keeps the tone up
    /// until the gate closes.
    /// </summary>
    static readonly ToneVoice BeepVoice = new(Waveform.Square, new Adsr(0.003, 0.12, 0.7, 0.03), harmonics: 3);
    /// <summary>
    /// With a sustain of 0 the tone dies by itself even while the gate is open: about 0.03 s after
    /// the attack it is down to 37%.
    /// </summary>
    static readonly ToneVoice Blip = new(Waveform.Sine, new Adsr(0.002, 0.03, 0, 0.02));

    /// <summary>
    /// The second chime starts at 0.11 and rings for its gate plus tail, 0.05 + 0.3, so it ends at
    /// 0.46 of the 0.5 s.
    /// </summary>
    public static AudioClip PauseGame(string path)
    {
        var fx = SampleBuffer.Effect(0.5, SampleRate);
        var chime = new Chime(decay: 0.15, tail: 0.3);
        chime.Play(fx, 0, 0.05, "G5", 0.7);
        chime.Play(fx, 0.11, 0.05, "C5", 1);
        return Finish(fx, path, -3);
    }

    /// <summary>
    /// Two falling buzzes, the second starting lower and held longer. It is silent by 0.18 + 0.16 +
    /// 0.06 = 0.40 s, just inside the buffer.
    /// </summary>
    public static AudioClip Wrong(string path)
    {
        var fx = SampleBuffer.Effect(0.42, SampleRate);
        var buzz = new ToneVoice(Waveform.Saw, new Adsr(0.012, 0.08, 0.6, 0.06), harmonics: 9, detuneCents: 18);
        buzz.Glide(fx, 0, 0.12, 125, 110, 0.05, 1);
        buzz.Glide(fx, 0.18, 0.16, 118, 98, 0.08, 1);
        return Finish(fx, path, -3);
    }

    public static AudioClip PickRing(string path)
    {
        var fx = SampleBuffer.Effect(0.42, SampleRate);
        var chime = new Chime(decay: 0.09, tail: 0.25);
        chime.Play(fx, 0, 0.02, "E6", 0.7);
        chime.Play(fx, 0.06, 0.1, "A6", 1);
        return Finish(fx, path, 0);
    }

    /// <summary>
    /// Two short horn notes lead to a long one that slides down, with a plucked bass under it.
    /// </summary>
    public static AudioClip GameOver(string path)
    {
        var fx = SampleBuffer.Effect(0.97, SampleRate);
        var horn = new ToneVoice(Waveform.Triangle, new Adsr(0.01, 0.3, 0.6, 0.2), harmonics: 8, vibratoCents: 30);
        horn.Play(fx, 0, 0.12, "G4", 0.9);
        horn.Play(fx, 0.15, 0.12, "E4", 0.9);
        // Glide takes frequencies where Play takes note names, so the names are converted first.
        horn.Glide(fx, 0.3, 0.42, Pentatonic.Frequency("D4"), Pentatonic.Frequency("C4"), 0.08, 1);
        new PluckedString(1.2, 900, 11).Play(fx, 0.3, 0.42, "C2", 1.4);
        return Finish(fx, path, -1);
    }

    /// <summary>
    /// Three layers start together: a falling body, a fainter steady tone at 2900 Hz (equal start
    /// and end) and a very short noise click.
    /// </summary>
    public static AudioClip TapButton(string path)
    {
        var fx = SampleBuffer.Effect(0.08, SampleRate);
        new ToneVoice(Waveform.Sine, new Adsr(0.0005, 0.015, 0, 0.02)).Glide(fx, 0, 0.03, 1250, 1050, 0.01, 1);
        new ToneVoice(Waveform.Sine, new Adsr(0.0005, 0.005, 0, 0.01)).Glide(fx, 0, 0.01, 2900, 2900, 1, 0.35);
        new NoiseBurst(FilterMode.BandPass, 1.2, 21).Play(fx, 0, 0.012, 2600, 2600, 0.0003, 0.002, 0.4);
        return Finish(fx, path, -4);
    }

    public static AudioClip PlayerExplotion(string path)
    {
        var fx = SampleBuffer.Effect(0.92, SampleRate);
        new NoiseBurst(FilterMode.LowPass, 0.8, 31).Play(fx, 0, 0.9, 5000, 180, 0.003, 0.22, 1);
        new NoiseBurst(FilterMode.BandPass, 1, 32).Play(fx, 0, 0.15, 1600, 900, 0.001, 0.04, 0.8);
        // Calling Kick directly uses the gain as given; Play with a small "k" would multiply it by
        // 0.65.
        new DrumKit(33).Kick(fx, 0, 1.4);
        new ToneVoice(Waveform.Sine, new Adsr(0.004, 0.25, 0, 0.25)).Glide(fx, 0, 0.3, 95, 35, 0.15, 0.9);
        return Finish(fx, path, 0);
    }

    public static AudioClip Fireworks(string path)
    {
        var fx = SampleBuffer.Effect(1.9, SampleRate);
        // The gate of 0.3 plus the release of 0.05 ends this rising whistle at 0.35, just as the
        // first boom starts.
        new ToneVoice(Waveform.Sine, new Adsr(0.05, 0.5, 0.5, 0.05)).Glide(fx, 0, 0.3, 700, 2400, 0.25, 0.15);
        var noise = new Noise(41);
        var boom = new NoiseBurst(FilterMode.LowPass, 0.7, 42);
        var spark = new NoiseBurst(FilterMode.BandPass, 2, 43);
        var kit = new DrumKit(44);
        foreach (var (at, size) in new[] { (0.35, 1.0), (0.85, 0.75) })
        {
            boom.Play(fx, at, 0.35, 3500, 500, 0.002, 0.07, size);
            kit.Kick(fx, at, 0.7 * size);
            for (var i = 0; i < 40; i++)
            {
                // The power of 1.6 crowds the sparks towards the start of the burst: a draw of 0.5
                // gives about 0.33, so that spark comes 0.35 s after the boom rather than 0.5 s.
                // Each spark draws its time, pitch and loudness from one sequence, so an added or
                // reordered draw changes the sparks after it.
                var t = at + 0.05 + 0.9 * Math.Pow(noise.NextUnit(), 1.6);
                // Later sparks are softer: 0.95 at the earliest, 0.05 for a draw of 1. Even then
                // the second burst's last spark is over by 1.82 s, inside the buffer.
                var fading = 1 - (t - at) / 1.0;
                spark.Play(fx, t, 0.012, noise.Range(2500, 7000), 2000, 0.0003, 0.003, size * fading * noise.Range(0.4, 1.2));
            }
        }
        return Finish(fx, path, -1);
    }

    public static AudioClip UnlockFanfare(string path)
    {
        var fx = SampleBuffer.Effect(1.85, SampleRate);
        // The 0.15 release outlasts the 0.03 s gaps between the opening notes, so they run into
        // each other.
        var brass = new ToneVoice(Waveform.Saw, new Adsr(0.02, 0.2, 0.7, 0.15), harmonics: 14, detuneCents: 6);
        var low = new ToneVoice(Waveform.Triangle, new Adsr(0.02, 0.3, 0.6, 0.2), harmonics: 8);
        foreach (var (at, note) in new[] { (0.0, "G4"), (0.15, "C5"), (0.3, "E5") })
            brass.Play(fx, at, 0.12, note, 0.5);
        brass.Play(fx, 0.45, 0.25, "G5", 0.6);
        brass.Play(fx, 0.75, 0.1, "E5", 0.45);
        // Four notes sound at once and add up, hence a lower gain for each than in the run before.
        foreach (var note in new[] { "C5", "E5", "G5", "C6" })
            brass.Play(fx, 0.9, 0.6, note, 0.35);
        low.Play(fx, 0.9, 0.6, "C3", 0.7);
        new DrumKit(51).Kick(fx, 0.9, 0.8);
        var chime = new Chime(decay: 0.12, tail: 0.25);
        foreach (var (at, note) in new[] { (1.0, "C6"), (1.08, "E6"), (1.16, "G6"), (1.24, "C7") })
            chime.Play(fx, at, 0.05, note, 0.35);
        return Finish(fx, path, 0);
    }

    public static AudioClip BubblesPlayerMoving(string path)
    {
        var fx = SampleBuffer.Effect(0.6, SampleRate);
        var noise = new Noise(61);
        // The starts are at least 0.1 s apart and a blip lasts at most 0.06 + 0.02 s, so none
        // overlap. The last is over by 0.53 s, which leaves silence on both sides of the loop
        // point.
        foreach (var at in new[] { 0.02, 0.13, 0.23, 0.34, 0.45 })
        {
            var gate = noise.Range(0.035, 0.06);
            var from = noise.Range(380, 850);
            // The pitch rises in proportion to its start, for example from 500 towards 1150 Hz, so
            // high and low bubbles bend by the same interval.
            Blip.Glide(fx, at, gate, from, from * 2.3, gate, noise.Range(0.6, 1));
        }
        return Finish(fx, path, -6);
    }

    /// <summary>
    /// A quick upward sweep carries the sound, while a softer, lower tone that falls slightly adds
    /// weight at the start.
    /// </summary>
    public static AudioClip WaterTap(string path)
    {
        var fx = SampleBuffer.Effect(0.14, SampleRate);
        new ToneVoice(Waveform.Sine, new Adsr(0.001, 0.035, 0, 0.03)).Glide(fx, 0, 0.05, 500, 1500, 0.015, 1);
        new ToneVoice(Waveform.Sine, new Adsr(0.001, 0.02, 0, 0.02)).Glide(fx, 0, 0.02, 320, 260, 0.02, 0.5);
        return Finish(fx, path, -4);
    }

    public static AudioClip RingsDrop(string path)
    {
        var fx = SampleBuffer.Effect(0.95, SampleRate);
        var noise = new Noise(71);
        var chime = new Chime(decay: 0.07, tail: 0.2);
        var at = 0.0;
        for (var i = 0; i < 9; i++)
        {
            // Counting down from A6 through the scale, like rings tumbling onto a pile.
            chime.Play(fx, at, 0.02, Pentatonic.Frequency(4 - i, 6), noise.Range(0.5, 0.9));
            // Uneven gaps keep the fall from sounding mechanical. At the widest spacing the ninth
            // chime starts at 0.68 and ends at 0.90 s, so more rings or wider gaps need a longer
            // buffer.
            at += noise.Range(0.05, 0.085);
        }
        return Finish(fx, path, -1);
    }

    /// <summary>
    /// A falling tone, a noise burst and a kick all strike at 0 and merge into one blow.
    /// </summary>
    public static AudioClip PlayerHit(string path)
    {
        var fx = SampleBuffer.Effect(0.35, SampleRate);
        new ToneVoice(Waveform.Triangle, new Adsr(0.002, 0.08, 0, 0.1), harmonics: 6).Glide(fx, 0, 0.12, 600, 150, 0.05, 1);
        new NoiseBurst(FilterMode.BandPass, 1, 81).Play(fx, 0, 0.08, 900, 600, 0.001, 0.03, 0.8);
        new DrumKit(82).Kick(fx, 0, 0.6);
        return Finish(fx, path, -1);
    }

    /// <summary>
    /// Three rising notes, with a chime starting on the last one to brighten it.
    /// </summary>
    public static AudioClip PickHeart(string path)
    {
        var fx = SampleBuffer.Effect(0.55, SampleRate);
        var voice = new ToneVoice(Waveform.Triangle, new Adsr(0.005, 0.12, 0.3, 0.15), harmonics: 6);
        voice.Play(fx, 0, 0.07, "C5", 0.7);
        voice.Play(fx, 0.08, 0.07, "G5", 0.7);
        voice.Play(fx, 0.16, 0.15, "C6", 0.8);
        new Chime(decay: 0.1, tail: 0.2).Play(fx, 0.16, 0.05, "E6", 0.4);
        return Finish(fx, path, -2);
    }

    public static AudioClip CartoonFight(string path)
    {
        var fx = SampleBuffer.Effect(0.95, SampleRate);
        var noise = new Noise(91);
        var puff = new NoiseBurst(FilterMode.BandPass, 1.5, 92);
        var bonk = new ToneVoice(Waveform.Triangle, new Adsr(0.002, 0.05, 0, 0.05), harmonics: 6);
        var zip = new ToneVoice(Waveform.Sine, new Adsr(0.003, 0.06, 0.3, 0.03));
        var at = 0.0;
        for (var i = 0; i < 10; i++)
        {
            puff.Play(fx, at, 0.07, noise.Range(700, 2600), noise.Range(400, 1200), 0.002, noise.Range(0.015, 0.035), 1);
            // Bonks land on puffs 1, 4 and 7 and zips on 3 and 7, so the accents fall irregularly.
            // A bonk also takes a draw from the noise, which shifts the values that follow.
            if (i % 3 == 1)
                bonk.Glide(fx, at + 0.02, 0.05, noise.Range(450, 650), 180, 0.03, 0.6);
            if (i % 4 == 3)
                zip.Glide(fx, at, 0.06, 300, 1300, 0.04, 0.35);
            at += noise.Range(0.05, 0.08);
        }
        return Finish(fx, path, -1);
    }

    public static AudioClip UpdateNumber(string path)
    {
        var fx = SampleBuffer.Effect(0.28, SampleRate);
        var voice = new ToneVoice(Waveform.Square, new Adsr(0.003, 0.05, 0.2, 0.06), harmonics: 5);
        voice.Play(fx, 0, 0.05, "G5", 0.8);
        voice.Play(fx, 0.06, 0.08, "D6", 1);
        return Finish(fx, path, -3);
    }

    public static AudioClip LevelCompleted(string path)
    {
        var fx = SampleBuffer.Effect(0.97, SampleRate);
        var lead = new ToneVoice(Waveform.Triangle, new Adsr(0.006, 0.15, 0.5, 0.2), harmonics: 8);
        var octave = new ToneVoice(Waveform.Sine, new Adsr(0.006, 0.15, 0.5, 0.2));
        // Each step sounds a note with its octave above. The last is held for 0.38 s and, with the
        // 0.2 release, ends at 0.91 of 0.97 s.
        foreach (var (at, note, upper, gate) in new[] { (0.0, "C5", "C6", 0.09), (0.11, "E5", "E6", 0.09), (0.22, "G5", "G6", 0.09), (0.33, "C6", "C7", 0.38) })
        {
            lead.Play(fx, at, gate, note, 0.7);
            octave.Play(fx, at, gate, upper, 0.25);
        }
        // Starts with the held top note and shares its gate, putting a bass under the arrival.
        new PluckedString(1.5, 1200, 101).Play(fx, 0.33, 0.38, "C3", 1.2);
        var chime = new Chime(decay: 0.08, tail: 0.18);
        chime.Play(fx, 0.45, 0.03, "E6", 0.3);
        chime.Play(fx, 0.55, 0.03, "G6", 0.3);
        return Finish(fx, path, 0);
    }

    /// <summary>
    /// The tone drops quickly from 1800 towards 600 Hz, and a few milliseconds of high noise give
    /// it a snap.
    /// </summary>
    public static AudioClip BubblePop(string path)
    {
        var fx = SampleBuffer.Effect(0.1, SampleRate);
        new ToneVoice(Waveform.Sine, new Adsr(0.0005, 0.02, 0, 0.02)).Glide(fx, 0, 0.025, 1800, 600, 0.008, 1);
        new NoiseBurst(FilterMode.HighPass, 0.7, 111).Play(fx, 0, 0.006, 3000, 3000, 0.0002, 0.0015, 0.25);
        return Finish(fx, path, -3);
    }

    public static AudioClip BonusRingsFX(string path)
    {
        var fx = SampleBuffer.Effect(0.4, SampleRate);
        var chime = new Chime(decay: 0.03, tail: 0.06);
        // Each chime lasts 0.01 + 0.06 s and they start 0.1 s apart, leaving 0.03 s of silence
        // between them. The 0.4 s buffer leaves 0.025 s after the last and 0.005 s before the
        // first, so the beat stays even when the clip loops. Keep the length at four times the
        // spacing.
        foreach (var (at, note) in new[] { (0.005, "G6"), (0.105, "C7"), (0.205, "A6"), (0.305, "D7") })
            chime.Play(fx, at, 0.01, note, 1);
        return Finish(fx, path, -4);
    }

    public static AudioClip BricksSlideDown(string path)
    {
        var fx = SampleBuffer.Effect(0.85, SampleRate);
        new NoiseBurst(FilterMode.LowPass, 1.2, 121).Play(fx, 0, 0.7, 350, 900, 0.2, 0.25, 1);
        new NoiseBurst(FilterMode.BandPass, 2, 122).Play(fx, 0.05, 0.6, 1800, 2600, 0.15, 0.2, 0.25);
        // Its gate and release end at 0.6 s, exactly when the kick and the low noise below mark
        // the landing.
        new ToneVoice(Waveform.Triangle, new Adsr(0.15, 0.3, 0.5, 0.1), harmonics: 4).Glide(fx, 0, 0.5, 55, 70, 0.3, 0.5);
        new DrumKit(123).Kick(fx, 0.6, 1.2);
        new NoiseBurst(FilterMode.BandPass, 1, 124).Play(fx, 0.6, 0.2, 320, 220, 0.002, 0.05, 0.8);
        return Finish(fx, path, -1);
    }

    public static AudioClip CountDown(string path)
    {
        var fx = SampleBuffer.Effect(0.95, SampleRate);
        BeepVoice.Play(fx, 0, 0.1, "E5", 1);
        BeepVoice.Play(fx, 0.33, 0.1, "E5", 1);
        // The last beep is higher and twice as long, which sets it apart from the two evenly
        // spaced ones before it.
        BeepVoice.Play(fx, 0.66, 0.2, "A5", 1);
        return Finish(fx, path, -3);
    }

    public static AudioClip Beep(string path)
    {
        var fx = SampleBuffer.Effect(0.17, SampleRate);
        BeepVoice.Play(fx, 0, 0.12, "A5", 1);
        return Finish(fx, path, -3);
    }

    /// <summary>
    /// Every recipe ends here. levelDb is relative to the ceiling: -3 puts the peak at -4.05 dB, a
    /// gain of about 0.63.
    /// </summary>
    static AudioClip Finish(SampleBuffer fx, string path, double levelDb)
    {
        // The offset goes first, because removing it after the fades would lift the silent ends
        // off zero again.
        fx.RemoveDc();
        fx.FadeEnds(FadeSeconds);
        // The peak is measured last, since both steps above can change it.
        fx.Scale(Decibels.ToGain(Decibels.Ceiling + levelDb) / fx.Peak());
        return fx.ToClip(path);
    }
}
