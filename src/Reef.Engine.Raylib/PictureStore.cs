using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Win32.SafeHandles;
using EngineTexture = Reef.Engine.Rendering.Texture2D;

namespace Reef.Engine.Raylib;

/// <summary>
/// Painted pictures kept on disk between launches, as they go up: premultiplied, every mipmap level, one
/// file per picture named after it, so a launch reads each with one read and paints nothing. A file starts
/// with a header naming the recipe it was painted from (a hash of the texture's <see cref="EngineTexture.Recipe"/>,
/// which holds the game's build): a missing file is painted, and one of another recipe or build (stale),
/// cut short (truncated) or not ours (foreign) is painted again with one log line and written over. Files
/// are written whole under a temporary name and moved into place, so a reader never sees half a file and
/// the folder can be deleted at any time. A folder that cannot be made or written leaves the pictures
/// painted in memory, said once. Any thread; the log lines wait in <see cref="TryTakeLine"/> for the frame's.
/// </summary>
sealed unsafe class PictureStore
{
    /// <summary>The file's first bytes; the last one is this layout's version.</summary>
    static ReadOnlySpan<byte> Magic => "REEFPIC1"u8;

    const int HashBytes = 32;
    const int HashAt = 8;
    const int WidthAt = HashAt + HashBytes;
    const int HeightAt = WidthAt + 4;
    const int LevelsAt = HeightAt + 4;

    /// <summary>Bytes before the levels; a multiple of 16, so the texels after it stay aligned.</summary>
    public const int HeaderBytes = 64;

    const string Extension = ".pic";

    readonly string folder;
    readonly ConcurrentQueue<string> lines = new();
    int unwritable;

    PictureStore(string folder) => this.folder = folder;

    /// <summary>The store in <paramref name="folder"/>, made if missing; null (and the line why in <paramref name="problem"/>) when it cannot be.</summary>
    public static PictureStore? Open(string folder, out string? problem)
    {
        problem = null;
        try
        {
            Directory.CreateDirectory(folder);
            return new PictureStore(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = Unusable(folder, e);
            return null;
        }
    }

    public string Folder => folder;

    /// <summary>
    /// The stored levels of <paramref name="texture"/> painted from <paramref name="recipe"/>: a block
    /// of <see cref="HeaderBytes"/> and then the levels, to be freed with <see cref="NativeMemory.Free"/>;
    /// null when there is no usable file.
    /// </summary>
    public byte* Load(EngineTexture texture, string recipe, int levels)
    {
        var path = PathOf(texture);
        var expected = HeaderBytes + (long)MipChain.Bytes(texture.width, texture.height, 4, levels);
        SafeFileHandle file;
        try
        {
            file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lines.Enqueue($"Picture cache: {texture.name} could not be read ({e.Message}); painted again.");
            return null;
        }
        using (file)
        {
            var length = RandomAccess.GetLength(file);
            var block = (byte*)NativeMemory.Alloc((nuint)Math.Max(expected, HeaderBytes));
            var read = ReadAll(file, new Span<byte>(block, (int)Math.Min(length, expected)));
            var problem = Problem(new ReadOnlySpan<byte>(block, read), length, expected, Hash(recipe), texture.width, texture.height, levels);
            if (problem is null)
                return block;
            NativeMemory.Free(block);
            lines.Enqueue($"Picture cache: {texture.name} was {problem}; painted again.");
            return null;
        }
    }

    /// <summary>
    /// Keeps the levels of <paramref name="texture"/>: <paramref name="block"/> is <see cref="HeaderBytes"/>
    /// free for the header, then the levels. A failure leaves the picture in memory only; an unwritable folder is said once.
    /// </summary>
    public void Save(EngineTexture texture, string recipe, byte* block, int levels)
    {
        if (Volatile.Read(ref unwritable) != 0)
            return;
        var bytes = HeaderBytes + MipChain.Bytes(texture.width, texture.height, 4, levels);
        var header = new Span<byte>(block, HeaderBytes);
        header.Clear();
        Magic.CopyTo(header);
        Hash(recipe).CopyTo(header[HashAt..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[WidthAt..], texture.width);
        BinaryPrimitives.WriteInt32LittleEndian(header[HeightAt..], texture.height);
        BinaryPrimitives.WriteInt32LittleEndian(header[LevelsAt..], levels);
        var contents = new ReadOnlySpan<byte>(block, bytes);
        try
        {
            Write(texture, contents);
        }
        catch (DirectoryNotFoundException)
        {
            // The cache was deleted while the game ran: it starts again.
            TryAgain(texture, contents);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CannotWrite(e);
        }
    }

    void TryAgain(EngineTexture texture, ReadOnlySpan<byte> contents)
    {
        try
        {
            Directory.CreateDirectory(folder);
            Write(texture, contents);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CannotWrite(e);
        }
    }

    void Write(EngineTexture texture, ReadOnlySpan<byte> contents)
    {
        var path = PathOf(texture);
        var temporary = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            using (var file = File.OpenHandle(temporary, FileMode.Create, FileAccess.Write, FileShare.None, FileOptions.None, contents.Length))
                RandomAccess.Write(file, contents, 0);
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }

    void CannotWrite(Exception e)
    {
        if (Interlocked.Exchange(ref unwritable, 1) == 0)
            lines.Enqueue(Unusable(folder, e));
    }

    static string Unusable(string folder, Exception e) =>
        $"The picture cache at {folder} cannot be written ({e.Message}); pictures are painted in memory.";

    /// <summary>The next line the store has to say, if any (asked every frame, so nothing is made to ask).</summary>
    public bool TryTakeLine([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out string? line) => lines.TryDequeue(out line);

    /// <summary>What is wrong with a file's bytes for this picture, or null when they are its levels.</summary>
    static string? Problem(ReadOnlySpan<byte> read, long length, long expected, ReadOnlySpan<byte> hash, int width, int height, int levels)
    {
        if (read.Length < Magic.Length || !read[..Magic.Length].SequenceEqual(Magic))
            return "not a picture of this game";
        if (read.Length < HeaderBytes)
            return "truncated";
        var sameShape = BinaryPrimitives.ReadInt32LittleEndian(read[WidthAt..]) == width
            && BinaryPrimitives.ReadInt32LittleEndian(read[HeightAt..]) == height
            && BinaryPrimitives.ReadInt32LittleEndian(read[LevelsAt..]) == levels;
        if (!sameShape || !read.Slice(HashAt, HashBytes).SequenceEqual(hash))
            return "stale (painted by another version or recipe)";
        if (length < expected || read.Length < expected)
            return "truncated";
        return length > expected ? "not a picture of this game" : null;
    }

    static int ReadAll(SafeFileHandle file, Span<byte> target)
    {
        var total = 0;
        while (total < target.Length)
        {
            var n = RandomAccess.Read(file, target[total..], total);
            if (n == 0)
                break;
            total += n;
        }
        return total;
    }

    static byte[] Hash(string recipe) => SHA256.HashData(Encoding.UTF8.GetBytes(recipe));

    string PathOf(EngineTexture texture) => Path.Combine(folder, FileName(texture.name) + Extension);

    /// <summary>The picture's name with anything but letters, digits, dots, dashes and underscores made an underscore.</summary>
    static string FileName(string name) =>
        string.Create(name.Length, name, static (span, name) =>
        {
            for (var i = 0; i < name.Length; i++)
                span[i] = char.IsAsciiLetterOrDigit(name[i]) || name[i] is '.' or '-' or '_' ? name[i] : '_';
        });
}
