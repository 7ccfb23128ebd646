using BigGustave;

namespace Sandbox.Content;

/// <summary>Encodes the generated sample pictures (8-bit RGBA) as PNG, through the PNG library the client reads them with.</summary>
public static class PngWriter
{
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != (long)width * height * 4)
            throw new ArgumentException("RGBA data does not match the size");
        var png = PngBuilder.Create(width, height, hasAlphaChannel: true);
        for (int y = 0, i = 0; y < height; y++)
            for (int x = 0; x < width; x++, i += 4)
                png.SetPixel(new Pixel(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3], false), x, y);
        return png.Save(new PngBuilder.SaveOptions { AttemptCompression = true });
    }
}
