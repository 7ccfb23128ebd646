using System.IO.Compression;
using System.Text;

namespace Engine.Tests.TestSupport;

/// <summary>Builds bundle archives in memory, including entries no honest tool would write.</summary>
public sealed class ZipBuilder
{
    readonly List<(string Path, byte[] Bytes)> _entries = [];

    public ZipBuilder Add(string path, string text) => Add(path, Encoding.UTF8.GetBytes(text));

    public ZipBuilder Add(string path, byte[] bytes)
    {
        _entries.Add((path, bytes));
        return this;
    }

    public byte[] Build()
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (path, bytes) in _entries)
            {
                using var stream = zip.CreateEntry(path, CompressionLevel.Fastest).Open();
                stream.Write(bytes);
            }
        return buffer.ToArray();
    }

    /// <summary>The archive with every entry's expanded size in its headers replaced by
    /// <paramref name="declared"/>: a small file that claims gigabytes, or a bomb that claims little.</summary>
    public byte[] BuildDeclaring(uint declared)
    {
        var bytes = Build();
        for (int i = 0; i + 4 <= bytes.Length; i++)
        {
            uint signature = BitConverter.ToUInt32(bytes, i);
            // Local header: expanded size at 22; central directory header: at 24.
            if (signature == 0x04034B50) BitConverter.TryWriteBytes(bytes.AsSpan(i + 22, 4), declared);
            else if (signature == 0x02014B50) BitConverter.TryWriteBytes(bytes.AsSpan(i + 24, 4), declared);
        }
        return bytes;
    }

    public string WriteTo(string path)
    {
        File.WriteAllBytes(path, Build());
        return path;
    }

    /// <summary>The header of a PNG of the given size; enough for anything that does not decode pixels.</summary>
    public static byte[] PngHeader(int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        bytes[24] = 8;
        bytes[25] = 6;
        return bytes;
    }
}
