/*
 * Stands in for the log's file: a write-only stream in memory that a test can fill up and empty
 * again through Full, then read back through Text. Both Write overloads end in the span one, so
 * the check for a full disk sits in a single place.
 */
using System.Text;

namespace Reef.Desktop.Tests;

/// <summary>A file on a disk that can fill up: while <see cref="Full"/>, every write fails as a full disk does.</summary>
sealed class FullDisk : Stream
{
    readonly MemoryStream written = new();

    public bool Full { get; set; }

    public string Text => Encoding.UTF8.GetString(written.ToArray());

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        // Thrown before anything is stored, so a failed write leaves no partial line. LogFileTests
        // expects this exact message in its report of lost lines.
        if (Full)
            throw new IOException("No space left on device : '/data/game.log'.");
        written.Write(buffer);
    }

    public override void Flush()
    {
    }

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => written.Length;

    public override long Position
    {
        get => written.Position;
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();
}
