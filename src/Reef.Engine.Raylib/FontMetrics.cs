using System.Buffers.Binary;

namespace Reef.Engine.Raylib;

/// <summary>
/// A typeface's vertical measures per em, read from its 'head' and 'hhea' tables. raylib sizes glyphs by
/// pixel height (ascent to descent) while the game sizes text by em, as type is usually sized.
/// </summary>
readonly record struct FontMetrics(float HeightPerEm, float LineHeightPerEm)
{
    /// <summary>For raylib's built-in pixel font, which has no tables.</summary>
    public static readonly FontMetrics BuiltIn = new(1f, 1.15f);

    /// <summary>The measures of a TrueType/OpenType file, or null when its tables cannot be read.</summary>
    public static FontMetrics? Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12)
            return null;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        int head = -1, hhea = -1;
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + i * 16;
            if (record + 16 > file.Length)
                return null;
            var tag = file.Slice(record, 4);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(file[(record + 8)..]);
            if (tag.SequenceEqual("head"u8))
                head = offset;
            else if (tag.SequenceEqual("hhea"u8))
                hhea = offset;
        }
        if (head < 0 || hhea < 0 || head + 20 > file.Length || hhea + 10 > file.Length)
            return null;
        float unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(file[(head + 18)..]);
        float ascent = BinaryPrimitives.ReadInt16BigEndian(file[(hhea + 4)..]);
        float descent = BinaryPrimitives.ReadInt16BigEndian(file[(hhea + 6)..]);
        float gap = BinaryPrimitives.ReadInt16BigEndian(file[(hhea + 8)..]);
        if (unitsPerEm <= 0 || ascent - descent <= 0)
            return null;
        return new FontMetrics((ascent - descent) / unitsPerEm, (ascent - descent + gap) / unitsPerEm);
    }
}
