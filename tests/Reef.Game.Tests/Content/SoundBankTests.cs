/*
 * Makes the game's sound clips from their recipes and measures the samples: level, offset, fades,
 * length and loop join. The quoted paths in ResourcePaths are the expected list, which Paths cuts
 * out and the theories take their cases from. Clip makes a clip once and keeps it for the other
 * tests, while Make runs the recipe on every call, which the repeatability test needs.
 */
using System.Collections.Concurrent;
using Reef.Engine.Audio;
using Reef.Game.Content.Sound;
using Reef.Game.Levels;

namespace Reef.Game.Tests.Content;

public class SoundBankTests
{
    // Every clip the sound manager loads, as its resource paths are listed for the game.
    const string ResourcePaths =
        "\"Sounds/Music/MainMenu\", \"Sounds/Music/Level1\", \"Sounds/Music/Level2\", \"Sounds/Music/Level3\", " +
        "\"Sounds/Music/Level4\", \"Sounds/Music/Level5\", \"Sounds/Music/Level6\"; " +
        "effects \"Sounds/FX/PauseGame\", \"Sounds/FX/Wrong\", \"Sounds/FX/PickRing\", \"Sounds/FX/GameOver\", " +
        "\"Sounds/FX/TapButton\", \"Sounds/FX/PlayerExplotion\", \"Sounds/FX/Fireworks\", \"Sounds/FX/UnlockFanfare\", " +
        "\"Sounds/FX/BubblesPlayerMoving\", \"Sounds/FX/WaterTap\", \"Sounds/FX/RingsDrop\", \"Sounds/FX/PlayerHit\", " +
        "\"Sounds/FX/PickHeart\", \"Sounds/FX/CartoonFight\", \"Sounds/FX/UpdateNumber\", \"Sounds/FX/LevelCompleted\", " +
        "\"Sounds/FX/BubblePop\", \"Sounds/FX/BonusRingsFX\", \"Sounds/FX/BricksSlideDown\", \"Sounds/FX/CountDown\", " +
        "\"Sounds/FX/Beep\".";

    /// <summary>
    /// Decibels to amplitude: 10^(−1/20) is about 0.891 of full scale.
    /// </summary>
    static readonly double MinusOneDbfs = Math.Pow(10, -1 / 20.0);
    /// <summary>
    /// GetOrAdd may call its factory twice when threads race, but one Lazy is stored and handed to
    /// both, so the costly making of the clip happens once.
    /// </summary>
    static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Made = new();

    /// <summary>
    /// Splitting at the quotes puts the quoted text at the odd positions: piece 0 is empty, piece 1
    /// is Sounds/Music/MainMenu, piece 2 is the comma and space. The word "effects" lands in an
    /// even piece and drops out.
    /// </summary>
    static IEnumerable<string> Paths() =>
        ResourcePaths.Split('"').Where((_, i) => i % 2 == 1);

    public static TheoryData<string> AllPaths() => new(Paths());

    /// <summary>
    /// Gives each effect its longest length in seconds: 2 for the fanfare and the fireworks, 1 for
    /// the rest.
    /// </summary>
    public static TheoryData<string, double> Effects()
    {
        var data = new TheoryData<string, double>();
        foreach (var path in Paths().Where(p => p.StartsWith("Sounds/FX/", StringComparison.Ordinal)))
            data.Add(path, path is "Sounds/FX/UnlockFanfare" or "Sounds/FX/Fireworks" ? 2.0 : 1.0);
        return data;
    }

    // The tempo of each scene's music.
    public static TheoryData<string, int> Music() => new()
    {
        { "Sounds/Music/MainMenu", 96 },
        { "Sounds/Music/Level1", 110 },
        { "Sounds/Music/Level2", 128 },
        { "Sounds/Music/Level3", 120 },
        { "Sounds/Music/Level4", 100 },
        { "Sounds/Music/Level5", 136 },
        { "Sounds/Music/Level6", 116 },
    };

    // The game's clips: the bank's shared ones and the music each level of the catalogue brings.
    static readonly Dictionary<string, Func<AudioClip>> Recipes = new(GameSetup.ClipRecipes(LevelCatalog.All), StringComparer.Ordinal);

    static AudioClip Make(string path) => Recipes[path]();

    static AudioClip Clip(string path) => Made.GetOrAdd(path, p => new Lazy<AudioClip>(() => Make(p))).Value;

