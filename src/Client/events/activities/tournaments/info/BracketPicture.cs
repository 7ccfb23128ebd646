using BigGustave;
using Engine;

namespace Client.Events.Activities;

/// <summary>
/// The bracket picture as the server draws it: empty rows at its bottom are cut away down to a
/// margin, and pure magenta is its transparent key colour.
/// </summary>
internal static class BracketPicture
{
    public const int Margin = 8;

    /// <summary>The widest and tallest picture taken; a bracket of the largest size fits well within it.</summary>
    public const int MaxSide = 4096;

    /// <summary>The RGBA pixels of a PNG, row by row from the top.</summary>
    public static (int Width, int Height, byte[] Pixels) Decode(byte[] png)
    {
        // The header is read first: a picture of a size no bracket has is not unpacked at all.
        if (!Engine.Content.PngInfo.TryReadSize(png, out int width, out int height) || width <= 0 || height <= 0 || width > MaxSide || height > MaxSide)
            throw new InvalidDataException("not a bracket picture");
        var image = Png.Open(png);
        int w = image.Width, h = image.Height;
        var pixels = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var p = image.GetPixel(x, y);
                int i = (y * w + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (p.R, p.G, p.B, p.A);
            }
        return (w, h, pixels);
    }

    /// <summary>
    /// Counting rows from the bottom, row a is the first with a pixel that is not fully transparent;
    /// the result keeps the rows from a - <paramref name="margin"/> up (height - a + margin rows), rows
    /// below the source's bottom coming out transparent, and magenta pixels become transparent.
    /// </summary>
    public static Texture Crop(string name, int width, int height, byte[] pixels, int margin = Margin)
    {
        int a = height;
        for (int row = 0; row < height && a == height; row++)
        {
            int top = (height - 1 - row) * width * 4;
            for (int x = 0; x < width; x++)
                if (pixels[top + x * 4 + 3] > 0)
                {
                    a = row;
                    break;
                }
        }
        int newHeight = Math.Max(1, height - a + margin);
        var cropped = new byte[width * newHeight * 4];
        for (int j = 0; j < newHeight; j++)
        {
            int source = a + j - margin;
            if (source < 0 || source >= height)
                continue;
            int from = (height - 1 - source) * width * 4, to = (newHeight - 1 - j) * width * 4;
            Array.Copy(pixels, from, cropped, to, width * 4);
            for (int x = 0; x < width; x++)
            {
                int i = to + x * 4;
                if (cropped[i] == 255 && cropped[i + 1] == 0 && cropped[i + 2] == 255 && cropped[i + 3] == 255)
                    cropped[i + 3] = 0;
            }
        }
        return new Texture(name, width, newHeight) { Pixels = cropped, Filter = TextureFilter.Point };
    }
}
