using System.IO.Compression;
using System.Text;

namespace Sandbox.Content;

/// <summary>
/// Writes one bundle archive. Entries carry a fixed time stamp, so the same content always gives the
/// same bytes and the same content hash: a client that has it cached keeps its copy.
/// </summary>
public sealed class BundleWriter
{
    static readonly DateTimeOffset Stamp = new(2024, 1, 1, 0, 0, 0, TimeSpan.Zero);

    readonly SortedDictionary<string, byte[]> _entries = new(StringComparer.Ordinal);

    public BundleWriter Add(string path, string text) => Add(path, Encoding.UTF8.GetBytes(text));

    public BundleWriter Add(string path, byte[] bytes)
    {
        _entries[path] = bytes;
        return this;
    }

    public byte[] Build()
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (path, bytes) in _entries)
            {
                var entry = zip.CreateEntry(path, CompressionLevel.Optimal);
                entry.LastWriteTime = Stamp;
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        return buffer.ToArray();
    }
}
