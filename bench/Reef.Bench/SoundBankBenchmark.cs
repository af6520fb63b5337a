using System.Diagnostics;
using System.Globalization;
using Reef.Game;
using Reef.Game.Levels;

namespace Reef.Bench;

/// <summary>
/// Makes every clip of the game (the sound bank's and each level's music) once and prints the milliseconds each took and in all; with a folder
/// given, also writes each clip there as a WAV file named after the last part of its path.
/// </summary>
public static class SoundBankBenchmark
{
    public static int Run(string? wavFolder)
    {
        if (wavFolder is not null)
            Directory.CreateDirectory(wavFolder);
        var total = Stopwatch.StartNew();
        var watch = new Stopwatch();
        foreach (var (path, recipe) in GameSetup.ClipRecipes(LevelCatalog.All))
        {
            watch.Restart();
            var clip = recipe();
            var ms = watch.Elapsed.TotalMilliseconds;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"sound {path} ms={ms:0.0} seconds={clip.length:0.000} rate={clip.frequency}"));
            if (wavFolder is not null)
                WavFile.Write(clip, Path.Combine(wavFolder, path.Replace('/', '_') + ".wav"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"sound-bank total_ms={total.Elapsed.TotalMilliseconds:0.0}"));
        return 0;
    }
}
