/*
 * Turns a replay into a compact, checksummed byte stream and back. Write builds the whole body in
 * memory through WriteBody and WriteFrame, then puts an uncompressed header before the compressed
 * body and digest. Read checks header, length and digest in that order before ReadBody parses
 * anything. Frames are stored as differences, so each can be decoded only after the ones before
 * it, and both sides must start from matching state. The writing and reading methods mirror each
 * other field by field; a change in one needs the same change in the other.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Reef.Engine.Inputs;

namespace Reef.Engine.Replays;

/// <summary>
/// The replay file: the 8 bytes "REEFRPLY", a 16-bit little-endian format version, the 32-bit little-endian
/// length of the body, then a Brotli stream of the body followed by the SHA-256 of the body. The body holds the game version, scene, seed, score and facts
/// (strings as a 7-bit length and UTF-8), the frame count, then each frame as a flags byte and only what
/// changed since the frame before: its time, the pointer's place, the keys, the pad's buttons and stick.
/// </summary>
public static class ReplayCodec
{
    /// <summary>
    /// Read accepts this exact number and no other, so a change to the body's layout or to the flag
    /// values needs a new one.
    /// </summary>
    public const ushort FormatVersion = 1;

    static readonly byte[] Magic = "REEFRPLY"u8.ToArray();

    /// <summary>A replay longer than this (an hour at 240 frames a second) is not one the game wrote.</summary>
    const int MaxFrames = 864_000;

    /// <summary>
    /// Checked by ReadBody before it sizes its dictionary from the stored count.
    /// </summary>
    const int MaxFacts = 64;

    /// <summary>The most a body of <see cref="MaxFrames"/> frames and its facts can take, with room to spare.</summary>
    const int MaxBody = 64 * 1024 * 1024;

    /// <summary>
    /// These values are stored in the file. Delta, PointerPosition, Keys and Pad say that a new
    /// value follows the flags byte; PointerDown and PadConnected are themselves the state,
    /// repeated in every frame with nothing following. A frame with a new time and the pointer held
    /// is 1 + 2 = 3, then four bytes of time; one where nothing changed is a single byte.
    /// </summary>
    [Flags]
    enum Changed : byte
    {
        None = 0,
        Delta = 1,
        PointerDown = 2,
        PointerPosition = 4,
        Keys = 8,
        Pad = 16,
        PadConnected = 32,
    }

    public static void Write(Stream stream, Replay replay)
    {
        using var body = new MemoryStream();
        // Disposing the writer flushes it, while leaveOpen keeps the memory stream usable for
        // hashing and copying below.
        using (var w = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
            WriteBody(w, replay);
        // The buffer behind a MemoryStream can be longer than what was written, hence the slice to
        // Length.
        var digest = SHA256.HashData(body.GetBuffer().AsSpan(0, (int)body.Length));
        stream.Write(Magic);
        Span<byte> head = stackalloc byte[6];
        BinaryPrimitives.WriteUInt16LittleEndian(head, FormatVersion);
        // This counts the body before compression, without the digest, which lets Read tell a
        // short body from a long one.
        BinaryPrimitives.WriteInt32LittleEndian(head[2..], (int)body.Length);
        stream.Write(head);
        // Disposal at the end of the method writes out the last compressed bytes; the caller's
        // stream stays open.
        using var packed = new BrotliStream(stream, CompressionLevel.SmallestSize, leaveOpen: true);
        packed.Write(body.GetBuffer().AsSpan(0, (int)body.Length));
        packed.Write(digest);
    }

    /// <summary>Reads a replay; a file that is not one, of another format version, cut short or changed throws <see cref="InvalidDataException"/> saying which.</summary>
    public static Replay Read(Stream stream)
    {
        Span<byte> head = stackalloc byte[Magic.Length + 6];
        var got = stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        // Ten bytes are enough to judge the mark and version, so a short file of another version
        // is reported by its version rather than as cut short.
        if (got < Magic.Length + 2 || !head[..Magic.Length].SequenceEqual(Magic))
            throw new InvalidDataException("it is not a replay file");
        var version = BinaryPrimitives.ReadUInt16LittleEndian(head[Magic.Length..]);
        if (version != FormatVersion)
            throw new InvalidDataException($"it has format version {version}; this game reads version {FormatVersion}");
        if (got < head.Length)
            throw new InvalidDataException("it is cut short");
        var declared = BinaryPrimitives.ReadInt32LittleEndian(head[(Magic.Length + 2)..]);
        if (declared is < 0 or > MaxBody)
            throw new InvalidDataException("it is damaged");
        byte[] all;
        try
        {
            using var unpacked = new MemoryStream();
            using (var packed = new BrotliStream(stream, CompressionMode.Decompress, leaveOpen: true))
                packed.CopyTo(unpacked);
            all = unpacked.ToArray();
        }
        // The decompressor reports a broken stream either way, depending on where the damage lies.
        catch (Exception e) when (e is InvalidDataException or InvalidOperationException)
        {
            throw new InvalidDataException("it is cut short or damaged");
        }
        // Fewer than 32 unpacked bytes make this negative, which is below any accepted declared
        // length, so the slices further down are reached only with a whole digest present.
        var bodyLength = all.Length - SHA256.HashSizeInBytes;
        if (bodyLength < declared)
            throw new InvalidDataException("it is cut short");
        if (bodyLength > declared)
            throw new InvalidDataException("it is damaged");
        if (!SHA256.HashData(all.AsSpan(0, bodyLength)).AsSpan().SequenceEqual(all.AsSpan(bodyLength)))
            throw new InvalidDataException("its contents do not match its checksum");
        try
        {
            // The reader sees the body alone, without the digest, so ReadBody can take the
            // stream's end as the body's end.
            using var r = new BinaryReader(new MemoryStream(all, 0, bodyLength, writable: false), Encoding.UTF8);
            return ReadBody(r);
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("it is cut short");
        }
    }

    static void WriteBody(BinaryWriter w, Replay replay)
    {
        w.Write(replay.GameVersion);
        w.Write(replay.Scene);
        w.Write(replay.Seed);
        w.Write(replay.Score);
        w.Write7BitEncodedInt(replay.Facts.Count);
        // Ordinal key order makes the bytes independent of the dictionary's enumeration order and
        // of the culture.
        foreach (var (key, value) in replay.Facts.OrderBy(f => f.Key, StringComparer.Ordinal))
        {
            w.Write(key);
            w.Write(value);
        }
        w.Write7BitEncodedInt(replay.Frames.Count);
        // NaN differs in its bits from any ordinary time, so the first frame stores its time even
        // when that is 0. The default input matches the one ReadBody starts from.
        var last = new ReplayFrame(float.NaN, default);
        foreach (var frame in replay.Frames)
        {
            WriteFrame(w, frame, last);
            last = frame;
        }
    }

    static void WriteFrame(BinaryWriter w, in ReplayFrame frame, in ReplayFrame last)
    {
        var input = frame.Input;
        var before = last.Input;
        var changed = Changed.None;
        // Comparing bits keeps 0 and -0 apart, and finds a NaN equal to itself, which == would
        // not.
        if (BitConverter.SingleToInt32Bits(frame.Delta) != BitConverter.SingleToInt32Bits(last.Delta))
            changed |= Changed.Delta;
        if (input.PointerDown)
            changed |= Changed.PointerDown;
        if (input.PointerPosition != before.PointerPosition)
            changed |= Changed.PointerPosition;
        if (input.KeysDown != before.KeysDown)
            changed |= Changed.Keys;
        // Buttons and stick share one flag, so a change in either stores both.
        if (input.PadButtonsDown != before.PadButtonsDown || input.PadStick != before.PadStick)
            changed |= Changed.Pad;
        if (input.PadConnected)
            changed |= Changed.PadConnected;
        w.Write((byte)changed);
        if (changed.HasFlag(Changed.Delta))
            w.Write(frame.Delta);
        if (changed.HasFlag(Changed.PointerPosition))
        {
            w.Write(input.PointerPosition.X);
            w.Write(input.PointerPosition.Y);
        }
        // The cast keeps all 32 bits and ReadBody casts back; masks below 128 take one byte, those
        // with the top bit set take five.
        if (changed.HasFlag(Changed.Keys))
            w.Write7BitEncodedInt((int)input.KeysDown);
        if (changed.HasFlag(Changed.Pad))
        {
            w.Write7BitEncodedInt((int)input.PadButtonsDown);
            w.Write(input.PadStick.X);
            w.Write(input.PadStick.Y);
        }
    }

    static Replay ReadBody(BinaryReader r)
    {
        var gameVersion = r.ReadString();
        var scene = r.ReadString();
        var seed = r.ReadInt32();
        var score = r.ReadInt32();
        var factCount = r.Read7BitEncodedInt();
        if (factCount is < 0 or > MaxFacts)
            throw new InvalidDataException("it lists too many stored values");
        var facts = new Dictionary<string, string>(factCount, StringComparer.Ordinal);
        // C# evaluates the index before the right-hand side, so the key is read first, as written.
        // A repeated key keeps its last value.
        for (var i = 0; i < factCount; i++)
            facts[r.ReadString()] = r.ReadString();
        var count = r.Read7BitEncodedInt();
        if (count is < 0 or > MaxFrames)
            throw new InvalidDataException("it holds more frames than a run can have");
        var frames = new List<ReplayFrame>(count);
        // Both variables carry over from frame to frame: a value whose flag is absent keeps what
        // the previous frame left.
        var delta = 0f;
        var input = default(InputFrame);
        for (var i = 0; i < count; i++)
        {
            var changed = (Changed)r.ReadByte();
            if (changed.HasFlag(Changed.Delta))
                delta = r.ReadSingle();
            // Zero passes; negative, infinite and NaN times are refused.
            if (!float.IsFinite(delta) || delta < 0f)
                throw new InvalidDataException("it has a frame of no possible length");
            input.PointerDown = changed.HasFlag(Changed.PointerDown);
            if (changed.HasFlag(Changed.PointerPosition))
                input.PointerPosition = new Vector2(r.ReadSingle(), r.ReadSingle());
            if (changed.HasFlag(Changed.Keys))
                input.KeysDown = (uint)r.Read7BitEncodedInt();
            input.PadConnected = changed.HasFlag(Changed.PadConnected);
            if (changed.HasFlag(Changed.Pad))
            {
                input.PadButtonsDown = (uint)r.Read7BitEncodedInt();
                input.PadStick = new Vector2(r.ReadSingle(), r.ReadSingle());
            }
            frames.Add(new ReplayFrame(delta, input));
        }
        // A well-formed body ends exactly with its last frame, so leftover bytes mean the counts
        // and contents disagree.
        if (r.BaseStream.Position != r.BaseStream.Length)
            throw new InvalidDataException("it has bytes after its last frame");
        return new Replay { GameVersion = gameVersion, Scene = scene, Seed = seed, Score = score, Facts = facts, Frames = frames };
    }
}