    [Fact]
    public void The_game_makes_exactly_the_listed_clips()
    {
        // Seven pieces of music and 21 effects. The count guards the parsing of the list, and the
        // sorted comparison then catches a missing clip as well as an extra one.
        Assert.Equal(28, Paths().Count());
        Assert.Equal(Paths().Order(StringComparer.Ordinal), Recipes.Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void An_unknown_path_is_refused_by_name()
    {
        var error = Assert.Throws<ArgumentException>(() => SoundBank.Make("Sounds/FX/PickRings"));
        Assert.Contains("Sounds/FX/PickRings", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(AllPaths))]
    public void Every_clip_is_audible_below_minus_one_dBFS_and_centred(string path)
    {
        var clip = Clip(path);
        var samples = clip.Samples;
        Assert.Equal(path, clip.name);
        Assert.True(Rms(samples) > 0.03, $"{path} is nearly silent (RMS {Rms(samples):0.0000})");
        Assert.True(Peak(samples) <= MinusOneDbfs, $"{path} peaks at {Peak(samples):0.0000}");
        // The average of a centred wave is near 0; a constant offset would show here.
        Assert.True(Math.Abs(samples.Average()) < 0.002, $"{path} has an offset of {samples.Average():0.0000}");
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effects_are_short_mono_and_start_and_end_in_silence(string path, double longestSeconds)
    {
        var clip = Clip(path);
        Assert.Equal(1, clip.channels);
        Assert.Equal(44100, clip.frequency);
        Assert.InRange(clip.length, 0.05f, longestSeconds);
        var s = clip.Samples;
        Assert.True(Math.Abs(s[0]) < 1e-3 && Math.Abs(s[^1]) < 1e-3, $"{path} starts or ends with a step");
        // Within 5 ms of either end the sound stays under a straight ramp from silence to full scale.
        var fade = clip.frequency * 5 / 1000;
        // fade is 44100 × 5 / 1000 = 220 samples, rounded down. At sample 110 the ramp allows 0.5,
        // and at sample 0 just the 1e-6 margin, so the outermost samples must be practically zero.
        for (var i = 0; i < fade; i++)
        {
            var ramp = (double)i / fade + 1e-6;
            Assert.True(Math.Abs(s[i]) <= ramp && Math.Abs(s[^(i + 1)]) <= ramp, $"{path} does not fade in and out (sample {i} from an end)");
        }
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void Music_loops_whole_bars_at_its_tempo_and_joins_without_a_click(string path, int bpm)
    {
        var clip = Clip(path);
        // Length × bpm / 60 gives beats, and four beats make a bar, hence 240. Eight bars at 110
        // bpm last about 17.45 seconds.
        var bars = clip.length * bpm / 240.0;
        Assert.InRange(bars, 7.999, 16.001);
        Assert.True(Math.Abs(bars - Math.Round(bars)) < 0.001, $"{path} is {bars:0.0000} bars long");

        var s = clip.Samples;
        var steps = new double[s.Length - 1];
        for (var i = 1; i < s.Length; i++)
            steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        // The step that 99 percent of the clip's own steps don't exceed. Measuring the join from
        // last to first sample against it suits quiet and busy music alike, where a fixed limit
        // would not.
        var typical = steps[(int)(steps.Length * 0.99)];
        var join = Math.Abs(s[0] - s[^1]);
        Assert.True(join <= typical, $"{path}: the loop joins with a step of {join:0.0000}, typical steps are up to {typical:0.0000}");
    }

    [Fact]
    public void The_levels_play_about_equally_loud()
    {
        var loudness = Music().Select(row => 20 * Math.Log10(Rms(Clip((string)row[0]).Samples))).ToArray();
        // Less than 1 dB between loudest and quietest means RMS values within a factor of about
        // 1.12. The menu's music is in the list too.
        Assert.True(loudness.Max() - loudness.Min() < 1.0, $"loudness ranges from {loudness.Min():0.0} to {loudness.Max():0.0} dBFS");
    }

    [Theory]
    [MemberData(nameof(AllPaths))]
    public void Every_clip_comes_out_the_same_each_time(string path)
    {
        // Uses Make and not Clip, which would compare the kept clip with itself.
        Assert.Equal(Make(path).Samples, Make(path).Samples);
    }

    static double Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var x in samples)
            peak = Math.Max(peak, Math.Abs(x));
        return peak;
    }

    /// <summary>
    /// Squares as double, so that a long sum keeps its precision. No samples would give 0/0, which
    /// is NaN and fails the loudness check.
    /// </summary>
    static double Rms(float[] samples) => Math.Sqrt(samples.Sum(x => (double)x * x) / samples.Length);
}
