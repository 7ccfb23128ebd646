using System.Security.Cryptography;

namespace Engine.Content;

/// <summary>
/// One bundle version being written into the cache. The bytes go to a temporary file in the bundle's
/// folder; <see cref="Commit"/> renames it into place only when its size (and content hash, when the
/// version text is one) matches. Disposing without a commit deletes the temporary file, so an
/// interrupted download never replaces anything.
/// </summary>
public sealed class BundleCacheWriter : Stream
{
    readonly Stream _file;
    readonly IncrementalHash? _hasher;
    readonly ContentDigest? _digest;
    readonly BundleCache _cache;
    bool _committed;
    bool _sealed;
    bool _disposed;

    internal BundleCacheWriter(BundleCache cache, string name, Hash128 version, string tempPath, ContentDigest? digest)
    {
        _cache = cache;
        Name = name;
        Version = version;
        TempPath = tempPath;
        _digest = digest;
        _hasher = digest?.CreateHasher();
        _file = cache.CreateTempFile(tempPath);
    }

    public string Name { get; }

    public Hash128 Version { get; }

    /// <summary>Where the file is written until it is installed.</summary>
    public string TempPath { get; }

    public long BytesWritten { get; private set; }

    /// <summary>Moves the file into the cache under its version, replacing other cached versions of
    /// the bundle; throws <see cref="BundleCacheException"/> (and keeps nothing) when the file is not
    /// what was expected. An expected size of 0 means the size is not known.</summary>
    public string Commit(long expectedSize)
    {
        Seal(expectedSize);
        return Install();
    }

    /// <summary>Ends writing and checks size and content hash; afterwards the complete file can be
    /// inspected at <see cref="TempPath"/> before <see cref="Install"/> or disposal.</summary>
    public void Seal(long expectedSize)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_sealed) return;
        if (_file is FileStream file) file.Flush(flushToDisk: true);
        else _file.Flush();
        _file.Dispose();
        _sealed = true;
        try
        {
            if (expectedSize > 0 && BytesWritten != expectedSize)
                throw new BundleCacheException($"Bundle {Name}: {BytesWritten} bytes received, {expectedSize} expected");
            if (_hasher is not null && !_digest!.Matches(_hasher.GetHashAndReset()))
                throw new BundleCacheException($"Bundle {Name}: content does not match its {_digest.Algorithm.Name} hash");
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The rename that makes a sealed file the cached version.</summary>
    public string Install()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (!_sealed) throw new InvalidOperationException("Seal the file before installing it");
        try
        {
            var path = _cache.Install(this);
            _committed = true;
            return path;
        }
        finally
        {
            Dispose();
        }
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        if (_sealed) throw new InvalidOperationException("The file is sealed");
        _file.Write(buffer);
        _hasher?.AppendData(buffer);
        BytesWritten += buffer.Length;
    }

    public override async ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
    {
        if (_sealed) throw new InvalidOperationException("The file is sealed");
        await _file.WriteAsync(buffer, cancellationToken).ConfigureAwait(false);
        _hasher?.AppendData(buffer.Span);
        BytesWritten += buffer.Length;
    }

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        WriteAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => !_disposed;
    public override long Length => BytesWritten;

    public override long Position
    {
        get => BytesWritten;
        set => throw new NotSupportedException();
    }

    public override void Flush() => _file.Flush();
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (_disposed) return;
        _disposed = true;
        if (disposing)
        {
            _file.Dispose();
            _hasher?.Dispose();
            if (!_committed) Engine.Platform.AtomicFile.TryDelete(TempPath);
        }
        base.Dispose(disposing);
    }
}
