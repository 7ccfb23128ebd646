/*
 * Counts the bytes written to it without storing them and throws an IOException once a write would
 * pass the limit, as a full disk does. The array and async overloads both hand over to the span
 * overload, which holds the one check.
 */
namespace Engine.Tests.TestSupport;

/// <summary>A file on a disk that fills up after <paramref name="room"/> bytes.</summary>
public sealed class FullDisk(long room) : Stream
{
    long _written;

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        // Checked before counting, so a refused write takes nothing: with room 10 and 8 written, 3
        // bytes throw and the count stays 8, while 2 fit exactly.
        if (_written + buffer.Length > room) throw new IOException("No space left on device");
        _written += buffer.Length;
    }

    public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
    {
        Write(buffer.Span);
        return ValueTask.CompletedTask;
    }

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => _written;
    public override long Position { get => _written; set => throw new NotSupportedException(); }
    public override void Flush() { }
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}
