using System.Buffers.Binary;

namespace Engine.Content;

/// <summary>The size of a PNG image, read from its header chunk without decoding any pixels.</summary>
public static class PngInfo
{
    /// <summary>Reads the size and checks it against the limits; <paramref name="problem"/> says why a picture is refused.</summary>
    public static bool TryReadAllowedSize(ReadOnlySpan<byte> png, out int width, out int height, out string? problem)
    {
        if (!TryReadSize(png, out width, out height))
        {
            problem = "it is not a PNG image";
            return false;
        }
        problem = PictureLimits.Refusal(width, height);
        return problem is null;
    }

    public static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static bool TryReadSize(ReadOnlySpan<byte> png, out int width, out int height)
    {
        width = height = 0;
        // Signature, then the IHDR chunk: length 13, type, width and height as big-endian 32-bit values.
        if (png.Length < 24 || !png[..8].SequenceEqual(Signature)) return false;
        if (BinaryPrimitives.ReadUInt32BigEndian(png[8..]) != 13 || !png.Slice(12, 4).SequenceEqual("IHDR"u8)) return false;
        var w = BinaryPrimitives.ReadUInt32BigEndian(png[16..]);
        var h = BinaryPrimitives.ReadUInt32BigEndian(png[20..]);
        if (w == 0 || h == 0 || w > int.MaxValue || h > int.MaxValue) return false;
        width = (int)w;
        height = (int)h;
        return true;
    }
}
