using System.Text;
using Reef.Engine.Audio;

namespace Reef.Bench;

/// <summary>Writes a clip as a 16-bit PCM WAV file, to listen to it or to study it with other tools.</summary>
public static class WavFile
{
    public static void Write(AudioClip clip, string file)
    {
        using var stream = File.Create(file);
        using var w = new BinaryWriter(stream, Encoding.ASCII);
        var dataBytes = clip.Samples.Length * 2;
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)clip.channels);
        w.Write(clip.frequency);
        w.Write(clip.frequency * clip.channels * 2);
        w.Write((short)(clip.channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in clip.Samples)
            w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
    }
}
