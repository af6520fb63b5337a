using System.Globalization;
using System.Text;

namespace Reef.Engine.Storage;

/// <summary>
/// Reads the small text files the game keeps beside the player's data (preferences, settings) without
/// trusting what stands at the name: a pipe would hang the start, a link to a device would read without
/// end. Only a file with bytes in it is opened, and the cap holds on the bytes read, not on the size the
/// system reports.
/// </summary>
public static class SmallFile
{
    /// <summary>
    /// The text of the file at <paramref name="path"/> (UTF-8, a byte-order mark dropped). Throws
    /// <see cref="FileNotFoundException"/> when nothing is there, and an <see cref="IOException"/> saying what is
    /// wrong when it is a folder, empty, not a plain file, or longer than <paramref name="maxBytes"/>.
    /// </summary>
    public static string ReadText(string path, long maxBytes)
    {
        var span = ReadBytes(path, maxBytes).AsSpan();
        if (span.StartsWith(Encoding.UTF8.Preamble))
            span = span[Encoding.UTF8.Preamble.Length..];
        return Encoding.UTF8.GetString(span);
    }

    /// <summary>The bytes of the file at <paramref name="path"/>, refused as <see cref="ReadText"/> refuses them.</summary>
    public static byte[] ReadBytes(string path, long maxBytes)
    {
        if (Directory.Exists(path))
            throw new IOException($"{Path.GetFileName(path)} is a folder, not a file");
        FileSystemInfo target = new FileInfo(path);
        if (target.LinkTarget is not null)
            target = File.ResolveLinkTarget(path, returnFinalTarget: true) ?? target;
        if (!target.Exists)
            throw new FileNotFoundException($"{Path.GetFileName(path)} is not there", path);
        // Pipes, devices and the system's own files all report no length: reading one could wait or never end.
        if (target is not FileInfo { Length: > 0 } file)
            throw new IOException($"{Path.GetFileName(path)} is empty or not a plain file");
        if (file.Length > maxBytes)
            throw new IOException(TooLong(path, file.Length.ToString(CultureInfo.InvariantCulture), maxBytes));
        var buffer = new byte[file.Length + 1];
        var read = 0;
        using (var stream = new FileStream(file.FullName, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1))
        {
            int n;
            while (read < buffer.Length && (n = stream.Read(buffer, read, buffer.Length - read)) > 0)
                read += n;
        }
        if (read > file.Length)
            throw new IOException(TooLong(path, "more than " + file.Length.ToString(CultureInfo.InvariantCulture), maxBytes));
        return buffer[..read];
    }

    static string TooLong(string path, string length, long maxBytes) =>
        string.Create(CultureInfo.InvariantCulture, $"{Path.GetFileName(path)} has {length} bytes, more than the {maxBytes} it may have");
}
