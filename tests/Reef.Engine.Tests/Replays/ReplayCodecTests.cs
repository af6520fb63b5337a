/*
 * Writes a replay to bytes, reads it back and checks that the run is unchanged, and that damaged
 * files are refused with InvalidDataException. Minute makes the sample run and Bytes packs it.
 * BadFiles pairs each kind of damage with words the error must contain. Flip, RepackWithDigestOf
 * and Unpack rely on the file's layout: 14 bytes of header, then a Brotli body whose last 32
 * unpacked bytes are the checksum. A change to that layout must be made here too.
 */
using System.Numerics;
using Reef.Engine.Inputs;
using Reef.Engine.Replays;

namespace Reef.Engine.Tests.Replays;

public class ReplayCodecTests
{
    /// <summary>A minute at 60 frames a second: a tap every second, an arrow held now and then, the pad for the last ten seconds.</summary>
    static Replay Minute()
    {
        var replay = new Replay
        {
            GameVersion = "1.2.3",
            Scene = "Level_3",
            Seed = 424242,
            Score = 57,
            Facts = new Dictionary<string, string> { ["activePlayer"] = "Dino", ["magnet"] = "true" },
        };
        for (var i = 0; i < 3600; i++)
        {
            // The pointer is down for 3 frames in 60, while its X runs from 100 to 159 and starts
            // over, so the position changes in nearly all frames.
            var input = new InputFrame { PointerDown = i % 60 < 3, PointerPosition = new Vector2(100 + i % 60, 900) };
            input.SetKey(KeyCode.Left, i % 300 < 40);
            if (i > 3000)
            {
                input.PadConnected = true;
                input.SetPad(PadButton.A, i % 20 == 0);
                input.PadStick = new Vector2(MathF.Round(MathF.Sin(i * 0.05f), 2), 0f);
            }
            // Every 500th frame, counting from 0, lasts 1/20 s instead of 1/60 s, so the frame
            // times are not all alike.
            replay.Frames.Add(new ReplayFrame(i % 500 == 0 ? 1f / 20f : 1f / 60f, input));
        }
        return replay;
    }

    static byte[] Bytes(Replay replay)
    {
        using var stream = new MemoryStream();
        ReplayCodec.Write(stream, replay);
        return stream.ToArray();
    }

    [Fact]
    public void A_replay_reads_back_frame_for_frame_and_a_minute_of_play_stays_small()
    {
        var replay = Minute();

        var bytes = Bytes(replay);
        var back = ReplayCodec.Read(new MemoryStream(bytes));

        Assert.Equal((replay.GameVersion, replay.Scene, replay.Seed, replay.Score), (back.GameVersion, back.Scene, back.Seed, back.Score));
        Assert.Equal(replay.Facts, back.Facts);
        Assert.Equal(replay.Frames, back.Frames);
        // 50 KiB over 3600 frames is about 14 bytes a frame.
        Assert.InRange(bytes.Length, 1, 50 * 1024);
    }

    /// <summary>
    /// The version is the two bytes at offset 8, low byte first, so 2, 0 reads as version 2. Cuts
    /// at 12 and 13 fall inside the header and the half-length cut inside the body. An empty file
    /// counts as no replay, not as a short one.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> BadFiles => new()
    {
        { "not a replay", static _ => [] },
        { "not a replay", static b => [.. "{\"totalrings\":5}"u8.ToArray(), .. b] },
        { "format version 2", static b => [.. b[..8], 2, 0, .. b[10..]] },
        { "cut short", static b => b[..13] },
        { "cut short", static b => b[..(b.Length / 2)] },
        { "cut short", static b => b[..12] },
        { "checksum", Flip },
    };

    /// <summary>Changes one byte deep in the packed frames and packs them again, as a hand edit would.</summary>
    static byte[] Flip(byte[] original)
    {
        var replay = ReplayCodec.Read(new MemoryStream(original));
        var frame = replay.Frames[1000];
        // Frame 1000 is one of the long ones, so its time goes from 1/20 s to 1 s.
        replay.Frames[1000] = frame with { Delta = 1f };
        // Writing the edited replay gives it a checksum that matches the edit and would read
        // without error, so the old checksum has to be put back.
        var edited = Bytes(replay);
        var good = Bytes(ReplayCodec.Read(new MemoryStream(original)));
        // Keep the original file's checksum over the edited body.
        return [.. edited[..14], .. RepackWithDigestOf(edited, good)];
    }

    static byte[] RepackWithDigestOf(byte[] edited, byte[] good)
    {
        var editedBody = Unpack(edited);
        var goodBody = Unpack(good);
        // Swaps only the last 32 bytes, leaving a body that unpacks properly but does not match
        // its checksum.
        byte[] body = [.. editedBody[..^32], .. goodBody[^32..]];
        using var packed = new MemoryStream();
        // The inner block closes the Brotli stream before the bytes are taken, because its last
        // output is written only on closing.
        using (var brotli = new System.IO.Compression.BrotliStream(packed, System.IO.Compression.CompressionLevel.Fastest, leaveOpen: true))
            brotli.Write(body);
        return packed.ToArray();
    }

    static byte[] Unpack(byte[] file)
    {
        using var body = new MemoryStream();
        // Starts after the 14 header bytes, which are not compressed.
        using (var brotli = new System.IO.Compression.BrotliStream(new MemoryStream(file, 14, file.Length - 14), System.IO.Compression.CompressionMode.Decompress))
            brotli.CopyTo(body);
        return body.ToArray();
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_that_is_not_a_whole_replay_of_this_format_says_what_is_wrong(string says, Func<byte[], byte[]> spoil)
    {
        var bad = spoil(Bytes(Minute()));

        var e = Assert.Throws<InvalidDataException>(() => ReplayCodec.Read(new MemoryStream(bad)));

        Assert.Contains(says, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Whichever byte of a file is changed, reading it either says the file is bad, and throws nothing else, or
    /// (a bit the compressed stream does not use) reads the very run that was written.
    /// </summary>
    [Fact]
    public void A_change_to_any_byte_is_told_as_a_bad_file_and_nothing_else()
    {
        var written = Minute();
        var good = Bytes(written);
        for (var at = 0; at < good.Length; at++)
        {
            // A fresh copy for each position keeps the damage to one byte at a time.
            var bad = (byte[])good.Clone();
            // Flips four bits, so the byte differs from the original whatever its value.
            bad[at] ^= 0x5A;
            Replay? read = null;
            var e = Record.Exception(() => read = ReplayCodec.Read(new MemoryStream(bad)));
            if (e is null)
                Assert.Equal(written.Frames, read!.Frames);
            else
                Assert.True(e is InvalidDataException, $"byte {at}: {e.GetType().Name}: {e.Message}");
        }
    }
}
