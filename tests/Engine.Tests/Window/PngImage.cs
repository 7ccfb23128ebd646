/*
 * Turns the bytes of a PNG file into a flat RGBA array that tests can sample by pixel. Decode
 * walks the chunks, takes the size and format from IHDR and gathers the IDAT bodies, then inflates
 * them in one go. Unfilter undoes the per-row prediction with Paeth's help and widens RGB to RGBA.
 * Formats outside the supported few end in an InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Engine.Tests.Window;

/// <summary>A decoded 8-bit RGB or RGBA PNG (what screenshots are), enough to look at pixels.</summary>
public sealed class PngImage
{
    PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    /// <summary>
    /// Red is the highest byte and alpha the lowest, so opaque red reads as 0xFF0000FF. Keep x
    /// below Width: a larger one lands in the next row.
    /// </summary>
    public uint Pixel(int x, int y) => BinaryPrimitives.ReadUInt32BigEndian(Rgba.AsSpan((y * Width + x) * 4));

    public static PngImage Decode(byte[] file)
    {
        ReadOnlySpan<byte> signature = [137, 80, 78, 71, 13, 10, 26, 10];
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(signature))
            throw new InvalidDataException("Not a PNG file.");
        int width = 0, height = 0, channels = 0;
        var idat = new MemoryStream();
        for (int pos = 8; pos + 8 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(pos));
            var type = Encoding.ASCII.GetString(file, pos + 4, 4);
            var body = file.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                // Byte 8 is the bit depth and byte 12 the interlace method; Unfilter relies on one
                // byte per channel and on rows stored top to bottom.
                if (body[8] != 8 || body[12] != 0)
                    throw new InvalidDataException("Only 8-bit, non-interlaced PNG files are read.");
                channels = body[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new InvalidDataException($"PNG colour type {body[9]} is not read."),
                };
            }
            else if (type == "IDAT")
            {
                // One zlib stream may be cut at any byte across several IDAT chunks, so the bodies
                // are joined before inflating.
                idat.Write(body);
            }
            else if (type == "IEND")
            {
                break;
            }
            // The 12 bytes around a body are its length, its type and a trailing CRC, which is
            // skipped unread.
            pos += 12 + length;
        }

        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        return new PngImage(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    static byte[] Unfilter(byte[] data, int width, int height, int bpp)
    {
        int stride = width * bpp;
        var current = new byte[stride];
        // Starts as zeros, which is what the filters expect above the first row.
        var previous = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            // Each row has its filter byte in front: for 10 RGB pixels the stride is 30 and row 2
            // starts at 62.
            int row = y * (stride + 1);
            byte filter = data[row];
            for (int i = 0; i < stride; i++)
            {
                int a = i >= bpp ? current[i - bpp] : 0;
                int b = previous[i];
                int c = i >= bpp ? previous[i - bpp] : 0;
                int x = data[row + 1 + i];
                // The cast keeps the sum modulo 256, as PNG filtering requires: 200 + 100 gives
                // 44.
                current[i] = (byte)(filter switch
                {
                    0 => x,
                    1 => x + a,
                    2 => x + b,
                    3 => x + (a + b) / 2,
                    4 => x + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"PNG filter {filter} is unknown."),
                });
            }
            for (int px = 0; px < width; px++)
            {
                int o = (y * width + px) * 4;
                rgba[o] = current[px * bpp];
                rgba[o + 1] = current[px * bpp + 1];
                rgba[o + 2] = current[px * bpp + 2];
                rgba[o + 3] = bpp == 4 ? current[px * bpp + 3] : (byte)255;
            }
            (previous, current) = (current, previous);
        }
        return rgba;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b, as the format
    /// demands. For 50, 60 and 52 the estimate is 58, the distances are 8, 2 and 6, and b wins.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
